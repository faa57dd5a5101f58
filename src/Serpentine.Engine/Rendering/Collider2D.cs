namespace Serpentine.Engine;

/// <summary>Makes a world object catch the pointer; pointer handlers on the object hear of it.</summary>
public abstract class Collider2D : Behaviour
{
    public abstract bool OverlapPoint(Vector2 world);

    internal override void OnAttached()
    {
        base.OnAttached();
        gameObject.context.components.colliders.Add(this);
    }

    internal override void OnDetached() => ComponentRegistry.Remove(gameObject.context.components.colliders, this);
}

/// <summary>A rectangle around the object's position (scaled with it); zero size takes the sprite's bounds.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size;
    public Vector2 offset;

    public override bool OverlapPoint(Vector2 world)
    {
        Rect r;
        if (size == Vector2.Zero && GetComponent<SpriteRenderer>() is SpriteRenderer sr)
            r = sr.bounds;
        else
        {
            var s = transform.lossyScale;
            var sz = size * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
            var c = transform.TransformPoint(new Vector3(offset, 0));
            r = new Rect(c.X - sz.X / 2, c.Y - sz.Y / 2, sz.X, sz.Y);
        }
        return r.Contains(world);
    }
}

/// <summary>A circle around the object's position.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    public override bool OverlapPoint(Vector2 world)
    {
        var p = transform.position;
        var r = radius * MathF.Abs(transform.lossyScale.X);
        return Vector2.DistanceSquared(world, new Vector2(p.X, p.Y)) <= r * r;
    }
}
