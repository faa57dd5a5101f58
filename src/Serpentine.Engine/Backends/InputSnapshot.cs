namespace Serpentine.Engine.Backends;

/// <summary>The state of the input devices in one frame, in window pixels with y downwards.</summary>
public sealed class InputSnapshot
{
    public Vector2 pointerPosition;
    public bool primaryButtonDown;
    public float wheelDelta;
    public readonly HashSet<KeyCode> keysDown = [];
    /// <summary>Keys that went down and up again within the frame (a very short press).</summary>
    public readonly HashSet<KeyCode> keysTapped = [];
    public readonly List<char> typedCharacters = [];

    public void CopyFrom(InputSnapshot other)
    {
        pointerPosition = other.pointerPosition;
        primaryButtonDown = other.primaryButtonDown;
        wheelDelta = other.wheelDelta;
        keysDown.Clear();
        keysDown.UnionWith(other.keysDown);
        keysTapped.Clear();
        keysTapped.UnionWith(other.keysTapped);
        typedCharacters.Clear();
        typedCharacters.AddRange(other.typedCharacters);
    }
}
