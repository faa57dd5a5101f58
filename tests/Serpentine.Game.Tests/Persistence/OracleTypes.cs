// Classes shaped and named like the records of our files, for the classic binary formatter to read and
// write. They live outside our namespaces because the formatter names a class by its full name.
#pragma warning disable CA1050, CA1051, CA1707, CA1708, CA1711, CA1716, CA1815, CA2235, IDE1006
namespace DefaultNamespace.Data_Models
{
    /// <summary>
    /// Field names, types and order must follow the game's record: the byte comparison depends on
    /// all three, and Mirror matches by name and prints in declared order.
    /// </summary>
    [Serializable]
    public sealed class StatisticsData
    {
        public int[]? matchCounts, wins, winStreak, loseStreak, sixStreak, oneStreak;
        public int playedMatchCount;
        /// <summary>
        /// Nullable so that a test can write a statistics file that has no dice table.
        /// </summary>
        public int[,]? diceCounts;
        public int[]? currentWinStreak, currentLoseStreak, currentSixStreak, currentOneStreak;
    }

    [Serializable]
    public sealed class SaveData
    {
        public int activePlayer;
        public int lastRolledDice;
        public bool isRolling;
        public List<PlayerData>? playerList;
        public global::GameManager.States state;

        /// <summary>
        /// Nesting is part of the name the formatter writes,
        /// DefaultNamespace.Data_Models.SaveData+PlayerData, so moving this class out would change
        /// the files.
        /// </summary>
        [Serializable]
        public sealed class PlayerData
        {
            public string? playerName;
            public global::GameManager.Player.PlayerType playerType;
            public StoneData? stoneData;
        }

        [Serializable]
        public sealed class StoneData
        {
            public int prevRoutePosition, routePosition, stepsToMove, stoneId, doneSteps, spriteId;
            public bool wasMoving, canWinWithOverRolling, wasFallen;
        }
    }

    public static class BoardInfo
    {
        /// <summary>
        /// Mirror carries enum values over as numbers, so a member inserted in the middle would
        /// shift the later ones.
        /// </summary>
        public enum BoardTheme { Classic, Greek, Halloween, Space, Egypt, Dinosaur, Japan, Viking }
    }

    [Serializable]
    public sealed class GameInitializeData
    {
        public enum GameType { Singleplayer, Multiplayer, Custom }

        public string[]? playerNames;
        public global::GameManager.Player.PlayerType[]? playerTypes;
        public BoardInfo.BoardTheme boardTheme;
        public BoardInfo.BoardTheme diceTheme;
        public int[]? avatars;
        public int[]? stones;
        public bool isNewGame;
        public GameType gameType;
    }
}

/// <summary>
/// Declared outside any namespace, so its full name in a file is just UserData.
/// </summary>
[Serializable]
public sealed class UserData
{
    public int avatarId;
    public string? userName;
}

/// <summary>
/// Holds no data; it exists so that the nested enums are named GameManager+States and
/// GameManager+Player+PlayerType.
/// </summary>
public static class GameManager
{
    public enum States { WAITING, ROLL_DICE, SWITCH_PLAYER }

    public static class Player
    {
        public enum PlayerType { COMPUTER, HUMAN }
    }
}
