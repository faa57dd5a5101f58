using Serpentine.Engine.Backends.Headless;

namespace Serpentine.Game.Tests.Tutorial;

/// <summary>Where the tutorial puts its sentence and its highlight: beside the spot, never over it, inside the window.</summary>
public sealed class TutorialPlacementTests
{
    // The spot (x, y, width, height), the block's height, the window's height, and the block's top.
    public static TheoryData<float[], float, float, float> SentenceCases => new()
    {
        // a spot low in the window: the sentence goes above it
        { [100, 50, 200, 200], 300, 960, 262 + 300 },
        // a spot high in the window (square 100, rows 71-90): below it
        { [0, 700, 200, 200], 300, 960, 688 },
        // the middle with room both ways: the roomier side, below here
        { [0, 500, 100, 100], 200, 960, 488 },
        // no room either side: on the roomier side, inside the window
        { [0, 300, 100, 500], 400, 960, 400 },
    };

    [Theory]
    [MemberData(nameof(SentenceCases))]
    public void The_sentence_goes_on_the_side_of_the_spot_with_room_and_never_over_it_when_it_fits(float[] spot, float height, float window, float top)
    {
        var rect = new Rect(spot[0], spot[1], spot[2], spot[3]);
        var placed = TutorialPlacement.SentenceTop(rect, height, window, 12);
        Assert.Equal(top, placed);
        if (height + 12 <= Math.Max(rect.yMin, window - rect.yMax))
            Assert.False(new Rect(0, placed - height, 1, height).Overlaps(rect with { x = 0, width = 1 }));
    }

    [Theory]
    [InlineData(10, 10, 100, 100, 50, 50)]
    [InlineData(530, 955, 100, 100, 490, 910)]
    [InlineData(270, 480, 100, 100, 270, 480)]
    public void The_ring_is_moved_just_enough_to_lie_whole_inside_the_window(float x, float y, float w, float h, float ex, float ey) =>
        Assert.Equal(new Vector2(ex, ey), TutorialPlacement.Inside(new Vector2(x, y), new Vector2(w, h), new Vector2(540, 960)));

    // the middle of the ring, the spot it marks
    static Rect Inner(Rect ring) => new(ring.x + ring.width / 4, ring.y + ring.height / 4, ring.width / 2, ring.height / 2);

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void In_every_step_the_ring_is_inside_the_window_and_the_sentence_clear_of_it_and_skip_clear_of_the_title_and_home_and_the_spot_undimmed(int width, int height)
    {
        using var t = new TutorialFixture(() => ((HeadlessBackend)EngineContext.current.backend).windowSize = (width, height));
        var window = new Rect(0, 0, width, height);
        void Check(string step)
        {
            t.host.Step(2);
            var ring = t.host.Find("TutorialTarget").rectTransform.worldRect;
            Assert.True(ring.xMin >= -0.5f && ring.yMin >= -0.5f && ring.xMax <= width + 0.5f && ring.yMax <= height + 0.5f, $"{step}: the ring {ring} leaves the window");
            if (t.host.Find("TutorialTarget").GetComponent<Image>()!.color.a > 0)
                Assert.DoesNotContain(SceneObject.FindObjectsOfType<Image>(), i => i.gameObject.name == "TutorialDim" && i.color.a > 0 && i.rectTransform.worldRect.Overlaps(Inner(ring)));
            if (SceneObject.Find("TutorialPanel") is SceneObject panel)
            {
                var block = panel.rectTransform.worldRect;
                Assert.False(block.Overlaps(ring), $"{step}: the sentence covers the ring");
                if (SceneObject.Find("TutorialContinueButton") is SceneObject next)
                    Assert.False(next.rectTransform.worldRect.Overlaps(ring), $"{step}: the continue button covers the ring");
                Assert.True(block.yMin >= -0.5f && block.yMax <= height + 0.5f, $"{step}: the sentence leaves the window");
            }
            var skip = t.host.Find("SkipTutorialButton").rectTransform.worldRect;
            foreach (var other in new[] { "TxtBoardName", "BtnExit" })
                Assert.False(skip.Overlaps(t.host.Find(other).rectTransform.worldRect), $"{step}: skip covers {other}");
        }

        Check("the first roll");
        // what each step waits for, the step it leads to, and what that step shows
        foreach (var (tap, step, shows) in new[]
        {
            ("TutorialMaskButton", 3, "whose turn"), ("TutorialMaskButton", 5, "the next roll"), ("TutorialMaskButton", 6, "a six rolls again"),
            ("TutorialMaskButton", 7, "snakes"), ("TutorialContinueButton", 10, "ladders"),
        })
        {
            t.host.Tap(tap);
            t.RunToStep(step);
            Check(shows);
        }
        t.host.Tap("TutorialContinueButton");
        Check("undo");
        Assert.Equal(0, SceneObject.FindObjectOfType<DiceArrow>()!.img!.color.a);
        t.host.Tap("TutorialMaskButton");
        t.RunToStep(12);
        Check("the finish");
    }
}
