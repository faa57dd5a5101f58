/*
 * Tests what the game says aloud: the turns of a match, and the menu control that has the focus. A
 * RecordingSpeech takes the place of the speech service and keeps each line with its language and
 * whether it interrupts. It is installed in the setup callback handed to the fixture, together
 * with the settings that turn speech on. Turn lines do not interrupt one another, while focus
 * lines do.
 */
using Serpentine.Engine.Testing;
using static Serpentine.Game.BoardInfo;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Match;

public sealed class SpokenTurnsTests
{
    /// <summary>
    /// Has a leading dash, a shell substitution and unmatched quotes, so a name that was parsed or
    /// escaped on its way to speech would come out changed.
    /// </summary>
    const string Hostile = "-x $(rm) \"q'";

    public static TheoryData<int, string, string[]> Scripts => new()
    {
        {
            GameSettings.LANGUAGE_ENGLISH, "en",
            [
                "Ada's turn", "Ada rolled 5", "Ada moves to square 5",
                $"{Hostile}'s turn", $"{Hostile} rolled 4", $"{Hostile} moves to square 4",
                "Ada's turn", "Ada rolled 6", "Ada moves to square 11", "A ladder! Up to 30",
                $"{Hostile}'s turn", $"{Hostile} rolled 4", $"{Hostile} moves to square 100", $"{Hostile} wins!",
            ]
        },
        {
            GameSettings.LANGUAGE_SPANISH, "es",
            [
                "Turno de Ada", "Ada sacó un 5", "Ada va a la casilla 5",
                $"Turno de {Hostile}", $"{Hostile} sacó un 4", $"{Hostile} va a la casilla 4",
                "Turno de Ada", "Ada sacó un 6", "Ada va a la casilla 11", "¡Una escalera! Sube a la 30",
                $"Turno de {Hostile}", $"{Hostile} sacó un 4", $"{Hostile} va a la casilla 100", $"¡{Hostile} gana!",
            ]
        },
    };

    // Two players by keyboard, a ladder on the way and a win; a name that looks like an option or a
    // command is said as it is written.
    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_scripted_match_is_said_turn_by_turn_in_the_game_s_language(int language, string code, string[] expected)
    {
        var speech = new RecordingSpeech();
        var setup = MatchFixture.Setup(BoardTheme.Classic, [PlayerType.HUMAN, PlayerType.HUMAN]);
        setup.playerNames = ["Ada", Hostile];
        using var m = MatchFixture.Of(setup, () =>
        {
            GameSettings.Language = language;
            GameSettings.SpokenTurns = true;
            // Without this Ada's six would give her another roll, and the script expects the turn
            // to pass.
            GameSettings.KeepRolling6 = false;
            EngineContext.current.app.speech = speech;
        });
        m.Roll(5);
        m.Roll(4);
        // Ada stands on 5, so a six takes her to 11, the foot of the ladder to 30.
        m.Roll(6);
        // Moves the second player near the end, so that 96 + 4 = 100 wins. Being placed is not a
        // move, and the script has no line for it.
        m.Place(1, 96);
        m.Roll(4);
        m.host.WaitUntil(() => m.manager.IsGameFinished, "the match to end", 10);

        Assert.Equal(expected, speech.said.Select(s => s.text));
        // False means that a turn line waits for the one before it instead of cutting it off.
        Assert.All(speech.said, s => Assert.Equal((code, false), (s.language, s.interrupt)));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Nothing_is_said_with_the_option_off_or_without_a_speech_service(bool on, bool available)
    {
        // Each row lacks one of the two conditions, so either one alone must be enough to keep the
        // match silent.
        var speech = new RecordingSpeech { available = available };
        using var m = new MatchFixture(BoardTheme.Classic, () =>
        {
            GameSettings.SpokenTurns = on;
            EngineContext.current.app.speech = speech;
        }, PlayerType.HUMAN, PlayerType.COMPUTER);
        m.Roll(3);
        Assert.Empty(speech.said);
    }

    // The switch's own picture has no words: its row's label is said with its state, again when it is switched,
    // and each line cuts off what was being said; a button says its own words.
    [Theory]
    [InlineData(GameSettings.LANGUAGE_ENGLISH, "Less motion, off", "Less motion, on")]
    [InlineData(GameSettings.LANGUAGE_HINDI, "कम हलचल, बंद", "कम हलचल, चालू")]
    public void A_control_that_gets_the_focus_is_said_at_once_a_switch_with_its_state(int language, string focused, string switched)
    {
        var speech = new RecordingSpeech();
        using var s = new Menu.MenuScreensFixture(() =>
        {
            GameSettings.Language = language;
            GameSettings.ReducedMotion = false;
            SpeakTo(speech);
        });
        s.Open(s.settings.gameObject);
        s.host.Tap("TabAccess");
        s.host.Step();
        var toggle = s.settings.reducedMotionToggle!;
        toggle.Select();
        s.host.Step();
        // Only the newest line is checked, since opening the screen and its tab may have said
        // others before.
        Assert.Equal((focused, true), (speech.said[^1].text, speech.said[^1].interrupt));
        toggle.isOn = true;
        s.host.Step();
        Assert.Equal((switched, true), (speech.said[^1].text, speech.said[^1].interrupt));
        // Further frames with the same focus and state must add nothing; a control is said on a
        // change, not in each frame.
        var said = speech.said.Count;
        s.host.Step(3);
        Assert.Equal(said, speech.said.Count);
        var tab = s.host.Find("TabHouseRules").GetComponent<Button>()!;
        tab.Select();
        s.host.Step();
        // The expected words come from the localization, so the check holds in both languages of
        // the theory.
        Assert.Equal(LocalizationSystem.GetLocalizedValue("settingsScreenHouseRules"), speech.said[^1].text);
    }

    // A control on a row says the row with its own words, and says them again as they change under the focus.
    [Fact]
    public void The_text_size_says_its_row_and_its_size_as_it_steps()
    {
        var speech = new RecordingSpeech();
        using var s = new Menu.MenuScreensFixture(() => SpeakTo(speech));
        s.Open(s.settings.gameObject);
        s.host.Tap("TabAccess");
        s.host.Step();
        s.settings.textSizeButton!.Select();
        s.host.Step();
        // The button keeps the focus while each press raises the size by 25%. The step after it
        // lets the new words be said before the next press.
        s.host.Press(KeyCode.RightArrow);
        s.host.Step();
        s.host.Press(KeyCode.RightArrow);
        s.host.Step(3);
        // Lines from other controls, such as the tab, are filtered out. The three left show that
        // no size is skipped or said twice.
        Assert.Equal(["Text size, 100%", "Text size, 125%", "Text size, 150%"], speech.said.Select(l => l.text).Where(t => t.StartsWith("Text size", StringComparison.Ordinal)));
    }

    [Fact]
    public void Tab_on_the_menu_says_the_button_it_reaches()
    {
        var speech = new RecordingSpeech();
        using var menu = new Menu.MenuFixture(() => SpeakTo(speech));
        menu.host.Press(KeyCode.Tab);
        menu.host.Step(2);
        // The complete list is compared, so the button must be said once and nothing else before
        // or after it.
        Assert.Equal([("Player", true)], speech.said.Select(s => (s.text, s.interrupt)));
    }

    /// <summary>Spoken turns on, said into <paramref name="speech"/>, and the focus said from the first scene on.</summary>
    static void SpeakTo(RecordingSpeech speech)
    {
        GameSettings.SpokenTurns = true;
        EngineContext.current.app.speech = speech;
        FocusAnnouncer.StartWithFirstScene();
    }
}
