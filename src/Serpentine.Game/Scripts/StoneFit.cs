namespace Serpentine.Game;

/// <summary>
/// Sizes a stone to the room it has: nearly a square alone on one, small enough to stay inside its
/// place when it shares a square (the places are a quarter of the square each), and a little smaller
/// than alone while it waits in the start area. Eases from one size to the next.
/// </summary>
public sealed class StoneFit : Behaviour
{
    /// <summary>Widths of the stone's picture as fractions of the square's width.</summary>
    public const float ALONE_WIDTH = 1.0f;
    public const float SHARED_WIDTH = 0.48f;
    public const float START_WIDTH = 0.85f;

    /// <summary>Change of width per second, in squares.</summary>
    const float EASE_SPEED = 3f;

    float _width = -1;
    float _target = START_WIDTH;
    SpriteRenderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    /// <summary>Sizes the stone for a square of the given size, shared with others or not.</summary>
    public void Fit(Vector2 square, bool shared) => _target = square.X * (shared ? SHARED_WIDTH : ALONE_WIDTH);

    /// <summary>Sizes the stone for its place in the start area.</summary>
    public void FitStart() => _target = START_WIDTH;

    protected override void Update()
    {
        if (_renderer?.sprite is not Sprite sprite || sprite.worldSize.X <= 0)
            return;
        // the first frame takes the size at once: a new stone appears at its size
        _width = _width < 0 ? _target : _width + Math.Clamp(_target - _width, -EASE_SPEED * Time.deltaTime, EASE_SPEED * Time.deltaTime);
        var scale = _width / sprite.worldSize.X;
        transform.localScale = new Vector3(scale, scale, transform.localScale.Z);
    }
}
