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
                snakes.Add(Snake(from, to, Rng.For($"{theme}/snake/{index}")));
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
        var halfWaves = Math.Clamp((int)MathF.Round(length / 130f), 1, 6);
        var amplitude = MathF.Min(34f, 0.22f * length) * (rng.Next() < 0.5f ? -1 : 1) * rng.Range(0.8f, 1.1f);
        var spine = new List<SKPoint>(points);
        var widths = new List<float>(points);
        for (var i = 0; i < points; i++)
        {
            var t = i / (float)(points - 1);
            var offset = amplitude * MathF.Sin(MathF.PI * halfWaves * t);
            spine.Add(head + new SKPoint(d.X * t, d.Y * t) + new SKPoint(normal.X * offset, normal.Y * offset));
            widths.Add(32f * (1f - 0.82f * MathF.Pow(t, 1.3f)));
        }
        return new SnakePath(from, to, spine, widths);
    }
}
