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

    /// <summary>Raised when the die has shown a seat's roll, before its stone moves, with the seat and the number.</summary>
    public event Action<int, int>? rolled;

    /// <summary>Raised when the match ends, with the seat that won.</summary>
    public event Action<int>? won;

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

    /// <summary>A new match starts with the tutorial completed (and has been counted): quests and achievements reset and hear of it here.</summary>
    protected virtual void ReportMatchStart()
    {
        SnakeAndLadderQuest.Instance.ResetForThisGame();
        var setup = Setup;
        AchievementUtilities.ResetAchievementsByGame();
        DiceDiceBabyAchievement.Instance.TryAdvance(setup.diceTheme);
        if (HumanCount <= 0)
            DeusExMachinaAchievement.Instance.TryAdvance(-1);
        if (HumanCount > 1)
            FriendOrFoeAchievement.Instance.TryAdvance(-1);
        if (setup.gameType == GameInitializeData.GameType.Custom)
            MismatchAchievement.Instance.TryAdvance(-1);
        if (playerList.Count >= MERRY_SEAT_COUNT)
            TheMoreTheMerrierAchievement.Instance.TryAdvance(-1);
        if (!ManyFacesAchievement.Instance.IsCompleted())
            for (var seat = 0; seat < playerList.Count; seat++)
                if (IsHuman(seat) && seat < setup.avatars.Length)
                    ManyFacesAchievement.Instance.TryAdvanceAvatar(setup.avatars[seat]);
    }

    /// <summary>The seats a match needs to count for the crowded-table achievement: a full table.</summary>
    public const int MERRY_SEAT_COUNT = 4;

    /// <summary>A human seat's roll has been counted: the roll achievements hear of it here.</summary>
    protected virtual void ReportDiceCounted(int seat, int diceNumber)
    {
        OddOneOutAchievement.Instance.TryAdvance(seat, diceNumber);
        WereEvenAchievement.Instance.TryAdvance(seat, diceNumber);
    }

    /// <summary>A human seat rolls once the tutorial is completed: the roll quest and achievements hear of it here.</summary>
    protected virtual void ReportRoll(int seat, int diceNumber)
    {
        if (DiceRollQuest.Instance.IsActive && DiceRollQuest.Instance.DiceNumber == diceNumber)
            DiceRollQuest.Instance.Advance();
        SnakeEyesAchievement.Instance.TryAdvance(-1);
        HatTrickAchievement.Instance.TryAdvance(-1);
        if (playerList[seat].stone is Stone stone)
            SnakeCharmerAchievement.Instance.TryAdvance(stone.nodeList, stone.RoutePosition, diceNumber);
    }

    /// <summary>A human seat won: the win quests and the end-of-match achievements hear of it here.</summary>
    protected virtual void ReportWin(int stoneId)
    {
        var theme = BoardInfo.instance?.boardTheme ?? Setup.boardTheme;
        WinBoardQuest.Instance.TryAdvance(theme);
        WinDiffBoardsQuest.Instance.TryAdvance(theme);
        WinGameSettingQuest.Instance.Advance();
        WinQuest.Instance.Advance();
        var setup = Setup;
        SlayerOfDemonsAchievement.Instance.TryAdvance(setup.avatars, stoneId, setup.playerTypes[stoneId]);
        MasterOfAllAchievement.Instance.TryAdvance(theme);
        RaTheGodOfSunAchievement.Instance.TryAdvanceOnWin(stoneId, theme);
        ToValhallaAchievement.Instance.TryAdvanceOnWin(stoneId, theme);
        JustSnakesNoLaddersAchievement.Instance.TryAdvanceOnWin(stoneId);
        OldieButGoldieAchievement.Instance.TryAdvanceOnWin(theme);
        IndomitableAchievement.Instance.TryAdvance(-1);
        TheTortoiseAndTheHareAchievement.Instance.TryAdvanceOnWin(stoneId);
        BreakingTheCurseAchievement.Instance.TryAdvanceOnWin(stoneId);
        OverlordAchievement.Instance.TryAdvance(-1);
        AllManualAchievement.Instance.TryAdvance(-1);
        SoloQueueAchievement.Instance.TryAdvanceOnWin(setup.gameType);
    }

    /// <summary>A computer won: the losing achievements hear of it here, with the losing human seats (all of them).</summary>
    protected virtual void ReportLoss(List<int> losingHumanStoneIDs)
    {
        TheOnlyWayIsUpAchievement.Instance.TryAdvance(-1);
        if (!UnluckyNoAchievement.Instance.IsCompleted())
            UnluckyNoAchievement.Instance.TryAdvanceOnLose(losingHumanStoneIDs);
        if (!TheBellyOfJormungandrAchievement.Instance.IsCompleted())
            TheBellyOfJormungandrAchievement.Instance.TryAdvanceOnLose(losingHumanStoneIDs, BoardInfo.instance?.boardTheme ?? Setup.boardTheme);
    }
}
