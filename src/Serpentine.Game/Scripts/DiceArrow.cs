using System.Collections;

namespace Serpentine.Game;

/// <summary>
/// The arrow beside the roll button: bounces once a second when a human has not rolled within four
/// seconds; with less motion it only shows.
/// </summary>
public class DiceArrow : Behaviour
{
    public const float JUMP_START_DELAY = 4.0f;
    public const float JUMP_TIME = 1.0f;
    public const float BOUNCE_HEIGHT = 0.25f;

    // a wait only says how long: one is shared by every showing
    static readonly WaitForSecondsRealtime StartDelay = new(JUMP_START_DELAY);

    public Image? img;

    protected override void Awake() => img = GetComponent<Image>();

    public void Activate(bool value)
    {
        if (value)
            Show();
        else
            Hide();
    }

    /// <summary>Starts the wait for the first bounce again: one bounce sequence at a time, so a second show never bounces out of step.</summary>
    public void Show()
    {
        StopAllCoroutines();
        Rest();
        if (gameObject.activeInHierarchy)
            StartCoroutine(Bounce());
    }

    public void Hide()
    {
        StopAllCoroutines();
        if (img is not null)
            img.color = img.color.WithAlpha(0);
        Rest();
    }

    void Rest()
    {
        if (transform is RectTransform rt)
            rt.anchoredPosition = Vector2.Zero;
    }

    IEnumerator Bounce()
    {
        yield return StartDelay;
        // one bounce a second on real time, a quarter of the arrow's own height high; the bounce is
        // written out here rather than as a nested sequence, which would be a new object every second
        while (enabled)
        {
            if (img is not null)
                img.color = img.color.WithAlpha(1);
            var rt = (RectTransform)transform;
            var lift = GameSettings.ReducedMotion ? 0 : rt.rect.height * BOUNCE_HEIGHT;
            for (var t = 0f; t < JUMP_TIME; t += Time.unscaledDeltaTime)
            {
                rt.anchoredPosition = new Vector2(0, lift * MathF.Sin(MathF.PI * t / JUMP_TIME));
                yield return null;
            }
            rt.anchoredPosition = Vector2.Zero;
        }
    }
}
