/*
 * Checks the comparison that decides which parts of a window need drawing again. Compare sets a
 * new draw list against the last accepted one and fills regions with the rectangles that differ;
 * Accept makes the compared list the new base, and Forget drops that base. Most tests begin with
 * Drawn, which accepts a first frame, and then compare a varied one. The expected rectangles reach
 * one pixel beyond the changed area on each side.
 */
using Serpentine.Engine.Backends;

namespace Serpentine.Engine.Raylib.Tests;

public sealed class FrameChangesTests
{
    const int W = 400, H = 400;
    static readonly Texture2D picture = new(2, 2);

    /// <summary>
    /// A text makes the command a text draw, otherwise it is a quad. The corners form a square, so
    /// its bounds are x, y, size and size.
    /// </summary>
    static DrawCommand Quad(float x, float y, float size = 10, Color? color = null, Texture2D? texture = null, string? text = null) => new()
    {
        kind = text is null ? DrawKind.Quad : DrawKind.Text,
        texture = texture,
        text = text,
        textStyle = new TextStyle(12),
        topLeft = new(x, y),
        topRight = new(x + size, y),
        bottomRight = new(x + size, y + size),
        bottomLeft = new(x, y + size),
        color = color ?? Color.white,
    };

    static DrawList Frame(params DrawCommand[] commands)
    {
        var frame = new DrawList { viewport = new Rect(0, 0, W, H) };
        frame.commands.AddRange(commands);
        return frame;
    }

    /// <summary>
    /// The first quad fills the window, so it lies under each later change; the others stand far
    /// enough apart for their regions to stay separate.
    /// </summary>
    static readonly DrawCommand[] scene = [Quad(0, 0, 400), Quad(20, 20), Quad(200, 200, texture: picture), Quad(300, 40, text: "six")];

    // A text's area is where its picture lands, which may reach past its rectangle.
    static Rect AreaOf(DrawCommand c) => c.kind == DrawKind.Text ? c.bounds with { width = c.bounds.width + 30 } : c.bounds;

    /// <summary>
    /// With nothing accepted yet, the first Compare must report the whole window. Accept then makes
    /// this frame the base for the caller's next Compare.
    /// </summary>
    static FrameChanges Drawn(DrawList frame)
    {
        var changes = new FrameChanges();
        Assert.True(changes.Compare(frame, W, H, AreaOf));
        Assert.Equal([new Rect(0, 0, W, H)], changes.regions);
        changes.Accept();
        return changes;
    }

    /// <summary>
    /// A quad of 10 at 20 covers 20 to 30 and gives a region from 19 to 31. Moved to 25, its new
    /// region is 24 to 36, which overlaps the old one, so the two join as 19 to 36. The text at 300
    /// reaches 340 through AreaOf, hence 341.
    /// </summary>
    public static TheoryData<string, DrawCommand[], Rect[]> Changes => new()
    {
        { "nothing", scene, [] },
        { "a quad moved: its old and new places", [scene[0], Quad(100, 20), scene[2], scene[3]], [Rect.MinMax(19, 19, 31, 31), Rect.MinMax(99, 19, 111, 31)] },
        { "a quad moved a little: one place", [scene[0], Quad(25, 20), scene[2], scene[3]], [Rect.MinMax(19, 19, 36, 31)] },
        { "a colour changed", [scene[0], scene[1], Quad(200, 200, color: Color.red, texture: picture), scene[3]], [Rect.MinMax(199, 199, 211, 211)] },
        { "a text changed: where its picture reaches", [scene[0], scene[1], scene[2], Quad(300, 40, text: "five")], [Rect.MinMax(299, 39, 341, 51)] },
        { "a command came at the end", [.. scene, Quad(50, 300)], [Rect.MinMax(49, 299, 61, 311)] },
        { "a command went from the middle", [scene[0], scene[2], scene[3]], [Rect.MinMax(19, 19, 31, 31)] },
        { "a command came in the middle", [scene[0], scene[1], Quad(60, 60), scene[2], scene[3]], [Rect.MinMax(59, 59, 71, 71)] },
        { "most of the window changed: all of it", [Quad(0, 0, 400, Color.red), scene[1], scene[2], scene[3]], [new Rect(0, 0, W, H)] },
        { "a change off the window: nothing to draw", [scene[0], scene[1], scene[2], scene[3], Quad(500, 500)], [] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_new_list_is_drawn_again_only_where_it_differs(string what, DrawCommand[] next, Rect[] expected)
    {
        var changes = Drawn(Frame(scene));

        var changed = changes.Compare(Frame(next), W, H, AreaOf);

        // A changed list need not leave anything to draw: the quad added off the window makes
        // Compare return true with no regions.
        Assert.True(changed == (what != "nothing"), what);
        // Sorted by x on both sides, so the order in which regions are found does not matter.
        Assert.Equal(expected.OrderBy(r => r.x), changes.regions.OrderBy(r => r.x));
        Assert.Equal(next.Length, changes.entries.Count);
    }

    [Fact]
    public void The_list_compared_next_is_the_one_accepted_last()
    {
        var changes = Drawn(Frame(scene));
        var moved = Frame(scene[0], Quad(100, 20), scene[2], scene[3]);
        Assert.True(changes.Compare(moved, W, H, AreaOf));

        changes.Accept();

        // A freshly built but equal list counts as unchanged, so commands are compared by value.
        // The older scene now differs, which shows that Accept replaced the base.
        Assert.False(changes.Compare(Frame(scene[0], Quad(100, 20), scene[2], scene[3]), W, H, AreaOf));
        Assert.True(changes.Compare(Frame(scene), W, H, AreaOf));
    }

    [Fact]
    public void New_pixels_in_the_same_texture_are_a_change()
    {
        var texture = new Texture2D(2, 2);
        var frame = Frame(Quad(0, 0, 400), Quad(200, 200, texture: texture));
        var changes = Drawn(frame);

        // The very same frame object is compared again, so only the texture's content can tell the
        // two apart; the comparison has to notice Apply and not just the reference.
        texture.pixels[0] = 255;
        texture.Apply();

        Assert.True(changes.Compare(frame, W, H, AreaOf));
        Assert.Equal([Rect.MinMax(199, 199, 211, 211)], changes.regions);
    }

    public static TheoryData<string, Action<DrawList>, int, int> WholeWindow => new()
    {
        { "a new window size", _ => { }, 500, 400 },
        { "a new viewport", f => f.viewport = new Rect(10, 0, 380, 400), W, H },
        { "a new clear colour", f => f.clearColor = Color.red, W, H },
        { "a new backdrop", f => f.backdrop = new Sprite(picture, new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), 100), W, H },
    };

    [Theory]
    [MemberData(nameof(WholeWindow))]
    public void A_new_window_size_viewport_or_backdrop_draws_the_whole_window(string what, Action<DrawList> change, int width, int height)
    {
        var changes = Drawn(Frame(scene));
        var frame = Frame(scene);
        // The commands stay equal to the accepted ones, so the whole-window region can come only
        // from the changed setting or size.
        change(frame);

        Assert.True(changes.Compare(frame, width, height, AreaOf), what);

        Assert.Equal([new Rect(0, 0, width, height)], changes.regions);
    }

    [Fact]
    public void A_forgotten_picture_is_drawn_whole_again()
    {
        var changes = Drawn(Frame(scene));

        // Without this the equal scene below would count as unchanged and leave no regions.
        changes.Forget();

        Assert.True(changes.Compare(Frame(scene), W, H, AreaOf));
        Assert.Equal([new Rect(0, 0, W, H)], changes.regions);
    }

    [Fact]
    public void Many_scattered_changes_join_into_a_few_regions_that_hold_them_all()
    {
        // Twelve dots of 4 pixels, 30 apart across, with the height wrapping at 390: the seventh
        // stands at x 180 and y 30, since 420 wraps to 30.
        var dots = Enumerable.Range(0, 12).Select(i => Quad(i * 30, (i * 70) % 390, 4)).ToArray();
        var changes = Drawn(Frame([scene[0], .. dots]));

        Assert.True(changes.Compare(Frame([scene[0], .. dots.Select(d => d with { color = Color.red })]), W, H, AreaOf));

        // Twelve separate changes must end in at most six regions. An intersection equal to the
        // dot's bounds means the region holds the dot entirely.
        Assert.InRange(changes.regions.Count, 1, 6);
        foreach (var dot in dots)
            Assert.Contains(changes.regions, r => r.Intersect(dot.bounds) == dot.bounds);
        for (var i = 0; i < changes.regions.Count; i++)
            for (var j = i + 1; j < changes.regions.Count; j++)
                Assert.False(changes.regions[i].Overlaps(changes.regions[j]));
        // Rules out the easy answer of giving up and drawing the whole window.
        Assert.True(changes.regions.Sum(r => r.width * r.height) < W * H);
    }
}
