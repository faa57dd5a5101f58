namespace Serpentine.Game;

/// <summary>
/// What a match counts towards the player's quests and achievements: it listens to the match's
/// events and advances them. Only people's seats count, and nothing before the tutorial is
/// completed (except the snake-and-ladder quest). Within each event the quests and achievements
/// hear of it in a fixed order, the one their counts were written for.
/// </summary>
public sealed class MatchProgress
{
    /// <summary>The seats a match needs to count for the crowded-table achievement: a full table.</summary>
    public const int MERRY_SEAT_COUNT = 4;

    readonly GameManager _match;

    MatchProgress(GameManager match) => _match = match;

    /// <summary>Starts counting the match's events; the match's end drops the listeners with its events.</summary>
    public static void Listen(GameManager match)
    {
        var progress = new MatchProgress(match);
        var events = match.events;
        events.MatchStarted += progress.MatchStarted;
        events.Rolled += progress.Rolled;
        events.StartingRollRefused += progress.StartingRollRefused;
        events.LeftStart += progress.LeftStart;
        events.TookLadder += progress.TookLadder;
        events.TookSnake += progress.TookSnake;
        events.Landed += progress.Landed;
        events.LandedAfterResume += progress.LandedAfterResume;
        events.MatchWon += progress.MatchWon;
        events.MatchLost += progress.MatchLost;
    }

    // Nothing counts for the long-term layer before the tutorial is completed.
    static bool Counts => TutorialInfo.TutorialCompleted;

    static GameInitializeData Setup => GameInitializeData.instance ?? throw new InvalidOperationException("no match setup");

    // The stones' board comes from the setup; the match's end reads the board that was played.
    static BoardInfo.BoardTheme StoneTheme => GameInitializeData.instance?.boardTheme ?? BoardInfo.BoardTheme.Classic;

    static BoardInfo.BoardTheme PlayedTheme => BoardInfo.instance?.boardTheme ?? Setup.boardTheme;

    // A workshop board wears a theme's art without being that theme's board: what a board's own
    // quests and achievements count does not happen on it.
    static bool OnThemeBoard => GameInitializeData.instance?.workshopBoard is null;

    bool IsHuman(int seat) => _match.IsHuman(seat);

    void MatchStarted()
    {
        if (!Counts)
            return;
        SnakeAndLadderQuest.Instance.ResetForThisGame();
        var setup = Setup;
        AchievementUtilities.ResetAchievementsByGame();
        DiceDiceBabyAchievement.Instance.TryAdvance(setup.diceTheme);
        if (_match.HumanCount <= 0)
            DeusExMachinaAchievement.Instance.TryAdvance(-1);
        if (_match.HumanCount > 1)
            FriendOrFoeAchievement.Instance.TryAdvance(-1);
        if (setup.gameType == GameInitializeData.GameType.Custom)
            MismatchAchievement.Instance.TryAdvance(-1);
        if (_match.playerList.Count >= MERRY_SEAT_COUNT)
            TheMoreTheMerrierAchievement.Instance.TryAdvance(-1);
        if (!ManyFacesAchievement.Instance.IsCompleted())
            for (var seat = 0; seat < _match.playerList.Count; seat++)
                if (IsHuman(seat) && seat < setup.avatars.Length)
                    ManyFacesAchievement.Instance.TryAdvanceAvatar(setup.avatars[seat]);
    }

    // The roll is already in the statistics, whose streaks some of these read.
    void Rolled(int seat, int diceNumber)
    {
        if (!IsHuman(seat) || !Counts)
            return;
        OddOneOutAchievement.Instance.TryAdvance(seat, diceNumber);
        WereEvenAchievement.Instance.TryAdvance(seat, diceNumber);
        if (DiceRollQuest.Instance.IsActive && DiceRollQuest.Instance.DiceNumber == diceNumber)
            DiceRollQuest.Instance.Advance();
        SnakeEyesAchievement.Instance.TryAdvance(-1);
        HatTrickAchievement.Instance.TryAdvance(-1);
        if (_match.playerList[seat].stone is Stone stone)
            SnakeCharmerAchievement.Instance.TryAdvance(stone.nodeList, stone.RoutePosition, diceNumber);
    }

    void StartingRollRefused(int seat)
    {
        if (IsHuman(seat) && Counts)
            FirstComeFirstServedAchievement.Instance.SaveFail(seat);
    }

    void LeftStart(int seat, bool last)
    {
        if (!IsHuman(seat) || !Counts)
            return;
        FirstComeFirstServedAchievement.Instance.TryAdvanceOnStart(seat);
        if (!TheTortoiseAndTheHareAchievement.Instance.IsCompleted() && last)
            TheTortoiseAndTheHareAchievement.Instance.SaveLastStart(seat);
    }

    void TookLadder(int seat, int foot, int top)
    {
        if (!IsHuman(seat))
            return;
        SnakeAndLadderQuest.Instance.TryAdvance(false, true);
        if (!Counts)
            return;
        var theme = StoneTheme;
        OneForwardTwoBackAchievement.Instance.TryAdvance(seat, false, true);
        if (OnThemeBoard)
        {
            IClimbedMtFujiAchievement.Instance.TryAdvance(foot, theme);
            if (theme == BoardInfo.BoardTheme.Space)
                ASmallStepForHumanityAchievement.Instance.TryAdvance(-1);
            else if (theme == BoardInfo.BoardTheme.Dinosaur)
                FossilFuelAchievement.Instance.TryAdvance(-1);
        }
        JustSnakesNoLaddersAchievement.Instance.SaveLadderStateOfStone(seat, true);
    }

    void TookSnake(int seat, int head, int tail)
    {
        if (!IsHuman(seat))
            return;
        SnakeAndLadderQuest.Instance.TryAdvance(true, false);
        if (!Counts)
            return;
        var theme = StoneTheme;
        OneForwardTwoBackAchievement.Instance.TryAdvance(seat, true, false);
        if (!OnThemeBoard)
            return;
        DevouredByApepAchievement.Instance.TryAdvance(head, theme);
        RaTheGodOfSunAchievement.Instance.SaveSnakeStateOfStone(seat, true, theme);
        ToValhallaAchievement.Instance.SaveSnakeStateOfStone(seat, true, theme);
        TheBellyOfJormungandrAchievement.Instance.SaveSnakeStateOfStone(seat, true, theme);
    }

    void Landed(int seat, int square)
    {
        if (!IsHuman(seat) || !Counts)
            return;
        CountSquare(square);
        BreakingTheCurseAchievement.Instance.SaveLanding(square, seat);
        UnluckyNoAchievement.Instance.SaveLanding(square, seat);
    }

    // A resumed ride's end counts for the squares only: its landing was recorded before the match was saved.
    void LandedAfterResume(int seat, int square)
    {
        if (IsHuman(seat) && Counts)
            CountSquare(square);
    }

    static void CountSquare(int square)
    {
        if (!OnThemeBoard)
            return;
        var theme = StoneTheme;
        HoplitesAchievement.Instance.TryAdvance(square, theme);
        RocketManAchievement.Instance.TryAdvance(square, theme);
        DinosaurExtinctionAchievement.Instance.TryAdvance(square, theme);
        HeartOfStoneAchievement.Instance.TryAdvance(square, theme);
    }

    void MatchWon(int stoneId)
    {
        if (!Counts)
            return;
        var theme = PlayedTheme;
        if (OnThemeBoard)
        {
            WinBoardQuest.Instance.TryAdvance(theme);
            WinDiffBoardsQuest.Instance.TryAdvance(theme);
        }
        WinGameSettingQuest.Instance.Advance();
        WinQuest.Instance.Advance();
        var setup = Setup;
        SlayerOfDemonsAchievement.Instance.TryAdvance(setup.avatars, stoneId, setup.playerTypes[stoneId]);
        if (OnThemeBoard)
        {
            MasterOfAllAchievement.Instance.TryAdvance(theme);
            RaTheGodOfSunAchievement.Instance.TryAdvanceOnWin(stoneId, theme);
            ToValhallaAchievement.Instance.TryAdvanceOnWin(stoneId, theme);
        }
        JustSnakesNoLaddersAchievement.Instance.TryAdvanceOnWin(stoneId);
        if (OnThemeBoard)
            OldieButGoldieAchievement.Instance.TryAdvanceOnWin(theme);
        IndomitableAchievement.Instance.TryAdvance(-1);
        TheTortoiseAndTheHareAchievement.Instance.TryAdvanceOnWin(stoneId);
        BreakingTheCurseAchievement.Instance.TryAdvanceOnWin(stoneId);
        OverlordAchievement.Instance.TryAdvance(-1);
        AllManualAchievement.Instance.TryAdvance(-1);
        SoloQueueAchievement.Instance.TryAdvanceOnWin(setup.gameType);
    }

    void MatchLost(int winner, IReadOnlyList<int> losers)
    {
        if (!Counts)
            return;
        TheOnlyWayIsUpAchievement.Instance.TryAdvance(-1);
        if (!UnluckyNoAchievement.Instance.IsCompleted())
            UnluckyNoAchievement.Instance.TryAdvanceOnLose(losers);
        if (OnThemeBoard && !TheBellyOfJormungandrAchievement.Instance.IsCompleted())
            TheBellyOfJormungandrAchievement.Instance.TryAdvanceOnLose(losers, PlayedTheme);
    }
}
