namespace Serpentine.Game;

/// <summary>
/// The device's vibration. A desktop has no motor: whoever stands in for it (the match scene
/// shakes its board view) listens to <see cref="vibrated"/>.
/// </summary>
public static class DeviceController
{
    /// <summary>The platform's default short vibration, in milliseconds.</summary>
    public const long DEFAULT_VIBRATION_MS = 50;

    static readonly PerEngine<Action<long>?> _vibrated = new(() => null);

    /// <summary>Raised in the running engine for every vibration with its length in milliseconds.</summary>
    public static event Action<long>? vibrated
    {
        add => _vibrated.value += value;
        remove => _vibrated.value -= value;
    }

    public static void Vibrate() => Vibrate(DEFAULT_VIBRATION_MS);

    public static void Vibrate(long ms) => _vibrated.value?.Invoke(ms);
}
