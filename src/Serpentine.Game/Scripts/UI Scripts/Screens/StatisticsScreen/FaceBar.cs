namespace Serpentine.Game;

/// <summary>
/// One face's share of a seat's rolls as a bar on a track that ends at twice one sixth, over the band
/// a fair die's share stays in for that many rolls; a mark stands at one sixth.
/// </summary>
public class FaceBar : Behaviour
{
    /// <summary>The share the full track stands for.</summary>
    public const double TRACK_SHARE = 2 * DiceFairness.FAIR_SHARE;

    public static readonly Color InBand = Color.FromHex("#3E9E5C");
    public static readonly Color OutOfBand = Color.FromHex("#E07B2E");

    public RectTransform? fill;
    public Image? fillImage;
    public RectTransform? band;

    public void Show(long count, long total)
    {
        if (fill is null || fillImage is null || band is null)
            return;
        var share = total == 0 ? 0 : count / (double)total;
        var (low, high) = DiceFairness.ChanceBand(total);
        SpanTo(fill, 0, share);
        SpanTo(band, low, high);
        band.gameObject.SetActive(total > 0);
        fillImage.color = share >= low && share <= high ? InBand : OutOfBand;
    }

    static void SpanTo(RectTransform piece, double from, double to)
    {
        piece.anchorMin = new Vector2(Along(from), 0);
        piece.anchorMax = new Vector2(Along(to), 1);
        piece.anchoredPosition = Vector2.Zero;
        piece.sizeDelta = Vector2.Zero;
    }

    static float Along(double share) => (float)Math.Clamp(share / TRACK_SHARE, 0, 1);
}
