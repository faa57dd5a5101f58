using Serpentine.Content.Art;
using Serpentine.Tests.Shared;
using SkiaSharp;

namespace Serpentine.Content.Tests.Art;

/// <summary>
/// The stones tell the seats apart. Each is drawn and the middle of its body seen through the
/// simulations of colour-vision deficiencies; every two must stay <see cref="ColourVision.Apart"/> apart,
/// told apart at a glance across the board, where the shapes (which differ too) help no more than the colour.
/// </summary>
public sealed class StoneColourBlindTests
{
    public static TheoryData<string, double[]> Simulations()
    {
        var cases = new TheoryData<string, double[]>();
        foreach (var (vision, matrix) in ColourVision.Simulations)
            cases.Add(vision, matrix);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Simulations))]
    public void Every_two_stones_stay_apart_in_colour(string vision, double[] matrix)
    {
        var seen = Enumerable.Range(0, StonePainter.Count).Select(id => ColourVision.Seen(matrix, BodyColour(id))).ToArray();
        var close = new List<string>();
        for (var a = 0; a < seen.Length; a++)
            for (var b = a + 1; b < seen.Length; b++)
            {
                var distance = ColourVision.Difference(seen[a], seen[b]);
                if (distance < ColourVision.Apart)
                    close.Add($"stones {a + 1} and {b + 1}: {distance:F1}");
            }
        Assert.True(close.Count == 0, $"{vision}: " + string.Join(", ", close));
    }

    // The mean of a block in the middle of the drawn body, in linear RGB.
    static double[] BodyColour(int id)
    {
        using var bitmap = new SKBitmap(StonePainter.Size, StonePainter.Size);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            StonePainter.Draw(canvas, id);
        }
        var sum = new double[3];
        var count = 0;
        for (var y = 56; y < 68; y++)
            for (var x = 58; x < 70; x++)
            {
                var p = bitmap.GetPixel(x, y);
                sum[0] += ColourVision.Linear(p.Red / 255.0);
                sum[1] += ColourVision.Linear(p.Green / 255.0);
                sum[2] += ColourVision.Linear(p.Blue / 255.0);
                count++;
            }
        return [.. sum.Select(s => s / count)];
    }
}
