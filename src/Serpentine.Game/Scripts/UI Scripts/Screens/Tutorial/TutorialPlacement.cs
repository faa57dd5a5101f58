namespace Serpentine.Game;

/// <summary>Where the tutorial puts its sentence and its highlight in the window (screen pixels, y up).</summary>
public static class TutorialPlacement
{
    /// <summary>
    /// The top of a block <paramref name="height"/> tall (the sentence with its button) beside the
    /// highlighted <paramref name="spot"/>: below it or above it, on the side with room, never over it;
    /// on the roomier side, kept inside the window, when neither side has room enough.
    /// </summary>
    public static float SentenceTop(Rect spot, float height, float windowHeight, float gap)
    {
        var below = spot.yMin - gap;
        var above = windowHeight - spot.yMax - gap;
        var fitsBelow = below >= height;
        var fitsAbove = above >= height;
        var useBelow = fitsBelow && (!fitsAbove || below >= above) || !fitsAbove && below > above;
        var top = useBelow ? spot.yMin - gap : spot.yMax + gap + height;
        return Math.Clamp(top, Math.Min(height, windowHeight), windowHeight);
    }

    /// <summary>The centre nearest <paramref name="centre"/> at which a ring of <paramref name="size"/> lies whole inside the window.</summary>
    public static Vector2 Inside(Vector2 centre, Vector2 size, Vector2 window) => new(
        Math.Clamp(centre.X, Math.Min(size.X / 2, window.X / 2), Math.Max(window.X - size.X / 2, window.X / 2)),
        Math.Clamp(centre.Y, Math.Min(size.Y / 2, window.Y / 2), Math.Max(window.Y - size.Y / 2, window.Y / 2)));
}
