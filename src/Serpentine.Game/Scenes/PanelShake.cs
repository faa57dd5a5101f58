namespace Serpentine.Game;

/// <summary>The menu has no board to shake: switching the board shake on there shakes the settings panel instead.</summary>
public sealed class PanelShake : VibrationShake
{
    Vector2 _rest;

    public PanelShake() => amplitude = 14f;

    protected override void Start() => _rest = ((RectTransform)transform).anchoredPosition;

    protected override void Place(Vector2 offset) => ((RectTransform)transform).anchoredPosition = _rest + offset;
}
