/*
 * Resizes a running window and checks that an open dialog re-arranges itself without being
 * reopened. The theory opens one dialog for each case, keeps its panel rectangle as a baseline and
 * then changes the window size on the same fixture. Part turns the names in the case data into
 * rectangles, so renaming an object in a dialog means changing that data too.
 */
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Screen;

/// <summary>
/// The match's tall dialogs follow the window's shape live: in a landscape window the settings stand
/// in two columns and the match end spreads wide, both inside the window; back in portrait they stand
/// as they were built.
/// </summary>
public sealed class DialogShapesTests
{
    public static TheoryData<string, string[]> Dialogs => new()
    {
        { "SettingsScreen", ["Row0", "Row1", "Row2", "Row3", "Row4", "Row5", "Row6", "Row7", "Row8", "Row9", "BtnDone"] },
        { "GameEndScreen", ["PnlWin/ImgAvatarFrame", "TxtPlayerName", "RewardRow", "BtnWatchAndDouble", "BtnRestart", "BtnMainMenu"] },
    };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void A_tall_dialog_spreads_wide_in_landscape_and_stands_again_in_portrait(string dialog, string[] parts)
    {
        using var s = new ScreenFixture(PlayerType.HUMAN, PlayerType.COMPUTER);
        if (dialog == "GameEndScreen")
            s.keys.OpenGameEndScreen(true, 0);
        else
            s.keys.OpenSettingsScreen();
        s.host.Step(2);
        var panel = s.host.Find(dialog).transform.Find("Panel")!.GetComponent<RectTransform>()!;
        // Baseline for the portrait passes, so it has to be read before the first resize.
        var built = panel.worldRect;
        // The portrait size comes twice, each time after a landscape one, so anything left over
        // from the wide arrangement shows up as a difference from the baseline.
        foreach (var (width, height, wide) in new[] { (1280, 720, true), (540, 960, false), (800, 600, true), (540, 960, false) })
        {
            s.host.backend.windowSize = (width, height);
            s.host.Step(3);
            var at = $"{dialog} at {width}x{height}";
            var r = panel.worldRect;
            Assert.True(r.xMin >= 0 && r.yMin >= 0 && r.xMax <= width && r.yMax <= height, $"{at}: the panel {r} leaves the window");
            Assert.True(wide ? r.width > r.height : r.height > r.width, $"{at}: the panel {r} is not {(wide ? "wide" : "tall")}");
            if (!wide)
                Assert.Equal(built, r);
            var rects = parts.Select(p => Part(s, p).worldRect).ToList();
            foreach (var part in rects)
                Assert.True(r.xMin <= part.xMin + 1 && part.xMax <= r.xMax + 1 && r.yMin <= part.yMin + 1 && part.yMax <= r.yMax + 1, $"{at}: a part {part} leaves the panel {r}");
            // Compares each pair once. A shared strip 0.8 wide and 40 high still passes, because
            // both sides of the intersection must exceed 1 to count.
            for (var i = 0; i < rects.Count; i++)
                for (var j = i + 1; j < rects.Count; j++)
                    Assert.False(rects[i].Overlaps(rects[j]) && rects[i].Intersect(rects[j]) is { width: > 1, height: > 1 }, $"{at}: {parts[i]} {rects[i]} and {parts[j]} {rects[j]} overlap");
        }
    }

    // "PnlWin/ImgAvatarFrame": a child of a named object
    static RectTransform Part(ScreenFixture s, string path)
    {
        var names = path.Split('/');
        var t = s.host.Find(names[0]).transform;
        // A path without a slash gives an empty range here, so the named object itself is
        // returned.
        foreach (var name in names[1..])
            t = t.Find(name)!;
        return (RectTransform)t;
    }
}
