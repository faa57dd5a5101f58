namespace Serpentine.Engine;

/// <summary>Draws a sprite in the world at its transform. Higher sorting orders draw on top.</summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? sprite;
    public Color color = Color.white;
    public int sortingOrder;
    public bool flipX;
    public bool flipY;

    /// <summary>The sprite's rectangle in world units around the transform's position (unrotated).</summary>
    public Rect bounds
    {
        get
        {
            if (sprite is null)
                return new Rect(transform.position.X, transform.position.Y, 0, 0);
            var scale = transform.lossyScale;
            var size = sprite.worldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var p = transform.position;
            return new Rect(p.X - size.X * sprite.pivot.X, p.Y - size.Y * sprite.pivot.Y, size.X, size.Y);
        }
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        gameObject.context.components.spriteRenderers.Add(this);
    }

    internal override void OnDetached() => ComponentRegistry.Remove(gameObject.context.components.spriteRenderers, this);
}
