/*
 * Tests the achievements that depend on the numbers a seat rolls and on how it leaves the start.
 * Each case names an achievement, a game, the moves to play and whether the achievement should be
 * reached, and the theory runs the cases by name. A near miss stays close to its successful case,
 * so that it shows which condition decides.
 */
using static Serpentine.Game.GameSettings;

namespace Serpentine.Game.Tests.Achievements;

/// <summary>The achievements a human seat's rolls advance, and those of the starting roll.</summary>
public sealed class RollAchievementTests
{
    /// <summary>
    /// The achievement instances are read once, when this table is built, while the Before actions
    /// and the moves are delegates that run with their case. In the snake-head case a 6 from 56
    /// ends on 62 and passes 57 and 61, a 3 from 18 passes 20, and a 3 from 26 passes 28, which
    /// makes four; starting from 25 the last roll stops on 28, and only three count. In the
    /// tortoise case seat 1 leaves with its opening 1, and seat 0 is refused with a 3 and leaves
    /// last with a 1.
    /// </summary>
    static readonly AchievementCase[] Cases =
    [
        new("two ones in a row", SnakeEyesAchievement.Instance, new Game(), m => m.Roll(0, 1, 1), true),
        new("near miss: ones with a two between", SnakeEyesAchievement.Instance, new Game(), m => m.Roll(0, 1, 2, 1), false),

        new("three sixes in a row", HatTrickAchievement.Instance, new Game { Before = () => KeepRolling6 = true }, m => m.Roll(0, 6, 6, 6), true),
        new("near miss: two sixes and a five", HatTrickAchievement.Instance, new Game { Before = () => KeepRolling6 = true }, m => m.Roll(0, 6, 6, 5), false),

        // Classic snake heads: 20, 28, and 57 and 61 close together; the heads count within one match.
        new("four snake heads jumped over, two in one roll", SnakeCharmerAchievement.Instance, new Game(), m => m.Place(0, 56).Roll(0, 6).Place(0, 18).Roll(0, 3).Place(0, 26).Roll(0, 3), true),
        new("near miss: landing on the head is no jump", SnakeCharmerAchievement.Instance, new Game(), m => m.Place(0, 56).Roll(0, 6).Place(0, 18).Roll(0, 3).Place(0, 25).Roll(0, 3), false),
        new("near miss: heads jumped in an earlier match", SnakeCharmerAchievement.Instance, new Game(), m => m.Place(0, 56).Roll(0, 6).Place(0, 18).Roll(0, 3).NextMatch().Place(0, 26).Roll(0, 3), false),

        new("three odd rolls", OddOneOutAchievement.Instance, new Game(), m => m.Roll(0, 3, 5, 1), true),
        new("near miss: an even roll breaks the run", OddOneOutAchievement.Instance, new Game(), m => m.Roll(0, 3, 5, 2, 1), false),
        new("near miss: three odd rolls by two seats", OddOneOutAchievement.Instance, new Game("HH"), m => m.Roll(0, 3).Roll(1, 5).Roll(0, 1), false),

        new("three even rolls", WereEvenAchievement.Instance, new Game(), m => m.Roll(0, 2, 4, 6), true),
        new("near miss: two even rolls", WereEvenAchievement.Instance, new Game(), m => m.Roll(0, 2, 4), false),

        new("leaving with the first starting roll", FirstComeFirstServedAchievement.Instance, new Game { Before = () => StartingRoll = StartingRollType.StartingRoll6 }, m => m.Roll(0, 6), true),
        new("near miss: a refused roll first", FirstComeFirstServedAchievement.Instance, new Game { Before = () => StartingRoll = StartingRollType.StartingRoll6 }, m => m.Roll(0, 3, 6), false),
        new("near miss: no starting-roll rule", FirstComeFirstServedAchievement.Instance, new Game(), m => m.Roll(0, 6), false),

        new("the last to leave the start wins", TheTortoiseAndTheHareAchievement.Instance,
            new Game { Before = () => StartingRoll = StartingRollType.StartingRoll1, Opening = [(1, [1])] }, m => m.Roll(0, 3, 1).Win(0), true),
        new("near miss: the first to leave wins", TheTortoiseAndTheHareAchievement.Instance,
            new Game { Before = () => StartingRoll = StartingRollType.StartingRoll1, Opening = [(1, [3, 1])] }, m => m.Roll(0, 1, 4).Win(0), false),
        new("near miss: the last to leave wins without the rule", TheTortoiseAndTheHareAchievement.Instance,
            new Game("CH") { Opening = [(0, [2])] }, m => m.Roll(1, 3).Win(1), false),
    ];

    /// <summary>
    /// Built from the same table that Run receives, so a case added to Cases is run without further
    /// wiring.
    /// </summary>
    public static TheoryData<string> Names => AchievementCase.Names(Cases);

    [Theory]
    [MemberData(nameof(Names))]
    public void Rolls_advance_the_roll_and_start_achievements(string name) => AchievementCase.Run(Cases, name);
}
