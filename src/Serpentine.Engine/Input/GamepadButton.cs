namespace Serpentine.Engine;

/// <summary>The gamepad buttons the game reads, named by where they sit (A is the bottom face button).</summary>
public enum GamepadButton
{
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    A,
    B,
    Start,
}
