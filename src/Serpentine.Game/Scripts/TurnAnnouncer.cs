namespace Serpentine.Game;

/// <summary>
/// Says a match aloud as it goes: whose turn it is, the roll, where the stone lands, the snake or
/// ladder it takes, and the winner. Sits beside the match's manager, which has made the stones by then.
/// </summary>
public sealed class TurnAnnouncer : Behaviour
{
    GameManager? _manager;
    // a move that took a snake or ladder has been told by then
    bool _connectionTold;

    protected override void Start()
    {
        _manager = GetComponent<GameManager>();
        if (_manager is null)
            return;
        _manager.activePlayerChanged += (seat, _) => SayTurn(seat);
        _manager.rolled += (seat, number) => SpokenLines.Say("spokenRoll", Name(seat), LocalNumbers.Count(number));
        _manager.won += seat => SpokenLines.Say("spokenWinner", Name(seat));
        foreach (var player in _manager.playerList)
            if (player.stone is Stone stone)
                stone.connectionTaken += Connection;
        _manager.events.Landed += Landed;
        if (!_manager.IsGameFinished)
            SayTurn(_manager.ActivePlayer);
    }

    void SayTurn(int seat)
    {
        _connectionTold = false;
        SpokenLines.Say("spokenTurn", Name(seat));
    }

    void Connection(Stone stone, int from, int to)
    {
        SpokenLines.Say("spokenMove", Name(stone.StoneId), LocalNumbers.Count(from));
        SpokenLines.Say(to > from ? "spokenLadder" : "spokenSnake", LocalNumbers.Count(to));
        _connectionTold = true;
    }

    void Landed(int seat, int square)
    {
        if (!_connectionTold)
            SpokenLines.Say("spokenMove", Name(seat), LocalNumbers.Count(square));
        _connectionTold = false;
    }

    string Name(int seat) => _manager is { } m && seat >= 0 && seat < m.playerList.Count ? m.playerList[seat].playerName : "";
}
