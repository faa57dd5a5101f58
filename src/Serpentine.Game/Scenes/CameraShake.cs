using System.Collections;
using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>The desktop's stand-in for the vibration motor: the camera shakes briefly around where it rests.</summary>
public sealed class CameraShake : Behaviour
{
    public float amplitude = 0.08f;

    CameraScript? _fit;
    Coroutine? _shake;

    protected override void Awake() => _fit = GetComponent<CameraScript>();

    protected override void OnEnable() => DeviceController.vibrated += Shake;

    protected override void OnDisable() => DeviceController.vibrated -= Shake;

    Vector3 Rest => _fit?.restPosition ?? transform.position;

    void Shake(long ms)
    {
        if (!alive)
            return;
        StopCoroutine(_shake);
        transform.position = Rest;
        if (isActiveAndEnabled)
            _shake = StartCoroutine(Shaking(ms / 1000f));
    }

    IEnumerator Shaking(float seconds)
    {
        for (var t = 0f; t < seconds; t += Time.unscaledDeltaTime)
        {
            var phase = t * 90f;
            transform.position = Rest + new Vector3(MathF.Sin(phase) * amplitude, MathF.Cos(phase * 1.3f) * amplitude, 0);
            yield return null;
        }
        transform.position = Rest;
    }
}
