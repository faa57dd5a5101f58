using System.Collections;
using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>The arrow beside the roll button: bounces once a second when a human has not rolled within four seconds.</summary>
public class DiceArrow : Behaviour
{
    public const float JUMP_START_DELAY = 4.0f;
    public const float JUMP_TIME = 1.0f;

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
        yield return new WaitForSecondsRealtime(JUMP_START_DELAY);
        while (enabled)
        {
            if (img is not null)
                img.color = img.color.WithAlpha(1);
            yield return JumpObject(JUMP_TIME, 0.25f);
        }
    }

    // One bounce on real time; height is a share of the arrow's own height.
    IEnumerator JumpObject(float time, float height)
    {
        var rt = (RectTransform)transform;
        var lift = rt.rect.height * height;
        for (var t = 0f; t < time; t += Time.unscaledDeltaTime)
        {
            rt.anchoredPosition = new Vector2(0, lift * MathF.Sin(MathF.PI * t / time));
            yield return null;
        }
        rt.anchoredPosition = Vector2.Zero;
    }
}
