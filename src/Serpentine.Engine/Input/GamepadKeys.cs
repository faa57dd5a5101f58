using Serpentine.Engine.Backends;

namespace Serpentine.Engine;

/// <summary>
/// The gamepad read as the keyboard: up and down on the d-pad or the left stick step the focus back and
/// on (Shift+Tab and Tab), left and right are the arrow keys, A is Enter and B the back key (Escape).
/// A direction held repeats as a held key does, after a pause and then steadily; the stick counts once
/// it leaves its dead zone, along its larger axis.
/// </summary>
internal sealed class GamepadKeys
{
    public const float DeadZone = 0.5f;
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.1f;

    static readonly (GamepadButton button, KeyCode key)[] Presses = [(GamepadButton.A, KeyCode.Return), (GamepadButton.B, KeyCode.Escape)];

    enum Direction { None, Up, Down, Left, Right }

    Direction _held;
    float _heldFor;
    float _repeatAt;

    /// <summary>Adds this frame's gamepad presses to <paramref name="now"/> as the keys they stand for.</summary>
    public void AddKeys(InputSnapshot now, InputSnapshot before, float realDeltaSeconds)
    {
        foreach (var (button, key) in Presses)
            if (now.gamepadButtonsDown.Contains(button) && !before.gamepadButtonsDown.Contains(button))
                now.keysTapped.Add(key);
        var direction = DirectionOf(now);
        if (direction != _held)
            (_held, _heldFor, _repeatAt) = (direction, 0, RepeatDelay);
        else if (direction == Direction.None || (_heldFor += realDeltaSeconds) < _repeatAt)
            return;
        else
            _repeatAt += RepeatInterval;
        switch (direction)
        {
            case Direction.Up:
                now.keysTapped.Add(KeyCode.Tab);
                now.keysDown.Add(KeyCode.LeftShift);
                break;
            case Direction.Down: now.keysTapped.Add(KeyCode.Tab); break;
            case Direction.Left: now.keysTapped.Add(KeyCode.LeftArrow); break;
            case Direction.Right: now.keysTapped.Add(KeyCode.RightArrow); break;
        }
    }

    static Direction DirectionOf(InputSnapshot s)
    {
        var pad = s.gamepadButtonsDown;
        if (pad.Contains(GamepadButton.DPadUp))
            return Direction.Up;
        if (pad.Contains(GamepadButton.DPadDown))
            return Direction.Down;
        if (pad.Contains(GamepadButton.DPadLeft))
            return Direction.Left;
        if (pad.Contains(GamepadButton.DPadRight))
            return Direction.Right;
        var (x, y) = (s.leftStick.X, s.leftStick.Y);
        if (s.leftStick.Length() < DeadZone)
            return Direction.None;
        return MathF.Abs(y) >= MathF.Abs(x) ? (y < 0 ? Direction.Up : Direction.Down) : (x < 0 ? Direction.Left : Direction.Right);
    }
}
