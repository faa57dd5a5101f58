using PlayerType = Serpentine.Game.GameManager.Player.PlayerType;

namespace Serpentine.Game;

/// <summary>The setups of the matches the main menu starts.</summary>
public static class MenuMatchSetups
{
    /// <summary>The player against one computer.</summary>
    public static GameInitializeData SinglePlayer(UserData user)
    {
        var setup = AgainstComputer(user, GameInitializeData.GameType.Singleplayer);
        ApplyFirstMatchRule(setup);
        return setup;
    }

    /// <summary>Two people at this computer.</summary>
    public static GameInitializeData MultiPlayer(string localizedPlayer)
    {
        var setup = new GameInitializeData
        {
            playerNames = [localizedPlayer + " 1", localizedPlayer + " 2"],
            playerTypes = [PlayerType.HUMAN, PlayerType.HUMAN],
            avatars = GameUtilities.GetRandomAvatarIds(2),
            stones = GameUtilities.GetRandomStoneSpriteIds(2),
            isNewGame = true,
            gameType = GameInitializeData.GameType.Multiplayer,
        };
        ApplyFirstMatchRule(setup);
        return setup;
    }

    /// <summary>The seats taking part as the custom screen passes them.</summary>
    public static GameInitializeData Custom(string[] names, PlayerType[] types, int[] avatars, int[] pieces, BoardInfo.BoardTheme board, BoardInfo.BoardTheme dice, WorkshopBoardInfo? workshop = null)
    {
        Prefs.SetInt(MainMenuKeyHandler.USER_EVER_PLAYED, 1);
        return new GameInitializeData
        {
            playerNames = names,
            playerTypes = types,
            avatars = avatars,
            stones = pieces,
            boardTheme = board,
            diceTheme = dice,
            isNewGame = true,
            gameType = GameInitializeData.GameType.Custom,
            workshopBoard = workshop?.board,
            workshopName = workshop?.name ?? "",
        };
    }

    /// <summary>The player against one computer on a board made in the workshop, with its theme's die.</summary>
    public static GameInitializeData Workshop(UserData user, WorkshopBoardInfo board)
    {
        Prefs.SetInt(MainMenuKeyHandler.USER_EVER_PLAYED, 1);
        var setup = AgainstComputer(user, GameInitializeData.GameType.Singleplayer);
        setup.boardTheme = setup.diceTheme = board.boardTheme;
        setup.workshopBoard = board.board;
        setup.workshopName = board.name;
        return setup;
    }

    /// <summary>The tutorial: the player against one computer on the Classic board.</summary>
    public static GameInitializeData Tutorial(UserData user) => AgainstComputer(user, GameInitializeData.GameType.Singleplayer);

    static GameInitializeData AgainstComputer(UserData user, GameInitializeData.GameType type) => new()
    {
        playerNames = [user.DisplayName, GameUtilities.GetRandomComputerNames(1)[0]],
        playerTypes = [PlayerType.HUMAN, PlayerType.COMPUTER],
        avatars = [user.avatarId, ComputerAvatar(user.avatarId)],
        stones = GameUtilities.GetRandomStoneSpriteIds(2),
        boardTheme = BoardInfo.BoardTheme.Classic,
        diceTheme = BoardInfo.BoardTheme.Classic,
        isNewGame = true,
        gameType = type,
    };

    // Any avatar but the last one and the player's own.
    static int ComputerAvatar(int userAvatar)
    {
        var count = GameUtilities.GetAvatarCount();
        if (count < 3)
            return 0;
        int id;
        do
            id = GameUtilities.random.Next(count - 1);
        while (id == userAvatar);
        return id;
    }

    // The very first match is played on Classic; later ones on a random owned board with its own dice.
    static void ApplyFirstMatchRule(GameInitializeData setup)
    {
        if (Prefs.GetInt(MainMenuKeyHandler.USER_EVER_PLAYED, 0) != 1)
        {
            setup.boardTheme = setup.diceTheme = BoardInfo.BoardTheme.Classic;
            Prefs.SetInt(MainMenuKeyHandler.USER_EVER_PLAYED, 1);
        }
        else
            setup.RandomizeBoardTheme();
    }
}
