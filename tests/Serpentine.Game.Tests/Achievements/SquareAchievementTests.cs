/*
 * Checks achievements that depend on the square a stone rests on, by playing scripted matches and
 * comparing whether the achievement is earned with what the case expects. Each row of the table
 * holds a name, an achievement, a game setup, a chain of moves and the expected outcome. The
 * theory receives just the name and looks the row up again to run it. Space cases start from
 * prepared progress, so that one landing decides them.
 */
using static Serpentine.Game.BoardInfo;

namespace Serpentine.Game.Tests.Achievements;

/// <summary>The achievements of the squares a human stone comes to rest on, after any snake or ladder.</summary>
public sealed class SquareAchievementTests
{
    /// <summary>
    /// A near miss changes one condition of an earned case, such as the board, the square or the
    /// match, so a failure points at that condition. Landing and passing differ in the moves:
    /// Place(0, 12).Roll(0, 2) takes the stone from 12 to 14, over 13 without resting there. Names
    /// must stay distinct, because a case is found by its name.
    /// </summary>
    static readonly AchievementCase[] Cases =
    [
        // Greek: the snake from 27 ends on 9; the four squares count across matches.
        new("the four Greek squares over two matches, one reached by a snake", HoplitesAchievement.Instance, new Game(Board: BoardTheme.Greek),
            m => m.Land(0, 27).Land(0, 29).NextMatch().Land(0, 64).Land(0, 94), true),
        new("near miss: a square landed on twice counts once", HoplitesAchievement.Instance, new Game(Board: BoardTheme.Greek),
            m => m.Land(0, 9).Land(0, 29).Land(0, 64).Land(0, 64), false),
        new("near miss: the squares on another board", HoplitesAchievement.Instance, new Game(),
            m => m.Land(0, 9).Land(0, 29).Land(0, 64).Land(0, 94), false),

        new("the last of the fourteen Space squares", RocketManAchievement.Instance, new Game(Board: BoardTheme.Space) { Before = () => SpaceSquaresBut(92) }, m => m.Land(0, 92), true),
        new("near miss: a square outside the table", RocketManAchievement.Instance, new Game(Board: BoardTheme.Space) { Before = () => SpaceSquaresBut(92) }, m => m.Land(0, 91), false),

        new("a meteor square of the Dinosaur board", DinosaurExtinctionAchievement.Instance, new Game(Board: BoardTheme.Dinosaur), m => m.Land(0, 22), true),
        new("near miss: the square beside it", DinosaurExtinctionAchievement.Instance, new Game(Board: BoardTheme.Dinosaur), m => m.Land(0, 21), false),

        new("square 52 of the Greek board", HeartOfStoneAchievement.Instance, new Game(Board: BoardTheme.Greek), m => m.Land(0, 52), true),
        new("near miss: square 52 of the Classic board", HeartOfStoneAchievement.Instance, new Game(), m => m.Land(0, 52), false),

        new("a win after resting on 13", BreakingTheCurseAchievement.Instance, new Game(), m => m.Land(0, 13).Win(0), true),
        new("a win after a snake down to 13", BreakingTheCurseAchievement.Instance, new Game { Connections = [new(16, 13)] }, m => m.Land(0, 16).Win(0), true),
        new("near miss: a win after passing over 13", BreakingTheCurseAchievement.Instance, new Game(), m => m.Place(0, 12).Roll(0, 2).Win(0), false),
        new("near miss: 13 in an earlier match", BreakingTheCurseAchievement.Instance, new Game(), m => m.Land(0, 13).NextMatch().Win(0), false),

        // The computer waits on 99 and wins with its next roll; a lone human counts as a losing seat.
        new("a loss after resting on 13", UnluckyNoAchievement.Instance, new Game(), m => m.Land(0, 13).Place(1, 99).Roll(0, 1), true),
        new("near miss: a loss after passing over 13", UnluckyNoAchievement.Instance, new Game(), m => m.Place(0, 12).Roll(0, 2).Place(1, 99).Roll(0, 1), false),
        new("near miss: a win after resting on 13", UnluckyNoAchievement.Instance, new Game(), m => m.Land(0, 13).Win(0), false),
    ];

    /// <summary>
    /// The theory data carries names instead of the cases themselves, which hold delegates and
    /// achievement objects.
    /// </summary>
    public static TheoryData<string> Names => AchievementCase.Names(Cases);

    [Theory]
    [MemberData(nameof(Names))]
    public void Resting_squares_advance_their_achievements(string name) => AchievementCase.Run(Cases, name);

    /// <summary>
    /// Puts the Space achievement one square short of complete. The square left out has to be in
    /// the table, or every status would be true while the stage still says that one is missing.
    /// </summary>
    static void SpaceSquaresBut(int left)
    {
        // Statuses follow the order of the requirement table: with 92 left out, 92's entry is
        // false and the rest are true.
        RocketManAchievement.Instance.SetLandingStatuses(RocketManAchievement.LANDING_REQUIREMENT.Select(s => s != left).ToArray());
        // The stage must agree with the statuses: 14 squares with one missing give 13.
        RocketManAchievement.Instance.CurrentStage = RocketManAchievement.LANDING_REQUIREMENT.Length - 1;
    }
}
