using Serpentine.Engine;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Screen;

/// <summary>The match screen's arrangement follows the window's shape, live as it is resized.</summary>
public sealed class LayoutTests
{
    [Fact]
    public void Wide_windows_put_the_bands_in_a_column_beside_a_board_of_the_windows_height_and_tall_ones_above_and_below()
    {
        using var s = new ScreenFixture(PlayerType.HUMAN, PlayerType.COMPUTER);
        // each size in turn on the same running match: portrait, landscape, a squarer landscape, back to portrait
        foreach (var (width, height, wide) in new[] { (540, 960, false), (1280, 720, true), (800, 600, true), (1920, 1080, true), (600, 900, false) })
        {
            s.host.backend.WindowSize = (width, height);
            s.host.Step(3);
            Assert.Equal((width, height), (Engine.Screen.width, Engine.Screen.height));
            var board = BoardOnScreen(s);
            var top = s.host.Find("TopPanel").rectTransform.worldRect;
            var bottom = s.host.Find("BottomPanel").rectTransform.worldRect;
            var at = $"at {width}x{height}";
            Assert.True(board.xMin >= 0 && board.yMin >= 0 && board.xMax <= width && board.yMax <= height, $"{at} the board {board} leaves the window");
            foreach (var band in new[] { top, bottom })
                Assert.False(band.Overlaps(board), $"{at} a band {band} covers the board {board}");
            if (wide)
            {
                Assert.True(top.xMax <= board.xMin && bottom.xMax <= board.xMin && top.yMin >= bottom.yMax, $"{at} the bands stand in a column left of the board");
                // a 16:9 window gives the board nearly its height; a squarer one what the column leaves
                Assert.True(board.height > (width >= 1.7f * height ? 0.85f : 0.7f) * height, $"{at} the board is only {board.height} high");
            }
            else
            {
                Assert.True(top.yMin >= board.yMax && bottom.yMax <= board.yMin && top.width >= width - 1, $"{at} the bands lie above and below the board");
                // the board fills the width, or the height between the bands with its start area below
                Assert.True(board.width > 0.85f * width || board.height > 0.8f * (top.yMin - bottom.yMax), $"{at} the board is only {board.width} wide");
            }
        }
    }

    static Rect BoardOnScreen(ScreenFixture s)
    {
        var camera = Camera.main!;
        var first = s.match.Square(1).spriteRenderer!.bounds;
        var last = s.match.Square(100).spriteRenderer!.bounds;
        var min = camera.WorldToScreenPoint(new Vector3(first.xMin, first.yMin, 0));
        var max = camera.WorldToScreenPoint(new Vector3(first.xMin + first.width * 10, last.yMax, 0));
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }
}
