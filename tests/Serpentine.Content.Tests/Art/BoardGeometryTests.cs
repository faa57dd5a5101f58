/*
 * Checks the geometry of snakes and ladders against the tables of connections they are built from.
 * Layouts come from the shared provider by theme, or from BoardLayout.Create when a test needs its
 * own connections. The same connections are then followed into the rides text, whose paths must
 * start and end on the square centres, and into painted pixels, so that data and picture cannot
 * drift apart.
 */
using Serpentine.Game;
using Serpentine.Content.Art;
using SkiaSharp;

namespace Serpentine.Content.Tests.Art;

public sealed class BoardGeometryTests(ArtFixture fixture) : IClassFixture<ArtFixture>
{
    public static TheoryData<string> Themes() => new(ThemeStyle.Themes);

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_connection_of_the_table_is_drawn_once_as_its_kind(string theme)
    {
        var layout = fixture.Art.Layout(theme);
        var table = BoardTables.All[theme];

        // Both sides are sorted and compared as sequences, so a connection that is missing,
        // doubled or of the wrong kind fails. A target above its start makes a ladder, one below
        // it a snake.
        Assert.Equal(table.Where(c => c.to > c.from).Order(), layout.Ladders.Select(l => (l.From, l.To)).Order());
        Assert.Equal(table.Where(c => c.to < c.from).Order(), layout.Snakes.Select(s => (s.From, s.To)).Order());
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Ladders_run_from_the_centre_of_the_foot_square_into_the_top_square(string theme)
    {
        foreach (var ladder in fixture.Art.Layout(theme).Ladders)
        {
            // The foot is exactly the centre, while the rails stand beside it and need only stay
            // within the end squares.
            Assert.Equal(BoardLayout.Centre(ladder.From), ladder.Foot);
            foreach (var (start, end) in new[] { ladder.LeftRail, ladder.RightRail })
            {
                AssertInside(ladder.From, start, $"{theme} ladder {ladder.From} foot");
                AssertInside(ladder.To, end, $"{theme} ladder {ladder.From} top");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Snakes_have_their_head_on_the_head_square_and_their_tail_on_the_tail_square(string theme)
    {
        foreach (var snake in fixture.Art.Layout(theme).Snakes)
        {
            AssertInside(snake.From, snake.Head, $"{theme} snake {snake.From} head");
            AssertInside(snake.To, snake.Tail, $"{theme} snake {snake.From} tail");
            Assert.True(snake.Widths[0] > snake.Widths[^1], "a snake tapers towards its tail");
            // Widths go with spine points by index, so the two lists must have equal length.
            Assert.True(snake.Spine.Count == snake.Widths.Count);
        }
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void The_rides_text_has_one_line_per_connection_from_its_square_to_its_target(string theme)
    {
        var text = Assert.IsType<Serpentine.Engine.TextAsset>(fixture.Art.Load(ArtProvider.RidesPath(theme), typeof(Serpentine.Engine.TextAsset))).text;
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("squarePixels 100", lines[0]);
        // After the header, a line reads "from to x,y x,y ...", with fields split by spaces and
        // coordinates by commas.
        var rides = lines.Skip(1).Select(l => l.Split(' ')).ToList();
        Assert.Equal(BoardTables.All[theme].Order(), rides.Select(r => (int.Parse(r[0]), int.Parse(r[1]))).Order());
        foreach (var ride in rides)
        {
            // The invariant culture keeps the point as decimal separator on machines whose own
            // culture uses a comma.
            var points = ride.Skip(2).Select(p => p.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray()).ToList();
            Assert.True(points.Count >= 2);
            Assert.Equal(BoardLayout.Centre(int.Parse(ride[0])), new SKPoint(points[0][0], points[0][1]));
            Assert.Equal(BoardLayout.Centre(int.Parse(ride[1])), new SKPoint(points[^1][0], points[^1][1]));
        }
    }

    [Fact]
    public void Connections_outside_the_board_are_left_out()
    {
        // Square 0 lies before the board and 101 past it, and (7, 7) leads nowhere. What remains
        // is one ladder upwards and one snake downwards.
        var layout = BoardLayout.Create("Classic", [(0, 10), (50, 101), (7, 7), (3, 30), (40, 2)]);

        Assert.Equal([(3, 30)], layout.Ladders.Select(l => (l.From, l.To)));
        Assert.Equal([(40, 2)], layout.Snakes.Select(s => (s.From, s.To)));
    }

    [Fact]
    public void A_snake_is_drawn_where_its_geometry_says()
    {
        // The two pictures differ in one snake alone. It lies in the top two rows, so its head on
        // 98 must change the pixel there, while square 45 in the middle of the board must stay as
        // it was.
        var withSnake = Pictures.Draw(1000, 1000, c => BoardPainter.Draw(c, "Greek", BoardLayout.Create("Greek", [(98, 82)])));
        var without = Pictures.Draw(1000, 1000, c => BoardPainter.Draw(c, "Greek", BoardLayout.Create("Greek", [])));
        var head = BoardLayout.Centre(98);
        var elsewhere = BoardLayout.Centre(45);

        Assert.NotEqual(Pixel(withSnake, head), Pixel(without, head));
        Assert.Equal(Pixel(withSnake, elsewhere), Pixel(without, elsewhere));
    }

    static (byte, byte, byte, byte) Pixel(Engine.Texture2D t, SKPoint p)
    {
        // Pixels are stored row by row, four bytes each: on a picture 1000 wide, point (250, 50)
        // starts at (50 * 1000 + 250) * 4 = 201000.
        var i = ((int)p.Y * t.width + (int)p.X) * 4;
        return (t.pixels[i], t.pixels[i + 1], t.pixels[i + 2], t.pixels[i + 3]);
    }

    static void AssertInside(int square, SKPoint p, string what) =>
        Assert.True(BoardLayout.SquareRect(square).Contains(p), $"{what} at {p} is outside square {square}");
}
