namespace Serpentine.Game;

/// <summary>
/// Lays the match's dialogs out for the window's shape, following the match screen's arrangement:
/// their canvas keeps the design's scale for the window, and in a landscape window the tall dialogs
/// (the settings, the match end) spread into two columns so that they fit its height.
/// </summary>
[ExecutionOrder(-999)]
public sealed class DialogShapes : Behaviour
{
    public MatchLayout? match;

    readonly List<(RectTransform piece, Placement portrait, Placement landscape)> _pieces = [];
    bool? _landscape;

    /// <summary>Keeps the piece where it is now in portrait and puts it at <paramref name="wide"/> in landscape.</summary>
    public void Place(RectTransform piece, Placement wide) => _pieces.Add((piece, Placement.Of(piece), wide));

    /// <summary>Keeps the piece where it is now in portrait and moves it to another anchor and position in landscape.</summary>
    public void Move(RectTransform piece, Vector2 anchor, Vector2 position) =>
        Place(piece, new Placement(anchor, anchor, piece.pivot, position, piece.sizeDelta));

    protected override void Update()
    {
        var wide = match?.landscape == true;
        if (wide == _landscape)
            return;
        _landscape = wide;
        foreach (var (piece, portrait, landscape) in _pieces)
            (wide ? landscape : portrait).ApplyTo(piece);
    }
}
