namespace Serpentine.Game;

// The places where the match screen, the quests and the achievements hear of the turn loop.
public partial class GameManager
{
    /// <summary>The match screen; through it the key handler with the undo button and the overlays.</summary>
    public GameUIController? gameUIController;

    GameKeyHandler? KeyHandler => gameUIController?.gameKeyHandler;

    /// <summary>Raised when the active seat changes, with the new and the previous seat.</summary>
    public event Action<int, int>? activePlayerChanged;

    /// <summary>Raised when the match ends, with whether a human won and the seat reported to the end screen.</summary>
    public event Action<bool, int>? gameEnded;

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

    /// <summary>The match screen opens its end overlay.</summary>
    protected virtual void OpenGameEndScreen(bool isWin, int playerId)
    {
        KeyHandler?.OpenGameEndScreen(isWin, playerId);
        gameEnded?.Invoke(isWin, playerId);
    }

    /// <summary>A new match starts with the tutorial completed (and has been counted): quests and achievements reset and hear of it here.</summary>
    protected virtual void ReportMatchStart()
    {
        SnakeAndLadderQuest.Instance.ResetForThisGame();
    }

    /// <summary>A human seat's roll has been counted: the roll achievements hear of it here.</summary>
    protected virtual void ReportDiceCounted(int seat, int diceNumber)
    {
    }

    /// <summary>A human seat rolls once the tutorial is completed: the roll quest and achievements hear of it here.</summary>
    protected virtual void ReportRoll(int seat, int diceNumber)
    {
        if (DiceRollQuest.Instance.IsActive && DiceRollQuest.Instance.DiceNumber == diceNumber)
            DiceRollQuest.Instance.Advance();
    }

    /// <summary>A human seat won: the win quests and the end-of-match achievements hear of it here.</summary>
    protected virtual void ReportWin(int stoneId)
    {
        var theme = BoardInfo.instance?.boardTheme ?? Setup.boardTheme;
        WinBoardQuest.Instance.TryAdvance(theme);
        WinDiffBoardsQuest.Instance.TryAdvance(theme);
        WinGameSettingQuest.Instance.Advance();
        WinQuest.Instance.Advance();
    }

    /// <summary>A computer won: the losing achievements hear of it here, with the losing human seats.</summary>
    protected virtual void ReportLoss(List<int> losingHumanStoneIDs)
    {
    }
}
