/*
 * Drives the match screen through keys, taps and gamepad buttons, and checks which overlays open,
 * what they record and how they affect the running game. A test builds a fixture with its seats,
 * sends input and steps the host so that the input is handled before anything is asserted. The
 * recorded events are compared as whole lists, so an extra or missing event fails a test as surely
 * as a wrong one. Sounds are compared from a mark taken just before the action, and Time.timeScale
 * tells whether the game is frozen.
 */
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Screen;

/// <summary>The match screen: back key, overlays with their events, sounds and game speed, seat layouts and keys.</summary>
public sealed class MatchScreenTests
{
    static readonly PlayerType[] HumanAndComputer = [PlayerType.HUMAN, PlayerType.COMPUTER];

    // Overlays open before Escape, and the one that must be closed by it ("" for none).
    public static TheoryData<string[], bool, string, string> BackKeyCases => new()
    {
        { [], true, "exit:open", "GameScene:OpenExitScreen" },
        { [], false, "", "" },
        { ["exit", "ad", "settings"], true, "exit", "GameScene:ExitExitScreen" },
        { ["ad", "settings"], false, "ad", "GameScene:ExitAdScreen" },
        { ["settings"], false, "settings", "GameScene:ExitSettingsScreen" },
    };

    /// <summary>
    /// Maps the short names in the case data to canvases. The last arm takes any remaining name as
    /// the settings, so a new overlay needs an arm of its own.
    /// </summary>
    static SceneObject Overlay(GameKeyHandler keys, string name) => name switch
    {
        "exit" => keys.exitCanvas!,
        "ad" => keys.adCanvas!,
        _ => keys.settingsCanvas!,
    };

    /// <summary>
    /// The closing cases with an unfinished tutorial show that the tutorial only holds back opening
    /// the exit question, not closing what is already open.
    /// </summary>
    [Theory]
    [MemberData(nameof(BackKeyCases))]
    public void Escape_closes_exit_then_undo_offer_then_settings_and_opens_the_exit_only_after_the_tutorial(string[] open, bool tutorialDone, string expected, string expectedEvent)
    {
        using var s = new ScreenFixture(HumanAndComputer);
        TutorialInfo.TutorialCompleted = tutorialDone;
        // Activates the canvases directly instead of through the key handler, so no opening event
        // is recorded and the list below holds only what Escape caused.
        foreach (var name in open)
            Overlay(s.keys, name).SetActive(true);
        s.host.Press(KeyCode.Escape);
        s.host.Step();
        Assert.Equal(expectedEvent == "" ? [] : [expectedEvent], s.events);
        if (expected == "exit:open")
            Assert.True(s.IsOpen(s.keys.exitCanvas));
        // One press closes one overlay: with all three open, the exit question goes while the undo
        // offer and the settings stay.
        foreach (var name in open)
            Assert.Equal(name != expected, s.IsOpen(Overlay(s.keys, name)));
        if (open.Length == 0 && expected == "")
            Assert.False(s.keys.IsAnyOverlayOpen);
    }

    /// <summary>
    /// The button that opens, the overlay, its event and sounds, then the button that closes and
    /// its event. The sound names carry no variant number because the test strips it with Clip.
    /// </summary>
    public static TheoryData<string, string, string, string[], string, string> OverlayCases => new()
    {
        { "BtnExit", "ExitScreen", "GameScene:OpenExitScreen", ["Tap"], "BtnStay", "GameScene:ExitExitScreen" },
        { "BtnSettings", "SettingsScreen", "GameScene:OpenSettingsScreen", ["Tap", "Settings_Menu_SlideUp"], "BtnDone", "GameScene:ExitSettingsScreen" },
        { "BtnUndo", "AdScreen", "GameScene:OpenAdScreen", ["Tap"], "BtnClose", "GameScene:ExitAdScreen" },
    };

    [Theory]
    [MemberData(nameof(OverlayCases))]
    public void An_overlay_freezes_the_game_while_open_and_restores_the_game_speed_when_closed(
        string opener, string overlay, string openEvent, string[] openSounds, string closer, string closeEvent)
    {
        // A speed of 2 tells restoring the player's setting apart from a plain reset to 1.
        using var s = new ScreenFixture(() => GameSettings.GameSpeed = 2, HumanAndComputer);
        // The undo button is off in a match that has just begun, so the BtnUndo case would open
        // nothing without this.
        s.keys.undoButton!.interactable = true;
        var sounds = s.host.sounds.Count;
        s.host.Tap(opener);
        s.host.Step();
        Assert.True(s.host.Find(overlay).activeSelf);
        Assert.Equal(0, Time.timeScale);
        Assert.Equal(openSounds, s.SoundsSince(sounds).Select(Clip));
        // Marks the list again, so that the closing sound is checked without the opening ones.
        sounds = s.host.sounds.Count;
        s.host.Tap(closer);
        s.host.Step();
        Assert.Null(SceneObject.Find(overlay));
        Assert.Equal(2, Time.timeScale);
        Assert.Equal(["Back_Button"], s.SoundsSince(sounds).Select(Clip));
        Assert.Equal([openEvent, closeEvent], s.events);
    }

    /// <summary>
    /// The button is off in both matches at this point. What sets the computers-only match apart is
    /// the faded label, whose alpha is below 1.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_a_match_of_computers_only_the_undo_button_is_off_and_faded_and_a_click_on_it_opens_nothing(bool computersOnly)
    {
        using var s = new ScreenFixture(computersOnly ? [PlayerType.COMPUTER, PlayerType.COMPUTER] : HumanAndComputer);
        s.host.RunSeconds(3);
        var undo = s.keys.undoButton!;
        Assert.False(undo.interactable);
        var label = undo.transform.Find("Label")!.GetComponent<Text>()!;
        Assert.Equal(computersOnly, label.color.a < 1);
        // The tap lands on a button that is not interactable, so neither the overlay nor its event
        // may appear.
        s.host.Tap("BtnUndo");
        s.host.Step();
        Assert.False(s.IsOpen(s.keys.adCanvas));
        Assert.DoesNotContain("GameScene:OpenAdScreen", s.events);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void An_achievement_toast_drops_in_clear_of_the_leave_and_settings_buttons(int width, int height)
    {
        // The lambda cannot use s, which is not assigned until the constructor returns, so it
        // reaches the backend through the current context.
        using var s = new ScreenFixture(() => ((Engine.Backends.Headless.HeadlessBackend)EngineContext.current.backend).windowSize = (width, height), HumanAndComputer);
        // Moving the stage up completes the achievement, which is what brings the toast.
        FriendOrFoeAchievement.Instance.CurrentStage = 5;
        // Waits past the slide, so the toast is measured where it comes to rest and not on its way
        // in.
        s.host.RunSeconds(CanvasAchievementPopup.SLIDE_SECONDS + 0.5f);
        var toast = SceneObject.FindObjectOfType<CanvasAchievementPopup>()!.achievementPanel!.worldRect;
        Assert.True(toast.yMax <= Engine.Screen.height, "the toast is inside the window");
        foreach (var button in new[] { "BtnExit", "BtnSettings" })
            Assert.False(toast.Overlaps(((RectTransform)s.host.Find(button).transform).worldRect), $"the toast covers {button}");
    }

    [Fact]
    public void The_exit_questions_two_answers_are_drawn_at_one_size()
    {
        using var s = new ScreenFixture(HumanAndComputer);
        s.keys.OpenExitScreen();
        s.host.Step(3);
        // Fit gives the size a text is really drawn at, which can differ between two labels set up
        // alike when one holds longer words. Both must fit, and then their sizes must match.
        var sizes = new[] { "BtnStay", "BtnLeave" }.Select(b => s.host.Find(b).transform.Find("Label")!.GetComponent<Text>()!.Fit()).ToArray();
        Assert.All(sizes, f => Assert.True(f.fits));
        Assert.Equal(sizes[0].size, sizes[1].size, 0.01f);
    }

    /// <summary>
    /// Strips a numeric variant from a sound's name, so a test does not depend on which variant was
    /// picked: "Tap_2" becomes "Tap", while "Back_Button" keeps its last segment because it is not
    /// a number.
    /// </summary>
    static string Clip(string name) => name.Split('_') is [.. var parts] && parts.Length > 1 && parts[^1].All(char.IsDigit) ? string.Join('_', parts[..^1]) : name;

    [Fact]
    public void Leaving_through_the_exit_overlay_deletes_the_save_and_fades_to_the_menu()
    {
        using var s = new ScreenFixture(HumanAndComputer);
        // Writes a save first and checks that it exists, as otherwise its absence at the end would
        // prove nothing.
        SaveSystem.SaveGame(s.match.manager);
        Assert.True(SaveSystem.SaveFileExists());
        s.host.Press(KeyCode.Escape);
        s.host.Step();
        s.host.Tap("BtnLeave");
        s.host.WaitUntil(() => SceneObject.Find("Menu") is not null, "the start scene's menu", 3);
        Assert.False(SaveSystem.SaveFileExists());
        Assert.Equal(["GameScene:OpenExitScreen", "GameScene:ExitToMainMenu"], s.events);
        // The exit overlay had stopped time, so leaving has to start it again or the menu would
        // inherit a frozen clock.
        Assert.Equal(1, Time.timeScale);
    }

    [Fact]
    public void A_due_rate_us_prompt_comes_before_the_end_screen_and_later_moves_its_threshold()
    {
        using var s = new ScreenFixture(HumanAndComputer);
        var statistics = Statistics.Instance.GetStatistics();
        // Three finished matches and a running streak on seat 0 reach the threshold that holds
        // when none has been stored, which makes the prompt due.
        statistics.matchCounts[0] = 3;
        statistics.currentWinStreak[0] = 1;
        var sounds = s.host.sounds.Count;
        s.keys.OpenGameEndScreen(true, 0);
        s.host.Step(3);
        Assert.True(s.IsOpen(s.keys.rateUsCanvas));
        // The end screen is held back while the question is open and appears only once it has been
        // answered.
        Assert.False(s.IsOpen(s.keys.gameEndCanvas));
        Assert.Equal(0, Time.timeScale);
        Assert.Contains("Level_Win", s.SoundsSince(sounds).Select(Clip));
        s.host.Tap("BtnLater");
        s.host.Step(2);
        Assert.False(s.IsOpen(s.keys.rateUsCanvas));
        Assert.True(s.host.Find("PnlWin").activeInHierarchy);
        // The new threshold counts from the matches already finished: 3 played plus 5 more gives
        // 8.
        Assert.Equal(8, GameRateUsScreenController.GetRateUsTreshold());
        Assert.Equal(["GameScene:OpenGameEndScreenWin", "GameScene:OpenRateUsScreen", "GameScene:RateUsScreen:Later", "GameScene:ExitRateUsScreen"], s.events);
        // The interstitial comes with the end screen, so it has to be gone before the button under
        // it is tapped.
        s.WaitOutInterstitial();
        s.host.Tap("BtnMainMenu");
        s.host.WaitUntil(() => SceneObject.Find("Menu") is not null, "the start scene's menu", 3);
    }

    /// <summary>
    /// Nothing is written to the statistics here, so there is no win streak and the rate-us
    /// question cannot step in first.
    /// </summary>
    [Fact]
    public void A_lost_match_without_a_due_prompt_shows_the_lose_panel_at_once()
    {
        using var s = new ScreenFixture(HumanAndComputer);
        s.keys.OpenGameEndScreen(false, 0);
        s.host.Step();
        var lose = s.host.Find("PnlLose");
        Assert.True(lose.activeInHierarchy);
        // no round badge that looks like a retry button and does nothing
        Assert.DoesNotContain(lose.GetComponentsInChildren<Image>(), i => i.name == "ImgBadge");
        Assert.Null(SceneObject.Find("PnlWin"));
        Assert.False(s.IsOpen(s.keys.rateUsCanvas));
        Assert.Equal(["GameScene:OpenGameEndScreenLose"], s.events);
    }

    [Theory]
    [InlineData(2, "DuoPlayerSlot", 2)]
    [InlineData(3, "PlayerSlot", 3)]
    [InlineData(4, "PlayerSlot", 4)]
    public void Two_seats_use_the_wide_pair_and_more_seats_the_grid_with_the_active_seat_lit(int seats, string layout, int shown)
    {
        using var s = new ScreenFixture(Enumerable.Repeat(PlayerType.HUMAN, seats).ToArray());
        // The layout that must stay hidden. With two seats, DuoPlayerSlot0 and 1 are found,
        // DuoPlayerSlot2 and 3 are not, and no PlayerSlot is.
        var other = layout == "PlayerSlot" ? "DuoPlayerSlot" : "PlayerSlot";
        // Goes through all four slots whatever the number of seats, so unused slots are checked as
        // well.
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(i < shown, SceneObject.Find(layout + i) is not null);
            Assert.Null(SceneObject.Find(other + i));
        }
        var names = Enumerable.Range(0, shown).Select(i => s.host.Find(layout + i).GetComponentInChildren<Text>()!.text);
        Assert.Equal(Enumerable.Range(0, shown).Select(i => "P" + i), names);
        Assert.True(s.host.Find(layout + "0").transform.Find("ActiveBorder")!.gameObject.activeSelf);
        Assert.False(s.host.Find(layout + "1").transform.Find("ActiveBorder")!.gameObject.activeSelf);
        // A seat that is not on turn has the plain dark panel. The turn test below relies on the
        // same colour to tell the seats apart.
        Assert.Equal(new Color(0, 0, 0, GameUIController.PANEL_OPACITY), s.host.Find(layout + "1").GetComponent<Image>()!.color);
    }

    public static TheoryData<PlayerType[], string?[]> Turns => new()
    {
        // seats, and what the roll button says on each seat's turn (null: no name, only "Roll")
        { [PlayerType.HUMAN, PlayerType.HUMAN], ["P0", "P1"] },
        { [PlayerType.HUMAN, PlayerType.COMPUTER], [null, null] },
        { [PlayerType.HUMAN, PlayerType.COMPUTER, PlayerType.HUMAN], ["P0", null, "P2"] },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void The_seat_on_turn_stands_out_its_stone_glows_and_with_two_people_the_roll_button_names_it(PlayerType[] seats, string?[] named)
    {
        // The loop expects the turn to move on after one roll, so the rule that lets a six roll
        // again is switched off.
        using var s = new ScreenFixture(() => GameSettings.KeepRolling6 = false, seats);
        var layout = seats.Length == 2 ? "DuoPlayerSlot" : "PlayerSlot";
        var seatText = s.match.manager.rollDiceButton!.GetComponent<RollButtonSeat>()!.seatText!;
        for (var turn = 0; turn < seats.Length; turn++)
        {
            // A computer seat plays by itself, so the test waits for the turn to arrive instead of
            // counting steps.
            s.host.WaitUntil(() => s.match.manager.ActivePlayer == turn, $"seat {turn}'s turn");
            s.host.Step();
            for (var seat = 0; seat < seats.Length; seat++)
            {
                var on = seat == turn;
                var panel = s.host.Find(layout + seat);
                Assert.Equal(on ? GameUIController.ACTIVE_PANEL_SCALE : 1, panel.transform.localScale.X, 3);
                // Only requires the lit panel to differ from the idle colour, so the highlight can
                // be recoloured without touching this test.
                Assert.Equal(on, panel.GetComponent<Image>()!.color != new Color(0, 0, 0, GameUIController.PANEL_OPACITY));
                Assert.Equal(on, s.match.Stone(seat).transform.Find("Glow")!.gameObject.activeSelf);
            }
            // A hidden text reads as null, which matches the null entries for computer seats and
            // for a match with a single human.
            Assert.Equal(named[turn], seatText.gameObject.activeSelf ? seatText.text : null);
            // Only human turns need a roll from the test, and a 1 keeps the stone's move short.
            if (seats[turn] == PlayerType.HUMAN)
                s.match.Roll(1);
        }
    }

    [Fact]
    public void Space_rolls_while_the_roll_button_shows_but_not_behind_an_overlay()
    {
        using var s = new ScreenFixture(HumanAndComputer);
        // The first Escape opens the exit question, so the Space that follows must be ignored. The
        // second Escape closes it and the same key then rolls.
        s.host.Press(KeyCode.Escape);
        s.host.Step();
        s.host.Press(KeyCode.Space);
        s.host.Step();
        Assert.True(s.match.manager.rollDiceButton!.activeSelf);
        Assert.False(s.match.manager.isRolling);
        s.host.Press(KeyCode.Escape);
        s.host.Step();
        s.host.Press(KeyCode.Space);
        s.host.Step();
        Assert.False(s.match.manager.rollDiceButton!.activeSelf);
        Assert.True(s.match.manager.isRolling);
    }

    [Fact]
    public void A_gamepads_start_opens_and_closes_the_settings_b_closes_them_and_a_rolls_for_the_seat_on_turn_once_they_are_closed()
    {
        using var s = new ScreenFixture(HumanAndComputer);
        s.host.Step();
        // Presses a button for one step, then clears it and steps again, so that the next call
        // counts as a new press and not as one still held.
        void Pad(GamepadButton button)
        {
            s.host.backend.input.gamepadButtonsDown.Add(button);
            s.host.Step();
            s.host.backend.input.gamepadButtonsDown.Clear();
            s.host.Step();
        }

        Pad(GamepadButton.Start);
        Assert.True(s.IsOpen(s.keys.settingsCanvas));
        // The button that rolls must not reach the match behind the settings.
        Pad(GamepadButton.A);
        Assert.False(s.match.manager.isRolling);
        // Also shows that A left the settings open: had it closed them, this press would open them
        // again and the next check would fail.
        Pad(GamepadButton.Start);
        Assert.False(s.IsOpen(s.keys.settingsCanvas));
        Pad(GamepadButton.Start);
        Pad(GamepadButton.B);
        Assert.False(s.IsOpen(s.keys.settingsCanvas));
        Assert.Equal(["GameScene:OpenSettingsScreen", "GameScene:ExitSettingsScreen", "GameScene:OpenSettingsScreen", "GameScene:ExitSettingsScreen"], s.events);

        Pad(GamepadButton.A);
        Assert.False(s.match.manager.rollDiceButton!.activeSelf);
        Assert.True(s.match.manager.isRolling);
        // The turn has not moved on yet, so the roll belongs to seat 0.
        Assert.Equal(0, s.match.manager.ActivePlayer);
    }

    [Fact]
    public void Tab_reaches_the_exit_overlays_buttons_and_enter_presses_the_selected_one()
    {
        using var s = new ScreenFixture(HumanAndComputer);
        s.keys.OpenExitScreen();
        s.host.Step();
        // Nothing is selected by the test beforehand, so Tab has to find a first button. The
        // events below show that it is the one that stays in the match, not the one that leaves.
        s.host.Press(KeyCode.Tab);
        s.host.Step();
        s.host.Press(KeyCode.Return);
        s.host.Step();
        Assert.False(s.IsOpen(s.keys.exitCanvas));
        Assert.Equal(["GameScene:OpenExitScreen", "GameScene:ExitExitScreen"], s.events);
    }
}
