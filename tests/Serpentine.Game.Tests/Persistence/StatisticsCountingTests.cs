/*
 * Feeds rolls, match starts and match ends straight into a StatisticsData object and compares its
 * counters, with no test host involved. Counters are kept for four seats, and streaks exist in
 * pairs: a current run that can be broken and a longest run that only grows. The end of a match
 * takes two calls: TryGetEndGameResult picks the seat whose result is reported, then CountEndGame
 * books that result and the other human seats.
 */
namespace Serpentine.Game.Tests.Persistence;

public class StatisticsCountingTests
{
    [Fact]
    public void Rolls_of_a_human_seat_keep_streaks_and_face_counts()
    {
        var s = new StatisticsData();
        foreach (var face in new[] { 1, 1, 6, 6, 6, 2 })
            s.CountDice(0, face, isHuman: true, tutorialCompleted: true);

        // The run 1, 1 sets the longest one-streak to 2, and 6, 6, 6 sets the longest six-streak
        // to 3. The closing 2 belongs to neither, so both current streaks are back at 0.
        Assert.Equal((0, 2, 0, 3), (s.currentOneStreak[0], s.oneStreak[0], s.currentSixStreak[0], s.sixStreak[0]));
        // Face n is counted in column n - 1: two ones, one two and three sixes.
        Assert.Equal((2, 1, 0, 0, 0, 3), (s.diceCounts[0, 0], s.diceCounts[0, 1], s.diceCounts[0, 2], s.diceCounts[0, 3], s.diceCounts[0, 4], s.diceCounts[0, 5]));
        Assert.All(new[] { 1, 2, 3 }, seat => Assert.Equal(0, s.diceCounts[seat, 0] + s.oneStreak[seat] + s.sixStreak[seat]));
    }

    [Fact]
    public void A_longest_streak_survives_a_shorter_later_run()
    {
        var s = new StatisticsData();
        // The sixes run 3 and then 1 long; the ones run 1, then 4, and after the 3 breaks them, 1
        // again. The longest runs are thus 3 and 4, with a single one still open.
        foreach (var face in new[] { 6, 6, 6, 1, 6, 1, 1, 1, 1, 3, 1 })
            s.CountDice(2, face, true, true);
        Assert.Equal((3, 4, 1, 0), (s.sixStreak[2], s.oneStreak[2], s.currentOneStreak[2], s.currentSixStreak[2]));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Computer_rolls_and_rolls_before_the_tutorial_change_nothing(bool isHuman, bool tutorialCompleted)
    {
        var s = new StatisticsData();
        // Faces 6 and 1 are the two that feed streaks, so these rolls would touch both the face
        // counts and the streaks if they were counted.
        s.CountDice(0, 6, isHuman, tutorialCompleted);
        s.CountDice(0, 1, isHuman, tutorialCompleted);
        Assert.Equal(0, s.diceCounts.Cast<int>().Sum() + s.sixStreak[0] + s.oneStreak[0] + s.currentOneStreak[0]);
    }

    /// <summary>
    /// A new StatisticsData starts with a played count of 1, so a counted start gives 2 and an
    /// ignored one leaves 1.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 1)]
    public void Only_a_new_match_after_the_tutorial_counts_as_started(bool isNewGame, bool tutorialCompleted, int expected)
    {
        var s = new StatisticsData();
        s.CountMatchStart(isNewGame, tutorialCompleted);
        Assert.Equal(expected, s.playedMatchCount);
    }

    /// <summary>
    /// A human winner is reported as the winner. If a computer wins, the first human seat is
    /// reported as having lost: seat 1 in the second row, seat 0 in the third.
    /// </summary>
    public static TheoryData<bool[], int, bool, int, int[], int[]> EndGames => new()
    {
        // seats (human?), winner => hasWon, reported seat, wins per seat, losses (current lose streak) per seat
        { new[] { true, true }, 1, true, 1, new[] { 0, 1, 0, 0 }, new[] { 1, 0, 0, 0 } },
        { new[] { false, true, true }, 0, false, 1, new[] { 0, 0, 0, 0 }, new[] { 0, 1, 1, 0 } },
        { new[] { true, false }, 1, false, 0, new[] { 0, 0, 0, 0 }, new[] { 1, 0, 0, 0 } },
        { new[] { true, false, true, true }, 3, true, 3, new[] { 0, 0, 0, 1 }, new[] { 1, 0, 1, 0 } },
    };

    [Theory]
    [MemberData(nameof(EndGames))]
    public void The_end_of_a_match_counts_a_win_for_a_human_winner_and_a_loss_for_every_other_human(
        bool[] humans, int winner, bool hasWon, int reported, int[] wins, int[] losses)
    {
        var s = new StatisticsData();
        // The reported seat enters with three losses in a row, so a win must clear the streak to 0
        // and a loss must raise it to 4.
        s.currentLoseStreak[reported] = 3;
        s.loseStreak[reported] = 3;
        Assert.True(StatisticsData.TryGetEndGameResult(winner, humans, out var won, out var playerId));
        s.CountEndGame(won, playerId, humans);

        Assert.Equal((hasWon, reported), (won, playerId));
        Assert.Equal(wins, s.wins);
        // Each human seat gets one match, computer seats and unused seats none; the padding brings
        // the expected list to the four stored seats.
        Assert.Equal(humans.Select(h => h ? 1 : 0).Concat(new int[4 - humans.Length]), s.matchCounts);
        Assert.Equal(hasWon ? 0 : 4, s.currentLoseStreak[reported]);
        // The table lists a loss as 1, which holds for seats that start from 0. The reported loser
        // started from 3, so the second row expects 0, 4, 1, 0.
        Assert.Equal(losses.Select((l, i) => i == reported && !hasWon ? 4 : l), s.currentLoseStreak);
        Assert.Equal(wins, s.currentWinStreak);
    }

    [Fact]
    public void A_match_without_human_seats_reports_nobody()
    {
        Assert.False(StatisticsData.TryGetEndGameResult(1, new[] { false, false }, out _, out var playerId));
        // With no human to report, the seat is -1 and must not be used as an index.
        Assert.Equal(-1, playerId);
    }

    [Fact]
    public void Win_and_lose_streaks_reset_each_other_and_keep_their_longest_run()
    {
        var s = new StatisticsData();
        var humans = new[] { true, false };
        // Two wins, three losses and one win give longest streaks of 2 and 3, an open win streak
        // of 1, a lose streak cleared to 0, and 3 wins in 6 matches.
        foreach (var won in new[] { true, true, false, false, false, true })
            s.CountEndGame(won, 0, humans);
        Assert.Equal((2, 3, 1, 0, 3, 6), (s.winStreak[0], s.loseStreak[0], s.currentWinStreak[0], s.currentLoseStreak[0], s.wins[0], s.matchCounts[0]));
    }
}
