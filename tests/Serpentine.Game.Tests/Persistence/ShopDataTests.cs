/*
 * Checks the wallet, the daily reward stage and the owned boards that ShopData keeps in Prefs.
 * ShopData reads the preferences once and then answers from its cache, so a test must store its
 * values before it first touches ShopData. Setters change the preferences in memory at once, and
 * the file appears only after SaveShopData.
 */
using Serpentine.Engine.Testing;

namespace Serpentine.Game.Tests.Persistence;

public class ShopDataTests
{
    [Fact]
    public void A_first_launch_has_no_diamonds_day_one_and_only_the_free_boards()
    {
        using var host = new TestHost();
        Assert.Equal((0, 1), (ShopData.Diamonds, ShopData.DailyRewardStage));
        var owned = Enum.GetValues<BoardInfo.BoardTheme>().Where(ShopData.IsThemePurchased);
        Assert.Equal(new[] { BoardInfo.BoardTheme.Classic, BoardInfo.BoardTheme.Greek, BoardInfo.BoardTheme.Space }, owned);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    public void A_board_is_owned_only_when_its_stored_flag_is_exactly_one(int stored, bool owned)
    {
        using var host = new TestHost();
        // These five keys must cover every theme in shoppableBoardThemes. A theme whose key is
        // missing here would fail the row that expects ownership.
        foreach (var key in new[] { "egyptBoard", "dinosaurBoard", "halloweenBoard", "japanBoard", "vikingBoard" })
            Prefs.SetInt(key, stored);
        Assert.All(ShopData.shoppableBoardThemes, theme => Assert.Equal(owned, ShopData.IsThemePurchased(theme)));
        Assert.Equal(owned, ShopData.Egpyt);
    }

    [Fact]
    public void Setters_write_their_key_at_once_and_only_a_save_flushes()
    {
        // Preferences have to reach a real file here, since the test looks for that file before
        // and after the save.
        using var host = new TestHost(persistentPrefs: true);
        ShopData.Egpyt = true;
        ShopData.Diamonds = 125;
        ShopData.DailyRewardStage = 4;
        Assert.Equal((1, 125, 4), (Prefs.GetInt("egyptBoard"), Prefs.GetInt("diamonds"), Prefs.GetInt("dailyRewardStage")));
        Assert.True(ShopData.IsThemePurchased(BoardInfo.BoardTheme.Egypt));
        var file = Path.Combine(host.dataPath, PreferencesStore.FileName);
        Assert.False(File.Exists(file));
        ShopData.SaveShopData();
        Assert.Contains("\"egyptBoard\": 1", File.ReadAllText(file));
        // Giving up a board stores 0 and does not remove the key.
        ShopData.Egpyt = false;
        Assert.Equal(0, Prefs.GetInt("egyptBoard"));
    }

    [Fact]
    public void The_cache_is_read_once_and_is_the_source_of_truth_afterwards()
    {
        using var host = new TestHost();
        Prefs.SetInt("diamonds", 7);
        Assert.Equal(7, ShopData.Diamonds);
        // This write goes past ShopData, so the balance must remain 7.
        Prefs.SetInt("diamonds", 99);
        Assert.Equal(7, ShopData.Diamonds);
    }

    // Stored wallet, a stored flag for Egypt and for Classic (null: none); the balance and Egypt's flag read.
    public static TheoryData<int, int?, int?, int, bool, string[]> HandEditCases => new()
    {
        { -40, null, null, 0, false, ["diamonds -40 -> 0"] },
        { int.MaxValue, 1, null, int.MaxValue, true, [] },
        { 12, 7, null, 12, false, ["egyptBoard 7 -> 0"] },
        { 12, 1, 1, 12, true, ["classicBoard removed"] },
        { -1, -3, 0, 0, false, ["diamonds -1 -> 0", "egyptBoard -3 -> 0", "classicBoard removed"] },
    };

    [Theory]
    [MemberData(nameof(HandEditCases))]
    public void A_hand_edited_wallet_or_flag_gets_its_nearest_valid_value_with_one_log_line(int diamonds, int? egypt, int? classic, int balance, bool ownsEgypt, string[] mended)
    {
        using var host = new TestHost();
        Prefs.SetInt("diamonds", diamonds);
        // Null leaves the key unset, which is a different case from a stored 0: the last row
        // stores 0 for Classic and still expects the key to be removed.
        if (egypt is int e)
            Prefs.SetInt("egyptBoard", e);
        if (classic is int c)
            Prefs.SetInt("classicBoard", c);
        Assert.Equal((balance, ownsEgypt), (ShopData.Diamonds, ShopData.Egpyt));
        // The mended balance must be written back too, not just returned: a stored -40 reads as 0
        // and is then stored as 0.
        Assert.Equal(balance, Prefs.GetInt("diamonds"));
        Assert.False(Prefs.HasKey("classicBoard"));
        var lines = host.log.Where(l => l.Contains("mended")).ToList();
        // All repairs share one line, joined in the order wallet, Egypt, Classic. Values that were
        // valid must not log anything.
        if (mended.Length == 0)
            Assert.Empty(lines);
        else
            Assert.EndsWith(string.Join(", ", mended), Assert.Single(lines));
        ShopData.AddDiamonds(5);
        // Adding stops at the largest int and does not wrap to a negative balance. A wallet mended
        // from -40 to 0 ends at 5.
        Assert.Equal(balance == int.MaxValue ? int.MaxValue : balance + 5, ShopData.Diamonds);
    }
}
