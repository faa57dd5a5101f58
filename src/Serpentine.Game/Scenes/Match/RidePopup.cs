using System.Collections;

namespace Serpentine.Game;

/// <summary>
/// A short "+19" or "−16" that rises from a stone where its ladder or snake put it down, and fades.
/// Lives on a canvas covering the window; follows every stone of the match.
/// </summary>
public sealed class RidePopup : Behaviour
{
    public const float SHOW_TIME = 1.1f;
    public const float RISE = 90;

    static readonly Color Climb = Color.FromHex("#7CFF6A");
    static readonly Color Fall = Color.FromHex("#FF6A5A");

    public Canvas? canvas;
    readonly HashSet<Stone> _followed = [];

    protected override void Update()
    {
        if (GameManager.instance is not GameManager manager)
            return;
        foreach (var player in manager.playerList)
            if (player.stone is Stone stone && _followed.Add(stone))
                stone.connectionTaken += (s, from, to) => StartCoroutine(ShowWhenLanded(s, from, to));
    }

    /// <summary>The text for a ride from one square to another: a plus for a climb, a minus sign for a fall.</summary>
    public static string Words(int from, int to) =>
        (to > from ? "+" : "\u2212") + LocalNumbers.Count(Math.Abs(to - from));

    IEnumerator ShowWhenLanded(Stone stone, int from, int to)
    {
        while (stone.alive && stone.RoutePosition != to)
            yield return null;
        if (!stone.alive || canvas is null || Camera.main is not Camera camera)
            yield break;
        var text = UiParts.Words(transform, "RideText", 64, Vector2.Zero, Vector2.Zero, new Vector2(260, 90), to > from ? Climb : Fall);
        text.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        text.outlineColor = UiParts.Ink;
        text.outlineWidth = 6;
        text.text = Words(from, to);
        var start = camera.WorldToScreenPoint(stone.transform.position) / canvas.scaleFactor;
        var place = new Vector2(start.X, start.Y + 50);
        for (var t = 0f; t < SHOW_TIME; t += Time.deltaTime)
        {
            var k = t / SHOW_TIME;
            text.rectTransform.anchoredPosition = place + new Vector2(0, RISE * (1 - (1 - k) * (1 - k)));
            text.color = text.color.WithAlpha(k < 0.6f ? 1 : 1 - (k - 0.6f) / 0.4f);
            yield return null;
        }
        SceneObject.Destroy(text.gameObject);
    }
}
