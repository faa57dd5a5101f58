using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>
/// Sizes a stone to the room it has: its full size alone, small enough to stay inside its place when
/// it shares a square (the places are a quarter of the square each). Eases between the two.
/// </summary>
public sealed class StoneFit : Behaviour
{
    /// <summary>Width of a sharing stone's picture, as a fraction of its square's width.</summary>
    public const float SHARED_WIDTH = 0.48f;

    /// <summary>Scale change per second, as a fraction of the full scale.</summary>
    const float EASE_SPEED = 4f;

    Vector3 _fullScale;
    Vector3 _target;
    SpriteRenderer? _renderer;

    protected override void Awake()
    {
        _fullScale = _target = transform.localScale;
        _renderer = GetComponent<SpriteRenderer>();
    }

    /// <summary>Sizes the stone for a square of the given size, shared with others or not.</summary>
    public void Fit(Vector2 square, bool shared)
    {
        _target = _fullScale;
        if (!shared || _renderer?.sprite is not Sprite sprite || sprite.worldSize.X <= 0)
            return;
        var scale = SHARED_WIDTH * square.X / sprite.worldSize.X;
        if (scale < _fullScale.X)
            _target = new Vector3(scale, scale * _fullScale.Y / _fullScale.X, _fullScale.Z);
    }

    protected override void Update()
    {
        var step = EASE_SPEED * _fullScale.X * Time.deltaTime;
        transform.localScale = Node.MoveTowards(transform.localScale, _target, step);
    }
}
