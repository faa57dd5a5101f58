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
    bool? _large;

    /// <summary>Keeps the piece where it is now at 100 % and moves it to <paramref name="position"/>, sized <paramref name="size"/>, for larger text.</summary>
    public void Grow(RectTransform piece, Vector2 position, Vector2 size)
    {
        var normal = Placement.Of(piece);
        _pieces.Add((piece, normal, normal with { position = position, size = size }));
        _large = null;
    }

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    void Apply()
    {
        var large = GameSettings.TextSize > GameSettings.defaultTextSize;
        if (large == _large)
            return;
        _large = large;
        foreach (var (piece, normal, larger) in _pieces)
            (large ? larger : normal).ApplyTo(piece);
    }
}
