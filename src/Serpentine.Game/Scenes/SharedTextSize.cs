namespace Serpentine.Game;

/// <summary>
/// Draws a row of labels at one size, the largest at which each fits its box (never above its design
/// size), so that a long label does not stand smaller than its neighbour.
/// </summary>
public sealed class SharedTextSize : Behaviour
{
    public Text[] texts = [];

    float[] _design = [];
    string _shown = "";

    protected override void Start() => _design = texts.Select(t => t.fontSize).ToArray();

    protected override void LateUpdate()
    {
        var scale = texts.Length > 0 ? texts[0].sizeScale : 1;
        var shown = string.Join('\n', texts.Select(t => t.text)) + Screen.width + "x" + Screen.height + "@" + scale;
        if (shown == _shown || _design.Length != texts.Length)
            return;
        _shown = shown;
        for (var i = 0; i < texts.Length; i++)
            texts[i].fontSize = _design[i];
        // the fitted size is drawn at the player's text size; the design size is before it
        var size = texts.Min(t => t.Fit().size) / scale;
        foreach (var text in texts)
            text.fontSize = Math.Min(text.fontSize, size);
    }
}
