namespace Serpentine.Game;

/// <summary>
/// Keeps the record of a match as it is played, from the match's events, and writes it when the match
/// ends. A match that did not start here (resumed from a save) or is the tutorial cannot be replayed:
/// its end removes the previous match's record, which is no longer the last one finished.
/// </summary>
public sealed class MatchRecorder
{
    readonly GameManager _match;
    readonly GameInitializeData _setup;
    readonly BoardInfo.BoardTheme _theme;
    readonly (int from, int to)[] _connections;
    readonly HouseRules _rules;
    readonly List<byte>? _moves;

    MatchRecorder(GameManager match, GameInitializeData setup, bool replayable)
    {
        _match = match;
        _setup = setup;
        var board = BoardInfo.instance ?? BoardInfo.ThemeToBoardInfo(setup.boardTheme);
        _theme = board.boardTheme;
        _connections = board.nodeConnections.Select(c => (c.from, c.to)).ToArray();
        _rules = HouseRules.Current();
        _moves = replayable ? [] : null;
    }

    /// <summary>Records the match from here on; <paramref name="replayable"/> is false for one that began elsewhere.</summary>
    public static void Listen(GameManager match, GameInitializeData setup, bool replayable)
    {
        var recorder = new MatchRecorder(match, setup, replayable);
        var events = match.events;
        events.Rolled += (_, number) => recorder._moves?.Add((byte)number);
        events.Undone += () => recorder._moves?.Add(MatchRecord.UNDO);
        events.MatchWon += recorder.Finish;
        events.MatchLost += (winner, _) => recorder.Finish(winner);
    }

    void Finish(int winner)
    {
        if (_moves is not { Count: > 0 })
        {
            MatchRecordFile.Delete();
            return;
        }
        MatchRecordFile.Save(new MatchRecord
        {
            boardTheme = _theme,
            diceTheme = _setup.diceTheme,
            gameType = _setup.gameType,
            connections = _connections,
            boardName = _setup.workshopBoard is null ? "" : _setup.workshopName,
            rules = _rules,
            seats = _match.playerList.Select((p, i) => new MatchRecord.Seat(_setup.playerNames[i], p.playerType, _setup.avatars[i], _setup.stones[i])).ToArray(),
            moves = _moves.ToArray(),
            winner = winner,
            finalSquares = _match.playerList.Select(p => p.stone?.RoutePosition ?? 0).ToArray(),
        });
    }
}
