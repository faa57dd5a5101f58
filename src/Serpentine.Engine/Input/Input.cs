namespace Serpentine.Engine;

/// <summary>The running engine's input. The pointer is in screen pixels with y upwards.</summary>
public static class Input
{
    static InputState I => EngineContext.current.input;

    public static Vector3 mousePosition => new(I.pointerScreen, 0);
    public static bool GetMouseButton(int button) => button == 0 && I.pointerHeld;
    public static bool GetMouseButtonDown(int button) => button == 0 && I.pointerPressed;
    public static bool GetMouseButtonUp(int button) => button == 0 && I.pointerReleased;
    public static float mouseScrollDelta => I.wheel;
    public static bool GetKey(KeyCode key) => I.Key(key);
    public static bool GetKeyDown(KeyCode key) => I.KeyDown(key);
    public static bool GetKeyUp(KeyCode key) => I.KeyUp(key);
    public static string inputString => new([.. I.typed]);
    /// <summary>True in the frame the button went down on any gamepad. Its directions, A and B also arrive as keys.</summary>
    public static bool GetGamepadButtonDown(GamepadButton button) => I.GamepadButtonDown(button);
    /// <summary>True in the frame the back key (Escape) went down.</summary>
    public static bool backPressed => I.KeyDown(KeyCode.Escape);
}
