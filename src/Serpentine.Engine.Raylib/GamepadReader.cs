/*
 * Refills the gamepad part of an input snapshot from raylib's present state, keeping nothing of
 * its own between calls; RaylibBackend.PollInput calls it on each poll with the one snapshot it
 * reuses.
 */
using Serpentine.Engine.Backends;
using RL = Raylib_cs.Raylib;
using RlAxis = Raylib_cs.GamepadAxis;
using RlButton = Raylib_cs.GamepadButton;

namespace Serpentine.Engine.Raylib;

/// <summary>Every connected gamepad (raylib knows of four) read into one: a button held on any, the stick pushed furthest.</summary>
internal static class GamepadReader
{
    const int Pads = 4;

    static readonly (RlButton pad, GamepadButton button)[] Buttons =
    [
        (RlButton.LeftFaceUp, GamepadButton.DPadUp),
        (RlButton.LeftFaceDown, GamepadButton.DPadDown),
        (RlButton.LeftFaceLeft, GamepadButton.DPadLeft),
        (RlButton.LeftFaceRight, GamepadButton.DPadRight),
        (RlButton.RightFaceDown, GamepadButton.A),
        (RlButton.RightFaceRight, GamepadButton.B),
        (RlButton.MiddleRight, GamepadButton.Start),
    ];

    public static void Read(InputSnapshot input)
    {
        // The snapshot still holds the last poll's values: without this reset a released button
        // would stay down.
        input.gamepadButtonsDown.Clear();
        input.leftStick = Vector2.Zero;
        for (var pad = 0; pad < Pads; pad++)
        {
            if (!RL.IsGamepadAvailable(pad))
                continue;
            foreach (var (rl, button) in Buttons)
                if (RL.IsGamepadButtonDown(pad, rl))
                    input.gamepadButtonsDown.Add(button);
            var stick = new Vector2(RL.GetGamepadAxisMovement(pad, RlAxis.LeftX), RL.GetGamepadAxisMovement(pad, RlAxis.LeftY));
            // Squared lengths order as lengths do: (0.6, 0) at 0.36 beats (0.3, 0.4) at 0.25. On a
            // tie the lower pad number stays.
            if (stick.LengthSquared() > input.leftStick.LengthSquared())
                input.leftStick = stick;
        }
    }
}
