using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>Small pictures of a theme: the shop card and the custom setup carousel pictures.</summary>
public static class PreviewPainter
{
    public static void Thumbnail(SKCanvas c, string theme, BoardLayout layout, int size)
    {
        var style = ThemeStyle.Of(theme);
        c.Save();
        using (var clip = new PathPen())
        {
            clip.AddRoundRect(SKRect.Create(0, 0, size, size), size * 0.08f, size * 0.08f);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        var k = size / (float)BackgroundPainter.Width;
        c.Save();
        c.Scale(k);
        c.Translate(0, -(BackgroundPainter.Height - BackgroundPainter.Width) / 2f);
        BackgroundPainter.Draw(c, theme);
        c.Restore();
        MiniBoard(c, theme, layout, SKRect.Create(size * 0.12f, size * 0.12f, size * 0.76f, size * 0.76f), style);
        c.Restore();
        using var rim = Ink.Stroke(style.Accent, size * 0.03f);
        c.DrawRoundRect(SKRect.Inflate(SKRect.Create(0, 0, size, size), -size * 0.015f, -size * 0.015f), size * 0.075f, size * 0.075f, rim);
    }

    public static void CustomBoard(SKCanvas c, string theme, BoardLayout layout, int size) =>
        MiniBoard(c, theme, layout, SKRect.Create(size * 0.05f, size * 0.05f, size * 0.9f, size * 0.9f), ThemeStyle.Of(theme));

    public static void CustomDice(SKCanvas c, string theme, int size)
    {
        var die = size * 0.62f;
        c.Save();
        c.Translate(size * 0.04f, size * 0.3f);
        c.RotateDegrees(-12, die / 2, die / 2);
        DicePainter.Draw(c, theme, 3, die);
        c.Restore();
        c.Save();
        c.Translate(size * 0.36f, size * 0.06f);
        c.RotateDegrees(10, die / 2, die / 2);
        DicePainter.Draw(c, theme, 5, die);
        c.Restore();
    }

    static void MiniBoard(SKCanvas c, string theme, BoardLayout layout, SKRect r, ThemeStyle style)
    {
        var radius = r.Width * 0.05f;
        using (var shadow = new PathPen())
        {
            shadow.AddRoundRect(r, radius, radius);
            Ink.Shadow(c, shadow, 0, r.Width * 0.02f, r.Width * 0.02f, 140);
        }
        c.Save();
        using (var clip = new PathPen())
        {
            clip.AddRoundRect(r, radius, radius);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        c.Translate(r.Left, r.Top);
        c.Scale(r.Width / BoardLayout.Pixels);
        BoardPainter.Draw(c, theme, layout, numbers: false);
        c.Restore();
        using var rim = Ink.Stroke(Ink.Light(style.Accent, 0.2f), r.Width * 0.02f);
        c.DrawRoundRect(r, radius, radius, rim);
    }
}
