/*
 * Checks how gamepad buttons and the left stick turn into the keys and focus steps that the game
 * sees. The tests write the raw state into host.backend.input and step the host; KeysSeen, a
 * behaviour in the scene, notes what the engine's input reports in each frame. The raw state stays
 * as set until a test clears it, so a button is held for as many frames as are stepped in between.
 * The last test leaves KeysSeen out and follows the focus by the buttons it presses.
 */
using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Tests.UI;

/// <summary>The gamepad as the game sees it through the engine's input: keys, focus steps and repeats.</summary>
public class GamepadTests
{
    /// <summary>Notes, frame by frame, the keys the game saw go down.</summary>
    sealed class KeysSeen : Behaviour
    {
        /// <summary>
        /// One entry per frame, empty when nothing went down, so an index in this list is a frame
        /// number.
        /// </summary>
        public readonly List<string> frames = [];

        protected override void Update()
        {
            var seen = new List<string>();
            // The fixed order of the checks makes the text predictable: B gives "Escape back"
            // because the keys are looked at before backPressed. Shift+Tab is told from Tab by the
            // shift key held in the same frame.
            foreach (var key in new[] { KeyCode.Tab, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.Return, KeyCode.Escape })
                if (Input.GetKeyDown(key))
                    seen.Add(key == KeyCode.Tab && Input.GetKey(KeyCode.LeftShift) ? "Shift+Tab" : key.ToString());
            if (Input.GetGamepadButtonDown(GamepadButton.Start))
                seen.Add("Start");
            if (Input.backPressed)
                seen.Add("back");
            frames.Add(string.Join(" ", seen));
        }
    }

    /// <summary>
    /// Clears what the first frame noted, so entry 0 belongs to the first frame with the test's own
    /// input.
    /// </summary>
    static (TestHost host, KeysSeen seen) Start()
    {
        var host = TestHost.WithEmptyScene();
        var seen = new SceneObject("Seen").AddComponent<KeysSeen>();
        host.Step();
        seen.frames.Clear();
        return (host, seen);
    }

    /// <summary>
    /// Buttons, stick x, stick y and the expected entry. Positive y is down. The axis pushed
    /// further wins, so (1, -0.6) is RightArrow. A push of 0.45 does nothing and one of 0.7 counts,
    /// so the threshold lies between them.
    /// </summary>
    public static TheoryData<GamepadButton[], float, float, string> Mapping => new()
    {
        { [GamepadButton.DPadDown], 0, 0, "Tab" },
        { [GamepadButton.DPadUp], 0, 0, "Shift+Tab" },
        { [GamepadButton.DPadLeft], 0, 0, "LeftArrow" },
        { [GamepadButton.DPadRight], 0, 0, "RightArrow" },
        { [], 0, 0.9f, "Tab" },
        { [], 0.2f, -0.7f, "Shift+Tab" },
        { [], -0.8f, 0.3f, "LeftArrow" },
        { [], 1, -0.6f, "RightArrow" },
        { [], 0.3f, -0.3f, "" },
        { [], 0.45f, 0, "" },
        { [GamepadButton.A], 0, 0, "Return" },
        { [GamepadButton.B], 0, 0, "Escape back" },
        { [GamepadButton.Start], 0, 0, "Start" },
    };

    [Theory]
    [MemberData(nameof(Mapping))]
    public void A_press_or_a_push_of_the_stick_is_the_key_it_stands_for(GamepadButton[] buttons, float stickX, float stickY, string expected)
    {
        var (host, seen) = Start();
        using (host)
        {
            host.backend.input.gamepadButtonsDown.UnionWith(buttons);
            host.backend.input.leftStick = new Vector2(stickX, stickY);
            host.Step();
            host.backend.input.gamepadButtonsDown.Clear();
            host.backend.input.leftStick = Vector2.Zero;
            host.Step();
            // The second, empty entry shows that letting go is not reported as a press.
            Assert.Equal([expected, ""], seen.frames);
        }
    }

    [Fact]
    public void A_held_direction_repeats_after_a_pause_as_a_held_key_does_and_a_held_button_does_not()
    {
        var (host, seen) = Start();
        using (host)
        {
            host.backend.input.gamepadButtonsDown.UnionWith([GamepadButton.DPadDown, GamepadButton.A]);
            host.RunSeconds(1);
            var tabs = seen.frames.Select((f, i) => (f, i)).Where(p => p.f.Contains("Tab")).Select(p => p.i).ToList();
            // the press at once, nothing for the pause, then a step every tenth of a second
            Assert.Equal(0, tabs[0]);
            // At 60 frames a second the pause is about 24 frames, or 0.4 s. Steps then fall near
            // frames 0, 24, 30, 36, 42, 48 and 54, which makes seven; the next, at 60, is past the
            // last frame.
            Assert.InRange(tabs[1], 23, 25);
            Assert.Equal(7, tabs.Count);
            // Pairs each repeat with the one before it, starting from tabs[1], so the long first
            // pause is not measured as a gap.
            Assert.All(tabs.Skip(2).Zip(tabs.Skip(1)), p => Assert.InRange(p.First - p.Second, 5, 7));
            Assert.Single(seen.frames, f => f.Contains("Return"));

            // turned the other way, the stick steps at once
            seen.frames.Clear();
            host.backend.input.gamepadButtonsDown.Clear();
            host.backend.input.leftStick = new Vector2(0, -1);
            host.Step();
            Assert.Equal(["Shift+Tab"], seen.frames);
        }
    }

    [Fact]
    public void The_d_pad_moves_the_focus_down_and_up_and_a_presses_the_focused_button()
    {
        using var host = new TestHost();
        var pressed = new List<string>();
        host.Register(0, "Test", () =>
        {
            var canvas = Canvas.Create("Canvas");
            foreach (var (name, y) in new[] { ("Top", 0.7f), ("Middle", 0.5f), ("Bottom", 0.3f) })
            {
                var o = SceneObject.CreateUI(name, canvas.transform);
                o.AddComponent<Image>();
                o.rectTransform.Place(new Vector2(0.5f, y), Vector2.Zero, new Vector2(300, 100));
                o.AddComponent<Button>().onClick.AddListener(() => pressed.Add(name));
            }
        });
        host.Load(0);
        host.Step();
        // The second step, with the button up, is what lets two presses of the same button in a
        // row count as two and not as one long hold.
        void Press(GamepadButton button)
        {
            host.backend.input.gamepadButtonsDown.Add(button);
            host.Step();
            host.backend.input.gamepadButtonsDown.Clear();
            host.Step();
        }

        // The first press down only gives the focus to Top, as nothing had it before. Two more
        // reach Bottom, and one up returns to Middle.
        Press(GamepadButton.DPadDown);
        Press(GamepadButton.A);
        Press(GamepadButton.DPadDown);
        Press(GamepadButton.DPadDown);
        Press(GamepadButton.A);
        Press(GamepadButton.DPadUp);
        Press(GamepadButton.A);
        Assert.Equal(["Top", "Bottom", "Middle"], pressed);
    }
}
