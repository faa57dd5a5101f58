using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Screen;

/// <summary>The match screen's arrangement follows the window's shape, live as it is resized.</summary>
public sealed class LayoutTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void Wide_windows_put_the_bands_in_a_column_beside_a_board_of_the_windows_height_and_tall_ones_above_and_below(int seats)
    {
        using var s = new ScreenFixture([PlayerType.HUMAN, .. Enumerable.Repeat(PlayerType.COMPUTER, seats - 1)]);
        // each size in turn on the same running match: portrait, landscape, two squarer landscapes, back to portrait
        foreach (var (width, height, wide) in new[] { (540, 960, false), (1280, 720, true), (800, 600, true), (1920, 1080, true), (1024, 768, true), (600, 900, false) })
        {
            s.host.backend.windowSize = (width, height);
            s.host.Step(3);
            Assert.Equal((width, height), (Engine.Screen.width, Engine.Screen.height));
            var board = BoardOnScreen(s);
            var top = s.host.Find("TopPanel").rectTransform.worldRect;
            var bottom = s.host.Find("BottomPanel").rectTransform.worldRect;
            var at = $"at {width}x{height}";
            Assert.True(board.xMin >= 0 && board.yMin >= 0 && board.xMax <= width && board.yMax <= height, $"{at} the board {board} leaves the window");
            foreach (var band in new[] { top, bottom })
                Assert.False(band.Overlaps(board), $"{at} a band {band} covers the board {board}");
            // the seats' panels lie in the top band, apart
            var panels = SeatPanels().Select(p => p.rectTransform.worldRect).ToList();
            Assert.Equal(seats, panels.Count);
            for (var i = 0; i < panels.Count; i++)
            {
                Assert.True(top.xMin <= panels[i].xMin && panels[i].xMax <= top.xMax && top.yMin <= panels[i].yMin && panels[i].yMax <= top.yMax, $"{at} seat {i} {panels[i]} leaves the top band {top}");
                for (var j = i + 1; j < panels.Count; j++)
                    Assert.False(panels[i].Overlaps(panels[j]), $"{at} seats {i} and {j} overlap");
            }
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

    static IEnumerable<SceneObject> SeatPanels() =>
        SceneObject.FindObjectsOfType<Transform>().Select(t => t.gameObject).Where(o => o.name.StartsWith("PlayerSlot", StringComparison.Ordinal) || o.name.StartsWith("DuoPlayerSlot", StringComparison.Ordinal));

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
