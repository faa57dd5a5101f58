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
    /// <summary>Keys held long enough for the system to repeat them in this frame (editing keys).</summary>
    public readonly HashSet<KeyCode> keysRepeated = [];
    public readonly List<char> typedCharacters = [];
    /// <summary>The buttons held on any gamepad.</summary>
    public readonly HashSet<GamepadButton> gamepadButtonsDown = [];
    /// <summary>The left stick, each axis -1 to 1 with y downwards.</summary>
    public Vector2 leftStick;

    public void CopyFrom(InputSnapshot other)
    {
        pointerPosition = other.pointerPosition;
        primaryButtonDown = other.primaryButtonDown;
        wheelDelta = other.wheelDelta;
        // most frames nothing is pressed: copying empty sets every frame costs more than the rest of the input
        CopySet(keysDown, other.keysDown);
        CopySet(keysTapped, other.keysTapped);
        CopySet(keysRepeated, other.keysRepeated);
        CopySet(gamepadButtonsDown, other.gamepadButtonsDown);
        leftStick = other.leftStick;
        typedCharacters.Clear();
        if (other.typedCharacters.Count > 0)
            typedCharacters.AddRange(other.typedCharacters);
    }

    static void CopySet<T>(HashSet<T> into, HashSet<T> from)
    {
        if (into.Count > 0)
            into.Clear();
        if (from.Count > 0)
            into.UnionWith(from);
    }
}
