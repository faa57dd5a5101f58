namespace Serpentine.Game;

/// <summary>
/// A soft glow that breathes: its opacity and size swell and ebb on real time. Its size is a multiple
/// of its parent's picture, so it fits whatever picture the parent shows. With less motion it glows steadily.
/// </summary>
public sealed class GlowPulse : Behaviour
{
    public float speed = 3.2f;
    public float lowest = 0.45f;
    public float sizeOfParent = 1.5f;

    SpriteRenderer? _renderer;
    SpriteRenderer? _parent;
    Color _colour;

    protected override void Awake()
    {
        _renderer = GetComponent<SpriteRenderer>();
        _parent = transform.parent?.GetComponent<SpriteRenderer>();
        _colour = _renderer?.color ?? Color.white;
    }

    protected override void Update()
    {
        var wave = GameSettings.ReducedMotion ? 1 : (MathF.Sin(Time.unscaledTime * speed) + 1) / 2;
        if (_parent?.sprite is Sprite parent && _renderer?.sprite is Sprite own && own.worldSize.X > 0)
            transform.localScale = Vector3.One * (sizeOfParent * parent.worldSize.X / own.worldSize.X * (0.92f + 0.12f * wave));
        if (_renderer is not null)
            _renderer.color = _colour.WithAlpha(_colour.a * (lowest + (1 - lowest) * wave));
    }
}
