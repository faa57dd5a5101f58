using Serpentine.Engine.Testing;

namespace Serpentine.Game.Tests.Toolkit;

/// <summary>A canvas with a shape layout fills the window and moves its pieces to the window's shape, live as it is resized.</summary>
public sealed class ShapeLayoutTests
{
    [Fact]
    public void Pieces_take_the_placement_of_the_windows_shape_and_the_canvas_fills_the_window_live_on_resize()
    {
        using var host = TestHost.WithEmptyScene();
        var canvas = Canvas.Create("Canvas");
        var piece = UiParts.Box(canvas.transform, "Piece", new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(800, 200));
        var arranged = new List<bool>();
        ShapeLayout.Of(piece).Place(piece, Placement.At(new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(700, 900))).Arrange(arranged.Add);

        // portrait, landscape, a squarer landscape, back to portrait: each on the same running canvas
        foreach (var (width, height, wide) in new[] { (540, 960, false), (1280, 720, true), (800, 600, true), (600, 900, false) })
        {
            host.backend.WindowSize = (width, height);
            host.Step(2);
            var at = $"at {width}x{height}";
            Assert.True((Engine.Screen.width, Engine.Screen.height) == (width, height), $"{at} the window is drawn whole");
            var reference = wide ? ShapeLayout.LandscapeReference : Canvas.DefaultReferenceResolution;
            var size = ((RectTransform)canvas.transform).rect.size;
            Assert.True(size.X >= reference.X - 0.5f && size.Y >= reference.Y - 0.5f, $"{at} the canvas {size} holds the {reference} reference");
            Assert.Equal(wide ? new Vector2(700, 900) : new Vector2(800, 200), piece.sizeDelta);
            Assert.Equal(wide ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1), piece.anchorMin);
            Assert.Equal(wide, arranged[^1]);
        }
        Assert.Equal([false, true, false], arranged);
    }
}
