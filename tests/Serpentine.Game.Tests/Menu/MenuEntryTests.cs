/*
 * Prepares preferences and save files, opens the menu over them and checks where the player lands.
 * xUnit creates a new instance for each test case, so the constructor and Dispose give each case a
 * data folder of its own. Tests that need a save first play a real match in that folder, then open
 * MenuFixture on it. The fixture's clock stands at 9 March 2027, written month first as
 * "3/9/2027", and the date cases are measured against that day.
 */
using Serpentine.Game.Tests.Match;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Menu;

/// <summary>What entering the main menu checks: the tutorial, a saved match, the daily quests and the daily reward, in that order.</summary>
public sealed class MenuEntryTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "serpentine-tests", "menu-" + Guid.NewGuid().ToString("N"));

    public MenuEntryTests() => Directory.CreateDirectory(_dir);

    /// <summary>
    /// Runs after the test method, whose "using" variables have by then released the host working
    /// in this folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Leaves a real save in the folder. The match fixture is disposed on return, before a menu
    /// opens on the same files, and the assertion stops a test whose save was never written.
    /// </summary>
    void SaveAMatch()
    {
        using var m = MatchFixture.InFolder(_dir, BoardInfo.BoardTheme.Greek, () => { }, PlayerType.HUMAN, PlayerType.COMPUTER);
        m.Roll(4);
        m.host.engine.Pause(true);
        Assert.True(SaveSystem.SaveFileExists());
    }

    [Fact]
    public void With_the_tutorial_done_and_no_save_the_menu_stays_and_makes_its_daily_checks()
    {
        using var menu = new MenuFixture();
        Assert.False(menu.InMatch);
        Assert.Equal("Application started", menu.events[0]);
        Assert.DoesNotContain("MainScene:ContinueSavedGame", menu.events);
        Assert.Equal("3/9/2027", Prefs.GetString(MainMenuController.LAST_PLAYED_DATE));
        Assert.Contains(menu.host.sounds, s => s.clip == "MenuMusic");
    }

    [Fact]
    public void A_saved_match_resumes_at_once_from_the_files_alone()
    {
        SaveAMatch();
        using var menu = new MenuFixture(dataDir: _dir, open: false);
        menu.Open();
        Assert.True(menu.InMatch);
        Assert.False(GameInitializeData.instance!.isNewGame);
        Assert.Equal(["Application started", "MainScene:ContinueSavedGame"], menu.events.Take(2));
    }

    /// <summary>
    /// Both files exist but hold no record, so the menu has to notice the failure while reading.
    /// The save is renamed with ".bad", which keeps its content and stops the next start from
    /// finding it again.
    /// </summary>
    [Fact]
    public void A_save_pair_that_cannot_be_read_is_set_aside_and_the_menu_says_the_match_is_lost()
    {
        File.WriteAllText(Path.Combine(_dir, "GameSave.dat"), "not a record");
        File.WriteAllText(Path.Combine(_dir, "GameInitializeSave.dat"), "not a record");
        using var menu = new MenuFixture(dataDir: _dir);
        Assert.False(menu.InMatch);
        Assert.True(File.Exists(Path.Combine(_dir, "GameSave.dat.bad")));
        Assert.False(File.Exists(Path.Combine(_dir, "GameSave.dat")));
        Assert.Single(menu.host.log, l => l.Contains("saved match is not usable"));
        // The notice is followed by its alpha: clearly visible after half a second, fully faded
        // six seconds later.
        menu.host.RunSeconds(0.5f);
        Assert.True(menu.keys.saveNotRestoredText!.color.a > 0.5f);
        menu.host.RunSeconds(6);
        Assert.True(menu.keys.saveNotRestoredText.color.a <= 0);
    }

    [Fact]
    public void Before_the_tutorial_is_done_a_save_is_deleted_and_the_tutorial_match_is_loaded_at_once()
    {
        SaveAMatch();
        // The fixture marks the tutorial as completed before it runs this callback, so the value
        // set here is the one the menu sees.
        using var menu = new MenuFixture(() =>
        {
            TutorialInfo.TutorialCompleted = false;
        }, dataDir: _dir);
        // Only the few frames of opening have run, so the tutorial match is loaded without a fade
        // to wait for.
        Assert.True(menu.InMatch);
        Assert.False(File.Exists(SaveSystem.GetSaveFileAbsPath()));
        var setup = GameInitializeData.instance!;
        Assert.True(setup.isNewGame);
        Assert.Equal((BoardInfo.BoardTheme.Classic, BoardInfo.BoardTheme.Classic), (setup.boardTheme, setup.diceTheme));
        Assert.Equal([PlayerType.HUMAN, PlayerType.COMPUTER], setup.playerTypes);
        Assert.DoesNotContain("MainScene:ContinueSavedGame", menu.events);
    }

    // The stored date (null: none), and whether the daily check is due today.
    public static TheoryData<string?, bool> DateCases => new()
    {
        { null, true },
        { "3/9/2027", false },
        { "3/8/2027", true },
        { "12/31/2026", true },
        { "3/10/2027", false },
        { "not a date", true },
    };

    /// <summary>
    /// "3/10/2027" sorts before "3/9/2027" as text but is the later day, so this row fails if the
    /// dates are ever compared as strings.
    /// </summary>
    [Theory]
    [MemberData(nameof(DateCases))]
    public void The_daily_quests_are_topped_up_once_a_day_and_a_future_date_waits(string? stored, bool due)
    {
        using var menu = new MenuFixture(() =>
        {
            if (stored is not null)
                Prefs.SetString(MainMenuController.LAST_PLAYED_DATE, stored);
        });
        // A due check replaces the stored date with today's; otherwise the old text stays, even
        // one from the future. Text that is no date counts as due and is the only case that is
        // logged.
        Assert.Equal(due ? "3/9/2027" : stored, Prefs.GetString(MainMenuController.LAST_PLAYED_DATE));
        Assert.Equal(stored == "not a date", menu.host.log.Any(l => l.Contains("does not read as a date")));
    }

    [Theory]
    [MemberData(nameof(DateCases))]
    public void The_daily_reward_opens_until_a_chest_was_opened_today(string? stored, bool due)
    {
        using var menu = new MenuFixture(() =>
        {
            // The fixture has already stored today's chest, so the case without a date must delete
            // the key, not merely leave it alone.
            if (stored is null)
                Prefs.DeleteKey(DailyRewardScreenController.LAST_DAILY_REWARD_COLLECTED_PREFS);
            else
                Prefs.SetString(DailyRewardScreenController.LAST_DAILY_REWARD_COLLECTED_PREFS, stored);
        });
        Assert.Equal(due, MenuFixture.IsOpen(menu.keys.dailyRewardCanvas));
        var key = DailyRewardScreenController.LAST_DAILY_REWARD_COLLECTED_PREFS;
        // Showing the reward screen must not write the date. If it did, a player who closed it
        // without opening a chest would lose that day's reward.
        Assert.Equal(stored, Prefs.HasKey(key) ? Prefs.GetString(key) : null);
    }
}
