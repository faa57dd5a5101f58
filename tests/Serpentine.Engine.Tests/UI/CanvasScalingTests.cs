/*
 * Checks that an expanding canvas takes the smaller of the two window-to-reference ratios as its
 * scale: a 600 by 900 window on a 1080 by 1920 reference gives 0.556 and 0.469, so 0.469 is used
 * and the canvas is wider than its reference.
 */
using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Tests.UI;

public class CanvasScalingTests
{
    public static TheoryData<int, int, float, float, float> Windows => new()
    {
        // window, reference, expected scale: the whole reference fits, the longer side gets the rest
        { 540, 960, 1080, 1920, 0.5f },
        { 600, 900, 1080, 1920, 900 / 1920f },
        { 1280, 720, 1920, 1080, 1280 / 1920f },
        { 800, 600, 1920, 1080, 800 / 1920f },
        { 2560, 1080, 1920, 1080, 1 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void An_expanding_canvas_fits_its_whole_reference_in_the_window(int width, int height, float referenceWidth, float referenceHeight, float scale)
    {
        using var host = TestHost.WithEmptyScene(width, height);
        // The widest window here is 2560 by 1080, about 2.37, so a limit of 3 leaves its shape
        // alone.
        Screen.maxAspect = 3;
        var canvas = Canvas.Create("Canvas");
        canvas.expand = true;
        canvas.referenceResolution = new Vector2(referenceWidth, referenceHeight);
        host.Step(2);

        Assert.Equal(scale, canvas.scaleFactor, 3);
        var size = ((RectTransform)canvas.transform).rect.size;
        Assert.True(size.X >= referenceWidth - 0.5f && size.Y >= referenceHeight - 0.5f, $"the canvas {size} holds the reference");
        // The smaller surplus must be near zero; otherwise the scale could have been larger.
        Assert.True(MathF.Min(size.X - referenceWidth, size.Y - referenceHeight) < 0.5f, $"the canvas {size} matches the reference along one side");
    }
}
