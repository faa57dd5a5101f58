using System.Collections;
using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>
/// The scene fade: a full-screen image that clears when the scene starts and darkens on the
/// trigger "FadeSceneOut", calling back when it is dark. Runs on real time, so a frozen game still fades.
/// </summary>
public sealed class FadeAnimator : Behaviour
{
    public const string FADE_OUT_TRIGGER = "FadeSceneOut";

    public Image? fadeImage;
    public float fadeSeconds = 0.35f;
    public event Action? onFadeOutComplete;

    protected override void Start()
    {
        if (fadeImage is not null)
            StartCoroutine(Fade(1, 0, null));
    }

    public void SetTrigger(string trigger)
    {
        if (trigger != FADE_OUT_TRIGGER)
            return;
        StopAllCoroutines();
        StartCoroutine(Fade(fadeImage?.color.a ?? 0, 1, () => onFadeOutComplete?.Invoke()));
    }

    IEnumerator Fade(float from, float to, Action? done)
    {
        if (fadeImage is not null)
        {
            // The fade catches taps only while it is dark enough to hide the scene.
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
        fadeImage.raycastTarget = a > 0.5f;
    }
}
