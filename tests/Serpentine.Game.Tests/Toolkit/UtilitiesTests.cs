/*
 * Checks the shared helpers for buttons, fades, moves, shuffling, off-screen points and small
 * conversions. Helpers that work over time are coroutines, so the tests start them on a bare
 * behaviour and let the host run for a set number of seconds. Values are sampled midway and again
 * just after the end. Many cases set the time scale to tell real time from game time.
 */
using System.Collections;
using Serpentine.Engine.Testing;

namespace Serpentine.Game.Tests.Toolkit;

public sealed class UtilitiesTests : IDisposable
{
    /// <summary>
    /// Length of one host frame, used to allow for the overshoot of a value that changes frame by
    /// frame.
    /// </summary>
    const float Frame = TestHost.DefaultFrameTime;

    readonly TestHost _host = new();
    readonly Runner _runner;

    public UtilitiesTests() => _runner = new SceneObject("Runner").AddComponent<Runner>();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Has no behaviour of its own and exists because a coroutine needs a component to run on.
    /// </summary>
    sealed class Runner : Behaviour;

    Coroutine Run(IEnumerator routine) => _runner.StartCoroutine(routine);

    static Button MakeButton(out Image childImage, out Text childText)
    {
        var root = SceneObject.CreateUI("Button", Canvas.Create("Canvas").transform);
        var image = root.AddComponent<Image>();
        var button = root.AddComponent<Button>();
        button.targetGraphic = image;
        // The alpha of 0.4 is unlike the children's starting alpha of 1, so a check can tell
        // whether the disabled look reached them.
        button.disabledColor = new Color(0.5f, 0.5f, 0.5f, 0.4f);
        childImage = SceneObject.CreateUI("Icon", root.transform).AddComponent<Image>();
        childText = SceneObject.CreateUI("Label", root.transform).AddComponent<Text>();
        return button;
    }

    [Theory]
    [InlineData(true, 1f, 0f, true)] // real time goes on while the game is frozen
    [InlineData(false, 1f, 0f, false)] // game time stands still
    [InlineData(false, 1f, 1f, true)]
    public void A_waiting_button_comes_back_on_the_clock_it_names(bool realTime, float seconds, float speed, bool enabledAfter)
    {
        var button = MakeButton(out var icon, out var label);
        Time.timeScale = speed;

        // The call is given the clock and asks for the children to change too, so icon and label
        // must take the disabled alpha by the next frame.
        Run(Utilities.DisableWaitButton(button, seconds, realTime, true, true));
        _host.Step();
        Assert.False(button.interactable);
        Assert.Equal(0.4f, icon.color.a, 3);
        Assert.Equal(0.4f, label.color.a, 3);

        // Runs 0.1 s past the wait. With game time frozen the button must still be disabled and
        // its icon still at 0.4.
        _host.RunSeconds(seconds + 0.1f);
        Assert.Equal(enabledAfter, button.interactable);
        Assert.Equal(enabledAfter ? 1f : 0.4f, icon.color.a, 3);
    }

    [Fact]
    public void Disabling_leaves_children_alone_unless_asked()
    {
        var button = MakeButton(out var icon, out var label);
        // Without the extra argument only the button's own graphic takes the disabled colour, and
        // the icon stays opaque.
        Utilities.DisableButton(button);
        Assert.Equal(button.disabledColor, button.targetGraphic!.color);
        Assert.Equal(1f, icon.color.a);

        Utilities.EnableButton(button);
        Assert.True(button.interactable);
        Assert.Equal(button.normalColor, button.targetGraphic.color);
    }

    [Fact]
    public void A_dialog_text_fades_in_holds_and_fades_out()
    {
        var text = SceneObject.CreateUI("Line", Canvas.Create("Canvas").transform).AddComponent<Text>();
        // Each fade takes half of the 0.6 s, so the line is opaque at 0.3, holds for 4 s and is
        // gone at 4.6. The samples fall at 0.15, 0.35, 4.25 and 4.7 s, on either side of those
        // turns.
        var routine = Run(Utilities.ShowDialogText(text, 0.6f, 4f, false));

        _host.RunSeconds(0.15f);
        Assert.InRange(text.color.a, 0.4f, 0.6f);
        _host.RunSeconds(0.2f);
        Assert.True(text.color.a >= 1);
        _host.RunSeconds(3.9f);
        Assert.True(text.color.a >= 1);
        _host.RunSeconds(0.45f);
        Assert.True(text.color.a <= 0);
        Assert.True(routine.isDone);
    }

    [Fact]
    public void A_pulse_runs_on_real_time_and_ends_at_or_below_its_floor()
    {
        var image = SceneObject.CreateUI("Glow", Canvas.Create("Canvas").transform).AddComponent<Image>();
        // Game time is stopped, so any change in alpha has to come from the real clock.
        Time.timeScale = 0;
        var routine = Run(Utilities.PulseImage(image, 1f, 0.3f));

        _host.RunSeconds(0.36f); // from 0.3 up to 1 at one unit per half second
        Assert.True(image.color.a >= 0.95f);
        // The way down takes the same 0.35 s as the way up, so the pulse is over at 0.70 and this
        // samples it at 0.76.
        _host.RunSeconds(0.4f);
        Assert.True(routine.isDone);
        // The last frame may carry the alpha under the floor. One frame changes it by Frame / 0.5,
        // and two such steps are allowed.
        Assert.InRange(image.color.a, 0.3f - 2 * Frame / 0.5f, 0.3f);
    }

    [Fact]
    public void A_jump_rises_easing_in_and_lands_exactly_where_it_started()
    {
        var obj = new SceneObject("Die").transform;
        // Starts away from zero so that a jump ending at the origin, or ignoring the start height
        // of 2, would show.
        obj.localPosition = new Vector3(1, 2, 0);
        Run(Utilities.JumpObject(obj, 1f, 2f));

        _host.RunSeconds(0.25f);
        Assert.InRange(obj.localPosition.Y, 2.1f, 2.5f); // t = 0.5: 2 + 2 * 0.125
        _host.RunSeconds(0.5f);
        // The fall mirrors the rise: at 0.75 s an eighth of the height of 2 is left, so Y is about
        // 2.25 again.
        Assert.InRange(obj.localPosition.Y, 2.1f, 2.4f); // halfway down in time, 7/8 of the way: eased out
        _host.RunSeconds(0.3f);
        // Compared without tolerance, so the routine must put the start position back and not
        // merely come close.
        Assert.Equal(new Vector3(1, 2, 0), obj.localPosition);
    }

    [Theory]
    [InlineData(false, 1f, 0.9f)]
    [InlineData(false, 0f, 0f)] // game time frozen: it does not move
    [InlineData(true, 0f, 0.9f)]
    public void A_smooth_move_eases_out_on_its_clock(bool realTime, float speed, float halfwayAtLeast)
    {
        var obj = new SceneObject("Panel").transform;
        Time.timeScale = speed;
        Run(Utilities.MoveObjectSmooth(obj, Vector3.Zero, new Vector3(10, 0, 0), 1f, realTime));

        _host.RunSeconds(0.5f);
        // The floor of 0.9 * 9.5 = 8.55 sits a little under the expected 8.75 to allow for frame
        // steps, yet well above the 5 that a steady move would reach.
        Assert.InRange(obj.position.X, halfwayAtLeast * 9.5f, 10f); // 1 - 0.5³ = 0.875 of the way
        _host.RunSeconds(0.6f);
        // The move ends exactly on its target if its clock ran. With game time frozen and real
        // time not asked for, X is still 0.
        Assert.Equal(speed > 0 || realTime ? 10f : 0f, obj.position.X);
    }

    [Fact]
    public void A_scale_jump_grows_and_returns_to_the_exact_scale()
    {
        var obj = new SceneObject("Button").transform;
        obj.localScale = new Vector3(2, 2, 1);
        Run(Utilities.ScaleJump(obj, 0.4f, 1.5f, true));

        _host.RunSeconds(0.2f);
        // The peak comes halfway through the 0.4 s, at 2 * 1.5 = 3, and the range allows for a
        // frame that misses it slightly.
        Assert.InRange(obj.localScale.X, 2.9f, 3f);
        _host.RunSeconds(0.3f);
        Assert.Equal(new Vector3(2, 2, 1), obj.localScale);
    }

    [Fact]
    public void A_shuffle_keeps_every_item_and_reaches_every_order()
    {
        var orders = new HashSet<string>();
        for (var i = 0; i < 300; i++)
        {
            var list = new List<int> { 1, 2, 3 };
            Utilities.ShuffleList(list);
            // Sorting the shuffled list must give back 1, 2, 3, so no item is lost or doubled.
            Assert.Equal([1, 2, 3], list.Order());
            orders.Add(string.Concat(list));
        }
        // Three items have 3 * 2 * 1 = 6 orders. With even odds, 300 shuffles miss one of them so
        // rarely that chance failures can be ruled out.
        Assert.Equal(6, orders.Count);
    }

    /// <summary>
    /// The expected points are the panel's centre. Past an edge it lies half a panel outside: 0 -
    /// 100 or 540 + 100 across, 960 + 50 or 0 - 50 up. An axis with no change keeps the window's
    /// middle, 270 or 480.
    /// </summary>
    [Theory]
    [InlineData(Utilities.OffscreenChange.Negative, Utilities.OffscreenChange.NoChange, -100f, 480f)]
    [InlineData(Utilities.OffscreenChange.Positive, Utilities.OffscreenChange.NoChange, 640f, 480f)]
    [InlineData(Utilities.OffscreenChange.NoChange, Utilities.OffscreenChange.Positive, 270f, 1010f)]
    [InlineData(Utilities.OffscreenChange.NoChange, Utilities.OffscreenChange.Negative, 270f, -50f)]
    public void Offscreen_points_put_a_panel_just_past_the_chosen_edge(Utilities.OffscreenChange x, Utilities.OffscreenChange y, float expectedX, float expectedY)
    {
        var canvas = Canvas.Create("Canvas");
        var panel = SceneObject.CreateUI("Panel", canvas.transform).rectTransform;
        panel.sizeDelta = new Vector2(400, 200); // 200 x 100 pixels in the 540 x 960 test window
        // The canvas gets its scale during the step, and the pixel sizes below depend on it.
        _host.Step();

        var p = Utilities.GetOffscreenPosAsWorldPoint(panel, x, y);

        Assert.Equal(new Vector2(200, 100), Utilities.GetWorldSizeOfRectTransform(panel));
        Assert.Equal(expectedX, p.X, 1);
        Assert.Equal(expectedY, p.Y, 1);
    }

    [Fact]
    public void Small_helpers_name_switches_and_change_alpha()
    {
        Assert.Equal("On", Utilities.BoolToOnOff(true));
        Assert.Equal("Off", Utilities.BoolToOnOff(false));
        // The whole colour is compared, so red, green and blue must come through unchanged.
        Assert.Equal(new Color(1, 0, 0, 0.25f), Utilities.SetColorAlpha(Color.red, 0.25f));
        Assert.Equal(1f, Utilities.MakeOpaque(Color.clear).a);
        Assert.Equal(0f, Utilities.MakeTransparent(Color.red).a);
    }
}
