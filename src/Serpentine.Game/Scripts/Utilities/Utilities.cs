using System.Collections;

namespace Serpentine.Game;

/// <summary>
/// Shared routines for buttons, colours and short animations. The animations are timed
/// sequences to run with StartCoroutine; each advances once per frame on the clock it names:
/// real time, or game time, which stands still while the game speed is 0.
/// </summary>
public static class Utilities
{
    public enum OffscreenChange
    {
        Negative = 0,
        Positive = 1,
        NoChange = 2,
    }

    public static string BoolToOnOff(bool value) => value ? "On" : "Off";

    public static Color SetColorAlpha(Color c, float a) => c with { a = a };

    public static Color MakeOpaque(Color c) => SetColorAlpha(c, 1);

    public static Color MakeTransparent(Color c) => SetColorAlpha(c, 0);

    public static void EnableButton(Button b, bool setDisabledOpacityChildImage = false, bool setDisabledOpacityChildText = false)
    {
        if (b.targetGraphic is Graphic g)
            g.color = b.normalColor;
        SetChildAlpha(b, 1, setDisabledOpacityChildImage, setDisabledOpacityChildText);
        b.interactable = true;
    }

    public static void DisableButton(Button b, bool setDisabledOpacityChildImage = false, bool setDisabledOpacityChildText = false)
    {
        b.interactable = false;
        if (b.targetGraphic is Graphic g)
            g.color = b.disabledColor;
        SetChildAlpha(b, b.disabledColor.a, setDisabledOpacityChildImage, setDisabledOpacityChildText);
    }

    public static IEnumerator DisableWaitButton(Button b, float disableTime, bool isRealTime, bool setDisabledOpacityChildImage = false, bool setDisabledOpacityChildText = false)
    {
        DisableButton(b, setDisabledOpacityChildImage, setDisabledOpacityChildText);
        yield return Wait(disableTime, isRealTime);
        EnableButton(b, setDisabledOpacityChildImage, setDisabledOpacityChildText);
    }

    /// <summary>Fades a text in over half of <paramref name="fadeTime"/>, holds it, and fades it out over the other half.</summary>
    public static IEnumerator ShowDialogText(Text text, float fadeTime, float duration, bool isRealTime)
    {
        text.color = SetColorAlpha(text.color, 0);
        while (text.color.a < 1)
        {
            text.color = SetColorAlpha(text.color, text.color.a + Delta(isRealTime) / (fadeTime / 2));
            yield return null;
        }
        yield return Wait(duration, isRealTime);
        while (text.color.a > 0)
        {
            text.color = SetColorAlpha(text.color, text.color.a - Delta(isRealTime) / (fadeTime / 2));
            yield return null;
        }
    }

    /// <summary>
    /// One pulse in real time: from <paramref name="minOpacity"/> up to opaque and back; the last alpha
    /// is left as it falls. With less motion the image stays opaque for as long.
    /// </summary>
    public static IEnumerator PulseImage(Image img, float fadeTime, float minOpacity)
    {
        if (GameSettings.ReducedMotion)
        {
            img.color = MakeOpaque(img.color);
            yield return new WaitForSecondsRealtime(fadeTime);
            yield break;
        }
        img.color = SetColorAlpha(img.color, minOpacity);
        while (img.color.a < 1)
        {
            img.color = SetColorAlpha(img.color, img.color.a + Time.unscaledDeltaTime / (fadeTime / 2));
            yield return null;
        }
        while (img.color.a > minOpacity)
        {
            img.color = SetColorAlpha(img.color, img.color.a - Time.unscaledDeltaTime / (fadeTime / 2));
            yield return null;
        }
    }

    /// <summary>A hop in game time: up by <paramref name="height"/> easing in, then down easing out, ending exactly at the start.</summary>
    public static IEnumerator JumpObject(Transform obj, float seconds, float height)
    {
        var start = obj.localPosition;
        var top = start + new Vector3(0, height, 0);
        yield return Animate(seconds / 2, false, EaseIn, f => obj.localPosition = Vector3.Lerp(start, top, f));
        obj.localPosition = top;
        yield return Animate(seconds / 2, false, EaseOut, f => obj.localPosition = Vector3.Lerp(top, start, f));
        obj.localPosition = start;
    }

    public static IEnumerator MoveObjectSmooth(Transform transform, Vector3 startPos, Vector3 endPos, float seconds, bool isRealTime)
    {
        yield return Animate(seconds, isRealTime, EaseOut, f => transform.position = startPos + (endPos - startPos) * f);
        transform.position = endPos;
    }

    /// <summary>A panel comes from off the screen to its place; with less motion it fades in at its place instead.</summary>
    public static IEnumerator Arrive(Transform transform, Vector3 off, Vector3 home, float seconds) =>
        GameSettings.ReducedMotion ? Fade(transform, home, 0, 1, seconds) : MoveObjectSmooth(transform, off, home, seconds, true);

    /// <summary>A panel goes from its place to off the screen; with less motion it fades out where it is, then goes there.</summary>
    public static IEnumerator Leave(Transform transform, Vector3 off, float seconds)
    {
        var from = transform.position;
        yield return GameSettings.ReducedMotion ? Fade(transform, from, 1, 0, seconds) : MoveObjectSmooth(transform, from, off, seconds, true);
        transform.position = off;
        if (transform.gameObject.GetComponent<CanvasGroup>() is CanvasGroup group)
            group.alpha = 1;
    }

    // Real time, linear: a fade has nothing to ease.
    static IEnumerator Fade(Transform transform, Vector3 at, float from, float to, float seconds)
    {
        var group = transform.gameObject.GetComponent<CanvasGroup>() ?? transform.gameObject.AddComponent<CanvasGroup>();
        transform.position = at;
        yield return Animate(seconds, true, f => f, f => group.alpha = from + (to - from) * f);
        group.alpha = to;
    }

    /// <summary>
    /// Grows the scale by <paramref name="height"/> easing out and shrinks it back easing in, ending
    /// exactly at the start. With less motion it only takes as long.
    /// </summary>
    public static IEnumerator ScaleJump(Transform transform, float seconds, float height, bool isRealTime)
    {
        if (GameSettings.ReducedMotion)
        {
            yield return Wait(seconds, isRealTime);
            yield break;
        }
        var start = transform.localScale;
        var big = start * height;
        yield return Animate(seconds / 2, isRealTime, EaseOut, f => transform.localScale = Vector3.Lerp(start, big, f));
        transform.localScale = big;
        yield return Animate(seconds / 2, isRealTime, EaseIn, f => transform.localScale = Vector3.Lerp(big, start, f));
        transform.localScale = start;
    }

    /// <summary>Fisher–Yates: each position swaps with one drawn from itself to the end.</summary>
    public static void ShuffleList<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = GameUtilities.random.Next(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>
    /// Where <paramref name="rt"/> lies just outside the screen edge chosen on each axis. The
    /// interface's world is the screen in pixels (y up), so the edge is a screen point as it is.
    /// </summary>
    public static Vector3 GetOffscreenPosAsWorldPoint(RectTransform rt, OffscreenChange x, OffscreenChange y)
    {
        var p = new Vector3((int)x * Screen.width, (int)y * Screen.height, rt.position.Z);
        var size = GetWorldSizeOfRectTransform(rt);
        var h = size.X / 2;
        var v = size.Y / 2;
        return new Vector3(
            x switch { OffscreenChange.Negative => p.X - h, OffscreenChange.Positive => p.X + h, _ => rt.position.X },
            y switch { OffscreenChange.Negative => p.Y - v, OffscreenChange.Positive => p.Y + v, _ => rt.position.Y },
            p.Z);
    }

    public static Vector2 GetWorldSizeOfRectTransform(RectTransform rt)
    {
        var c = rt.GetWorldCorners();
        return new Vector2(Vector3.Distance(c[0], c[3]), Vector3.Distance(c[0], c[1]));
    }

    static float EaseIn(float t) => t * t * t;

    static float EaseOut(float t) => 1 - (1 - t) * (1 - t) * (1 - t);

    static float Delta(bool isRealTime) => isRealTime ? Time.unscaledDeltaTime : Time.deltaTime;

    static object Wait(float seconds, bool isRealTime) => isRealTime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);

    // Steps once per frame: t = elapsed / seconds, clamped, through the curve.
    static IEnumerator Animate(float seconds, bool isRealTime, Func<float, float> curve, Action<float> apply)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Delta(isRealTime))
        {
            apply(curve(Math.Clamp(elapsed / seconds, 0, 1)));
            yield return null;
        }
    }

    static void SetChildAlpha(Button b, float alpha, bool images, bool texts)
    {
        if (images)
            foreach (var image in b.gameObject.GetComponentsInChildren<Image>(true))
                image.color = SetColorAlpha(image.color, alpha);
        if (texts)
            foreach (var text in b.gameObject.GetComponentsInChildren<Text>(true))
                text.color = SetColorAlpha(text.color, alpha);
    }
}
