/*
 * Plays the end of a match in a headless host and checks what the player is paid, shown and
 * offered next. Tests open the end screen directly through the key handler instead of playing a
 * match, then move time forward in steps long enough for the interstitial, the reward animation or
 * a rewarded advertisement. The balance in ShopData and the wallet text are checked separately,
 * because the text lags behind the balance. Most timing rests on order: the interstitial has to be
 * waited out before the buttons under it are tapped.
 */
using static Serpentine.Game.GameManager.Player;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Screen;

/// <summary>The match end screen: the reward and its count-up, the doubled reward, the outcomes' panels, restart.</summary>
public sealed class GameEndScreenTests
{
    static readonly PlayerType[] HumanAndComputer = [PlayerType.HUMAN, PlayerType.COMPUTER];

    static GameEndScreenController End(ScreenFixture s) => s.keys.gameEndScreenController!;

    static string Wallet(ScreenFixture s) => s.host.Find("TxtWallet").GetComponent<Text>()!.text;


    /// <summary>
    /// Gives a match won by seat 0, with the end screen open and the given balance before the
    /// reward. The caller owns the fixture and disposes it.
    /// </summary>
    static ScreenFixture Won(int diamonds, bool failLoading = false)
    {
        var s = new ScreenFixture(() => ShopData.Diamonds = diamonds, HumanAndComputer);
        ((HouseAdService)Advertisement.service).failLoading = failLoading;
        // The loading switch above is set before this call, so that advertisements loaded for the
        // end screen meet it.
        s.keys.OpenGameEndScreen(true, 0);
        s.host.Step(2);
        return s;
    }

    [Fact]
    public void A_win_pays_one_diamond_at_once_and_the_counter_counts_up_once_it_lands_after_the_interstitial()
    {
        using var s = Won(7);
        // The win is already in the balance while the text still shows the old 7. The animation
        // only brings the display up to date, so nothing is lost if it is cut short.
        Assert.Equal(8, ShopData.Diamonds);
        Assert.Equal("7", Wallet(s));
        Assert.Equal("+1", End(s).diamondRewardText!.text);
        Assert.Equal(["Source Gameplay EndGamePlayerWin 1"], s.Resources());
        Assert.True(Advertisement.isShowing);
        // Marks the current end of the sound list, so that the check below sees only sounds played
        // from here on.
        var sounds = s.host.sounds.Count;
        s.WaitOutInterstitial();
        s.host.RunSeconds(0.5f);
        Assert.Equal("7", Wallet(s)); // the claim waited for the advertisement to go
        Assert.Null(SceneObject.Find("Diamond"));
        // Counted from the end of the interstitial, nothing moves at 0.5 s, the diamond is in
        // flight at 1.3 s, and at 2.1 s it has landed and the text has changed.
        s.host.RunSeconds(0.8f);
        Assert.NotNull(SceneObject.Find("Diamond"));
        s.host.RunSeconds(0.8f);
        Assert.Equal("8", Wallet(s));
        Assert.Null(SceneObject.Find("Diamond"));
        // Filters out unrelated sounds but keeps the order: the pickup comes before the coin.
        Assert.Equal(["Pickup_Magic", "Coin_Pickup_Subtle"], s.SoundsSince(sounds).Select(Clip).Where(c => c.StartsWith("Pickup") || c.StartsWith("Coin")));
        // The match behind the screen stays frozen even after the reward animation has finished.
        Assert.Equal(0, Time.timeScale);
    }

    /// <summary>
    /// Cuts a last segment made of digits, so numbered variants compare as one clip:
    /// "Coin_Pickup_Subtle_02" becomes "Coin_Pickup_Subtle". A name without an underscore, or with
    /// a last segment that holds other characters, comes back unchanged.
    /// </summary>
    static string Clip(string name) => name.Split('_') is [.. var parts] && parts.Length > 1 && parts[^1].All(char.IsDigit) ? string.Join('_', parts[..^1]) : name;

    /// <summary>
    /// How the advertisement ends, the final balance, the reward text and whether the button
    /// remains. The start is 10, so the win alone gives 11 and a doubled one 12. The first value
    /// also selects the branch in the test's switch, where the last case falls to the default.
    /// </summary>
    public static TheoryData<string, int, string, bool> DoublingCases => new()
    {
        { "watched", 12, "+2", false },
        { "skipped", 11, "+1", true },
        { "failed to load", 11, "+1", true },
        { "completed twice", 12, "+2", false },
        { "skipped, then completed", 11, "+1", true },
    };

    [Theory]
    [MemberData(nameof(DoublingCases))]
    public void Only_an_advertisement_watched_to_its_end_doubles_the_reward_and_only_once(string how, int wallet, string reward, bool buttonStays)
    {
        using var s = Won(10, failLoading: how == "failed to load");
        s.WaitOutInterstitial();
        s.host.RunSeconds(2);
        var end = End(s);
        var button = end.btnWatchAndDouble!;
        Assert.Equal(how != "failed to load", end.isRewardedAdLoaded);
        s.host.Tap("BtnWatchAndDouble");
        s.host.Step();
        switch (how)
        {
            case "watched":
                s.host.RunSeconds(HouseAdOverlay.DefaultAdSeconds + 0.5f);
                break;
            case "skipped":
                // The close button is tapped only after the skip delay has passed, yet before the
                // advertisement has run to its end.
                s.host.RunSeconds(HouseAdOverlay.SKIP_AFTER_SECONDS + 0.5f);
                s.host.Tap("AdCloseButton");
                break;
            case "failed to load":
                // With nothing loaded, the tap shows a notice and locks the button. After the
                // display time the button can be pressed again, so the player may retry.
                Assert.False(Advertisement.isShowing);
                Assert.False(button.interactable);
                s.host.RunSeconds(1);
                Assert.True(end.gameEndAdIsNotReadyText!.color.a > 0.9f);
                s.host.RunSeconds(GameEndScreenController.DIALOG_DISPLAY_TIME);
                Assert.True(button.interactable);
                break;
            case "completed twice":
                // Calls the listener directly to imitate a repeated callback. The first completion
                // pays, and the later ones must find the reward already doubled.
                end.OnShowComplete(end._adUnitId, AdsShowCompletionState.Completed);
                end.OnShowComplete(end._adUnitId, AdsShowCompletionState.Completed);
                s.host.RunSeconds(HouseAdOverlay.DefaultAdSeconds + 0.5f); // and the advertisement's own callback
                break;
            default:
                // The skip settles this showing, so a completion that arrives after it must pay
                // nothing.
                end.OnShowComplete(end._adUnitId, AdsShowCompletionState.Skipped);
                end.OnShowComplete(end._adUnitId, AdsShowCompletionState.Completed);
                break;
        }
        // Lets a second reward animation finish, since the wallet text is compared with the final
        // balance below.
        s.host.RunSeconds(3);
        Assert.Equal(wallet, ShopData.Diamonds);
        Assert.Equal(wallet.ToString(), Wallet(s));
        Assert.Equal(reward, end.diamondRewardText!.text);
        Assert.Equal(buttonStays, button.gameObject.activeSelf);
        Assert.Equal(!buttonStays, SceneObject.Find("TxtDoubled") is not null);
        // Doubling is logged as a second gain of 1 from another source, not as one gain of 2, so
        // the log adds up to the change in balance.
        var paid = new List<string> { "Source Gameplay EndGamePlayerWin 1" };
        if (wallet == 12)
            paid.Add("Source Ads EndGameAdReward 1");
        Assert.Equal(paid, s.Resources());
        Assert.Equal(["GameScene:OpenGameEndScreenWin", "GameScene:GameEndScreen:WatchAndDouble"], s.events);
    }

    [Fact]
    public void After_a_skipped_advertisement_the_next_click_shows_a_fresh_one()
    {
        using var s = Won(0);
        s.WaitOutInterstitial();
        s.host.RunSeconds(2);
        s.host.Tap("BtnWatchAndDouble");
        s.host.RunSeconds(HouseAdOverlay.SKIP_AFTER_SECONDS + 0.5f);
        s.host.Tap("AdCloseButton");
        // A tap before this flag is set would meet nothing loaded and only bring up the notice, so
        // the test waits for the reload.
        s.host.WaitUntil(() => End(s).isRewardedAdLoaded, "a new advertisement is loaded", 2);
        s.host.Tap("BtnWatchAndDouble");
        s.host.Step();
        Assert.True(Advertisement.isShowing);
        s.host.RunSeconds(HouseAdOverlay.DefaultAdSeconds + 3);
        // One diamond for the win and one for the second advertisement. The skipped one adds
        // nothing.
        Assert.Equal(2, ShopData.Diamonds);
    }

    // Seats, outcome, reported seat, the seat that won, the panel shown, the line under it.
    public static TheoryData<PlayerType[], bool, int, int, string, string> OutcomeCases => new()
    {
        { HumanAndComputer, true, 0, 0, "PnlWin", "RewardRow" },
        { HumanAndComputer, false, 0, 1, "PnlLose", "TxtNoReward" },
        { [PlayerType.HUMAN, PlayerType.HUMAN], true, 1, 1, "PnlWin", "RewardRow" },
        { [PlayerType.HUMAN, PlayerType.COMPUTER, PlayerType.HUMAN, PlayerType.COMPUTER], false, 0, 3, "PnlLose", "TxtNoReward" },
        { [PlayerType.COMPUTER, PlayerType.COMPUTER, PlayerType.COMPUTER], false, 2, 2, "PnlComputers", "TxtComputersOnly" },
    };

    [Theory]
    [MemberData(nameof(OutcomeCases))]
    public void Each_outcome_has_its_panel_names_the_winner_with_the_winners_avatar_and_only_a_human_win_pays(PlayerType[] seats, bool isWin, int seat, int winner, string panel, string line)
    {
        using var s = new ScreenFixture(() =>
        {
            ShopData.Diamonds = 3;
            EngineContext.current.resources.AddProvider(new MemoryResources().Pictures(GameUtilities.AVATARS_PATH, "avatar_", 4));
        }, seats);
        // The reported seat and the winner are separate arguments: after a loss the screen reports
        // seat 0 but names seat 1 or 3 as the winner.
        s.keys.OpenGameEndScreen(isWin, seat, winner);
        s.host.Step();
        var panels = new[] { "PnlWin", "PnlLose", "PnlComputers" };
        // Compares the whole row of flags, so a second panel shown by mistake fails as well as a
        // missing one.
        Assert.Equal(panels.Select(p => p == panel), panels.Select(p => SceneObject.Find(p) is not null));
        var named = string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalizationSystem.GetLocalizedValue("gameEndScreenWinner"), "P" + winner);
        Assert.Equal(named, s.host.Find("TxtPlayerName").GetComponent<Text>()!.text);
        var avatar = s.host.Find(panel).transform.Find("ImgAvatarFrame/ImgAvatar")!.GetComponent<Image>()!.sprite;
        // Seats count from 0 and avatar pictures from 1, with two digits: winner 3 expects
        // "avatar_04".
        Assert.Equal($"avatar_{winner + 1:D2}", avatar?.name);
        var lines = new[] { "RewardRow", "TxtNoReward", "TxtComputersOnly" };
        Assert.Equal(lines.Select(l => l == line), lines.Select(l => SceneObject.Find(l) is not null));
        Assert.Equal(isWin, SceneObject.Find("BtnWatchAndDouble") is not null);
        Assert.Equal(isWin ? 4 : 3, ShopData.Diamonds);
        // Long enough for a full advertisement and the reward animation, to show that neither
        // changes the balance again.
        s.host.RunSeconds(HouseAdOverlay.DefaultAdSeconds + 3);
        Assert.Equal(isWin ? 4 : 3, ShopData.Diamonds);
        Assert.Equal("GameScene:OpenGameEndScreen" + (isWin ? "Win" : "Lose"), Assert.Single(s.events));
    }

    [Theory]
    [InlineData(GameInitializeData.GameType.Custom)]
    [InlineData(GameInitializeData.GameType.Singleplayer)]
    [InlineData(GameInitializeData.GameType.Multiplayer)]
    public void Restart_reloads_the_match_as_a_new_one_keeping_a_custom_board_and_drawing_an_owned_one_otherwise(GameInitializeData.GameType type)
    {
        using var s = new ScreenFixture(HumanAndComputer);
        var setup = GameInitializeData.instance!;
        setup.gameType = type;
        // A theme the player does not own, so a kept board can be told from a newly drawn one.
        setup.boardTheme = BoardInfo.BoardTheme.Egypt;
        // A fixed seed makes whatever is drawn from this generator the same on each run.
        GameUtilities.random = new Random(3);
        s.keys.OpenGameEndScreen(false, 0);
        s.host.Step();
        s.WaitOutInterstitial();
        var sounds = s.host.sounds.Count;
        // Has to be read before the tap, because the reload is recognised by a different manager
        // instance taking its place.
        var oldManager = s.match.manager;
        s.host.Tap("BtnRestart");
        s.host.WaitUntil(() => GameManager.instance is GameManager m && m != oldManager, "the match scene reloads", 3);
        Assert.True(setup.isNewGame);
        var custom = type == GameInitializeData.GameType.Custom;
        Assert.Equal(custom, setup.boardTheme == BoardInfo.BoardTheme.Egypt); // not owned: only a custom match keeps it
        Assert.True(custom || ShopData.IsThemePurchased(setup.boardTheme));
        Assert.Contains("Restart_Button", s.SoundsSince(sounds).Select(Clip));
        Assert.Contains("GameScene:GameEndScreen:RestartGame", s.events);
    }
}
