/*
 * Drives the main menu's settings screen through a fixture that stores chosen settings first,
 * opens the screen, and then changes toggles, slider or buttons by taps, keys or direct property
 * writes. Results are read from the stored values in GameSettings and Prefs, the event names the
 * fixture collects and the host's list of sounds. House rules, vibration and game speed are stored
 * when SaveGameSettings runs, which the tests call themselves, while music, language, text size
 * and switches such as autoplay are stored at once. Sound checks start from a count taken just
 * before the action, so whatever opening the screen plays is left out.
 */
using Serpentine.Engine.Testing;
using static Serpentine.Game.GameSettings;

namespace Serpentine.Game.Tests.Menu;

/// <summary>The main menu's settings screen: loading the stored values, each change's event and sound, the house-rule groups and the language arrows.</summary>
public sealed class SettingsScreenTests
{
    /// <summary>
    /// Index 0 is neither rule, 1 is over-rolling to win and 2 is bouncing back. The group can show
    /// only one, so a stored pair of true and true shows 1, and closing stores true and false:
    /// over-rolling wins and the bounce is dropped.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, true, false)]
    [InlineData(false, true, 2, false, true)]
    [InlineData(true, false, 1, true, false)]
    [InlineData(false, false, 0, false, false)]
    public void The_finishing_group_shows_one_rule_and_closing_writes_it_back(bool overRoll, bool bounce, int shown, bool savedOverRoll, bool savedBounce)
    {
        using var s = new MenuScreensFixture(() => { OverRollToWin = overRoll; BounceBack = bounce; });
        s.Open(s.settings.gameObject);
        Assert.Equal(shown, Array.FindIndex(s.settings.togglesFinishing, t => t.isOn));
        Assert.Single(s.settings.togglesFinishing, t => t.isOn);
        s.settings.SaveGameSettings();
        Assert.Equal((savedOverRoll, savedBounce), (OverRollToWin, BounceBack));
        // Filling the toggles from storage must not count as a choice, so opening and saving send
        // no event.
        Assert.Empty(s.events);
    }

    /// <summary>
    /// Turning one toggle on also turns its group's former choice off, and that second change must
    /// stay silent: three choices give three sounds and three events, not six.
    /// </summary>
    [Fact]
    public void Choosing_a_rule_sends_its_event_and_one_sound_and_the_rules_are_written_only_on_closing()
    {
        using var s = new MenuScreensFixture(() => { OverRollToWin = true; BounceBack = false; StartingRoll = StartingRollType.Start; KeepRolling6 = true; });
        s.Open(s.settings.gameObject);
        var sounds = s.host.sounds.Count;
        s.settings.togglesFinishing[2].isOn = true;
        s.settings.togglesStarting[2].isOn = true;
        s.settings.togglesKeepRolling6[1].isOn = true;
        Assert.Equal(["Settings_Button", "Settings_Button", "Settings_Button"], s.SoundsSince(sounds));
        Assert.Equal(["MainScene:SettingsScreen:ToggleFinishingBounceBack", "MainScene:SettingsScreen:ToggleStartingStartOnSix", "MainScene:SettingsScreen:ToggleRollingRollOnce"], s.events);
        Assert.Equal((true, false, StartingRollType.Start, true), (OverRollToWin, BounceBack, StartingRoll, KeepRolling6));

        s.settings.SaveGameSettings();
        // The indices chosen above become stored values here: finishing 2 is the bounce without
        // over-rolling, starting 2 is StartingRoll6 and keep-rolling 1 is false.
        Assert.Equal((false, true, StartingRollType.StartingRoll6, false), (OverRollToWin, BounceBack, StartingRoll, KeepRolling6));
    }

    // Arrows pressed on the chosen starting rule (of three), and the rule chosen then: they go round the group.
    [Theory]
    [InlineData(new[] { KeyCode.DownArrow }, 1)]
    [InlineData(new[] { KeyCode.RightArrow, KeyCode.RightArrow }, 2)]
    [InlineData(new[] { KeyCode.UpArrow }, 2)]
    [InlineData(new[] { KeyCode.LeftArrow, KeyCode.DownArrow, KeyCode.DownArrow }, 1)]
    public void The_arrow_keys_move_the_choice_within_a_house_rule_group(KeyCode[] arrows, int chosen)
    {
        using var s = new MenuScreensFixture(() => StartingRoll = StartingRollType.Start);
        s.Open(s.settings.gameObject);
        s.host.Tap("TabHouseRules");
        s.host.Step();
        // The setup's Start is index 0, so the arrows count from there. Left, Down, Down goes from
        // 0 round to 2, then to 0, then to 1: Right and Down step forward, Left and Up back.
        s.settings.togglesStarting[0].Select();
        var finishing = Array.FindIndex(s.settings.togglesFinishing, t => t.isOn);
        foreach (var arrow in arrows)
            s.host.Press(arrow);
        Assert.Equal(chosen, Array.FindIndex(s.settings.togglesStarting, t => t.isOn));
        Assert.Single(s.settings.togglesStarting, t => t.isOn);
        Assert.True(s.settings.togglesStarting[chosen].isSelected, "the keyboard's choice follows");
        Assert.Equal(finishing, Array.FindIndex(s.settings.togglesFinishing, t => t.isOn)); // the other groups stay
        s.settings.SaveGameSettings();
        // The cast works because the toggles stand in the same order as the values of
        // StartingRollType; reordering either one breaks it.
        Assert.Equal((StartingRollType)chosen, StartingRoll);
    }

    [Fact]
    public void The_arrow_keys_go_along_the_tabs_and_show_their_pages()
    {
        using var s = new MenuScreensFixture();
        s.Open(s.settings.gameObject);
        s.host.Find("TabGame").GetComponent<Button>()!.Select();
        s.host.Press(KeyCode.RightArrow);
        Assert.True(s.host.Find("TabHouseRules").GetComponent<Button>()!.isSelected);
        // A page is judged by one control on it: activeInHierarchy is false when a parent is
        // inactive, even if the toggle itself is active.
        Assert.True(s.settings.togglesStarting[0].gameObject.activeInHierarchy, "the house rules show");
        s.host.Press(KeyCode.RightArrow);
        Assert.True(s.host.Find("TabAccess").GetComponent<Button>()!.isSelected);
        Assert.True(s.settings.reducedMotionToggle!.gameObject.activeInHierarchy, "the page for seeing, hearing and reading shows");
        s.host.Press(KeyCode.RightArrow); // round to the first
        Assert.True(s.host.Find("TabGame").GetComponent<Button>()!.isSelected);
        Assert.False(s.settings.togglesStarting[0].gameObject.activeInHierarchy);
        Assert.False(s.settings.reducedMotionToggle.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// A group must keep one rule on, so a click on the chosen toggle may not switch it off, and
    /// since nothing changes there is neither event nor sound.
    /// </summary>
    [Fact]
    public void A_chosen_rule_clicked_again_stays_chosen_and_says_nothing()
    {
        using var s = new MenuScreensFixture();
        s.Open(s.settings.gameObject);
        s.host.Tap("TabHouseRules");
        s.host.Step();
        var chosen = Array.FindIndex(s.settings.togglesStarting, t => t.isOn);
        var sounds = s.host.sounds.Count;
        s.host.Tap(((RectTransform)s.settings.togglesStarting[chosen].transform).worldRect.center);
        s.host.Step();
        Assert.True(s.settings.togglesStarting[chosen].isOn);
        Assert.Empty(s.events);
        Assert.Empty(s.SoundsSince(sounds));
    }

    // The switches act at once (or, for vibration, only buzz), each with its event and on/off sound.
    [Theory]
    [InlineData("sound", true, "ToggleSoundOff", new string[0])]
    [InlineData("sound", false, "ToggleSoundOn", new[] { "Setting_On" })]
    [InlineData("autoPlay", true, "ToggleAutoPlayOff", new[] { "Setting_Off" })]
    [InlineData("highlight", false, "ToggleHighlightTargetOn", new[] { "Setting_On" })]
    [InlineData("notification", true, "ToggleNotificationOff", new[] { "Setting_Off" })]
    [InlineData("vibration", false, "ToggleVibrationOn", new[] { "Setting_On" })]
    [InlineData("reducedMotion", false, "ToggleReducedMotionOn", new[] { "Setting_On" })]
    [InlineData("reducedMotion", true, "ToggleReducedMotionOff", new[] { "Setting_Off" })]
    [InlineData("highContrast", false, "ToggleHighContrastOn", new[] { "Setting_On" })]
    public void A_switch_sends_its_event_and_plays_its_sound(string which, bool stored, string action, string[] sounds)
    {
        // Stores the opposite of what the test will set, so that assigning isOn is a real change
        // and the toggle reacts to it.
        using var s = new MenuScreensFixture(() => Switch(which, stored));
        s.Open(s.settings.gameObject);
        var vibrations = 0;
        void Count(long _) => vibrations++;
        // The event is static and outlives the fixture, so the handler is removed in the finally
        // block; left on, it would go on counting during later tests.
        DeviceController.vibrated += Count;
        try
        {
            var toggle = which switch
            {
                "sound" => s.settings.soundToggle!,
                "autoPlay" => s.settings.autoPlayToggle!,
                "highlight" => s.settings.highlightToggle!,
                "notification" => s.settings.notificationToggle!,
                "reducedMotion" => s.settings.reducedMotionToggle!,
                "highContrast" => s.settings.highContrastToggle!,
                _ => s.settings.vibrationToggle!,
            };
            var before = s.host.sounds.Count;
            toggle.isOn = !stored;
            Assert.Equal(["MainScene:SettingsScreen:" + action], s.events);
            // The sound switch plays nothing when going off but Setting_On when coming on, so the
            // new value already governs the sound played for the change.
            Assert.Equal(sounds, s.SoundsSince(before));
            // vibration buzzes once when switched on and is written only on closing; the others are written at once
            Assert.Equal(which == "vibration" ? stored : !stored, Switch(which));
            Assert.Equal(which == "vibration" && !stored ? 1 : 0, vibrations);
            s.settings.SaveGameSettings();
            Assert.Equal(!stored, Switch(which));
        }
        finally
        {
            DeviceController.vibrated -= Count;
        }
    }

    // The text size goes round its three sizes by a press or the arrow keys and acts at once: every label grows as the player watches.
    [Fact]
    public void The_text_size_steps_round_its_sizes_at_once_and_the_labels_follow()
    {
        using var s = new MenuScreensFixture();
        s.Open(s.settings.gameObject);
        s.host.Tap("TabAccess");
        s.host.Step();
        Assert.False(Prefs.HasKey("textSize"));
        var label = s.host.Find("RowReducedMotion").transform.Find("Label")!.GetComponent<Text>()!;
        var designed = label.Fit().size;
        var sizes = new List<(string shown, float grown)>();
        // Steps one frame first, so that the labels can take up the new size, then records the
        // shown text beside the growth measured against the size before any press.
        void Look()
        {
            s.host.Step();
            sizes.Add((s.settings.textSizeText!.text, label.Fit().size / designed));
        }
        // With nothing stored the size starts at 100%. The tap goes to 125%, Right to 150% and
        // then round to 100%, and Left goes back round to 150%.
        s.host.Tap("BtnTextSize");
        Look();
        s.settings.textSizeButton!.Select();
        s.host.Press(KeyCode.RightArrow);
        Look();
        s.host.Press(KeyCode.RightArrow);
        Look();
        s.host.Press(KeyCode.LeftArrow);
        Look();
        Assert.Equal(["125%", "150%", "100%", "150%"], sizes.Select(p => p.shown));
        Assert.Equal([1.25f, 1.5f, 1f, 1.5f], sizes.Select(p => MathF.Round(p.grown, 2)));
        // The size is stored as a whole percentage, without SaveGameSettings being called.
        Assert.Equal(150, Prefs.GetInt("textSize", 0));
        Assert.Equal(["SetTextSize125", "SetTextSize150", "SetTextSize100", "SetTextSize150"], s.events.Select(e => e.Replace("MainScene:SettingsScreen:", "")));
    }

    // Spoken turns need a speech service: without one the switch is greyed out, shown off whatever is stored, and says why.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Spoken_turns_can_be_switched_only_where_there_is_speech(bool available)
    {
        // Spoken turns are stored as on in both cases, so a toggle shown off can only come from
        // the missing speech service. The service is put in place during setup, before the screen
        // opens.
        using var s = new MenuScreensFixture(() =>
        {
            SpokenTurns = true;
            EngineContext.current.app.speech = new RecordingSpeech { available = available };
        });
        s.Open(s.settings.gameObject);
        s.host.Tap("TabAccess");
        s.host.Step();
        var toggle = s.settings.spokenTurnsToggle!;
        Assert.Equal((available, available), (toggle.interactable, toggle.isOn));
        Assert.Equal(!available, s.host.DrawnTexts().Contains(LocalizationSystem.GetLocalizedValue("settingsScreenSpeechMissing")));
    }

    /// <summary>
    /// Writes the setting that a test row names. A name not listed falls to Vibration, as it does
    /// in the reading overload and in the test's choice of toggle, so a new switch needs an entry
    /// in all three places.
    /// </summary>
    static void Switch(string which, bool value)
    {
        switch (which)
        {
            case "sound": Sound = value; break;
            case "autoPlay": AutoPlay = value; break;
            case "highlight": HighlightTarget = value; break;
            case "notification": Notification = value; break;
            case "reducedMotion": ReducedMotion = value; break;
            case "highContrast": HighContrast = value; break;
            default: Vibration = value; break;
        }
    }

    static bool Switch(string which) => which switch
    {
        "sound" => Sound,
        "autoPlay" => AutoPlay,
        "highlight" => HighlightTarget,
        "notification" => Notification,
        "reducedMotion" => ReducedMotion,
        "highContrast" => HighContrast,
        _ => Vibration,
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_the_board_shake_on_shakes_the_panel_and_it_comes_back_to_rest_unless_motion_is_reduced(bool reducedMotion)
    {
        using var s = new MenuScreensFixture(() =>
        {
            // Off at first, because the shake answers to the switch being turned on.
            Vibration = false;
            ReducedMotion = reducedMotion;
        });
        s.Open(s.settings.gameObject);
        var panel = (RectTransform)s.settings.transform.Find("Panel")!;
        var rest = panel.anchoredPosition;
        s.settings.vibrationToggle!.isOn = true;
        s.host.Step();
        // One frame in, the panel is away from its rest position unless motion is reduced, so the
        // result of the comparison has to equal the flag.
        Assert.Equal(reducedMotion, rest == panel.anchoredPosition);
        s.host.RunSeconds(0.5f);
        // The comparison is exact: the shake must end by restoring the starting position, not a
        // place near it.
        Assert.Equal(rest, panel.anchoredPosition);
    }

    [Fact]
    public void Music_off_stops_the_menu_music_and_on_starts_it_again()
    {
        using var s = new MenuScreensFixture(() => Music = true);
        s.Open(s.settings.gameObject);
        AudioManager.instance!.PlayMusic(AudioManager.Music.MainMenu);
        s.host.Step();
        s.settings.musicToggle!.isOn = false;
        Assert.False(Music);
        Assert.DoesNotContain(AudioManager.instance.musicSources, m => m.isPlaying);
        s.settings.musicToggle.isOn = true;
        // No second PlayMusic call is made here, so switching on must itself set a source playing
        // again.
        Assert.Contains(AudioManager.instance.musicSources, m => m.isPlaying);
        Assert.Equal(["MainScene:SettingsScreen:ToggleMusicOff", "MainScene:SettingsScreen:ToggleMusicOn"], s.events);
    }

    /// <summary>
    /// The slider's own value leads while the screen is open: 2 to 3 plays up, 3 to 1 plays down,
    /// and the stored speed remains 2 until SaveGameSettings writes 1.
    /// </summary>
    [Fact]
    public void The_speed_slider_plays_up_or_down_and_sends_the_whole_speed_and_is_written_on_closing()
    {
        using var s = new MenuScreensFixture(() => GameSpeed = 2);
        s.Open(s.settings.gameObject);
        var slider = s.settings.gameSpeedSlider!;
        Assert.Equal(2, slider.value);
        var sounds = s.host.sounds.Count;
        slider.value = 3;
        slider.value = 1;
        Assert.Equal(["Settings_Speed_Up", "Settings_Speed_Down"], s.SoundsSince(sounds));
        Assert.Equal(["MainScene:SettingsScreen:SetSpeed3", "MainScene:SettingsScreen:SetSpeed1"], s.events);
        Assert.Equal("×1", s.settings.gameSpeedText!.text);
        Assert.Equal(2, GameSpeed);
        s.settings.SaveGameSettings();
        Assert.Equal(1, GameSpeed);
    }

    /// <summary>
    /// Hindi is last in the list, so back from English gives Hindi and on from Hindi gives English.
    /// A stored 99 goes on to English but back to Japanese, not to Hindi.
    /// </summary>
    [Theory]
    [InlineData(LANGUAGE_ENGLISH, false, LANGUAGE_HINDI)]
    [InlineData(LANGUAGE_HINDI, true, LANGUAGE_ENGLISH)]
    [InlineData(LANGUAGE_TURKISH, true, LANGUAGE_INDONESIAN)]
    [InlineData(99, true, LANGUAGE_ENGLISH)]
    [InlineData(99, false, LANGUAGE_JAPANESE)]
    public void The_language_arrows_step_through_the_list_and_wrap_at_both_ends(int stored, bool next, int expected)
    {
        using var s = new MenuScreensFixture(() => Language = stored);
        s.Open(s.settings.gameObject);
        var sounds = s.host.sounds.Count;
        s.host.Tap(next ? "BtnLanguageNext" : "BtnLanguagePrev");
        s.host.Step();
        Assert.Equal(expected, Language);
        // The stored setting and the running localization are separate values, and one step has to
        // change both.
        Assert.Equal(expected, LocalizationSystem.Language);
        var name = LocalizationSystem.LanguageName(expected);
        Assert.Equal(name, s.settings.languageImage!.sprite!.name);
        Assert.Equal(["MainScene:SettingsScreen:ToggleLanguage" + name], s.events);
        Assert.Equal(["Settings_Button"], s.SoundsSince(sounds));
    }

    /// <summary>
    /// Two forward steps from English reach Indonesian, so the click during the animation is
    /// counted. A second bounce that took the enlarged scale as its base would leave the picture
    /// too big, hence the check for a scale of exactly one.
    /// </summary>
    [Fact]
    public void A_second_click_during_the_bounce_steps_the_language_again_but_the_picture_ends_at_its_own_size()
    {
        using var s = new MenuScreensFixture(() => Language = LANGUAGE_ENGLISH);
        s.Open(s.settings.gameObject);
        var picture = s.settings.languageImage!.transform;
        s.settings.OnClickedLanguage(true);
        // Three frames lead into the bounce; the scale check that follows proves that the second
        // click really lands in it.
        s.host.Step(3);
        Assert.True(picture.localScale.X > 1.05f, "the picture is bouncing");
        s.settings.OnClickedLanguage(true);
        s.host.RunSeconds(0.5f);
        Assert.Equal(LANGUAGE_INDONESIAN, Language);
        Assert.Equal(Vector3.One, picture.localScale);
        Assert.False(s.settings.isLangImageAnimating);
    }

    /// <summary>
    /// Before the first opening the controls have not been filled from storage, so saving them
    /// would overwrite the settings with whatever they happen to hold.
    /// </summary>
    [Fact]
    public void Saving_before_the_screen_was_ever_opened_writes_nothing()
    {
        using var s = new MenuScreensFixture(() => { GameSpeed = 3; BounceBack = true; OverRollToWin = false; });
        s.settings.SaveGameSettings();
        Assert.Equal((3, true), (GameSpeed, BounceBack));
    }

    [Fact]
    public void The_keyboard_reaches_the_screen_s_controls_only_and_moves_the_slider_with_the_arrows()
    {
        using var s = new MenuScreensFixture(() => { GameSpeed = 1; Music = true; });
        // A selectable outside the screen: if Tab were not confined it could land here, and the
        // parent check in the loop would fail.
        new SceneObject("Behind").AddComponent<Button>();
        s.Open(s.settings.gameObject);
        var reached = new List<Selectable>();
        for (var i = 0; i < 30; i++)
        {
            s.host.Press(KeyCode.Tab);
            var selected = s.Selected()!;
            Assert.True(selected.transform.IsChildOf(s.settings.transform), $"{selected.name} lies outside the settings screen");
            reached.Add(selected);
        }
        Assert.Contains(s.settings.musicToggle!, reached);
        Assert.Contains(s.settings.languageNextButton!, reached);
        // Goes on from wherever the last press left the selection; Tab must come round to the
        // slider for the loop to end.
        while (s.Selected() != s.settings.gameSpeedSlider)
            s.host.Press(KeyCode.Tab);
        s.host.Press(KeyCode.RightArrow);
        Assert.Equal(2, s.settings.gameSpeedSlider!.value);
        while (s.Selected() != s.settings.musicToggle)
            s.host.Press(KeyCode.Tab);
        s.host.Press(KeyCode.Return);
        Assert.False(s.settings.musicToggle!.isOn);
    }
}
