/*
 * Tests the achievements that depend on the ladders and snakes a person's stone takes, on which
 * board, and on whether the match is then won or lost. Each case plays its landings in order
 * through a real match and states whether the achievement should be reached. The squares belong to
 * the board chosen in the case, so a changed board layout can turn a landing on a ladder or snake
 * into a plain one and empty the case of its meaning.
 */
using static Serpentine.Game.BoardInfo;

namespace Serpentine.Game.Tests.Achievements;

/// <summary>The achievements a human stone's snakes and ladders advance, with the wins and losses that read them.</summary>
public sealed class SnakeAndLadderAchievementTests
{
    /// <summary>
    /// The first group looks at the last three rides: snake, ladder, snake, snake ends in ladder,
    /// snake, snake and succeeds, while ladder, snake, ladder, snake ends in snake, ladder, snake
    /// and doesn't. The Space and Dinosaur cases store 10 and 19 ladders, so that a single landing
    /// makes the eleventh or twentieth; their near misses take a ladder on the other board. In the
    /// Viking losses the computer is put on 99 just before the person's last landing, because its
    /// next roll ends the match and no later snake could count.
    /// </summary>
    static readonly AchievementCase[] Cases =
    [
        // Classic: ladders at 11 and 21, snakes at 20 and 28.
        new("a ladder, then two snakes", OneForwardTwoBackAchievement.Instance, new Game(), m => m.Land(0, 11).Land(0, 20).Land(0, 28), true),
        new("snake, ladder, snake, snake ends as the last three", OneForwardTwoBackAchievement.Instance, new Game(), m => m.Land(0, 20).Land(0, 11).Land(0, 20).Land(0, 28), true),
        new("near miss: ladder, snake, ladder, snake", OneForwardTwoBackAchievement.Instance, new Game(), m => m.Land(0, 11).Land(0, 20).Land(0, 21).Land(0, 28), false),

        new("the ladder of square 54 on the Japan board", IClimbedMtFujiAchievement.Instance, new Game(Board: BoardTheme.Japan), m => m.Land(0, 54), true),
        new("near miss: another Japan ladder", IClimbedMtFujiAchievement.Instance, new Game(Board: BoardTheme.Japan), m => m.Land(0, 49), false),

        new("the snake of square 77 on the Egypt board", DevouredByApepAchievement.Instance, new Game(Board: BoardTheme.Egypt), m => m.Land(0, 77), true),
        new("near miss: another Egypt snake", DevouredByApepAchievement.Instance, new Game(Board: BoardTheme.Egypt), m => m.Land(0, 28), false),

        new("eleventh ladder on the Space board", ASmallStepForHumanityAchievement.Instance, new Game(Board: BoardTheme.Space) { Before = () => ASmallStepForHumanityAchievement.Instance.CurrentStage = 10 }, m => m.Land(0, 4), true),
        new("near miss: a ladder on the Dinosaur board", ASmallStepForHumanityAchievement.Instance, new Game(Board: BoardTheme.Dinosaur) { Before = () => ASmallStepForHumanityAchievement.Instance.CurrentStage = 10 }, m => m.Land(0, 5), false),

        new("twentieth ladder on the Dinosaur board", FossilFuelAchievement.Instance, new Game(Board: BoardTheme.Dinosaur) { Before = () => FossilFuelAchievement.Instance.CurrentStage = 19 }, m => m.Land(0, 5), true),
        new("near miss: a ladder on the Space board", FossilFuelAchievement.Instance, new Game(Board: BoardTheme.Space) { Before = () => FossilFuelAchievement.Instance.CurrentStage = 19 }, m => m.Land(0, 4), false),

        new("a win without ladders", JustSnakesNoLaddersAchievement.Instance, new Game(), m => m.Land(0, 20).Win(0), true),
        new("near miss: a win after a ladder", JustSnakesNoLaddersAchievement.Instance, new Game(), m => m.Land(0, 11).Win(0), false),

        new("an Egypt win without snakes", RaTheGodOfSunAchievement.Instance, new Game(Board: BoardTheme.Egypt), m => m.Land(0, 3).Win(0), true),
        new("near miss: an Egypt win after a snake", RaTheGodOfSunAchievement.Instance, new Game(Board: BoardTheme.Egypt), m => m.Land(0, 16).Win(0), false),
        new("near miss: a snake-free win on another board", RaTheGodOfSunAchievement.Instance, new Game(), m => m.Win(0), false),

        new("a Viking win without snakes", ToValhallaAchievement.Instance, new Game(Board: BoardTheme.Viking), m => m.Win(0), true),
        new("near miss: a Viking win after a snake", ToValhallaAchievement.Instance, new Game(Board: BoardTheme.Viking), m => m.Land(0, 15).Win(0), false),

        // Viking snakes at 15, 23 and 44; the computer waits on 99 and wins with its next roll.
        new("a Viking loss after three snakes", TheBellyOfJormungandrAchievement.Instance, new Game(Board: BoardTheme.Viking), m => m.Land(0, 15).Land(0, 23).Place(1, 99).Land(0, 44), true),
        new("near miss: a Viking loss after two snakes", TheBellyOfJormungandrAchievement.Instance, new Game(Board: BoardTheme.Viking), m => m.Land(0, 15).Place(1, 99).Land(0, 23), false),
        new("near miss: three snakes and a win", TheBellyOfJormungandrAchievement.Instance, new Game(Board: BoardTheme.Viking), m => m.Land(0, 15).Land(0, 23).Land(0, 44).Win(0), false),
    ];

    /// <summary>
    /// Offers the case names to the theory, so each case is reported as a test of its own and a
    /// failing one can be told by its name.
    /// </summary>
    public static TheoryData<string> Names => AchievementCase.Names(Cases);

    [Theory]
    [MemberData(nameof(Names))]
    public void Snakes_and_ladders_advance_their_achievements(string name) => AchievementCase.Run(Cases, name);
}
