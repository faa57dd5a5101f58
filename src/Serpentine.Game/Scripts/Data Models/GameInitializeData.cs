namespace Serpentine.Game;

/// <summary>The setup of the match the match scene is about to play or resume.</summary>
[Serializable]
public sealed class GameInitializeData
{
    public enum GameType
    {
        Singleplayer = 0,
        Multiplayer = 1,
        Custom = 2,
    }

    static readonly PerEngine<GameInitializeData?> _instance = new(() => null);

    /// <summary>The current setup; replaced, never cleared.</summary>
    public static GameInitializeData? instance
    {
        get => _instance.value;
        set => _instance.value = value;
    }

    public string[] playerNames = [];
    public GameManager.Player.PlayerType[] playerTypes = [];
    public BoardInfo.BoardTheme boardTheme;
    public BoardInfo.BoardTheme diceTheme;
    public int[] avatars = [];
    public int[] stones = [];
    public bool isNewGame = true;
    public GameType gameType;

    /// <summary>
    /// The workshop board played instead of the theme's own, or null. Not part of the setup's record:
    /// a match keeps it in a file of its own beside the save (see <see cref="SaveSystem"/>).
    /// </summary>
    [NonSerialized]
    public WorkshopBoard? workshopBoard;

    /// <summary>The name the player gave the workshop board (kept with it); empty for none.</summary>
    [NonSerialized]
    public string workshopName = "";

    /// <summary>Draws one owned theme and uses it for both the board and the die.</summary>
    public void RandomizeBoardTheme()
    {
        boardTheme = GameUtilities.GetRandomPurchasedBoardTheme();
        diceTheme = boardTheme;
    }
}
