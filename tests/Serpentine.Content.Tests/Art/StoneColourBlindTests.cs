using Serpentine.Content.Art;
using SkiaSharp;

namespace Serpentine.Content.Tests.Art;

/// <summary>
/// The stones tell the seats apart. Each is drawn and the middle of its body seen through the
/// Machado (2009) simulations of full protanopia, deuteranopia and tritanopia; every two must stay
/// at least <see cref="Threshold"/> apart in CIELAB (CIE76). About 2.3 is the smallest difference
/// anyone sees side by side; 10 is taken for two stones told apart at a glance across the board,
/// where the shapes (which differ too) help no more than the colour.
/// </summary>
public sealed class StoneColourBlindTests
{
    const double Threshold = 10;

    public static TheoryData<string, double[]> Simulations => new()
    {
        { "protanopia", [0.152286, 1.052583, -0.204868, 0.114503, 0.786281, 0.099216, -0.003882, -0.048116, 1.051998] },
        { "deuteranopia", [0.367322, 0.860646, -0.227968, 0.280085, 0.672501, 0.047413, -0.011820, 0.042940, 0.968881] },
        { "tritanopia", [1.255528, -0.076749, -0.178779, -0.078411, 0.930809, 0.147602, 0.004733, 0.691367, 0.303900] },
        { "full colour vision", [1, 0, 0, 0, 1, 0, 0, 0, 1] },
    };

    [Theory]
    [MemberData(nameof(Simulations))]
    public void Every_two_stones_stay_apart_in_colour(string vision, double[] matrix)
    {
        var seen = Enumerable.Range(0, StonePainter.Count).Select(id => Lab(Simulate(matrix, BodyColour(id)))).ToArray();
        var close = new List<string>();
        for (var a = 0; a < seen.Length; a++)
            for (var b = a + 1; b < seen.Length; b++)
            {
                var distance = Math.Sqrt(Enumerable.Range(0, 3).Sum(i => Math.Pow(seen[a][i] - seen[b][i], 2)));
                if (distance < Threshold)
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
                sum[0] += Linear(p.Red);
                sum[1] += Linear(p.Green);
                sum[2] += Linear(p.Blue);
                count++;
            }
        return [.. sum.Select(s => s / count)];
    }

    static double Linear(byte c)
    {
        var v = c / 255.0;
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }

    static double[] Simulate(double[] m, double[] rgb) =>
        [.. Enumerable.Range(0, 3).Select(r => Math.Clamp(m[3 * r] * rgb[0] + m[3 * r + 1] * rgb[1] + m[3 * r + 2] * rgb[2], 0, 1))];

    // sRGB's primaries, D65 white
    static double[] Lab(double[] rgb)
    {
        var x = (0.4124 * rgb[0] + 0.3576 * rgb[1] + 0.1805 * rgb[2]) / 0.95047;
        var y = 0.2126 * rgb[0] + 0.7152 * rgb[1] + 0.0722 * rgb[2];
        var z = (0.0193 * rgb[0] + 0.1192 * rgb[1] + 0.9505 * rgb[2]) / 1.08883;
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116;
        return [116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z))];
    }
}
