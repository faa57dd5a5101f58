using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>One snake as drawn: its spine from the head (first point) to the tail tip (last point) and its width along it.</summary>
public sealed record SnakePath(int From, int To, IReadOnlyList<SKPoint> Spine, IReadOnlyList<float> Widths)
{
    public SKPoint Head => Spine[0];
    public SKPoint Tail => Spine[^1];
}

/// <summary>One ladder as drawn: its two rails from the foot square to the top square.</summary>
public sealed record LadderPath(int From, int To, SKPoint Foot, SKPoint Top, float HalfWidth)
{
    SKPoint Across
    {
        get
        {
            var d = Top - Foot;
            var length = MathF.Max(1e-3f, d.Length);
            return new SKPoint(-d.Y / length * HalfWidth, d.X / length * HalfWidth);
        }
    }

    public (SKPoint Start, SKPoint End) LeftRail => (Foot + Across, Top + Across);
    public (SKPoint Start, SKPoint End) RightRail => (Foot - Across, Top - Across);
}

/// <summary>
/// Where squares, snakes and ladders lie on a printed board, in board pixels with rows from the top.
/// Square 1 is bottom left, rows alternate direction, square 100 is top left.
/// </summary>
public sealed class BoardLayout
{
    public const int Columns = 10;
    public const int Squares = 100;
    public const int SquarePixels = 100;
    public const int Pixels = Columns * SquarePixels;

    BoardLayout(IReadOnlyList<LadderPath> ladders, IReadOnlyList<SnakePath> snakes)
    {
        Ladders = ladders;
        Snakes = snakes;
    }

    public IReadOnlyList<LadderPath> Ladders { get; }
    public IReadOnlyList<SnakePath> Snakes { get; }

    /// <summary>Column from the left and row from the top of a square numbered 1 to 100.</summary>
    public static (int Column, int Row) Cell(int square)
    {
        var row = (square - 1) / Columns;
        var inRow = (square - 1) % Columns;
        return (row % 2 == 0 ? inRow : Columns - 1 - inRow, Columns - 1 - row);
    }

    public static SKRect SquareRect(int square)
    {
        var (c, r) = Cell(square);
        return SKRect.Create(c * SquarePixels, r * SquarePixels, SquarePixels, SquarePixels);
    }

    public static SKPoint Centre(int square) => new(SquareRect(square).MidX, SquareRect(square).MidY);

    /// <summary>The square shown at a position of the board read row by row from the top left.</summary>
    public static int SquareAtReadingIndex(int index)
    {
        var rowFromTop = index / Columns;
        var column = index % Columns;
        var row = Columns - 1 - rowFromTop;
        return row * Columns + (row % 2 == 0 ? column : Columns - 1 - column) + 1;
    }

    /// <summary>
    /// Text sizes of the squares' numbers, largest first, in board pixels: a square's number is drawn
    /// at the largest whose badge finds a corner that nothing covers.
    /// </summary>
    public static readonly float[] NumberSizes = [38, 34, 30, 24];

    /// <summary>A number badge's distance from the square's edges, in board pixels.</summary>
    public const float NumberInset = 3;

    /// <summary>Half the width of a snake's head around its middle, and how far that middle lies ahead of the head point.</summary>
    public const float HeadRadius = 20;
    public const float HeadAhead = 5;

    /// <summary>How far a ladder's rail reaches to each side of its line, and where its first rung lies from its end.</summary>
    public const float RailReach = 7;
    public const float FirstRung = 8;

    /// <summary>The badge around a number of that text size: a little taller than the digits, a little wider.</summary>
    public static SKSize NumberBadgeSize(int square, float textSize) =>
        new(8 + 0.58f * textSize * square.ToString(System.Globalization.CultureInfo.InvariantCulture).Length, textSize + 4);

    /// <summary>
    /// What a number must never sit under on a square: the head of a snake starting here and the ends
    /// of ladders starting or ending here (both rails and the rungs between them), each as a segment
    /// with the distance kept from it.
    /// </summary>
    public IEnumerable<(SKPoint From, SKPoint To, float Reach)> KeepOuts(int square)
    {
        var edge = SquarePixels * 0.75f;
        foreach (var snake in Snakes.Where(s => s.From == square))
        {
            var ahead = Unit(snake.Head - snake.Spine[4]);
            var middle = snake.Head + Scaled(ahead, HeadAhead);
            yield return (middle, middle, HeadRadius);
        }
        foreach (var ladder in Ladders)
        {
            if (ladder.From != square && ladder.To != square)
                continue;
            var foot = ladder.From == square;
            var end = foot ? ladder.Foot : ladder.Top;
            var inward = Unit(foot ? ladder.Top - ladder.Foot : ladder.Foot - ladder.Top);
            var (left, right) = (foot ? ladder.LeftRail.Start : ladder.LeftRail.End, foot ? ladder.RightRail.Start : ladder.RightRail.End);
            yield return (left, left + Scaled(inward, edge), RailReach);
            yield return (right, right + Scaled(inward, edge), RailReach);
            yield return (end + Scaled(inward, FirstRung), end + Scaled(inward, edge), ladder.HalfWidth);
        }
    }

    public SKRect NumberBox(int square) => NumberBadge(square).Box;

    /// <summary>
    /// The badge of a square's number and the number's text size: at the largest size, in the first
    /// corner (top left, top right, bottom left, bottom right) that nothing on the square covers; the
    /// smallest size's top left when every corner at every size is covered.
    /// </summary>
    public (SKRect Box, float TextSize) NumberBadge(int square)
    {
        var r = SquareRect(square);
        var keepOuts = KeepOuts(square).ToList();
        foreach (var size in NumberSizes)
            foreach (var box in Corners(r, NumberBadgeSize(square, size)))
                if (keepOuts.All(k => Distance(box, k.From, k.To) >= k.Reach))
                    return (box, size);
        return (Corners(r, NumberBadgeSize(square, NumberSizes[^1])).First(), NumberSizes[^1]);
    }

    static IEnumerable<SKRect> Corners(SKRect r, SKSize badge)
    {
        foreach (var bottom in new[] { false, true })
            foreach (var right in new[] { false, true })
                yield return SKRect.Create(
                    right ? r.Right - NumberInset - badge.Width : r.Left + NumberInset,
                    bottom ? r.Bottom - NumberInset - badge.Height : r.Top + NumberInset, badge.Width, badge.Height);
    }

    /// <summary>The shortest distance between a rectangle and a segment (zero when they touch).</summary>
    public static float Distance(SKRect box, SKPoint from, SKPoint to)
    {
        const int samples = 24;
        var best = float.MaxValue;
        for (var i = 0; i <= samples; i++)
        {
            var p = from + Scaled(to - from, i / (float)samples);
            var dx = MathF.Max(0, MathF.Max(box.Left - p.X, p.X - box.Right));
            var dy = MathF.Max(0, MathF.Max(box.Top - p.Y, p.Y - box.Bottom));
            best = MathF.Min(best, MathF.Sqrt(dx * dx + dy * dy));
        }
        return best;
    }

    static SKPoint Unit(SKPoint d)
    {
        var length = MathF.Max(1e-4f, d.Length);
        return new SKPoint(d.X / length, d.Y / length);
    }

    static SKPoint Scaled(SKPoint d, float k) => new(d.X * k, d.Y * k);

    /// <summary>
    /// The way a stone rides each snake and ladder, as text the game reads: a line "squarePixels N",
    /// then per connection "from to x,y x,y ...", board pixels with rows from the top; a snake's line
    /// follows its body from the head to the tail, a ladder's runs up between its rails.
    /// </summary>
    public string RidesText()
    {
        var text = new System.Text.StringBuilder();
        text.Append("squarePixels ").Append(SquarePixels).Append('\n');
        static string P(SKPoint p) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{p.X:0.#},{p.Y:0.#}");
        foreach (var snake in Snakes)
            text.Append(snake.From).Append(' ').Append(snake.To).Append(' ').AppendJoin(' ', snake.Spine.Select(P)).Append('\n');
        foreach (var ladder in Ladders)
            text.Append(ladder.From).Append(' ').Append(ladder.To).Append(' ').Append(P(ladder.Foot)).Append(' ').Append(P(ladder.Top)).Append('\n');
        return text.ToString();
    }

    public static BoardLayout Create(string theme, IReadOnlyList<(int from, int to)> connections)
    {
        var ladders = new List<LadderPath>();
        var snakes = new List<SnakePath>();
        var index = 0;
        foreach (var (from, to) in connections)
        {
            if (from is < 1 or > Squares || to is < 1 or > Squares || from == to)
                continue;
            if (to > from)
                ladders.Add(new LadderPath(from, to, Centre(from), Centre(to), 19f));
            else
                snakes.Add(Snake(from, to, Rng.ForPicture($"{theme}/snake/{index}")));
            index++;
        }
        return new BoardLayout(ladders, snakes);
    }

    static SnakePath Snake(int from, int to, Rng rng)
    {
        const int points = 72;
        var head = Centre(from);
        var tail = Centre(to);
        var d = tail - head;
        var length = d.Length;
        var normal = new SKPoint(-d.Y / length, d.X / length);
        // a short snake still winds (at least two bends) and is slimmer, so it never reads as a worm
        var halfWaves = Math.Clamp((int)MathF.Round(length / 110f), 2, 6);
        var thickness = 32f * Math.Clamp(length / 320f, 0.72f, 1f);
        var amplitude = MathF.Min(34f, 0.22f * length) * (rng.NextFloat() < 0.5f ? -1 : 1) * rng.Between(0.8f, 1.1f);
        var spine = new List<SKPoint>(points);
        var widths = new List<float>(points);
        for (var i = 0; i < points; i++)
        {
            var t = i / (float)(points - 1);
            var offset = amplitude * MathF.Sin(MathF.PI * halfWaves * t);
            spine.Add(head + new SKPoint(d.X * t, d.Y * t) + new SKPoint(normal.X * offset, normal.Y * offset));
            widths.Add(thickness * (1f - 0.82f * MathF.Pow(t, 1.3f)));
        }
        return new SnakePath(from, to, spine, widths);
    }
}
