/*
 * Plays matches with chosen dice and placed stones and checks what they do to the daily quests.
 * The theory takes each case from activation through its matches to the claim and the payout,
 * while the facts cover computer seats and the cards on the end screen. Quests are singletons that
 * keep their stage from one match to the next within a fixture, so activation must come before
 * play and a test may preset a stage to shorten the way. The card tests also depend on order: the
 * advertisement and the rate-us question come first, then the card, then its shown flag.
 */
using Serpentine.Game.Tests.Match;
using static Serpentine.Game.BoardInfo;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Quests;

/// <summary>Each daily quest completed through matches on the turn loop, claimed on the tasks screen and paid once.</summary>
public sealed class QuestMatchTests
{
    /// <summary>
    /// One row of the theory. The quest is a function so that it is looked up inside the test,
    /// after the fixture exists, and not when the cases are listed; keys are the settings it is
    /// activated with, and play may hold assertions of its own midway.
    /// </summary>
    public sealed record Case(string name, Func<Quest> quest, (string key, int value)[] keys, Action<QuestsFixture> play, int reward)
    {
        /// <summary>
        /// Replaces the record's generated text, which would print the delegates and the array too.
        /// </summary>
        public override string ToString() => name;
    }

    public static TheoryData<Case> Cases() =>
    [
        new("three wins", () => WinQuest.Instance, [], f =>
        {
            for (var i = 0; i < 3; i++)
                f.HumanWins(BoardTheme.Classic);
        }, 3),
        new("a win on the quest's board after one elsewhere", () => WinBoardQuest.Instance, [("_boardTheme", (int)BoardTheme.Space)], f =>
        {
            f.HumanWins(BoardTheme.Greek);
            Assert.False(WinBoardQuest.Instance.IsCompleted());
            f.HumanWins(BoardTheme.Space);
        }, 2),
        new("wins on two boards, the first twice", () => WinDiffBoardsQuest.Instance, [], f =>
        {
            f.HumanWins(BoardTheme.Classic);
            f.HumanWins(BoardTheme.Classic);
            // The second win on the same board adds nothing, so the stage is 1 after two wins and
            // only the Greek win completes the quest.
            Assert.Equal(1, WinDiffBoardsQuest.Instance.CurrentStage);
            f.HumanWins(BoardTheme.Greek);
        }, 4),
        new("a win with keep-rolling off", () => WinGameSettingQuest.Instance,
            [("winGameSettingQuest_settingQuestType", (int)WinGameSettingQuest.SettingQuestTypes.KeepRolling6), ("winGameSettingQuest_settingOnOff", 0)], f =>
        {
            // The quest asks for the setting off (0), so a win with it on must not count; the same
            // win with it off does.
            GameSettings.KeepRolling6 = true;
            f.HumanWins(BoardTheme.Classic);
            Assert.False(WinGameSettingQuest.Instance.IsCompleted());
            GameSettings.KeepRolling6 = false;
            f.HumanWins(BoardTheme.Classic);
        }, 3),
        new("ten threes by the human seats", () => DiceRollQuest.Instance, [("diceRollQuest_diceNumber", 3)], f =>
            f.Play(BoardTheme.Classic, [PlayerType.HUMAN, PlayerType.HUMAN], m =>
            {
                GameSettings.KeepRolling6 = false;
                // Ten rolls shared by both human seats, of which the 4 and the 5 do not count: 10
                // - 2 = 8. Two more threes reach the ten needed.
                foreach (var face in new[] { 3, 3, 4, 3, 3, 3, 3, 5, 3, 3 })
                    m.Roll(face);
                Assert.Equal(8, DiceRollQuest.Instance.CurrentStage);
                m.Roll(3);
                m.Roll(3);
            }), 3),
        new("a ladder and a snake in one match", () => SnakeAndLadderQuest.Instance, [], f =>
        {
            f.Play(BoardTheme.Classic, [PlayerType.HUMAN, PlayerType.HUMAN], m =>
            {
                GameSettings.KeepRolling6 = false;
                // 9 + 2 = 11 is the foot of a ladder up to 30, so this match has its ladder but no
                // snake.
                m.Place(0, 9);
                m.Roll(2);
                Assert.Equal(30, m.Stone(0).RoutePosition);
            });
            f.Play(BoardTheme.Classic, [PlayerType.HUMAN, PlayerType.HUMAN], m =>
            {
                GameSettings.KeepRolling6 = false;
                // 18 + 2 = 20 is the head of a snake down to 4. The quest stays open although the
                // earlier match had a ladder, so the two must fall in the same match.
                m.Place(0, 18);
                m.Roll(2);
                Assert.Equal(4, m.Stone(0).RoutePosition);
                Assert.False(SnakeAndLadderQuest.Instance.IsCompleted());
                // The other human seat climbs the ladder from 11, which completes the quest: the
                // two seats' moves count together.
                m.Place(1, 9);
                m.Roll(2);
            });
        }, 3),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_quest_done_in_matches_is_claimed_once_and_pays_its_reward(Case c)
    {
        using var f = new QuestsFixture();
        var quest = c.quest();
        QuestsFixture.Activate(quest, c.keys);
        c.play(f);
        Assert.True(quest.IsCompleted(), "the matches complete the quest");
        Assert.Equal(1, QuestUtilities.GetCompletedQuestCount());

        f.OpenTasks();
        var wallet = ShopData.Diamonds;
        var row = f.Row(quest);
        // The position is taken before the claim because the row goes away with it; the second tap
        // on the same spot must not pay again.
        var button = row.claimButton!.gameObject.rectTransform.worldRect.center;
        f.Claim(quest);
        f.host.Tap(button);
        f.host.RunSeconds(1);

        Assert.Equal([c.reward], f.paid);
        Assert.Equal(wallet + c.reward, ShopData.Diamonds);
        Assert.False(quest.IsActive);
        Assert.Equal(0, quest.CurrentStage);
        Assert.Equal(0, QuestUtilities.GetCompletedQuestCount());
        f.OpenTasks();
        Assert.Empty(f.Rows());
    }

    [Fact]
    public void Matches_won_by_a_computer_advance_no_quest_and_its_rolls_do_not_count()
    {
        using var f = new QuestsFixture();
        foreach (var quest in QuestUtilities.questPool.Where(q => q != WinBoardQuest.Instance))
            QuestsFixture.Activate(quest, ("diceRollQuest_diceNumber", 3));
        // The computer rolls threes as well, so if its rolls counted, the dice quest would end
        // above 1.
        GameUtilities.random = new LoadedDie(3);
        f.Play(BoardTheme.Classic, [PlayerType.HUMAN, PlayerType.COMPUTER], m =>
        {
            m.manager.handicapComputerSeats = false;
            GameSettings.KeepRolling6 = false;
            m.Roll(3);
            m.host.WaitUntil(() => m.manager.ActivePlayer == 0 && !m.manager.isRolling && m.manager.state == GameManager.States.WAITING, "the computer has rolled its three", 10);
            Assert.Equal(3, m.Stone(1).RoutePosition);
            // 97 + 3 = 100 lets the computer win on its next roll. The human's roll of 1 in
            // between is no three and so leaves the dice quest alone.
            m.Place(1, 97);
            m.Place(0, 5);
            m.Roll(1);
            m.host.WaitUntil(() => m.manager.IsGameFinished, "the computer walks onto 100", 10);
        });
        // Only the human's first three counts, out of three threes rolled in the match.
        Assert.Equal(1, DiceRollQuest.Instance.CurrentStage);
        foreach (var quest in new Quest[] { WinQuest.Instance, WinDiffBoardsQuest.Instance, WinGameSettingQuest.Instance })
            Assert.Equal(0, quest.CurrentStage);
        Assert.Empty(WinDiffBoardsQuest.Instance.BoardHistory);
    }

    [Fact]
    public void Quests_completed_in_a_match_drop_their_cards_on_the_end_screen_once()
    {
        using var f = new QuestsFixture();
        QuestsFixture.Activate(WinQuest.Instance);
        // With two of three wins already in, this one match completes both quests and so owes two
        // cards.
        WinQuest.Instance.CurrentStage = 2;
        QuestsFixture.Activate(WinBoardQuest.Instance, ("_boardTheme", (int)BoardTheme.Classic));
        var seen = new List<string>();
        void Watch(MatchFixture m)
        {
            m.Place(0, 98);
            m.Roll(2);
            // The condition never holds, so the match runs on for the whole time and the cards are
            // gathered on the way. A card seen at several checks in a row is noted once.
            m.host.TryRunUntil(() =>
            {
                foreach (var popup in SceneObject.FindObjectsOfType<TaskPopup>())
                    if (popup.alive && (seen.Count == 0 || seen[^1] != popup.q!.QUEST_STRING))
                        seen.Add(popup.q!.QUEST_STRING);
                return false;
            }, HouseAdOverlay.DefaultAdSeconds + 10); // the cards come after the interstitial
        }
        f.Play(BoardTheme.Classic, [PlayerType.HUMAN, PlayerType.COMPUTER], Watch);
        Assert.Equal(["winQuest", "winBoardQuest"], seen);
        Assert.True(WinQuest.Instance.CompletePopupShown && WinBoardQuest.Instance.CompletePopupShown);
        Assert.Empty(QuestUtilities.GetCompletedPopupQuests());

        // Both quests are still complete and unclaimed, so only their shown flags keep the cards
        // from dropping again after this second win.
        seen.Clear();
        f.Play(BoardTheme.Classic, [PlayerType.HUMAN, PlayerType.COMPUTER], Watch);
        Assert.Empty(seen);
    }

    [Fact]
    public void The_cards_wait_for_the_advertisement_over_the_end_screen()
    {
        using var f = new QuestsFixture();
        ((HouseAdService)Advertisement.service).failLoading = false;
        QuestsFixture.Activate(WinBoardQuest.Instance, ("_boardTheme", (int)BoardTheme.Classic));
        f.Play(BoardTheme.Classic, [PlayerType.HUMAN, PlayerType.COMPUTER], m =>
        {
            m.Place(0, 98);
            m.Roll(2);
            m.host.WaitUntil(() => Advertisement.isShowing, "the advertisement over the end screen", 3);
            // Two seconds under the advertisement give a card that did not wait time to appear.
            m.host.RunSeconds(2);
            Assert.Empty(SceneObject.FindObjectsOfType<TaskPopup>());
            Assert.False(WinBoardQuest.Instance.CompletePopupShown);
            m.host.WaitUntil(() => !Advertisement.isShowing, "the advertisement ends", 15);
            m.host.WaitUntil(() => SceneObject.FindObjectsOfType<TaskPopup>().Any(p => p.alive), "the card drops in", 2);
            // The flag is awaited separately because it is set when the card has finished dropping
            // in, not when it first appears.
            m.host.WaitUntil(() => WinBoardQuest.Instance.CompletePopupShown, "the card has dropped in and counts as shown", 1);
        });
    }

    [Fact]
    public void The_cards_wait_for_the_rate_us_question_and_their_shown_flag_is_stored_as_they_drop_in()
    {
        // A folder of its own lets a second store read the preferences from disk while the match
        // is still running.
        var folder = Path.Combine(Path.GetTempPath(), "serpentine-tests", Guid.NewGuid().ToString("N"));
        using (var f = new QuestsFixture(folder))
        {
            QuestsFixture.Activate(WinBoardQuest.Instance, ("_boardTheme", (int)BoardTheme.Classic));
            var statistics = Statistics.Instance.GetStatistics();
            // Two matches and a streak of one are put in beforehand so that this win brings up the
            // rate-us question.
            statistics.matchCounts[0] = 2;
            statistics.currentWinStreak[0] = 1;
            f.Play(BoardTheme.Classic, [PlayerType.HUMAN, PlayerType.COMPUTER], m =>
            {
                m.Place(0, 98);
                m.Roll(2);
                m.host.WaitUntil(() => m.manager.IsGameFinished, "the human walks onto 100", 10);
                var keys = GameKeyHandler.instance!;
                m.host.WaitUntil(() => keys.rateUsCanvas is { activeSelf: true }, "the rate-us question", 3);
                m.host.RunSeconds(5);
                Assert.DoesNotContain(SceneObject.FindObjectsOfType<TaskPopup>(), p => p.alive);
                Assert.False(WinBoardQuest.Instance.CompletePopupShown);
                m.host.Tap("BtnLater");
                m.host.WaitUntil(() => SceneObject.FindObjectsOfType<TaskPopup>().Any(p => p.alive), "the card drops in", 3);
                m.host.WaitUntil(() => WinBoardQuest.Instance.CompletePopupShown, "the card has dropped in and counts as shown", 1);
                // A new store sees only what has been written to the folder, so a 1 here proves
                // the flag was saved without waiting for the fixture to close.
                Assert.Equal(1, new PreferencesStore(folder).GetInt(WinBoardQuest.Instance.QUEST_STRING + "_questCompletePopupShown"));
            });
        }
        Directory.Delete(folder, true);
    }

    // Every draw gives the same face: the computer's die too.
    sealed class LoadedDie(int face) : Random
    {
        /// <summary>
        /// The upper bound of Next is exclusive, hence maxValue - 1. A face of 3 gives 3 for
        /// Next(1, 7), but 1 for Next(0, 2), so callers with a smaller range still get a legal
        /// number.
        /// </summary>
        public override int Next(int minValue, int maxValue) => Math.Clamp(face, minValue, maxValue - 1);
    }
}
