using System.Collections;

namespace Serpentine.Game;

/// <summary>
/// The scene fade: a full-screen image that clears when the scene starts and darkens on the
/// trigger "FadeSceneOut", calling back when it is dark. Runs on real time, so a frozen game still fades.
/// The scene takes clicks as soon as it shows; once it is on its way out it takes none, and the fade
/// runs to its end whatever is clicked or triggered again.
/// </summary>
public sealed class FadeAnimator : Behaviour
{
    public const string FADE_OUT_TRIGGER = "FadeSceneOut";

    public Image? fadeImage;
    public float fadeSeconds = 0.35f;
    public event Action? onFadeOutComplete;

    /// <summary>True from the fade-out's trigger on, until the scene goes.</summary>
    public bool isFadingOut { get; private set; }

    protected override void Start()
    {
        if (fadeImage is not null)
            StartCoroutine(Fade(1, 0, null));
    }

    public void SetTrigger(string trigger)
    {
        if (trigger != FADE_OUT_TRIGGER || isFadingOut)
            return;
        isFadingOut = true;
        StopAllCoroutines();
        StartCoroutine(Fade(fadeImage?.color.a ?? 0, 1, () => onFadeOutComplete?.Invoke()));
    }

    IEnumerator Fade(float from, float to, Action? done)
    {
        if (fadeImage is not null)
        {
            for (var t = 0f; t < fadeSeconds; t += Time.unscaledDeltaTime)
            {
                SetAlpha(Mathf.Lerp(from, to, t / fadeSeconds));
                yield return null;
            }
            SetAlpha(to);
        }
        done?.Invoke();
    }

    void SetAlpha(float a)
    {
        fadeImage!.color = fadeImage.color with { a = a };
        fadeImage.raycastTarget = isFadingOut;
    }
}
