namespace Serpentine.Game;

/// <summary>
/// Gives a screen's pieces more room when the player's text is larger than its design size: each keeps
/// the place it was built with at 100 % and takes the larger one given for it at 125 % and 150 %, live as
/// the size changes. One larger place for both sizes, since a label that takes a second line at 150 %
/// often takes it at 125 % too.
/// </summary>
public sealed class TextSizeLayout : Behaviour
{
    readonly List<(RectTransform piece, Placement normal, Placement large)> _pieces = [];
    // the pieces are built in their places for 100 %, and left alone while the text stays at that size
    bool _large;

    /// <summary>
    /// Keeps the piece where it is now at 100 % and moves it to <paramref name="position"/>, sized <paramref name="size"/>,
    /// for larger text; a piece given again keeps its place at 100 % and takes the new larger one.
    /// </summary>
    public void Grow(RectTransform piece, Vector2 position, Vector2 size)
    {
        var known = _pieces.FindIndex(p => p.piece == piece);
        var normal = known < 0 ? Placement.Of(piece) : _pieces[known].normal;
        if (known >= 0)
            _pieces.RemoveAt(known);
        var large = normal with { position = position, size = size };
        _pieces.Add((piece, normal, large));
        if (_large)
            large.ApplyTo(piece);
    }

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    void Apply()
    {
        var large = GameSettings.LargerText;
        if (large == _large)
            return;
        _large = large;
        foreach (var (piece, normal, larger) in _pieces)
            (large ? larger : normal).ApplyTo(piece);
    }
}
