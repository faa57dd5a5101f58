/*
 * Drives a running match through its own buttons and checks undo, the rewarded advertisement and
 * the settings dialog. ScreenFixture clears its event lists once the scene has started, so the
 * events compared at the end of a test are only those the test itself caused. Each tap is followed
 * by at least one host step before its outcome is read. AfterMoves supplies the position the
 * advertisement tests share, with one finished move for each seat.
 */
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Screen;

/// <summary>The undo button's states, the undo paid for by an advertisement, and the in-match settings.</summary>
public sealed class UndoAndSettingsTests
{
    // Two humans on the classic board: seat 0 moves from square 5 by the roll, then seat 1 plays its roll.
    static ScreenFixture AfterMoves(int roll0, int roll1)
    {
        var s = new ScreenFixture(() => GameSettings.KeepRolling6 = false, PlayerType.HUMAN, PlayerType.HUMAN);
        s.match.Place(0, 5);
        s.match.Place(1, 2);
        // The turn passes after each roll, so the order of these calls decides who moves. With
        // rolls of 4 and 1, seat 0 goes from 5 to 9 and seat 1 from 2 to 3.
        s.match.Roll(roll0);
        s.match.Roll(roll1);
        return s;
    }

    [Fact]
    public void The_undo_button_is_off_at_the_start_and_while_rolling_and_pulses_after_a_snake()
    {
        using var s = new ScreenFixture(() => GameSettings.KeepRolling6 = false, PlayerType.HUMAN, PlayerType.HUMAN);
        Assert.False(s.keys.undoButton!.interactable);
        s.match.Place(0, 15);
        s.match.Place(1, 2);
        s.match.Roll(5); // 15 -> 20, down the snake to 4
        Assert.Equal(4, s.match.Stone(0).RoutePosition);
        // Seat 1's move hands the turn back to seat 0, and only then is the button checked.
        s.match.Roll(1);
        Assert.True(s.keys.undoButton.interactable);
        var image = (Image)s.keys.undoButton.targetGraphic!;
        var alphas = new List<float>();
        // The alpha is sampled at each of 60 single steps, because one reading could not tell a
        // pulse from a steady tint. The samples must reach both below 0.5 and above 0.9.
        for (var i = 0; i < 60; i++)
        {
            s.host.Step();
            alphas.Add(image.color.a);
        }
        Assert.True(alphas.Min() < 0.5f && alphas.Max() > 0.9f, "the button pulses");
        s.host.Tap("RollButton");
        // A single step keeps the check inside the roll, before the die has settled.
        s.host.Step();
        Assert.False(s.keys.undoButton.interactable);
        Assert.Equal(s.keys.undoButton.disabledColor, image.effectiveColor); // the state tint over the image's own colour
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 9)]
    public void Only_an_advertisement_watched_to_its_end_takes_the_moves_back(bool watchToEnd, int squareAfter)
    {
        using var s = AfterMoves(4, 1);
        Assert.True(s.keys.undoButton!.interactable);
        // Without a loaded advertisement the watch button only shows the not-ready message, so the
        // tap has to wait for the load.
        s.host.WaitUntil(() => s.keys.isRewardedAdLoaded, "the rewarded advertisement to load", 5);
        s.host.Tap("BtnUndo");
        s.host.Step();
        s.host.Tap("BtnWatch");
        s.host.Step(2);
        Assert.False(s.IsOpen(s.keys.adCanvas));
        // Either object proves that the advertisement is on screen, as the close button need not
        // be there from the start.
        Assert.NotNull(SceneObject.Find("AdCloseButton") ?? SceneObject.Find("AdHeadline"));
        if (watchToEnd)
            s.host.RunSeconds(HouseAdOverlay.DefaultAdSeconds + 0.5f);
        else
        {
            // Half a second past the skip limit the close button can be tapped, well before the
            // advertisement has run to its end.
            s.host.RunSeconds(HouseAdOverlay.SKIP_AFTER_SECONDS + 0.5f);
            s.host.Tap("AdCloseButton");
        }
        s.host.Step();
        var dieSays = s.match.manager.dice!.diceTextDialog!;
        // A fully transparent dialog counts as empty, so text left in it after a fade is not taken
        // for a message.
        Assert.Equal(watchToEnd ? "" : LocalizationSystem.GetLocalizedValue("undoNeedsWholeVideo"), dieSays.color.a > 0 ? dieSays.text : "");
        s.match.Settle();
        // One undo takes back both seats' moves: watched to the end, seat 0 returns from 9 to 5
        // and seat 1 from 3 to 2. Skipped, they stay on 9 and 3.
        Assert.Equal(squareAfter, s.match.Stone(0).RoutePosition);
        Assert.Equal(watchToEnd ? 2 : 3, s.match.Stone(1).RoutePosition);
        Assert.Equal(["GameScene:OpenAdScreen", "GameScene:AdScreen:Yes"], s.events);
        // an undo done leaves nothing to undo; a skipped one can still be paid for
        Assert.Equal(!watchToEnd, s.keys.undoButton.interactable);
    }

    [Fact]
    public void Without_a_loaded_advertisement_the_offer_says_so_for_four_seconds_and_blocks_its_button_while_frozen()
    {
        using var s = AfterMoves(4, 1);
        ((HouseAdService)Advertisement.service).failLoading = true;
        // An advertisement may already have loaded during the earlier steps, so the flag is
        // cleared by hand as well as making the service fail.
        s.keys.isRewardedAdLoaded = false;
        s.host.Tap("BtnUndo");
        s.host.Step();
        s.host.Tap("BtnWatch");
        s.host.Step();
        var text = s.keys.undoAdIsNotReadyText!;
        var watch = s.host.Find("BtnWatch").GetComponent<Button>()!;
        Assert.Equal(0, Time.timeScale);
        Assert.False(watch.interactable);
        // The game's time scale is 0 here, so the message has to run on unscaled time. It is still
        // opaque after 2 seconds and gone at 4.7, just past its four seconds.
        s.host.RunSeconds(2);
        Assert.True(text.color.a >= 1);
        s.host.RunSeconds(2.7f);
        Assert.True(watch.interactable);
        Assert.True(text.color.a <= 0);
        // The failed offer undoes nothing, so the stone is still on 9.
        Assert.Equal(9, s.match.Stone(0).RoutePosition);
    }

    [Fact]
    public void A_new_game_speed_takes_effect_when_the_settings_close_and_sound_off_silences_at_once()
    {
        using var s = new ScreenFixture(() => { GameSettings.GameSpeed = 1; GameSettings.Sound = true; }, PlayerType.HUMAN, PlayerType.COMPUTER);
        s.host.Tap("BtnSettings");
        s.host.Step();
        var settings = s.keys.settingsScreenController!;
        // This count is the baseline: the slider adds one sound, while switching sound off and
        // closing the dialog add none, so it ends at one more.
        var sounds = s.host.sounds.Count;
        settings.gameSpeedSlider!.value = 3;
        Assert.Equal(0, Time.timeScale);
        // The slider's value is held back until the dialog closes. Until then the stored speed
        // stays 1 and the match stays frozen at time scale 0.
        Assert.Equal(1, GameSettings.GameSpeed);
        Assert.Equal("Settings_Speed_Up", s.host.sounds[^1].clip);
        settings.soundToggle!.isOn = false;
        Assert.False(GameSettings.Sound);
        Assert.Equal(sounds + 1, s.host.sounds.Count);
        s.host.Tap("BtnDone");
        s.host.Step();
        Assert.Equal(3, GameSettings.GameSpeed);
        Assert.Equal(3, Time.timeScale);
        Assert.Equal(sounds + 1, s.host.sounds.Count);
        Assert.Equal(["GameScene:OpenSettingsScreen", "GameScene:SettingsScreen:SetSpeed3", "GameScene:SettingsScreen:ToggleSoundOff", "GameScene:ExitSettingsScreen"], s.events);
    }

    // Less motion and spoken turns act at once inside a match too; spoken turns are greyed out where nothing can speak.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_match_settings_switch_less_motion_and_spoken_turns_at_once(bool speech)
    {
        using var s = new ScreenFixture(() =>
        {
            GameSettings.ReducedMotion = false;
            GameSettings.SpokenTurns = false;
            EngineContext.current.app.speech = new Engine.Testing.RecordingSpeech { available = speech };
        }, PlayerType.HUMAN, PlayerType.COMPUTER);
        s.host.Tap("BtnSettings");
        s.host.Step();
        var settings = s.keys.settingsScreenController!;
        // The toggles start from the stored settings, and whether spoken turns can be switched
        // depends only on speech being available.
        Assert.Equal((false, false, speech), (settings.reducedMotionToggle!.isOn, settings.spokenTurnsToggle!.isOn, settings.spokenTurnsToggle.interactable));
        settings.reducedMotionToggle.isOn = true;
        Assert.True(GameSettings.ReducedMotion);
        Assert.Equal("Setting_On", s.host.sounds[^1].clip);
        Assert.Equal(!speech, s.host.DrawnTexts().Contains(LocalizationSystem.GetLocalizedValue("settingsScreenSpeechMissing")));
        if (speech)
        {
            // The toggle is switched only where speech is available, which is why the expected
            // events below have a third entry in that case alone.
            settings.spokenTurnsToggle.isOn = true;
            Assert.True(SpokenLines.speaking);
        }
        Assert.Equal(speech ? ["GameScene:OpenSettingsScreen", "GameScene:SettingsScreen:ToggleReducedMotionOn", "GameScene:SettingsScreen:ToggleSpokenTurnsOn"]
            : ["GameScene:OpenSettingsScreen", "GameScene:SettingsScreen:ToggleReducedMotionOn"], s.events);
    }
}
