using System.Collections;

namespace Serpentine.Game;

/// <summary>
/// The desktop's stand-in for the vibration motor: on every vibration its object shakes briefly
/// around where it rests, in real time, and comes back to rest exactly; with less motion it stays still.
/// </summary>
public abstract class VibrationShake : Behaviour
{
    public float amplitude;

    Coroutine? _shake;

    protected override void OnEnable() => DeviceController.vibrated += Shake;

    protected override void OnDisable()
    {
        DeviceController.vibrated -= Shake;
        if (_shake is not null)
            Place(Vector2.Zero);
    }

    /// <summary>Puts the object at this offset from its rest.</summary>
    protected abstract void Place(Vector2 offset);

    void Shake(long ms)
    {
        if (!alive || GameSettings.ReducedMotion)
            return;
        StopCoroutine(_shake);
        Place(Vector2.Zero);
        if (isActiveAndEnabled)
            _shake = StartCoroutine(Shaking(ms / 1000f));
    }

    IEnumerator Shaking(float seconds)
    {
        for (var t = 0f; t < seconds; t += Time.unscaledDeltaTime)
        {
            var phase = t * 90f;
            Place(new Vector2(MathF.Sin(phase), MathF.Cos(phase * 1.3f)) * amplitude);
            yield return null;
        }
        Place(Vector2.Zero);
        _shake = null;
    }
}
