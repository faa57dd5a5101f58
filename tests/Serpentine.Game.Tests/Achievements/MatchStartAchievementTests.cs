/*
 * Tests the achievements that are decided by how a match is set up: who sits in the seats, the
 * match type, the die and the avatars. Each case in the table prepares stored progress in Before,
 * starts a match, and says whether its achievement should be reached; most need no move at all.
 * The near misses change one condition of the case they follow. Two separate tests show that a
 * repeated die isn't stored again and that nothing is stored until the tutorial is completed.
 */
using Serpentine.Game.Tests.Support;
using static Serpentine.Game.BoardInfo;
using static Serpentine.Game.GameInitializeData;

namespace Serpentine.Game.Tests.Achievements;

/// <summary>The achievements a new match's setup advances.</summary>
public sealed class MatchStartAchievementTests
{
    /// <summary>
    /// Before stores progress one short of the goal, and the start of the match supplies the rest:
    /// a stage of 4 becomes the fifth match. The four-seat case stores nothing and counts three
    /// starts instead, the first match and two calls of NextMatch.
    /// </summary>
    static readonly AchievementCase[] Cases =
    [
        new("computers only", DeusExMachinaAchievement.Instance, new Game("CC"), _ => { }, true),
        new("near miss: one human among computers", DeusExMachinaAchievement.Instance, new Game("HC"), _ => { }, false),

        new("fifth match of two people", FriendOrFoeAchievement.Instance, new Game("HH", Type: GameType.Multiplayer) { Before = () => FriendOrFoeAchievement.Instance.CurrentStage = 4 }, _ => { }, true),
        new("near miss: fifth match against the computer", FriendOrFoeAchievement.Instance, new Game("HC") { Before = () => FriendOrFoeAchievement.Instance.CurrentStage = 4 }, _ => { }, false),

        new("fifth custom match", MismatchAchievement.Instance, new Game(Type: GameType.Custom) { Before = () => MismatchAchievement.Instance.CurrentStage = 4 }, _ => { }, true),
        new("near miss: fifth match of two people", MismatchAchievement.Instance, new Game("HH", Type: GameType.Multiplayer) { Before = () => MismatchAchievement.Instance.CurrentStage = 4 }, _ => { }, false),

        new("three matches with four seats", TheMoreTheMerrierAchievement.Instance, new Game("HCCC"), m => m.NextMatch().NextMatch(), true),
        new("near miss: three matches with three seats", TheMoreTheMerrierAchievement.Instance, new Game("HCC"), m => m.NextMatch().NextMatch(), false),

        new("the last die not yet used", DiceDiceBabyAchievement.Instance, new Game { Dice = BoardTheme.Viking, Before = () => UsedDiceBut(BoardTheme.Viking) }, _ => { }, true),
        new("near miss: a die used before", DiceDiceBabyAchievement.Instance, new Game { Dice = BoardTheme.Egypt, Before = () => UsedDiceBut(BoardTheme.Viking) }, _ => { }, false),

        new("a human wears the last avatar", ManyFacesAchievement.Instance, new Game { Avatars = [2, 0], Before = () => WornAvatars(0, 1) }, _ => { }, true),
        new("near miss: only a computer wears it", ManyFacesAchievement.Instance, new Game { Avatars = [1, 2], Before = () => WornAvatars(0, 1) }, _ => { }, false),
    ];

    public static TheoryData<string> Names => AchievementCase.Names(Cases);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_new_match_advances_its_setup_achievements(string name) => AchievementCase.Run(Cases, name);

    [Fact]
    public void Starting_twice_with_the_same_die_writes_nothing_the_second_time()
    {
        using var match = new AchievementMatch(new Game { Dice = BoardTheme.Japan });
        // The first start has already stored the stage. Deleting the key turns it into a probe: if
        // it's still missing after the next start, that start wrote no stage.
        Prefs.DeleteKey("diceDiceBabyAchievement_currentStage");
        match.NextMatch();
        Assert.False(Prefs.HasKey("diceDiceBabyAchievement_currentStage"));
        Assert.True(DiceDiceBabyAchievement.Instance.GetDiceUsedStatus(BoardTheme.Japan));
    }

    /// <summary>
    /// Plays moves that would normally leave records for both seats, then checks that their keys
    /// don't exist. Checking for the key and not for a value also catches a stored zero or empty
    /// text.
    /// </summary>
    [Fact]
    public void Before_the_tutorial_is_completed_nothing_counts()
    {
        using var match = new AchievementMatch(new Game("HH", Type: GameType.Multiplayer), tutorialCompleted: false);
        match.Land(0, 20).Land(1, 13).Roll(0, 1);
        string[] keys =
        [
            "friendOrFoeAchievement_currentStage", "diceDiceBabyAchievement_usedDice_Classic", "oneForwardTwoBackAchievement_takenLaddersAndSnakes_0",
            "oddOneOutAchievement_rolledDices_0", "unluckyNoAchievement_isLanded_1",
        ];
        Assert.All(keys, key => Assert.False(Prefs.HasKey(key), key));
        // Shows that the moves were really played: the snake at 20 takes the stone to 4, and the
        // roll of 1 brings it to 5.
        Assert.Equal(5, match.m.Stone(0).RoutePosition);
    }

    /// <summary>
    /// Marks the die of each theme except the given one as used, so a match with that die is the
    /// one that completes the set.
    /// </summary>
    static void UsedDiceBut(BoardTheme left)
    {
        foreach (var theme in Enum.GetValues<BoardTheme>().Where(t => t != left))
            DiceDiceBabyAchievement.Instance.SetDiceUsedStatus(theme, true);
        // Written after the flags, so the stage stands at 7 whatever the flag setter does to it.
        DiceDiceBabyAchievement.Instance.CurrentStage = 7;
    }

    // Three avatar pictures: the achievement asks for all three to be worn.
    static void WornAvatars(params int[] ids)
    {
        EngineContext.current.resources.AddProvider(new MemoryResources()
            .Sprite(GameUtilities.AVATARS_PATH + "/avatar_01").Sprite(GameUtilities.AVATARS_PATH + "/avatar_02").Sprite(GameUtilities.AVATARS_PATH + "/avatar_03"));
        foreach (var id in ids)
            ManyFacesAchievement.Instance.SetAvatarUsedStatus(id, true);
        // The stage must agree with the flags: with ids 0 and 1 worn it is 2, and a person wearing
        // avatar 2 brings the third.
        ManyFacesAchievement.Instance.CurrentStage = ids.Length;
    }
}
