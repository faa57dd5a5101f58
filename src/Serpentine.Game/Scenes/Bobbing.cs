using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>Moves its object gently up and down, to show that the scene is alive.</summary>
public sealed class Bobbing : Behaviour
{
    public float phase;
    public float height = 0.25f;
    public float speed = 2.2f;

    Vector3 _origin;

    protected override void Start() => _origin = transform.localPosition;

    protected override void Update() =>
        transform.localPosition = _origin + new Vector3(0, MathF.Sin(Time.time * speed + phase) * height, 0);
}
