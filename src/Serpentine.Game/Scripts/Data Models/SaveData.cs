namespace Serpentine.Game;

/// <summary>The state of a running match as the save file holds it: the turn state and each seat's stone.</summary>
public sealed class SaveData
{
    public int activePlayer;
    public int lastRolledDice;
    public bool isRolling;
    public List<PlayerData> playerList = [];
    public GameManager.States state;

    /// <summary>One seat: its name as the turn loop holds it, its type and its stone.</summary>
    public sealed class PlayerData
    {
        public string playerName = "";
        public GameManager.Player.PlayerType playerType;
        public StoneData stoneData = new();
    }

    /// <summary>
    /// A stone, with the steps it still has to walk so that a move cut off half way can be finished.
    /// The position is the lower of the stone's two counters: during a step the stone has already
    /// advanced routePosition while doneSteps still names the square it left.
    /// </summary>
    public sealed class StoneData
    {
        public int prevRoutePosition;
        public int routePosition;
        public int stepsToMove;
        public int stoneId;
        public int doneSteps;
        public int spriteId;
        public bool wasMoving;
        public bool canWinWithOverRolling;
        public bool wasFallen;
    }
}
