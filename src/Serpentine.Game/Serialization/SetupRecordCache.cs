namespace Serpentine.Game.Serialization;

/// <summary>
/// The setup's record as last made, kept with a copy of the setup it was made from: a match saves after
/// every move while its setup stays the same, so the record is made again only when the setup changed.
/// </summary>
public sealed class SetupRecordCache
{
    GameInitializeData? _madeFrom;
    byte[] _record = [];

    /// <summary>The record of the setup as it is now; callers only read it.</summary>
    public byte[] Write(GameInitializeData setup)
    {
        if (_madeFrom is null || !Same(_madeFrom, setup))
        {
            _record = GameInitializeDataRecord.Write(setup);
            _madeFrom = Copy(setup);
        }
        return _record;
    }

    static bool Same(GameInitializeData a, GameInitializeData b) =>
        a.playerNames.AsSpan().SequenceEqual(b.playerNames)
        && a.playerTypes.AsSpan().SequenceEqual(b.playerTypes)
        && a.avatars.AsSpan().SequenceEqual(b.avatars)
        && a.stones.AsSpan().SequenceEqual(b.stones)
        && a.boardTheme == b.boardTheme
        && a.diceTheme == b.diceTheme
        && a.isNewGame == b.isNewGame
        && a.gameType == b.gameType;

    static GameInitializeData Copy(GameInitializeData d) => new()
    {
        playerNames = [.. d.playerNames],
        playerTypes = [.. d.playerTypes],
        avatars = [.. d.avatars],
        stones = [.. d.stones],
        boardTheme = d.boardTheme,
        diceTheme = d.diceTheme,
        isNewGame = d.isNewGame,
        gameType = d.gameType,
    };
}
