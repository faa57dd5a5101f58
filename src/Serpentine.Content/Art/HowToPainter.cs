using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>
/// The how-to-play pictures, one per step: close-ups of the classic board with stones, dice and
/// arrows that show the step's rule.
/// </summary>
public static class HowToPainter
{
    public const int Steps = 6;
    public const int Width = 720;
    public const int Height = 450;

    const string Theme = "Classic";
    const int S = BoardLayout.SquarePixels;
    static readonly SKColor Edge = new(0x2A, 0x22, 0x3A);
    static readonly SKColor Gold = new(0xFF, 0xD2, 0x3F);

    public static void Draw(SKCanvas c, int step, BoardLayout layout)
    {
        c.Save();
        using (var clip = new PathPen())
        {
            clip.AddRoundRect(SKRect.Create(0, 0, Width, Height), 36, 36);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        switch (step)
        {
            case 1: Turns(c, layout); break;
            case 2: Walk(c, layout); break;
            case 3: Ladder(c, layout); break;
            case 4: Snake(c, layout); break;
            case 5: Six(c, layout); break;
            default: Finish(c, layout); break;
        }
        c.Restore();
        using var rim = Ink.Stroke(Edge, 8);
        c.DrawRoundRect(SKRect.Create(4, 4, Width - 8, Height - 8), 32, 32, rim);
    }

    // Two stones on the start row and the one die they take turns with between them.
    static void Turns(SKCanvas c, BoardLayout layout)
    {
        Board(c, layout, SKRect.Create(0, 6 * S, 10 * S, 4 * S), dim: true);
        Stone(c, 0, new SKPoint(150, 300), 150);
        Stone(c, 3, new SKPoint(570, 300), 150);
        Die(c, 5, new SKPoint(360, 215), 170, -10);
    }

    // A stone hops three squares along the bottom row for a roll of three.
    static void Walk(SKCanvas c, BoardLayout layout)
    {
        var view = Fit(SKRect.Create(0, 7.5f * S, 5.6f * S, 2.5f * S), toWidth: true);
        var k = Board(c, layout, view);
        SKPoint At(int square) => Map(BoardLayout.Centre(square), view, k);
        for (var square = 1; square < 4; square++)
            Hop(c, At(square), At(square + 1));
        Stone(c, 0, At(4), S * k * 0.9f);
        Die(c, 3, new SKPoint(Width - 110, 110), 150, 10);
    }

    // The stone at the foot of the shortest ladder, an arrow up to its top.
    static void Ladder(SKCanvas c, BoardLayout layout)
    {
        var ladder = Shortest(layout.Ladders, l => (l.Foot, l.Top));
        if (ladder is null)
            Turns(c, layout);
        else
            Along(c, layout, ladder.Foot, ladder.Top, 0, 64, Gold);
    }

    // The stone on the shortest snake's head, an arrow down to its tail.
    static void Snake(SKCanvas c, BoardLayout layout)
    {
        var snake = Shortest(layout.Snakes, s => (s.Head, s.Tail));
        if (snake is null)
            Turns(c, layout);
        else
            Along(c, layout, snake.Head, snake.Tail, 2, -64, new SKColor(0xE8, 0x44, 0x3A));
    }

    // The shortest one that spans more than a row and keeps away from the board's sides, so the picture
    // can centre it and show the way it goes; the shortest of all otherwise.
    static T? Shortest<T>(IEnumerable<T> all, Func<T, (SKPoint a, SKPoint b)> ends) where T : class
    {
        bool Inside(T t) => ends(t) is var (a, b) && SKPoint.Distance(a, b) >= 1.5f * S && Math.Min(a.X, b.X) >= S && Math.Max(a.X, b.X) <= BoardLayout.Pixels - S;
        float Length(T t) => ends(t) is var (a, b) ? SKPoint.Distance(a, b) : 0;
        var sorted = all.OrderBy(Length).ToList();
        return sorted.FirstOrDefault(Inside) ?? sorted.FirstOrDefault();
    }

    // The board around a ladder or snake, a stone where it starts and an arrow beside it to where it ends.
    static void Along(SKCanvas c, BoardLayout layout, SKPoint start, SKPoint end, int stone, float side, SKColor arrow)
    {
        var (view, k) = Around(c, layout, start, end);
        var from = Map(start, view, k);
        var to = Map(end, view, k);
        Stone(c, stone, from, S * k * 0.9f);
        Arrow(c, Offset(from, to, 0.22f, side), Offset(from, to, 0.85f, side), arrow);
    }

    // A six, and the arrow that turns back to roll again.
    static void Six(SKCanvas c, BoardLayout layout)
    {
        Board(c, layout, SKRect.Create(2 * S, 3 * S, 10 * S * 0.8f, 5 * S), dim: true);
        Die(c, 6, new SKPoint(Width / 2f - 60, Height / 2f), 220, -8);
        using var pen = new PathPen();
        var centre = new SKPoint(Width / 2f + 170, Height / 2f);
        pen.AddArc(SKRect.Create(centre.X - 90, centre.Y - 90, 180, 180), -60, 300);
        using (var edge = Ink.Stroke(Edge, 34))
            c.DrawPath(pen.Path, edge);
        using (var line = Ink.Stroke(Gold, 22))
            c.DrawPath(pen.Path, line);
        var tip = new SKPoint(centre.X + 90 * MathF.Cos(-MathF.PI / 3), centre.Y + 90 * MathF.Sin(-MathF.PI / 3));
        Fill(c, Ink.Polygon(new SKPoint(tip.X - 10, tip.Y - 48), new SKPoint(tip.X + 44, tip.Y + 8), new SKPoint(tip.X - 26, tip.Y + 26)), Gold);
    }

    // A stone on square 100, the square ringed in gold with a star at each lower corner.
    static void Finish(SKCanvas c, BoardLayout layout)
    {
        var view = Fit(SKRect.Create(0, 0, 4 * S, 2.5f * S), toWidth: true);
        var k = Board(c, layout, view);
        var square = BoardLayout.SquareRect(100);
        var ring = SKRect.Create((square.Left - view.Left) * k, (square.Top - view.Top) * k, square.Width * k, square.Height * k);
        ring.Inflate(-8, -8);
        using (var edge = Ink.Stroke(Edge, 22))
            c.DrawRoundRect(ring, 24, 24, edge);
        using (var gold = Ink.Stroke(Gold, 12))
            c.DrawRoundRect(ring, 24, 24, gold);
        // the stone sits low on the square, so the square's number shows above it
        Stone(c, 1, new SKPoint(ring.MidX + ring.Width * 0.1f, ring.MidY + ring.Height * 0.12f), ring.Width * 0.62f);
        Fill(c, Ink.Star(new SKPoint(ring.Right, ring.Bottom), 40, 5, 0.45f), Gold);
        Fill(c, Ink.Star(new SKPoint(ring.Left + 30, ring.Bottom), 30, 5, 0.45f), Gold);
    }

    // The part of the board around two points, widened to the picture's shape and kept on the board.
    static (SKRect view, float k) Around(SKCanvas c, BoardLayout layout, SKPoint a, SKPoint b)
    {
        var box = SKRect.Create(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(a.X - b.X), MathF.Abs(a.Y - b.Y));
        box.Inflate(S * 0.9f, S * 0.9f);
        var view = Fit(box, toWidth: box.Width / box.Height > Width / (float)Height);
        return (view, Board(c, layout, view));
    }

    // Grows a rectangle along one side to the picture's shape, then moves it back onto the board.
    static SKRect Fit(SKRect r, bool toWidth)
    {
        var aspect = Width / (float)Height;
        var w = toWidth ? r.Width : r.Height * aspect;
        var h = toWidth ? r.Width / aspect : r.Height;
        w = MathF.Min(w, BoardLayout.Pixels);
        h = MathF.Min(h, BoardLayout.Pixels);
        var x = Math.Clamp(r.MidX - w / 2, 0, BoardLayout.Pixels - w);
        var y = Math.Clamp(r.MidY - h / 2, 0, BoardLayout.Pixels - h);
        return SKRect.Create(x, y, w, h);
    }

    // Draws the board so that the view fills the picture; returns the board-to-picture scale.
    static float Board(SKCanvas c, BoardLayout layout, SKRect view, bool dim = false)
    {
        var k = MathF.Max(Width / view.Width, Height / view.Height);
        c.Save();
        c.Scale(k);
        c.Translate(-view.Left, -view.Top);
        BoardPainter.Draw(c, Theme, layout);
        NumberPainter.Draw(c, Theme, layout);
        c.Restore();
        if (dim)
        {
            using var veil = Ink.Fill(SKColors.White.WithAlpha(150));
            c.DrawRect(SKRect.Create(0, 0, Width, Height), veil);
        }
        return k;
    }

    static SKPoint Map(SKPoint p, SKRect view, float k) => new((p.X - view.Left) * k, (p.Y - view.Top) * k);

    // A point part of the way from a to b, pushed sideways so an arrow runs beside the ladder or snake.
    static SKPoint Offset(SKPoint a, SKPoint b, float t, float side)
    {
        var d = b - a;
        var l = MathF.Max(1e-3f, d.Length);
        return new SKPoint(a.X + d.X * t - d.Y / l * side, a.Y + d.Y * t + d.X / l * side);
    }

    static void Stone(SKCanvas c, int id, SKPoint centre, float size)
    {
        c.Save();
        c.Translate(centre.X - size / 2, centre.Y - size / 2);
        c.Scale(size / StonePainter.Size);
        StonePainter.Draw(c, id);
        c.Restore();
    }

    static void Die(SKCanvas c, int face, SKPoint centre, float size, float degrees)
    {
        c.Save();
        c.Translate(centre.X, centre.Y);
        c.RotateDegrees(degrees);
        c.Translate(-size / 2, -size / 2);
        DicePainter.Draw(c, Theme, face, size);
        c.Restore();
    }

    // A dotted arc from one square's centre to the next.
    static void Hop(SKCanvas c, SKPoint from, SKPoint to)
    {
        using var pen = new PathPen();
        pen.MoveTo(from.X, from.Y - 20);
        pen.QuadTo((from.X + to.X) / 2, MathF.Min(from.Y, to.Y) - 90, to.X, to.Y - 20);
        using var edge = Ink.Stroke(Edge, 16);
        edge.PathEffect = SKPathEffect.CreateDash([2, 22], 0);
        c.DrawPath(pen.Path, edge);
        using var dots = Ink.Stroke(SKColors.White, 9);
        dots.PathEffect = SKPathEffect.CreateDash([2, 22], 0);
        c.DrawPath(pen.Path, dots);
    }

    static void Arrow(SKCanvas c, SKPoint from, SKPoint to, SKColor color)
    {
        var d = to - from;
        var l = MathF.Max(1e-3f, d.Length);
        var u = new SKPoint(d.X / l, d.Y / l);
        var n = new SKPoint(-u.Y, u.X);
        var b = new SKPoint(to.X - u.X * 60, to.Y - u.Y * 60);
        Fill(c, Ink.Polygon(
            new SKPoint(from.X + n.X * 18, from.Y + n.Y * 18), new SKPoint(b.X + n.X * 18, b.Y + n.Y * 18), new SKPoint(b.X + n.X * 46, b.Y + n.Y * 46),
            to, new SKPoint(b.X - n.X * 46, b.Y - n.Y * 46), new SKPoint(b.X - n.X * 18, b.Y - n.Y * 18), new SKPoint(from.X - n.X * 18, from.Y - n.Y * 18)), color);
    }

    static void Fill(SKCanvas c, PathPen pen, SKColor color)
    {
        using (pen)
        {
            Ink.Shadow(c, pen.Path, 0, 5, 3, 110);
            using var edge = Ink.Stroke(Edge, 10);
            c.DrawPath(pen.Path, edge);
            using var fill = Ink.Fill(color);
            c.DrawPath(pen.Path, fill);
        }
    }
}
