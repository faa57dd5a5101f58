namespace Serpentine.Game;

/// <summary>
/// A fountain of small diamonds rising from the middle of its object and falling back, fading as
/// they go, while it plays. Runs on real time.
/// </summary>
public sealed class DiamondParticles : Behaviour
{
    const int COUNT = 14;
    const float LIFETIME = 1.3f;
    const float GRAVITY = -900f;

    sealed class Particle
    {
        public required Image image;
        public Vector2 velocity;
        public float age;
    }

    public Sprite? sprite;
    public float size = 44;
    public bool isPlaying;

    readonly List<Particle> _particles = [];

    public void Play()
    {
        isPlaying = true;
        for (var i = 0; i < COUNT; i++)
            _particles.Add(Spawn(LIFETIME * i / COUNT));
    }

    public void Stop()
    {
        isPlaying = false;
        foreach (var p in _particles)
            SceneObject.Destroy(p.image.gameObject);
        _particles.Clear();
    }

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        foreach (var p in _particles)
        {
            p.age += dt;
            if (p.age >= LIFETIME)
                Restart(p);
            p.velocity.Y += GRAVITY * dt;
            var rt = p.image.rectTransform;
            rt.anchoredPosition += p.velocity * dt;
            p.image.color = p.image.color with { a = 1 - p.age / LIFETIME };
        }
    }

    // Each particle starts at a different point of its life, so the fountain flows from the first frame.
    Particle Spawn(float age)
    {
        var o = SceneObject.CreateUI("Diamond", transform);
        o.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        var image = o.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        var p = new Particle { image = image };
        Restart(p);
        p.age = age;
        return p;
    }

    static void Restart(Particle p)
    {
        var angle = (float)(Math.PI / 2 + (GameUtilities.random.NextDouble() - 0.5) * 1.6);
        var speed = 520 + (float)GameUtilities.random.NextDouble() * 320;
        p.velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        p.image.rectTransform.anchoredPosition = Vector2.Zero;
        p.age = 0;
    }
}
