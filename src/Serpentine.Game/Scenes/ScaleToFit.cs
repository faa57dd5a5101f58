namespace Serpentine.Game;

/// <summary>Keeps a piece laid out at its design size and scales it, whole, to fit its parent's rectangle.</summary>
public sealed class ScaleToFit : Behaviour
{
    public Vector2 designSize = new(1000, 300);

    protected override void LateUpdate()
    {
        if (transform.parent is not RectTransform parent)
            return;
        var r = parent.rect;
        var scale = MathF.Min(1, MathF.Min(r.width / designSize.X, r.height / designSize.Y));
        if (scale > 0)
            transform.localScale = new Vector3(scale, scale, 1);
    }
}
