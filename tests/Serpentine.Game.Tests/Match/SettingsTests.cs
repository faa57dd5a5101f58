/*
 * Checks how the game's settings and the tutorial flag get their values, from defaults through the
 * preference store to the cached values the game reads. Each test creates its own TestHost before
 * touching the static GameSettings, TutorialInfo or Prefs, so no test depends on what another one
 * stored. The persistence test goes further and opens three hosts in turn on one data directory,
 * which stands for restarting the game on the same device.
 */
using Serpentine.Engine.Testing;

namespace Serpentine.Game.Tests.Match;

public sealed class SettingsTests
{
    [Theory]
    [InlineData("fr", 10)]
    [InlineData("tr", 37)]
    [InlineData("ja", 22)]
    public void Language_defaults_to_the_system_language_when_offered_else_english(string system, int expected)
    {
        using var host = new TestHost();
        // Set before the first read of Language, since nothing is stored and the default comes
        // from here. "fr" is not among the offered languages, so it falls back to 10.
        host.engine.app.systemLanguage = system;
        Assert.Equal(expected, GameSettings.Language);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void A_switch_is_on_only_when_its_stored_integer_is_exactly_one(int stored, bool expected)
    {
        using var host = new TestHost();
        // Before the tutorial is completed the house rules are the defaults, whatever is stored.
        TutorialInfo.TutorialCompleted = true;
        Prefs.SetInt("music", stored);
        Prefs.SetInt("bounceBack", stored);
        Assert.Equal(expected, GameSettings.Music);
        Assert.Equal(expected, GameSettings.BounceBack);
    }

    [Fact]
    public void Defaults_of_a_fresh_device()
    {
        using var host = new TestHost();
        Assert.True(GameSettings.Music && GameSettings.Sound && GameSettings.Vibration && GameSettings.Notification);
        Assert.True(GameSettings.OverRollToWin && GameSettings.KeepRolling6 && GameSettings.HighlightTarget && GameSettings.AutoPlay);
        Assert.False(GameSettings.BounceBack);
        Assert.Equal(1, GameSettings.GameSpeed);
        Assert.Equal(GameSettings.StartingRollType.Start, GameSettings.StartingRoll);
        Assert.Equal([10, 37, 20, 34, 22, 42], GameSettings.SUPPORTED_LANGUAGES);
    }

    [Fact]
    public void A_set_writes_store_and_cache_at_once_and_only_saving_flushes()
    {
        var dir = Path.Combine(Path.GetTempPath(), "serpentine-tests", Guid.NewGuid().ToString("N"));
        using (var host = new TestHost(dataDir: dir, persistentPrefs: true))
        {
            GameSettings.GameSpeed = 3;
            GameSettings.StartingRoll = GameSettings.StartingRollType.StartingRoll6;
            Assert.Equal(3, GameSettings.GameSpeed);
            Assert.Equal(3, Prefs.GetInt("gameSpeed"));
            Assert.Equal(2, Prefs.GetInt("startingRoll"));
        }
        // A new host on the same directory sees only what was flushed. The first host never saved,
        // so its 3 is gone and the speed reads 1 again.
        using (var host = new TestHost(dataDir: dir, persistentPrefs: true))
        {
            Assert.Equal(1, GameSettings.GameSpeed);
            GameSettings.GameSpeed = 3;
            GameSettings.SaveGameSettings();
        }
        using (var host = new TestHost(dataDir: dir, persistentPrefs: true))
            Assert.Equal(3, GameSettings.GameSpeed);
        Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void Tutorial_counts_as_completed_on_a_device_that_played_before_it_existed(bool everPlayed, bool completedKey, bool expected)
    {
        using var host = new TestHost();
        if (everPlayed)
            Prefs.SetInt("userEverPlayedGame", 1);
        if (completedKey)
            Prefs.SetInt("tutorialCompleted", 1);
        Assert.Equal(expected, TutorialInfo.TutorialCompleted);
        // Writing the opposite value shows that the setter stores 0 or 1 itself. Only the stored
        // key is checked here, not what the getter then makes of it.
        TutorialInfo.TutorialCompleted = !expected;
        Assert.Equal(expected ? 0 : 1, Prefs.GetInt("tutorialCompleted"));
    }
}
