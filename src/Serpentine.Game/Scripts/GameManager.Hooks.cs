namespace Serpentine.Game;

// The places where the match screen and whoever counts (through the match's events) hear of the turn loop.
public partial class GameManager
{
    /// <summary>The match screen; through it the key handler with the undo button and the overlays.</summary>
    public GameUIController? gameUIController;

    GameKeyHandler? KeyHandler => gameUIController?.gameKeyHandler;

    /// <summary>Raised when the active seat changes, with the new and the previous seat.</summary>
    public event Action<int, int>? activePlayerChanged;

    /// <summary>Raised when the match ends, with whether a human won and the seat reported to the end screen.</summary>
    public event Action<bool, int>? gameEnded;

    /// <summary>Raised when the die has shown a seat's roll, before its stone moves, with the seat and the number.</summary>
    public event Action<int, int>? rolled;

    /// <summary>Raised when the match ends, with the seat that won.</summary>
    public event Action<int>? won;

    /// <summary>The match's events for counting: what was rolled, walked, taken and won, seat by seat.</summary>
    public readonly MatchEvents events = new();

    /// <summary>The die has shown the roll.</summary>
    protected void ReportRolled(Player player, int diceNumber) => rolled?.Invoke(playerList.IndexOf(player), diceNumber);

    /// <summary>The match screen lights the active seat's panel.</summary>
    protected virtual void ChangeActivePlayerUI(int value, int previous)
    {
        gameUIController?.ChangeActivePlayerUI(value, previous);
        activePlayerChanged?.Invoke(value, previous);
    }

    /// <summary>The match screen greys out its undo button.</summary>
    protected virtual void DisableUndoButton() => KeyHandler?.DisableUndoButton();

    /// <summary>The match screen offers the undo when the match is undoable.</summary>
    protected virtual void EnableUndoButton() => KeyHandler?.EnableUndoButton();

    /// <summary>The match screen opens its end overlay for the reported seat, naming the seat that won.</summary>
    protected virtual void OpenGameEndScreen(bool isWin, int playerId, int winner)
    {
        KeyHandler?.OpenGameEndScreen(isWin, playerId, winner);
        gameEnded?.Invoke(isWin, playerId);
        won?.Invoke(winner);
    }
}
