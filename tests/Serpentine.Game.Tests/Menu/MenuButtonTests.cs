/*
 * Drives the main menu through MenuFixture by taps, key presses or direct calls on its key
 * handler, then reads the traces left behind: design events, played sounds, the active scene and
 * static state such as GameInitializeData.instance. Opening the menu sends events of its own, so
 * tests that compare events clear the list first. Sounds are not cleared; a test notes their count
 * beforehand and asks SoundsSince for the later ones. Nothing moves on until the host steps
 * frames, so a fade or a newly opened screen needs time before its result is checked.
 */
using Serpentine.Engine.Testing;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Menu;

/// <summary>The setups the menu's start buttons build, and the back key's order of closing.</summary>
public sealed class MenuButtonTests
{
    // Which button, whether a match was ever started, the expected game type, names and types.
    public static TheoryData<string, bool, GameInitializeData.GameType, string[], PlayerType[]> StartCases => new()
    {
        { "single", false, GameInitializeData.GameType.Singleplayer, ["Ada", "*"], [PlayerType.HUMAN, PlayerType.COMPUTER] },
        { "single", true, GameInitializeData.GameType.Singleplayer, ["Ada", "*"], [PlayerType.HUMAN, PlayerType.COMPUTER] },
        { "multi", false, GameInitializeData.GameType.Multiplayer, ["@ 1", "@ 2"], [PlayerType.HUMAN, PlayerType.HUMAN] },
        { "multi", true, GameInitializeData.GameType.Multiplayer, ["@ 1", "@ 2"], [PlayerType.HUMAN, PlayerType.HUMAN] },
        { "custom", false, GameInitializeData.GameType.Custom, ["@ 01", "*"], [PlayerType.HUMAN, PlayerType.COMPUTER] },
    };

    /// <summary>
    /// One flow serves three buttons: press, let the fade run, then check the setup the match scene
    /// would read. Single and multi run with and without an earlier match, because that flag
    /// decides how the board theme is chosen.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartCases))]
    public void Each_start_button_builds_its_setup_and_fades_to_the_match(string button, bool playedBefore, GameInitializeData.GameType type, string[] names, PlayerType[] types)
    {
        // The callback runs after the fixture's own defaults and before the menu scene is built,
        // so the menu already finds these values when it opens.
        using var menu = new MenuFixture(() =>
        {
            Prefs.SetInt(MainMenuKeyHandler.USER_EVER_PLAYED, playedBefore ? 1 : 0);
            ShopData.Japan = true;
        });
        menu.controller.userData.userName = "Ada";
        menu.controller.userData.avatarId = 3;
        menu.events.Clear();
        var before = menu.host.sounds.Count;
        switch (button)
        {
            case "single": menu.keys.StartSinglePlayerGame(); break;
            case "multi": menu.keys.StartMultiPlayerGame(); break;
            // The custom match starts from a second screen, whose opening sends events and plays
            // sounds. Both traces restart here so that only the tap on BtnStart is measured.
            default:
                menu.OpenCustom();
                menu.events.Clear();
                before = menu.host.sounds.Count;
                menu.host.Tap("BtnStart");
                break;
        }
        // The press alone must not change the scene. The match is reached only as frames run, and
        // one second is longer than the fade.
        Assert.False(menu.InMatch);
        menu.host.RunSeconds(1);
        Assert.True(menu.InMatch);

        var setup = GameInitializeData.instance!;
        Assert.Equal(type, setup.gameType);
        Assert.True(setup.isNewGame);
        Assert.Equal(types, setup.playerTypes);
        // "*" accepts any of the computer names. "@" stands for the localized word for player, so
        // "@ 1" becomes "Player 1" where that word is "Player", and "@ 01" keeps its leading zero.
        for (var i = 0; i < names.Length; i++)
            if (names[i] == "*")
                Assert.Contains(setup.playerNames[i], GameUtilities.COMPUTER_NAMES);
            else
                Assert.Equal(names[i].Replace("@", GameUtilities.GetLocalizedPlayer()), setup.playerNames[i]);
        Assert.Equal(2, setup.stones.Distinct().Count());
        Assert.All(setup.stones, s => Assert.InRange(s, 0, MenuFixture.PIECES - 1));
        Assert.Equal(2, setup.avatars.Distinct().Count());
        if (type == GameInitializeData.GameType.Singleplayer)
        {
            Assert.Equal(3, setup.avatars[0]);
            // Both ends of the range count: with 16 avatars the computer's index must lie in 0 to
            // 14. The distinct check above also keeps it off the player's 3.
            Assert.InRange(setup.avatars[1], 0, MenuFixture.AVATARS - 2);
        }
        // The custom branch comes first, so its row makes no claim about themes. Otherwise an
        // earlier match means an owned board with dice of the same theme, and a first match means
        // Classic for both.
        if (type == GameInitializeData.GameType.Custom)
            Assert.Equal(0, setup.stones[0]);
        else if (playedBefore)
        {
            Assert.Equal(setup.boardTheme, setup.diceTheme);
            Assert.True(ShopData.IsThemePurchased(setup.boardTheme));
        }
        else
            Assert.Equal((BoardInfo.BoardTheme.Classic, BoardInfo.BoardTheme.Classic), (setup.boardTheme, setup.diceTheme));
        // The flag ends at 1 whether it began at 0 or 1, so a first match counts as played as soon
        // as it has started.
        Assert.Equal(1, Prefs.GetInt(MainMenuKeyHandler.USER_EVER_PLAYED));
        var eventName = button switch { "single" => "MainScene:StartSinglePlayer", "multi" => "MainScene:StartMultiplayerGame", _ => "MainScene:StartCustomGame" };
        Assert.Contains(eventName, menu.events);
        Assert.Contains("Tap", menu.SoundsSince(before));
    }

    /// <summary>
    /// Builds setups directly, without starting a match. Shown to the player or not, a board that
    /// is not owned would appear in the set and break the comparison.
    /// </summary>
    [Fact]
    public void After_the_first_match_the_board_is_drawn_among_the_owned_ones_with_its_own_dice()
    {
        using var menu = new MenuFixture(() => Prefs.SetInt(MainMenuKeyHandler.USER_EVER_PLAYED, 1));
        var drawn = new HashSet<BoardInfo.BoardTheme>();
        // Sixty draws make a missing theme very unlikely: with three equally likely boards, the
        // chance of not seeing one of them is below one in a billion. The fixture also seeds
        // GameUtilities.random.
        for (var i = 0; i < 60; i++)
        {
            var setup = MenuMatchSetups.SinglePlayer(menu.controller.userData);
            Assert.Equal(setup.boardTheme, setup.diceTheme);
            drawn.Add(setup.boardTheme);
        }
        // Order sorts by enum value, so the order of drawing does not matter, but the expected
        // list has to be written in enum order.
        Assert.Equal([BoardInfo.BoardTheme.Classic, BoardInfo.BoardTheme.Greek, BoardInfo.BoardTheme.Space], drawn.Order());
    }

    // The words under a round button are part of it: a click on them opens what the button opens.
    [Theory]
    [InlineData("BtnStatistics", "MainScene:OpenStatisticsScreen")]
    [InlineData("BtnHowToPlay", "MainScene:OpenHowToScreen")]
    [InlineData("BtnSettings", "MainScene:OpenSettingsScreen")]
    public void A_click_on_a_round_button_s_label_presses_the_button(string button, string expectedEvent)
    {
        using var menu = new MenuFixture();
        menu.events.Clear();
        var label = (RectTransform)menu.host.Find(button).transform.Find("Label")!;
        var icon = ((RectTransform)menu.host.Find(button).transform).worldRect;
        // Guards the test itself: if the label's centre lay inside the button's own rectangle, the
        // tap would succeed without the label being clickable.
        Assert.False(icon.Contains(label.worldRect.center));
        menu.host.Tap(label.worldRect.center);
        Assert.Equal([expectedEvent], menu.events);
    }

    // Screens open before Escape, the one Escape closes ("" when it asks to quit) and the events it sends.
    public static TheoryData<string[], string, string[]> BackCases => new()
    {
        { ["custom", "avatar"], "avatar", ["MainScene:ExitAvatarScreen"] },
        { ["profile", "avatar"], "avatar", ["MainScene:ExitAvatarScreen"] },
        { ["profile"], "profile", ["MainScene:ExitProfileScreen"] },
        { ["custom"], "custom", ["MainScene:ExitCustomScreen"] },
        { ["chests"], "chests", [] },
        { ["custom", "chests"], "custom", ["MainScene:ExitCustomScreen"] },
        { [], "", [] },
    };

    /// <summary>
    /// Turns the names used in BackCases into canvases. The last arm takes "custom" and any other
    /// name, so a new screen needs an arm of its own.
    /// </summary>
    static SceneObject Screen(MainMenuKeyHandler keys, string name) => name switch
    {
        "avatar" => keys.avatarCanvas!,
        "profile" => keys.profileCanvas!,
        "chests" => keys.dailyRewardCanvas!,
        _ => keys.customCanvas!,
    };

    [Theory]
    [MemberData(nameof(BackCases))]
    public void Escape_closes_the_topmost_screen_in_the_menus_order_and_asks_to_quit_when_none_is_open(string[] open, string closed, string[] expectedEvents)
    {
        using var menu = new MenuFixture();
        // The canvases are switched on directly, past the handler's open methods, which allows
        // combinations such as custom with chests. Ten frames let them start before the traces are
        // reset.
        foreach (var name in open)
            Screen(menu.keys, name).SetActive(true);
        menu.host.Step(10);
        menu.events.Clear();
        var before = menu.host.sounds.Count;
        menu.host.Press(KeyCode.Escape);
        Assert.Equal(expectedEvents, menu.events);
        // Only the expected screen may close. With custom and avatar open, one Escape closes
        // avatar and leaves custom; with custom and chests open, custom closes and the chests
        // stay.
        foreach (var name in open)
            Assert.Equal(name != closed, MenuFixture.IsOpen(Screen(menu.keys, name)));
        Assert.False(Application.isQuitting);
        // An empty name means nothing was open: Escape then raises the question, silently and
        // without an event. Closing the chests is the reverse case, with the back sound but no
        // event.
        Assert.Equal(closed == "", menu.keys.isAskingToQuit);
        Assert.Equal(closed == "" ? [] : ["Back_Button"], menu.SoundsSince(before));
    }

    // How the quit question is answered: the button tapped or the key pressed, and whether the app quits.
    public static TheoryData<string, bool> QuitAnswerCases => new()
    {
        { "BtnNo", false },
        { "BtnClose", false },
        { "Escape", false },
        { "Return", false },
        { "BtnYes", true },
    };

    /// <summary>
    /// Escape has two roles here: the first press raises the question, a second one answers it with
    /// no. Return also counts as no, so a hasty key press cannot quit.
    /// </summary>
    [Theory]
    [MemberData(nameof(QuitAnswerCases))]
    public void Escape_on_the_bare_menu_asks_before_quitting_and_only_yes_quits(string answer, bool quits)
    {
        using var menu = new MenuFixture();
        menu.events.Clear();
        menu.host.Press(KeyCode.Escape);
        Assert.True(menu.keys.isAskingToQuit);
        Assert.Contains(LocalizationSystem.GetLocalizedValue(MainMenuKeyHandler.QUIT_PROMPT_KEY), menu.host.DrawnTexts());
        Assert.False(Application.isQuitting);
        // Names starting with "Btn" are tapped as buttons; the others must be exact KeyCode names,
        // because Enum.Parse throws on anything else.
        if (answer.StartsWith("Btn", StringComparison.Ordinal))
            menu.host.Tap(answer);
        else
            menu.host.Press(Enum.Parse<KeyCode>(answer));
        menu.host.Step();
        Assert.False(menu.keys.isAskingToQuit);
        Assert.Equal(quits, Application.isQuitting);
        // Only quitting leaves an event. Asking the question and declining it leave the list
        // empty.
        Assert.Equal(quits ? ["MainScene:QuitGame"] : [], menu.events);
        if (quits)
            return;
        // the menu stays usable
        menu.host.Tap("BtnSinglePlayer");
        menu.host.RunSeconds(1);
        Assert.True(menu.InMatch);
    }

    /// <summary>
    /// If each click restarted the fade, the match would never be reached and the loop would end at
    /// its three-second limit. If each click started a match again, the event would be listed more
    /// than once.
    /// </summary>
    [Fact]
    public void Clicks_every_40_ms_during_the_fade_to_a_match_neither_restart_it_nor_start_again()
    {
        using var menu = new MenuFixture();
        menu.events.Clear();
        var seconds = 0f;
        // The position is read once, before the fade, so the loop taps a fixed point and need not
        // look the button up while the scene is changing.
        var centre = menu.host.ScreenCenterOf("BtnSinglePlayer");
        while (!menu.InMatch && seconds < 3)
        {
            menu.host.Tap(centre);
            // A tap is counted as two default frames, so this frame takes what is left of 40 ms
            // and one round adds exactly 0.04 to the sum. The accepted range is therefore about 8
            // to 15 rounds.
            menu.host.Step(frames: 1, frameTime: 0.04f - 2 * TestHost.DefaultFrameTime);
            seconds += 0.04f;
        }
        Assert.True(menu.InMatch);
        Assert.InRange(seconds, 0.3f, 0.6f);
        Assert.Equal(["MainScene:StartSinglePlayer"], menu.events);
    }

    // A click pressed on the first frame the menu shows, coming back from a match or opening at start.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_pressed_on_the_first_frame_the_menu_shows_is_taken(bool fromAnotherScene)
    {
        // When coming from a match, the menu must not have been opened before. In the other case
        // the fixture has opened it and run eight frames, so it is loaded afresh below to get back
        // to its first frame.
        using var menu = new MenuFixture(open: !fromAnotherScene);
        if (fromAnotherScene)
        {
            menu.host.Load(SceneChanger.GAME_SCENE);
            menu.host.Step();
            SceneManager.LoadScene(SceneChanger.MAIN_MENU_SCENE);
            menu.host.Step(); // the menu is built at the end of this frame
        }
        else
            menu.host.Load(SceneChanger.MAIN_MENU_SCENE);
        Assert.Equal(SceneChanger.MAIN_MENU_SCENE, SceneManager.GetActiveScene().buildIndex);
        // No frame is stepped between the menu's appearance and this tap; a step here would let
        // the menu settle and the test would lose its point.
        menu.host.Tap(menu.host.ScreenCenterOf("BtnSinglePlayer"));
        menu.host.RunSeconds(1);
        Assert.True(menu.InMatch);
    }

    /// <summary>
    /// Button, name of the canvas it opens, the first event expected and the only sound expected.
    /// </summary>
    public static TheoryData<string, string, string, string> OverlayCases => new()
    {
        { "BtnProfile", "ProfileCanvas", "MainScene:OpenProfileScreen", "Profile_SlideDown_Anim" },
        { "BtnCustomGame", "CustomCanvas", "MainScene:OpenCustomScreen", "CustomScreenSlideIn" },
    };

    [Theory]
    [MemberData(nameof(OverlayCases))]
    public void A_menu_button_opens_its_screen_with_its_event_and_sound_and_its_close_button_closes_it(string button, string screen, string openEvent, string sound)
    {
        using var menu = new MenuFixture();
        menu.events.Clear();
        var before = menu.host.sounds.Count;
        menu.host.Tap(button);
        menu.host.Step(10);
        // Only the first event is fixed, so the screen may send more while it starts. The sounds
        // are compared as a whole list.
        Assert.Equal(openEvent, menu.events[0]);
        Assert.Equal([sound], menu.SoundsSince(before));
        Assert.True(menu.host.Find(screen).activeSelf);
        menu.host.Tap("BtnClose");
        // Find throws when the closed screen can no longer be found, so the exception is the proof
        // of closing.
        Assert.Throws<InvalidOperationException>(() => menu.host.Find(screen));
    }

    [Fact]
    public void A_scene_that_is_not_part_of_the_build_has_no_button_and_its_call_leaves_the_menu_as_it_is()
    {
        using var menu = new MenuFixture();
        Assert.Throws<InvalidOperationException>(() => menu.host.Find("BtnShop"));
        // Calls the handler directly, since there is no button to tap. The second that follows
        // gives a mistaken fade time to show itself, and the log must hold exactly one line about
        // the refused scene.
        menu.keys.OpenShopScreen();
        menu.host.RunSeconds(1);
        Assert.False(menu.InMatch);
        Assert.Equal(SceneChanger.MAIN_MENU_SCENE, SceneManager.GetActiveScene().buildIndex);
        Assert.Single(menu.host.log, l => l.Contains("scene 2 is not part of this build"));
    }
}
