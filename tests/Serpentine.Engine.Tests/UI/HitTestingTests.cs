/*
 * Checks which object gets a tap or a key, and where the focus and hover rings are drawn. Each
 * test builds a scene in a delegate registered as scene 0, loads it, steps a frame, then taps,
 * points or presses keys through the host. Results are read from click counters and lists, or from
 * host.drawn, the list of drawn items in drawing order, where rings are recognised by
 * FrameRenderer.focusColor and hoverColor. After a direct change to the scene or the pointer, the
 * tests step the host before they look at the drawing.
 */
using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Tests.UI;

public class HitTestingTests
{
    /// <summary>
    /// Plays the part of game code that reads Return itself, to show whether the interface kept a
    /// key press or let it through.
    /// </summary>
    sealed class KeyWatcher : Behaviour
    {
        public Action? onEnter;

        protected override void Update()
        {
            if (Input.GetKeyDown(KeyCode.Return))
                onEnter?.Invoke();
        }
    }

    /// <summary>
    /// Counts clicks on an object of the world, outside any canvas.
    /// </summary>
    sealed class Clicks : Behaviour, IPointerClickHandler
    {
        public int count;
        public void OnPointerClick(PointerEventData e) => count++;
    }

    /// <summary>
    /// The Image gives the button its picture; a test further down relies on targetGraphic being
    /// that Image.
    /// </summary>
    static Button MakeButton(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = SceneObject.CreateUI(name, parent);
        o.AddComponent<Image>();
        o.rectTransform.Place(anchor, position, size);
        return o.AddComponent<Button>();
    }

    /// <summary>
    /// The last two numbers are flags: 1 where bars are expected at the sides, or above and below,
    /// and 0 where the area must start at the window's edge.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0)]     // the reference shape
    [InlineData(1600, 900, 1, 0)]    // landscape: bars at the sides
    [InlineData(400, 1200, 0, 1)]    // taller than allowed: bars above and below
    [InlineData(700, 1000, 0, 0)]    // a little wider than the reference: no bars, the canvas adapts
    public void Anchored_buttons_are_hit_where_they_are_drawn_whatever_the_window_shape(int width, int height, int sideBars, int topBars)
    {
        using var host = new TestHost(width, height);
        var counts = new Dictionary<string, int>();
        host.Register(0, "Test", () =>
        {
            var canvas = Canvas.Create("Canvas");
            foreach (var (name, anchor) in new[] { ("TopLeft", new Vector2(0, 1)), ("Centre", new Vector2(0.5f, 0.5f)), ("BottomRight", new Vector2(1, 0)) })
            {
                var b = MakeButton(canvas.transform, name, anchor, Vector2.Zero, new Vector2(200, 120));
                b.onClick.AddListener(() => counts[name] = counts.GetValueOrDefault(name) + 1);
            }
        });
        host.Load(0);
        host.Step();

        var area = host.engine.screen.area;
        Assert.Equal(sideBars == 1, area.x > 0);
        Assert.Equal(topBars == 1, area.y > 0);
        foreach (var name in new[] { "TopLeft", "Centre", "BottomRight" })
        {
            var rect = host.Find(name).rectTransform.worldRect;
            // Half a unit of slack allows for rounding at the edge of the screen.
            Assert.InRange(rect.xMin, -0.5f, Screen.width + 0.5f);
            Assert.InRange(rect.yMax, -0.5f, Screen.height + 0.5f);
            // the draw list puts it at the same window rectangle as the hit test's screen rectangle
            var drawn = host.drawn.Single(d => d.source_object?.name == name).bounds;
            // Screen y grows upwards and window y downwards, so the top left corner is (xMin,
            // yMax) on the screen and (x, y) in the window.
            var tl = host.engine.screen.ScreenToWindow(new Vector2(rect.xMin, rect.yMax));
            Assert.Equal(tl.X, drawn.x, 2);
            Assert.Equal(tl.Y, drawn.y, 2);
            host.Tap(name);
        }
        // Comparing the whole dictionary shows that each tap pressed its own button once and no
        // other.
        Assert.Equal(new Dictionary<string, int> { ["TopLeft"] = 1, ["Centre"] = 1, ["BottomRight"] = 1 }, counts);

        // a tap on the letterbox bar reaches nothing
        if (sideBars == 1)
        {
            // Sets the raw pointer in window coordinates, halfway across the left bar, then
            // presses and releases over two frames to make a full click.
            host.backend.input.pointerPosition = new Vector2(area.x / 2, height / 2f);
            host.backend.input.primaryButtonDown = true;
            host.Step();
            host.backend.input.primaryButtonDown = false;
            host.Step();
            Assert.Equal(1, counts["Centre"]);
        }
    }

    [Fact]
    public void The_topmost_target_takes_the_tap_the_world_only_gets_what_the_interface_leaves()
    {
        using var host = new TestHost();
        Clicks? worldClicks = null;
        Button? under = null, over = null, disabled = null;
        var pressed = new List<string>();
        host.Register(0, "Test", () =>
        {
            new SceneObject("Camera").AddComponent<Camera>().orthographicSize = 5;
            var stone = new SceneObject("Stone");
            stone.AddComponent<SpriteRenderer>().sprite = Shapes.Circle(100);
            stone.AddComponent<CircleCollider2D>().radius = 0.5f;
            worldClicks = stone.AddComponent<Clicks>();

            var canvas = Canvas.Create("Canvas");
            under = MakeButton(canvas.transform, "Under", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300));
            // Same size as Under but 100 further right, so a strip of Under stays uncovered on its
            // left and the two overlap in the middle.
            over = MakeButton(canvas.transform, "Over", new Vector2(0.5f, 0.5f), new Vector2(100, 0), new Vector2(300, 300));
            disabled = MakeButton(canvas.transform, "Disabled", new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(300, 150));
            disabled.interactable = false;
            var faded = SceneObject.CreateUI("Faded", canvas.transform);
            // Set on the parent, yet it must also keep the Ghost button inside from taking the
            // tap.
            faded.AddComponent<CanvasGroup>().blocksRaycasts = false;
            MakeButton(faded.transform, "Ghost", new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(300, 150)).onClick.AddListener(() => pressed.Add("Ghost"));
        });
        host.Load(0);
        host.Step();
        under!.onClick.AddListener(() => pressed.Add("Under"));
        over!.onClick.AddListener(() => pressed.Add("Over"));
        disabled!.onClick.AddListener(() => pressed.Add("Disabled"));

        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        host.Tap(centre + new Vector2(20, 0));          // both buttons overlap here: the later one is on top
        host.Tap(centre - new Vector2(60, 0));          // only the lower button
        host.Tap("Disabled");
        host.Tap(host.ScreenCenterOf("Ghost"));
        // Neither the disabled button nor Ghost adds an entry, although both were tapped.
        Assert.Equal(["Over", "Under"], pressed);
        Assert.Equal(0, worldClicks!.count);            // the stone lies under the buttons

        // With the two buttons hidden nothing of the interface lies over the stone, so the same
        // spot now belongs to the world.
        SceneObject.Find("Under")!.SetActive(false);
        SceneObject.Find("Over")!.SetActive(false);
        host.Step();
        host.Tap("Stone");
        Assert.Equal(1, worldClicks.count);
        Assert.Equal(disabled.disabledColor, disabled.targetGraphic!.tint);
    }

    [Fact]
    public void Tab_moves_among_reachable_controls_and_enter_presses_the_selected_one()
    {
        using var host = new TestHost();
        var pressed = new List<string>();
        var enterSeenByTheGame = 0;
        host.Register(0, "Test", () =>
        {
            new SceneObject("Game").AddComponent<KeyWatcher>().onEnter = () => enterSeenByTheGame++;
            var canvas = Canvas.Create("Canvas");
            MakeButton(canvas.transform, "Yes", new Vector2(0.3f, 0.5f), Vector2.Zero, new Vector2(200, 100)).onClick.AddListener(() => pressed.Add("Yes"));
            MakeButton(canvas.transform, "No", new Vector2(0.7f, 0.5f), Vector2.Zero, new Vector2(200, 100)).onClick.AddListener(() => pressed.Add("No"));
            var covered = MakeButton(canvas.transform, "Covered", new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(200, 100));
            covered.onClick.AddListener(() => pressed.Add("Covered"));
            // Created after the covered button, centred on the same anchor and larger, so it lies
            // on top and hides that button completely. Tab must then skip it.
            var cover = SceneObject.CreateUI("Cover", canvas.transform);
            cover.AddComponent<Image>();
            cover.rectTransform.Place(new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(400, 300));
        });
        host.Load(0);
        host.Step();
        host.Press(KeyCode.Return);                     // nothing selected yet
        host.Press(KeyCode.Tab);
        host.Press(KeyCode.Return);
        host.Press(KeyCode.Tab);
        host.Press(KeyCode.Return);
        host.Press(KeyCode.Tab);                        // wraps past the covered button
        host.Press(KeyCode.Return);
        Assert.Equal(["Yes", "No", "Yes"], pressed);
        Assert.Equal(1, enterSeenByTheGame);            // only the press with nothing selected reached the game

        // the selected control wears a ring drawn on top of everything
        var yes = host.drawn.First(d => d.source_object?.name == "Yes").bounds;
        var ring = host.drawn.Where(d => d.source_object?.name == "Yes" && d.color == FrameRenderer.focusColor).ToList();
        Assert.Equal(4, ring.Count(d => d.texture is not null)); // round corners, like every ring
        // Takes as many items from the end of the list as the ring has pieces; they must all have
        // the ring's colour, so nothing is drawn after it.
        Assert.True(host.drawn.Skip(host.drawn.Count - ring.Count).All(d => d.color == FrameRenderer.focusColor), "the ring is drawn last");
        // Joins the pieces into one rectangle, which must reach beyond the button on all four
        // sides.
        var around = Rect.MinMax(ring.Min(d => d.bounds.xMin), ring.Min(d => d.bounds.yMin), ring.Max(d => d.bounds.xMax), ring.Max(d => d.bounds.yMax));
        Assert.True(around.xMin < yes.xMin && around.yMin < yes.yMin && around.xMax > yes.xMax && around.yMax > yes.yMax);
    }

    [Fact]
    public void A_selected_control_under_an_overlay_shows_no_ring_until_the_overlay_closes()
    {
        using var host = new TestHost();
        SceneObject? overlay = null;
        host.Register(0, "Test", () =>
        {
            var canvas = Canvas.Create("Canvas");
            MakeButton(canvas.transform, "Open", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(200, 100));
            // This canvas is created with 10, which puts it above the first one. The overlay
            // starts inactive, so Tab can reach Open.
            overlay = SceneObject.CreateUI("Overlay", Canvas.Create("OverlayCanvas", 10).transform);
            overlay.AddComponent<Image>();
            overlay.rectTransform.Stretch();
            overlay.SetActive(false);
        });
        host.Load(0);
        host.Step();
        host.Press(KeyCode.Tab);
        Assert.Contains(host.drawn, d => d.color == FrameRenderer.focusColor);

        overlay!.SetActive(true);
        host.Step();
        Assert.DoesNotContain(host.drawn, d => d.color == FrameRenderer.focusColor);

        // closed again, the control that opened it wears its ring again
        overlay.SetActive(false);
        host.Step();
        // No key is pressed in between, so the ring can return only if the selection outlived the
        // overlay.
        Assert.Contains(host.drawn, d => d.color == FrameRenderer.focusColor && d.source_object?.name == "Open");
    }

    [Fact]
    public void A_dimming_layer_above_covers_the_ring_as_it_covers_the_controls_and_only_the_ring_of_the_device_used_last_shows()
    {
        using var host = new TestHost();
        host.Register(0, "Test", () =>
        {
            var canvas = Canvas.Create("Canvas");
            MakeButton(canvas.transform, "Chosen", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(200, 100));
            MakeButton(canvas.transform, "Pointed", new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(200, 100));
            var dimCanvas = Canvas.Create("DimCanvas", 100);
            // Here and on the image below, the layer is made to let the pointer through, so the
            // buttons under it stay reachable. Unlike an overlay that blocks, it must leave the
            // ring showing.
            dimCanvas.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
            var dim = SceneObject.CreateUI("Dim", dimCanvas.transform);
            dim.AddComponent<Image>().raycastTarget = false;
            dim.rectTransform.Stretch();
        });
        host.Load(0);
        host.Step();
        host.Press(KeyCode.Tab);
        // Reads from the ring which button Tab chose, so the test does not depend on the order;
        // the pointer then goes to the other one.
        var chosen = host.drawn.First(d => d.color == FrameRenderer.focusColor).source_object!.name;
        host.PointerTo(host.ScreenCenterOf(chosen == "Chosen" ? "Pointed" : "Chosen"));
        host.Step();

        AssertOneRingUnderTheDim(FrameRenderer.hoverColor);

        // a key again: the selection's ring, and the pointer's goes until the pointer moves
        host.Press(KeyCode.Tab);
        // With two buttons, Tab and then Shift+Tab bring the selection back to where it was, so
        // the pointer still rests on the button that is not selected.
        host.Press(KeyCode.Tab, KeyCode.LeftShift);
        AssertOneRingUnderTheDim(FrameRenderer.focusColor);
        // The shift of 3 makes this a real movement, which is what brings the hover ring back; the
        // pointer is still on the same button.
        host.PointerTo(host.ScreenCenterOf(chosen == "Chosen" ? "Pointed" : "Chosen") + new Vector2(3, 0));
        host.Step();
        AssertOneRingUnderTheDim(FrameRenderer.hoverColor);

        void AssertOneRingUnderTheDim(Color shown)
        {
            var dimAt = host.drawn.ToList().FindIndex(d => d.source_object?.name == "Dim");
            // Collects rings of both colours, so a leftover ring of the other device fails the
            // colour check below.
            var rings = host.drawn.Select((d, i) => (d, i)).Where(x => x.d.color == FrameRenderer.focusColor || x.d.color == FrameRenderer.hoverColor).ToList();
            Assert.NotEmpty(rings);
            Assert.All(rings, x => Assert.Equal(shown, x.d.color));
            // A lower index is drawn earlier and so lies underneath. Were the layer missing, dimAt
            // would be -1 and this would fail too.
            Assert.All(rings, x => Assert.True(x.i < dimAt, "a ring is drawn over the dimming layer"));
        }
    }

    public static TheoryData<string, bool, int> RingShapes => new()
    {
        // the control's picture, whether it is sliced, and how many of the ring's pieces are quarter circles:
        // one style everywhere, round corners even around a square-cornered control
        { "plain", false, 4 },
        { "rounded", true, 4 },
        { "round", false, 4 },
    };

    [Theory]
    [MemberData(nameof(RingShapes))]
    public void The_rings_of_the_selected_and_the_hovered_control_follow_its_shape(string shape, bool sliced, int quarters)
    {
        using var host = new TestHost();
        host.Register(0, "Test", () =>
        {
            var canvas = Canvas.Create("Canvas");
            // The round picture gets a square button so that the circle is not stretched into an
            // oval.
            var button = MakeButton(canvas.transform, "Button", new Vector2(0.5f, 0.5f), Vector2.Zero, shape == "round" ? new Vector2(200, 200) : new Vector2(400, 160));
            var image = (Image)button.targetGraphic!;
            image.sprite = shape switch { "rounded" => Shapes.RoundedRect(64, 64, 20), "round" => Shapes.Circle(64), _ => null };
            image.type = sliced ? ImageType.Sliced : ImageType.Simple;
            MakeButton(canvas.transform, "Other", new Vector2(0.5f, 0.15f), Vector2.Zero, new Vector2(200, 100));
        });
        host.Load(0);
        host.Step();
        // Taken before the pointer arrives, while the button has no ring.
        var button = host.drawn.First(d => d.source_object?.name == "Button").bounds;

        host.PointerTo(host.ScreenCenterOf("Button"));
        host.Step();
        var hover = host.drawn.Where(d => d.color == FrameRenderer.hoverColor).ToList();
        // Pieces with a texture are the quarter circles at the corners.
        Assert.Equal(quarters, hover.Count(d => d.texture is not null));
        Assert.True(hover.Count >= 4);
        var around = Rect.MinMax(hover.Min(d => d.bounds.xMin), hover.Min(d => d.bounds.yMin), hover.Max(d => d.bounds.xMax), hover.Max(d => d.bounds.yMax));
        Assert.True(around.xMin < button.xMin && around.yMin < button.yMin && around.xMax > button.xMax && around.yMax > button.yMax);

        // away from every control there is no hover ring; Tab's ring has the same shape
        host.PointerTo(new Vector2(5, 5));
        host.Press(KeyCode.Tab);
        Assert.DoesNotContain(host.drawn, d => d.color == FrameRenderer.hoverColor);
        // Tab may land on either button, as the pieces are counted by colour and not by owner.
        Assert.Equal(quarters, host.drawn.Count(d => d.color == FrameRenderer.focusColor && d.texture is not null));
    }
}
