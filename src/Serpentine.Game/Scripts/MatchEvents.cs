namespace Serpentine.Game;

/// <summary>
/// What happens in one match, told as it happens, for every seat; seats are numbered in turn
/// order and squares along the route (0 is the start). The turn loop and the stones raise these;
/// whoever keeps count (quests, achievements) listens. One set per match: dropped when it ends.
/// </summary>
public sealed class MatchEvents
{
    /// <summary>A new match has begun; a resumed one does not begin again.</summary>
    public event Action? MatchStarted;

    /// <summary>A seat's roll is drawn, before the die shows it: the seat and the number.</summary>
    public event Action<int, int>? Rolled;

    /// <summary>A seat's roll was refused under the starting-roll rule: the seat.</summary>
    public event Action<int>? StartingRollRefused;

    /// <summary>A seat's stone leaves the start: the seat, and whether no other stone is still on the start.</summary>
    public event Action<int, bool>? LeftStart;

    /// <summary>A walking stone reaches a square, one per step (the last step's too): the seat and the square.</summary>
    public event Action<int, int>? PassedSquare;

    /// <summary>A stone starts down a snake: the seat, the head and the tail.</summary>
    public event Action<int, int, int>? TookSnake;

    /// <summary>A stone starts up a ladder: the seat, the foot and the top.</summary>
    public event Action<int, int, int>? TookLadder;

    /// <summary>A move has come to rest, after any snake or ladder: the seat and the square.</summary>
    public event Action<int, int>? Landed;

    /// <summary>A resumed match finished the snake or ladder its saved move ended on: the seat and the square.</summary>
    public event Action<int, int>? LandedAfterResume;

    /// <summary>The last moves were taken back: every stone whose last move changed its square goes back.</summary>
    public event Action? Undone;

    /// <summary>A person's seat won the match: the seat.</summary>
    public event Action<int>? MatchWon;

    /// <summary>The computer won the match: the winning seat and every person's seat, all of which lost.</summary>
    public event Action<int, IReadOnlyList<int>>? MatchLost;

    public void RaiseMatchStarted() => MatchStarted?.Invoke();

    public void RaiseRolled(int seat, int number) => Rolled?.Invoke(seat, number);

    public void RaiseStartingRollRefused(int seat) => StartingRollRefused?.Invoke(seat);

    public void RaiseLeftStart(int seat, bool last) => LeftStart?.Invoke(seat, last);

    public void RaisePassedSquare(int seat, int square) => PassedSquare?.Invoke(seat, square);

    public void RaiseTookSnake(int seat, int head, int tail) => TookSnake?.Invoke(seat, head, tail);

    public void RaiseTookLadder(int seat, int foot, int top) => TookLadder?.Invoke(seat, foot, top);

    public void RaiseLanded(int seat, int square) => Landed?.Invoke(seat, square);

    public void RaiseLandedAfterResume(int seat, int square) => LandedAfterResume?.Invoke(seat, square);

    public void RaiseUndone() => Undone?.Invoke();

    public void RaiseMatchWon(int seat) => MatchWon?.Invoke(seat);

    public void RaiseMatchLost(int winner, IReadOnlyList<int> losers) => MatchLost?.Invoke(winner, losers);

    /// <summary>Drops every listener: the match is over and nothing may hear of it any more.</summary>
    public void Clear()
    {
        MatchStarted = null;
        Rolled = null;
        StartingRollRefused = null;
        LeftStart = null;
        PassedSquare = null;
        TookSnake = null;
        TookLadder = null;
        Landed = null;
        LandedAfterResume = null;
        Undone = null;
        MatchWon = null;
        MatchLost = null;
    }
}
