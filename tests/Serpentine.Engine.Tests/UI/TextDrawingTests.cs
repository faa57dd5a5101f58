/*
 * Checks how Text ends up on screen: its size, its corners, where it is cut and how wide it wraps.
 * A test builds a canvas on a headless host, adds labels, steps the host so that a frame is drawn,
 * and then reads the recorded draws in host.drawn or asks the text through Fit and DrawnRect.
 * Draws and world rectangles are in window pixels while boxes and font sizes are set in canvas
 * units, so expectations multiply or divide by canvas.scaleFactor. The cut and wrap tables rest on
 * the headless measure of 11 units a character at size 20.
 */
using Serpentine.Engine.Backends;
using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Tests.UI;

public class TextDrawingTests
{
    /// <summary>
    /// A negative scale only mirrors the text, but a negative width, like a zero height, makes the
    /// box empty and nothing is drawn.
    /// </summary>
    public static TheoryData<float, float, float, bool, bool> Boxes => new()
    {
        // width, height, x scale, drawn, mirrored
        { 600, 100, 1, true, false },
        { 600, 100, -1, true, true },
        { -240, 120, 1, false, false },
        { 600, 0, 1, false, false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_text_draws_in_its_box_as_turned_by_its_scale_and_never_in_an_empty_box(float width, float height, float scaleX, bool drawn, bool mirrored)
    {
        using var host = TestHost.WithEmptyScene();
        var canvas = Canvas.Create("Canvas");
        var o = SceneObject.CreateUI("Title", canvas.transform);
        o.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, height));
        o.transform.localScale = new Vector3(scaleX, 1, 1);
        var text = o.AddComponent<Text>();
        text.text = "You win!";
        text.bestFit = true;
        // Three frames run, yet one draw is expected below: host.drawn must not pile up draws from
        // earlier frames.
        host.Step(3);

        var draws = host.drawn.Where(d => d.kind == DrawKind.Text).ToList();
        Assert.Equal(drawn, draws.Count == 1);
        if (drawn)
        {
            // Mirroring shows in the corners: the top right one lies to the left of the top left
            // one.
            Assert.Equal(mirrored, draws[0].topRight.X < draws[0].topLeft.X);
            // No font size is set here, so 48 is what a new text comes out at when its box has
            // room for it.
            Assert.Equal(48 * canvas.scaleFactor, draws[0].textStyle.fontSize, 1);
        }
        else
            Assert.Single(host.log, l => l.StartsWith("Warning: text 'Title' has an empty box", StringComparison.Ordinal));
    }

    // The player's text size scales every text; a text that must shrink to fit its box is drawn at the largest
    // size that fits, so a larger text size never draws it smaller than the smaller one did.
    [Theory]
    [InlineData(1.25f, 60f, 300f)]
    [InlineData(1.5f, 60f, 300f)]
    [InlineData(1.25f, 90f, 220f)]
    [InlineData(1.5f, 130f, 180f)]
    public void Every_text_grows_with_the_players_text_size_and_a_fitted_one_never_shrinks(float textScale, float tightHeight, float tightWidth)
    {
        using var host = TestHost.WithEmptyScene();
        var scale = 1f;
        // The lambda reads the local variable, so assigning scale later changes the player's text
        // size without installing it again.
        host.engine.app.textScale = () => scale;
        var canvas = Canvas.Create("Canvas");
        Text Label(string name, string words, Vector2 box)
        {
            var o = SceneObject.CreateUI(name, canvas.transform);
            o.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, box);
            var text = o.AddComponent<Text>();
            text.text = words;
            text.bestFit = true;
            return text;
        }
        var roomy = Label("Roomy", "Your turn", new Vector2(1000, 300));
        var tight = Label("Tight", "Shake the board when a snake bites", new Vector2(tightWidth, tightHeight));
        host.Step();
        // Taken while scale is still 1; it must come before the assignment below or there would be
        // nothing to compare with.
        var before = tight.Fit();
        scale = textScale;
        host.Step();
        float Drawn(string name) => host.drawn.Single(d => d.kind == DrawKind.Text && d.source_object?.name == name).textStyle.fontSize;
        // The roomy box never forces a shrink: at 1.25 the size is 48 * 1.25 = 60, at 1.5 it is
        // 72. The draw carries the canvas scale on top, while Fit on the next line answers in
        // canvas units.
        Assert.Equal(48 * textScale * canvas.scaleFactor, Drawn("Roomy"), 1);
        Assert.Equal(48 * textScale, roomy.Fit().size, 1);
        var after = tight.Fit();
        Assert.True(after.fits && before.fits, $"fits {before.fits} at 1, {after.fits} at {textScale}");
        // The 0.01 leaves room for rounding in the search for the fitting size.
        Assert.True(after.size >= before.size - 0.01f, $"drawn at {after.size} at {textScale}, {before.size} at 1");
    }

    /// <summary>
    /// The two numbers are the share of the free space left of the letters and below them; y grows
    /// upwards, so 1 is the top.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.MiddleLeft, 0f, 0.5f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.UpperRight, 1f, 1f)]
    [InlineData(TextAnchor.LowerCenter, 0.5f, 0f)]
    public void The_drawn_rectangle_of_a_text_is_its_letters_placed_in_the_box_by_its_alignment(TextAnchor alignment, float across, float up)
    {
        using var host = TestHost.WithEmptyScene();
        var canvas = Canvas.Create("Canvas");
        var o = SceneObject.CreateUI("Label", canvas.transform);
        o.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 300));
        var text = o.AddComponent<Text>();
        text.text = "Go";
        text.alignment = alignment;
        host.Step(1);

        var box = o.rectTransform.worldRect;
        var drawn = text.DrawnRect();
        // The letters must leave clear space in the box, otherwise all the alignments would give
        // nearly the same place and the checks below would prove little.
        Assert.True(drawn.width > 0 && drawn.width < box.width / 2 && drawn.height < box.height, $"the letters {drawn} are smaller than the box {box}");
        // With letters 100 wide in a box 800 wide, 700 are free: centred letters start 350 in,
        // right-aligned ones 700 in.
        Assert.Equal(box.xMin + (box.width - drawn.width) * across, drawn.xMin, 1);
        Assert.Equal(box.yMin + (box.height - drawn.height) * up, drawn.yMin, 1);
    }

    /// <summary>
    /// The ellipsis takes one of the 18 places, so 17 letters stay. Eight emoji and the ellipsis
    /// make 17 units, or 187; a ninth emoji would make 19, or 209, and overflow.
    /// </summary>
    public static TheoryData<string, string, bool, string> Cuts => new()
    {
        // what is shown, by the rough measure of 11 units a UTF-16 unit at size 20: 18 fit in the 200-wide box
        { "short", "Ada", false, "Ada" },
        { "very long", new string('M', 10_000), false, new string('M', 17) + "…" },
        { "two names", "Maximilian Ferdinand", false, "Maximilian Ferdin…" },
        // emoji are two units each: none is split
        { "emoji", string.Concat(Enumerable.Repeat("🐍", 12)), false, string.Concat(Enumerable.Repeat("🐍", 8)) + "…" },
        { "wrapped text is never cut", new string('M', 40), true, new string('M', 40) },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_line_too_long_for_its_box_is_cut_with_an_ellipsis_between_whole_characters(string what, string value, bool wrap, string shown)
    {
        using var host = TestHost.WithEmptyScene();
        var canvas = Canvas.Create("Canvas");
        // A frame runs before scaleFactor is read, because the box and font size below are divided
        // by it and would be off if it changed afterwards.
        host.Step(1);
        // sizes in window pixels, whatever the canvas scale
        var o = SceneObject.CreateUI("Name", canvas.transform);
        o.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 60) / canvas.scaleFactor);
        var text = o.AddComponent<Text>();
        text.text = value;
        text.fontSize = 20 / canvas.scaleFactor;
        text.wrap = wrap;
        text.ellipsis = true;
        host.Step(2);

        var draw = Assert.Single(host.drawn, d => d.kind == DrawKind.Text);
        Assert.True(draw.text == shown, $"{what}: shown '{draw.text}'");
    }

    /// <summary>
    /// The rating text has 38 characters and 36 fit in 400, so plain wrapping leaves "lot!" alone.
    /// At 22 the lines hold 22 and 15 characters; at 21 a third line would be needed. "Tell
    /// incomprehensibilities" takes 26 * 11 = 286, which is one line, so it keeps the full 400.
    /// </summary>
    public static TheoryData<string, string, TextAnchor, float, float> Wraps => new()
    {
        // what, text, alignment, the box's width and the width the lines are wrapped at, in window pixels
        // by the rough measure of 11 a character at size 20
        { "two lines even out instead of leaving one word alone", "Tell us with a rating. It helps a lot!", TextAnchor.MiddleCenter, 400, 22 * 11 },
        { "on the left they keep to the left", "Tell us with a rating. It helps a lot!", TextAnchor.MiddleLeft, 400, 22 * 11 },
        { "on the right they keep to the right", "one two three four five six seven eight nine ten", TextAnchor.UpperRight, 300, 24 * 11 },
        { "one line keeps its box", "Tell us", TextAnchor.MiddleCenter, 400, 400 },
        // a word is never cut to make lines even: the longest word sets the least width
        { "a long word", "Tell incomprehensibilities", TextAnchor.MiddleCenter, 400, 400 },
        { "a word wider than the box", "a " + new string('M', 40), TextAnchor.MiddleCenter, 200, 200 },
    };

    [Theory]
    [MemberData(nameof(Wraps))]
    public void Wrapped_lines_are_balanced_at_the_narrowest_width_that_keeps_their_number(string what, string value, TextAnchor alignment, float box, float wrappedAt)
    {
        using var host = TestHost.WithEmptyScene();
        var canvas = Canvas.Create("Canvas");
        host.Step(1);
        var o = SceneObject.CreateUI("Label", canvas.transform);
        o.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(box, 200) / canvas.scaleFactor);
        var text = o.AddComponent<Text>();
        text.text = value;
        text.fontSize = 20 / canvas.scaleFactor;
        text.alignment = alignment;
        host.Step(2);

        var draw = Assert.Single(host.drawn, d => d.kind == DrawKind.Text);
        var full = o.rectTransform.worldRect;
        // The width of the drawn quad is the width the lines were wrapped at, not that of the
        // longest line.
        Assert.True(Math.Abs(draw.topRight.X - draw.topLeft.X - wrappedAt) <= 1, $"{what}: wrapped at {draw.topRight.X - draw.topLeft.X}");
        // the narrower box stands where the alignment puts the lines in the full one
        var left = full.xMin + (full.width - (draw.topRight.X - draw.topLeft.X)) * alignment.Factors().x;
        // Centred lines wrapped at 242 in a box of 400 leave 158 free, so the quad starts 79 from
        // the left edge.
        Assert.Equal(left, draw.topLeft.X, 1);
        // The expected height is measured at the full box width, so it matches only if balancing
        // added no line.
        Assert.Equal(Backends.Headless.HeadlessBackend.Measure(value, 20, box).Y, text.DrawnRect().height, 1);
    }
}
