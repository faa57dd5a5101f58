namespace Serpentine.Game;

/// <summary>The match's answer to a vibration: the camera shakes around where the board view rests.</summary>
public sealed class CameraShake : VibrationShake
{
    CameraScript? _fit;

    public CameraShake() => amplitude = 0.08f;

    protected override void Awake() => _fit = GetComponent<CameraScript>();

    protected override void Place(Vector2 offset) =>
        transform.position = (_fit?.restPosition ?? transform.position) + new Vector3(offset.X, offset.Y, 0);
}
