/*
 * Checks that SetupRecordCache returns the bytes GameInitializeDataRecord would write now, and
 * that it reuses the earlier array when the setup has not changed. Each row of Changes alters one
 * part of the setup, so a part left out of the cache's comparison fails under its own name.
 */
using Serpentine.Game.Serialization;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Persistence;

public sealed class SetupRecordCacheTests
{
    /// <summary>
    /// Most rows write into the existing arrays, which a cache holding only references would miss.
    /// The last row replaces four arrays with longer ones, so lengths count too.
    /// </summary>
    public static TheoryData<string, Action<GameInitializeData>> Changes => new()
    {
        { "a name", s => s.playerNames[1] = "Zed" },
        { "a seat's kind", s => s.playerTypes[0] = PlayerType.COMPUTER },
        { "an avatar", s => s.avatars[2] = 9 },
        { "a stone", s => s.stones[0] = 5 },
        { "the board", s => s.boardTheme = BoardInfo.BoardTheme.Japan },
        { "the die", s => s.diceTheme = BoardInfo.BoardTheme.Space },
        { "new or resumed", s => s.isNewGame = true },
        { "the kind of match", s => s.gameType = GameInitializeData.GameType.Singleplayer },
        { "a seat more", s => (s.playerNames, s.playerTypes, s.avatars, s.stones) = ([.. s.playerNames, "Di"], [.. s.playerTypes, PlayerType.HUMAN], [.. s.avatars, 4], [.. s.stones, 3]) },
    };

    // the cache keeps a copy: a setup changed in place after a save must not pass for the one saved
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_setup_changed_in_place_after_a_save_is_written_as_it_now_is(string change, Action<GameInitializeData> apply)
    {
        var cache = new SetupRecordCache();
        var setup = Setup();
        Assert.Equal(GameInitializeDataRecord.Write(setup), cache.Write(setup));
        apply(setup);
        Assert.True(GameInitializeDataRecord.Write(setup).AsSpan().SequenceEqual(cache.Write(setup)), change);
    }

    [Fact]
    public void An_unchanged_setup_is_not_written_again()
    {
        var cache = new SetupRecordCache();
        var first = cache.Write(Setup());
        // Same compares references: an equal but newly built array would fail.
        Assert.Same(first, cache.Write(Setup()));
    }

    static GameInitializeData Setup() => ClassicBytesTests.Setup();
}
