using System.Collections;

namespace Serpentine.Game;

/// <summary>
/// The match camera: fits the start square and the board between the interface bands, and
/// shakes briefly for a vibration (the desktop's stand-in for the motor).
/// </summary>
[ExecutionOrder(-850)]
public sealed class BoardView : Behaviour
{
    public Route? route;

    /// <summary>Shares of the screen height kept free above and below the board for the interface.</summary>
    public float topBand = 0.17f;
    public float bottomBand = 0.25f;
    public float margin = 0.3f;
    public float shakeAmplitude = 0.08f;

    Camera? _camera;
    Vector3 _rest;
    Coroutine? _shake;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void OnEnable() => DeviceController.vibrated += Shake;

    protected override void OnDisable() => DeviceController.vibrated -= Shake;

    protected override void Start() => Fit();

    public void Fit()
    {
        if (_camera is null || route is null || route.nodeList.Count == 0)
            return;
        var bounds = route.nodeList.Select(t => t.GetComponent<SpriteRenderer>()?.bounds).OfType<Rect>().ToList();
        float x0 = bounds.Min(b => b.xMin) - margin, x1 = bounds.Max(b => b.xMax) + margin;
        float y0 = bounds.Min(b => b.yMin) - margin, y1 = bounds.Max(b => b.yMax) + margin;
        var free = 1 - topBand - bottomBand;
        var height = MathF.Max((y1 - y0) / free, (x1 - x0) / _camera.aspect);
        _camera.orthographicSize = height / 2;
        var centreY = (y0 + y1) / 2 + height * (bottomBand - topBand) / 2 * -1;
        _rest = new Vector3((x0 + x1) / 2, centreY, transform.position.Z);
        transform.position = _rest;
    }

    void Shake(long ms)
    {
        StopCoroutine(_shake);
        transform.position = _rest;
        if (isActiveAndEnabled)
            _shake = StartCoroutine(Shaking(ms / 1000f));
    }

    IEnumerator Shaking(float seconds)
    {
        for (var t = 0f; t < seconds; t += Time.unscaledDeltaTime)
        {
            var phase = t * 90f;
            transform.position = _rest + new Vector3(MathF.Sin(phase) * shakeAmplitude, MathF.Cos(phase * 1.3f) * shakeAmplitude, 0);
            yield return null;
        }
        transform.position = _rest;
    }
}
