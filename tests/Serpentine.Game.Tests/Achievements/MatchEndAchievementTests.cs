/*
 * Plays matches to their end and checks which achievements that advances. Cases pairs most
 * completions with a near miss in which a condition is not met, and AchievementCase runs the entry
 * whose name the theory passes in. Lose and WonBoardsBut supply the two longer set-ups: a match
 * won by the computer, and a profile with one board left to win.
 */
using static Serpentine.Game.BoardInfo;
using static Serpentine.Game.GameInitializeData;
using static Serpentine.Game.GameSettings;

namespace Serpentine.Game.Tests.Achievements;

/// <summary>The achievements a finished match advances: human wins and computer wins.</summary>
public sealed class MatchEndAchievementTests
{
    /// <summary>
    /// An entry holds its name, the achievement, the match's set-up, the moves and whether the
    /// achievement must end up completed. Preparations are delegates because this array is built
    /// once, before any match has a host to store them in. Counters start one short of their goal,
    /// such as 4 of 5, so that a single win decides. The streak cases play four matches in full
    /// instead, as the streak itself is under test, and three must not be enough.
    /// </summary>
    static readonly AchievementCase[] Cases =
    [
        new("the fox mask beats a blue demon", SlayerOfDemonsAchievement.Instance, new Game { Avatars = [41, 38] }, m => m.Win(0), true),
        new("near miss: the demon beats the fox", SlayerOfDemonsAchievement.Instance, new Game { Avatars = [38, 41] }, m => m.Win(0), false),

        new("a win on the last board", MasterOfAllAchievement.Instance, new Game(Board: BoardTheme.Viking) { Before = () => WonBoardsBut(BoardTheme.Viking) }, m => m.Win(0), true),
        new("near miss: a win on a board won before", MasterOfAllAchievement.Instance, new Game { Before = () => WonBoardsBut(BoardTheme.Viking) }, m => m.Win(0), false),

        new("fifth Classic win", OldieButGoldieAchievement.Instance, new Game { Before = () => OldieButGoldieAchievement.Instance.CurrentStage = 4 }, m => m.Win(0), true),
        new("near miss: a win on another board", OldieButGoldieAchievement.Instance, new Game(Board: BoardTheme.Greek) { Before = () => OldieButGoldieAchievement.Instance.CurrentStage = 4 }, m => m.Win(0), false),

        new("the win after three wins in a row", IndomitableAchievement.Instance, new Game(), m => m.Win(0).NextMatch().Win(0).NextMatch().Win(0).NextMatch().Win(0), true),
        new("near miss: three wins in a row", IndomitableAchievement.Instance, new Game(), m => m.Win(0).NextMatch().Win(0).NextMatch().Win(0), false),

        new("the loss after three losses in a row", TheOnlyWayIsUpAchievement.Instance, new Game(), m => Lose(Lose(Lose(Lose(m).NextMatch()).NextMatch()).NextMatch()), true),
        new("near miss: three losses in a row", TheOnlyWayIsUpAchievement.Instance, new Game(), m => Lose(Lose(Lose(m).NextMatch()).NextMatch()), false),

        new("fifth win with over-rolling", OverlordAchievement.Instance, new Game { Before = () => { OverRollToWin = true; OverlordAchievement.Instance.CurrentStage = 4; } }, m => m.Win(0), true),
        new("near miss: a win without over-rolling", OverlordAchievement.Instance, new Game { Before = () => { OverRollToWin = false; OverlordAchievement.Instance.CurrentStage = 4; } }, m => m.Win(0), false),

        new("second win moving by hand", AllManualAchievement.Instance, new Game { Before = () => { AutoPlay = false; AllManualAchievement.Instance.CurrentStage = 1; } }, m => m.Win(0), true),
        new("near miss: a win with automatic moves", AllManualAchievement.Instance, new Game { Before = () => { AutoPlay = true; AllManualAchievement.Instance.CurrentStage = 1; } }, m => m.Win(0), false),

        new("fifth single-player win", SoloQueueAchievement.Instance, new Game { Before = () => SoloQueueAchievement.Instance.CurrentStage = 4 }, m => m.Win(0), true),
        new("near miss: a custom match's win", SoloQueueAchievement.Instance, new Game(Type: GameType.Custom) { Before = () => SoloQueueAchievement.Instance.CurrentStage = 4 }, m => m.Win(0), false),
    ];

    /// <summary>
    /// Names identify the cases, so each has to be unique for its entry to be found.
    /// </summary>
    public static TheoryData<string> Names => AchievementCase.Names(Cases);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_finished_match_advances_its_end_achievements(string name) => AchievementCase.Run(Cases, name);

    // The computer of seat 1 waits on 99 and wins with its next roll.
    static AchievementMatch Lose(AchievementMatch m) => m.Place(1, 99).Roll(0, 1);

    static void WonBoardsBut(BoardTheme left)
    {
        // Marks the boards one by one as won, leaving out the one that the match is to decide.
        foreach (var theme in Enum.GetValues<BoardTheme>().Where(t => t != left))
            MasterOfAllAchievement.Instance.SetBoardCompletionStatus(theme, true);
        // The flags and the stage are stored separately and have to agree: eight themes less the
        // one left makes 7. A win on that last board then completes the achievement, while a win
        // on a board already marked adds nothing.
        MasterOfAllAchievement.Instance.CurrentStage = 7;
    }
}
