namespace Serpentine.Tests.Shared;

/// <summary>
/// Colours as people with a colour-vision deficiency see them, by the Machado (2009) simulations of full
/// protanopia, deuteranopia and tritanopia, and how far apart two colours look, in CIELAB (CIE76). About
/// 2.3 is the smallest difference anyone sees side by side; <see cref="Apart"/> is taken for two colours
/// told apart at a glance across a screen.
/// </summary>
public static class ColourVision
{
    public const double Apart = 10;

    /// <summary>Each simulation's matrix on linear RGB, row by row; full colour vision last.</summary>
    public static readonly IReadOnlyList<(string vision, double[] matrix)> Simulations =
    [
        ("protanopia", [0.152286, 1.052583, -0.204868, 0.114503, 0.786281, 0.099216, -0.003882, -0.048116, 1.051998]),
        ("deuteranopia", [0.367322, 0.860646, -0.227968, 0.280085, 0.672501, 0.047413, -0.011820, 0.042940, 0.968881]),
        ("tritanopia", [1.255528, -0.076749, -0.178779, -0.078411, 0.930809, 0.147602, 0.004733, 0.691367, 0.303900]),
        ("full colour vision", [1, 0, 0, 0, 1, 0, 0, 0, 1]),
    ];

    /// <summary>An sRGB channel of 0 to 1 made linear.</summary>
    public static double Linear(double v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);

    /// <summary>A colour in linear RGB as the simulation shows it, in CIELAB.</summary>
    public static double[] Seen(double[] matrix, double[] rgb) =>
        Lab([.. Enumerable.Range(0, 3).Select(r => Math.Clamp(matrix[3 * r] * rgb[0] + matrix[3 * r + 1] * rgb[1] + matrix[3 * r + 2] * rgb[2], 0, 1))]);

    public static double Difference(double[] a, double[] b) => Math.Sqrt(Enumerable.Range(0, 3).Sum(i => Math.Pow(a[i] - b[i], 2)));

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
