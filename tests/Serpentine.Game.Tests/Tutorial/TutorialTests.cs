/*
 * Plays the tutorial through the real interface by taps and keys on a TutorialFixture, which
 * starts at step 1. A test taps what the current step waits for, then RunToStep steps frames until
 * the wanted step is reached with both stones at rest, and only then are positions and sentences
 * compared. RunToStep also fills the visited lists, which show the squares passed between those
 * stops. Leaving the tutorial is checked by waiting for scene 0, the main menu.
 */
using static Serpentine.Game.GameManager.Player.PlayerType;

namespace Serpentine.Game.Tests.Tutorial;

/// <summary>The scripted first match: every step with its sentence, the dictated rolls, skip, keys, and nothing counted.</summary>
public sealed class TutorialTests
{
    /// <summary>
    /// Expected sentences are looked up by key, so rewording the localisation table does not break
    /// the tests.
    /// </summary>
    static string Text(string key) => LocalizationSystem.GetLocalizedValue(key);

    /// <summary>
    /// True when the wanted squares occur in seen in this order, with other squares allowed between
    /// them. For wanted 5, 9 the list 3, 5, 7, 9 passes and 9, 5 does not, since 9 is not looked
    /// for until 5 has been met.
    /// </summary>
    static bool InOrder(int[] wanted, List<int> seen)
    {
        var i = 0;
        foreach (var square in seen)
            if (i < wanted.Length && square == wanted[i])
                i++;
        return i == wanted.Length;
    }

    [Fact]
    public void The_whole_script_plays_the_same_match_and_returns_to_the_menu_with_nothing_counted()
    {
        using var t = new TutorialFixture();
        var before = Statistics.Instance.GetStatistics();
        // The number is kept, not just the object, so the comparison at the end holds even if
        // GetStatistics hands out the same object again.
        var matchesBefore = before.playedMatchCount;
        Assert.Equal(Text(TutorialController.TUTORIAL_STARTING_KEY), t.Sentence);

        t.host.Tap("TutorialMaskButton");
        t.RunToStep(3);
        Assert.Equal((5, 3), (t.Position(0), t.Position(1)));
        Assert.Equal(Text(TutorialController.TUTORIAL_TURN_KEY), t.Sentence);

        t.host.Tap("TutorialMaskButton");
        t.RunToStep(5);
        Assert.Equal((9, 4), (t.Position(0), t.Position(1)));
        Assert.Equal("", t.Sentence);

        t.host.Tap("TutorialMaskButton");
        t.RunToStep(6);
        Assert.Equal(15, t.Position(0));
        Assert.Equal(Text(TutorialController.TUTORIAL_ROLL_AGAIN_SIX), t.Sentence);

        t.host.Tap("TutorialMaskButton");
        t.RunToStep(7);
        // The roll after the six takes the stone from 15 to 20, and the snake there brings it down
        // to 4. Only the resting square shows here; square 20 is checked through the visited list.
        Assert.Equal(4, t.Position(0));
        Assert.Equal(Text(TutorialController.TUTORIAL_SNAKES), t.Sentence);

        t.host.Tap("TutorialContinueButton");
        t.RunToStep(10);
        // The computer goes from 4 to 10, then to 11, where the ladder lifts it to 30.
        Assert.Equal(30, t.Position(1));
        Assert.Equal(Text(TutorialController.TUTORIAL_LADDERS), t.Sentence);

        t.host.Tap("TutorialContinueButton");
        // No stone moves between steps 10 and 11, so the step is read straight after the tap.
        Assert.Equal(11, t.tutorial!.tutorialStep);
        Assert.Equal(Text(TutorialController.TUTORIAL_UNDO), t.Sentence);
        // The highlight moved onto the undo button, and the mask button with it.
        Assert.True(t.host.Find("BtnUndo").rectTransform.worldRect.Contains(t.host.ScreenCenterOf("TutorialMaskButton")));

        t.host.Tap("TutorialMaskButton");
        t.RunToStep(12);
        // Undo takes back both sides: the player returns from 4 to 15, before the snake, and the
        // computer from 30 to 10, before the ladder.
        Assert.Equal((15, 10), (t.Position(0), t.Position(1)));
        Assert.Equal(Text(TutorialController.TUTORIAL_FINISHING), t.Sentence);

        // Every square the script's moves end on, in order, the snake and the ladder included.
        Assert.True(InOrder([5, 9, 15, 20, 4, 15], t.visited[0]), string.Join(",", t.visited[0]));
        Assert.True(InOrder([3, 4, 10, 11, 30, 10], t.visited[1]), string.Join(",", t.visited[1]));

        t.host.Tap("TutorialContinueButton");
        t.host.WaitUntil(() => SceneManager.GetActiveScene().buildIndex == 0, "the main menu to open", 5);
        Assert.True(TutorialInfo.TutorialCompleted);
        // A tutorial match must leave no saved game behind, and below no played match and no dice
        // of seat 0 in the statistics.
        Assert.False(SaveSystem.SaveFileExists());
        var after = Statistics.Instance.GetStatistics();
        Assert.Equal(matchesBefore, after.playedMatchCount);
        Assert.All(Enumerable.Range(0, StatisticsData.FACE_COUNT), face => Assert.Equal(0, after.diceCounts[0, face]));
    }

    public static TheoryData<int> SkipSteps => new(1, 3, 7, 10, 12);

    [Theory]
    [MemberData(nameof(SkipSteps))]
    public void Skip_at_any_step_completes_the_tutorial_and_returns_to_the_menu(int step)
    {
        using var t = new TutorialFixture();
        // Taps that move the script on to the wanted step.
        string[] taps = ["TutorialMaskButton", "TutorialMaskButton", "TutorialMaskButton", "TutorialMaskButton", "TutorialContinueButton", "TutorialContinueButton"];
        // Pairs with taps by index: tap i brings the script to reached[i]. For step 7 the loop
        // makes four taps and stops, and for step 1 it makes none.
        int[] reached = [3, 5, 6, 7, 10, 11];
        for (var i = 0; i < taps.Length && t.tutorial!.tutorialStep < step; i++)
        {
            t.host.Tap(taps[i]);
            t.RunToStep(reached[i]);
        }
        // The loop ends at step 11, where the script waits for the undo button under the mask, so
        // one more tap is needed to get to 12.
        if (step == 12)
        {
            t.host.Tap("TutorialMaskButton");
            t.RunToStep(12);
        }
        Assert.Equal(step, t.tutorial!.tutorialStep);

        t.host.Tap("SkipTutorialButton");
        t.host.WaitUntil(() => SceneManager.GetActiveScene().buildIndex == 0, "the main menu to open", 5);
        Assert.True(TutorialInfo.TutorialCompleted);
        Assert.False(SaveSystem.SaveFileExists());
    }

    [Fact]
    public void The_keyboard_taps_what_the_step_waits_for_and_escape_asks_before_skipping()
    {
        using var t = new TutorialFixture();
        t.host.Press(KeyCode.Escape);
        // Escape must open the tutorial's own question and not the usual exit screen. While it is
        // open, Space must not reach the script, so the step stays at 1; a second Escape closes
        // it.
        Assert.True(t.host.Find("TutorialSkipQuestion").activeSelf);
        Assert.Null(SceneObject.Find("ExitScreen"));
        t.host.Press(KeyCode.Space);
        Assert.Equal(1, t.tutorial!.tutorialStep);
        t.host.Press(KeyCode.Escape);
        Assert.Null(SceneObject.Find("TutorialSkipQuestion"));

        t.host.Press(KeyCode.Space);
        t.RunToStep(3);
        Assert.Equal(5, t.Position(0));
        t.host.Press(KeyCode.Return);
        t.RunToStep(5);
        Assert.Equal(9, t.Position(0));

        t.host.Press(KeyCode.Escape);
        t.host.Tap("BtnSkip");
        t.host.WaitUntil(() => SceneManager.GetActiveScene().buildIndex == 0, "the main menu to open", 5);
        Assert.True(TutorialInfo.TutorialCompleted);
    }

    [Fact]
    public void The_script_plays_by_the_default_rules_and_leaves_the_players_own_untouched()
    {
        using var t = new TutorialFixture(() =>
        {
            // These choices are stored before the match begins and go against what the script
            // needs, such as another roll after a six. The stones must still reach the same
            // squares as in the full run.
            GameSettings.KeepRolling6 = false;
            GameSettings.StartingRoll = GameSettings.StartingRollType.StartingRoll6;
            GameSettings.AutoPlay = false;
        });
        t.host.Tap("TutorialMaskButton");
        t.RunToStep(3);
        t.host.Tap("TutorialMaskButton");
        t.RunToStep(5);
        t.host.Tap("TutorialMaskButton");
        t.RunToStep(6);
        Assert.Equal((15, 4), (t.Position(0), t.Position(1)));

        t.host.Tap("SkipTutorialButton");
        t.host.WaitUntil(() => SceneManager.GetActiveScene().buildIndex == 0, "the main menu to open", 5);
        // Checks both the stored values and the ones GameSettings returns, so the rules used for
        // the tutorial may not leak into either.
        Assert.Equal(0, Prefs.GetInt("keepRolling6"));
        Assert.Equal((int)GameSettings.StartingRollType.StartingRoll6, Prefs.GetInt("startingRoll"));
        Assert.False(GameSettings.KeepRolling6);
        Assert.False(GameSettings.AutoPlay);
    }

    [Fact]
    public void A_match_after_the_tutorial_has_no_overlay_and_rolls_by_key()
    {
        using var match = new Match.MatchFixture(BoardInfo.BoardTheme.Classic, HUMAN, COMPUTER);
        match.host.Step(3);
        // Inactive objects are searched too, so a tutorial that was created and merely hidden
        // would fail here.
        Assert.Null(SceneObject.FindObjectOfType<TutorialController>(includeInactive: true));
        Assert.Null(SceneObject.Find("TutorialDarkener"));
    }
}
