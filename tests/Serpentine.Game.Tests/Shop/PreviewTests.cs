/*
 * Opens the preview from a shop card and follows it back to the shop, either by letting the
 * demonstration finish or by pressing Escape. The first test takes the preferences text and the
 * statistics totals before the preview and compares them afterwards, so anything the preview
 * stores shows up as a difference. OpenPreview is the shared way in and returns only once both
 * seats exist.
 */
using static Serpentine.Game.BoardInfo;

namespace Serpentine.Game.Tests.Shop;

/// <summary>The shop's preview: a demonstration of two computers on any board that leaves nothing behind.</summary>
public sealed class PreviewTests
{
    static readonly string[] MatchFiles = ["GameSave.dat", "GameInitializeSave.dat", "Statistics.dat", "UserSave.dat"];

    static void OpenPreview(ShopFixture s, BoardTheme theme)
    {
        s.Tap(s.Card(theme).previewButton!);
        // The manager can be in place before its player list is filled, so the wait covers both
        // seats.
        s.host.WaitUntil(() => GameManager.instance is PreviewGameManager { playerList.Count: 2 }, "the preview's seats", 3);
    }

    /// <summary>
    /// Viking stands for a board not yet bought and Japan for an owned one, which the setup below
    /// marks as bought.
    /// </summary>
    [Theory]
    [InlineData(BoardTheme.Viking, false)]
    [InlineData(BoardTheme.Japan, true)]
    public void A_preview_plays_two_computers_to_the_end_and_leaves_no_trace_in_statistics_achievements_quests_or_saves(BoardTheme theme, bool owned)
    {
        var folder = Directory.CreateTempSubdirectory("serpentine-preview-").FullName;
        try
        {
            using var s = new ShopFixture(10, folder, () =>
            {
                GameSettings.GameSpeed = 3;
                ShopData.Japan = true;
                // the achievements' once-a-version look, which the first scene of a run makes
                AchievementUtilities.InitialPopupCheck = true;
                // Saving here puts the setup's own changes into the file before its text is taken
                // as the baseline.
                Prefs.Save();
            });
            var preferences = Path.Combine(folder, PreferencesStore.FileName);
            var before = File.ReadAllText(preferences);
            var statistics = Statistics.Instance.GetStatistics();
            // The totals are copied out as plain numbers, because the statistics object itself
            // could change during the preview.
            var counts = (statistics.playedMatchCount, statistics.matchCounts.Sum(), statistics.diceCounts.Cast<int>().Sum());
            OpenPreview(s, theme);
            var manager = (PreviewGameManager)GameManager.instance!;
            Assert.Equal(owned, s.IsOwned(theme));
            Assert.Equal(theme, BoardInfo.instance!.boardTheme);
            Assert.All(manager.playerList, p => Assert.Equal(GameManager.Player.PlayerType.COMPUTER, p.playerType));
            Assert.Null(SceneObject.Find("BtnUndo"));
            s.host.engine.Pause(true); // a pause saves nothing here
            s.host.engine.Pause(false);
            s.host.WaitUntil(() => manager.IsGameFinished, "the demonstration's end", 600);
            s.host.WaitUntil(() => SceneObject.Find("ShopController") is not null, "the shop again", 3);

            // Saving first writes out any preference changed only in memory, so the file
            // comparison catches that too.
            Prefs.Save();
            Assert.Equal(before, File.ReadAllText(preferences));
            Assert.All(MatchFiles, f => Assert.False(File.Exists(Path.Combine(folder, f)), f));
            Assert.Equal(counts, (statistics.playedMatchCount, statistics.matchCounts.Sum(), statistics.diceCounts.Cast<int>().Sum()));
            Assert.Equal(10, ShopData.Diamonds);
            Assert.Equal(["ShopScene:Preview" + theme], s.Design());
            // Neither a match result nor diamonds earned or spent may be reported for a
            // demonstration.
            Assert.DoesNotContain(s.allEvents, e => e.kind is "progression" or "resource");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Escape_leaves_the_preview_for_the_shop_at_once()
    {
        using var s = new ShopFixture(0);
        OpenPreview(s, BoardTheme.Egypt);
        // Opening the preview has already sent its own event, so the list is emptied to leave only
        // what Escape sends.
        s.allEvents.Clear();
        s.host.Press(KeyCode.Escape);
        Assert.NotNull(SceneObject.Find("ShopController"));
        Assert.Equal(["PreviewScene:ExitToShop"], s.Design());
        Assert.Equal(1, Time.timeScale);
    }
}
