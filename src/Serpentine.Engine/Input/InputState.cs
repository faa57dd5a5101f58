using Serpentine.Engine.Backends;

namespace Serpentine.Engine;

/// <summary>This frame's and the previous frame's input, and the edges between them.</summary>
internal sealed class InputState
{
    readonly InputSnapshot _now = new();
    readonly InputSnapshot _before = new();
    readonly HashSet<KeyCode> _consumed = [];
    readonly GamepadKeys _gamepad = new();

    public Vector2 pointerScreen; // viewport pixels, y up
    public bool pointerInside;

    public void Update(InputSnapshot snapshot, Viewport viewport, float realDeltaSeconds)
    {
        _before.CopyFrom(_now);
        _now.CopyFrom(snapshot);
        _gamepad.AddKeys(_now, _before, realDeltaSeconds);
        _consumed.Clear();
        pointerScreen = viewport.WindowToScreen(snapshot.pointerPosition);
        pointerInside = viewport.ContainsWindowPoint(snapshot.pointerPosition);
    }

    public bool pointerHeld => _now.primaryButtonDown;
    public bool pointerPressed => _now.primaryButtonDown && !_before.primaryButtonDown;
    public bool pointerReleased => !_now.primaryButtonDown && _before.primaryButtonDown;
    public float wheel => _now.wheelDelta;
    public IReadOnlyList<char> typed => _now.typedCharacters;

    public bool GamepadButtonDown(GamepadButton b) => _now.gamepadButtonsDown.Contains(b) && !_before.gamepadButtonsDown.Contains(b);

    public bool Key(KeyCode k) => _now.keysDown.Contains(k);
    public bool KeyDown(KeyCode k) => !_consumed.Contains(k) && ((_now.keysDown.Contains(k) && !_before.keysDown.Contains(k)) || _now.keysTapped.Contains(k));

    /// <summary>Down in this frame, or repeated by the system while held.</summary>
    public bool KeyDownOrRepeated(KeyCode k) => KeyDown(k) || (!_consumed.Contains(k) && _now.keysRepeated.Contains(k));

    /// <summary>The interface used this frame's press of the key (Enter on a selected button): the game does not see it.</summary>
    public void Consume(KeyCode k) => _consumed.Add(k);
    public bool KeyUp(KeyCode k) => (!_now.keysDown.Contains(k) && _before.keysDown.Contains(k)) || _now.keysTapped.Contains(k);
}
