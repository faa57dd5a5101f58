namespace Serpentine.Engine;

/// <summary>
/// An orthographic camera: it shows <see cref="orthographicSize"/> world units above and below its
/// position, and as much across as the screen's shape allows. The first camera made is <see cref="main"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize = 5f;
    public Color backgroundColor = new(0.1f, 0.1f, 0.12f);

    public static Camera? main => EngineContext.current.components.cameras.FirstOrDefault(c => c.isActiveAndEnabled);

    public float aspect => (float)Screen.width / Screen.height;
    public int pixelWidth => Screen.width;
    public int pixelHeight => Screen.height;

    /// <summary>Screen pixels per world unit.</summary>
    public float pixelsPerUnit => Screen.height / (2f * orthographicSize);

    internal override void OnAttached()
    {
        base.OnAttached();
        gameObject.context.components.cameras.Add(this);
    }

    internal override void OnDetached() => ComponentRegistry.Remove(gameObject.context.components.cameras, this);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = transform.position;
        var ppu = pixelsPerUnit;
        return new Vector3((world.X - p.X) * ppu + Screen.width / 2f, (world.Y - p.Y) * ppu + Screen.height / 2f, world.Z - p.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = transform.position;
        var ppu = pixelsPerUnit;
        return new Vector3((screen.X - Screen.width / 2f) / ppu + p.X, (screen.Y - Screen.height / 2f) / ppu + p.Y, p.Z + screen.Z);
    }

    /// <summary>0..1 across the screen each way.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / Screen.width, s.Y / Screen.height, s.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * Screen.width, viewport.Y * Screen.height, viewport.Z));

    /// <summary>The world rectangle the camera shows.</summary>
    public Rect worldView
    {
        get
        {
            var h = orthographicSize * 2;
            var w = h * aspect;
            var p = transform.position;
            return new Rect(p.X - w / 2, p.Y - h / 2, w, h);
        }
    }
}
