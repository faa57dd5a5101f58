namespace Serpentine.Game;

/// <summary>
/// Everything that differs between the themed boards: theme, picture folders, size, snakes and
/// ladders, names, price and ownership. Each theme fills this record in its own constructor.
/// </summary>
public class BoardInfo
{
    public enum BoardTheme
    {
        Classic = 0,
        Greek = 1,
        Halloween = 2,
        Space = 3,
        Egypt = 4,
        Dinosaur = 5,
        Japan = 6,
        Viking = 7,
    }

    public static readonly string resourcesPath = "Images/Game/Boards";

    public string directoryPath = resourcesPath;
    public string backgroundDirectory = "Background";
    public string boardDirectory = "Board";
    public string diceDirectory = "Dice";
    public string CustomSpritesDirectory = "Custom";
    public string thumbnailDirectory = "Thumbnail";
    public BoardTheme boardTheme;
    public string localizedNameKey = "";
    public string localizedDiceNameKey = "";
    public int boardLength = 100;
    public int boardRowLength = 10;
    public NodeConnection[] nodeConnections = [];

    static readonly PerEngine<BoardInfo?> _instance = new(() => null);

    /// <summary>The board of the running match or preview.</summary>
    public static BoardInfo? instance
    {
        get => _instance.value;
        set => _instance.value = value;
    }

    /// <summary>A fresh definition of the theme; any value outside 1 to 7 is Classic.</summary>
    public static BoardInfo ThemeToBoardInfo(BoardTheme boardTheme) => ThemeTable.Row(boardTheme).Board();

    public virtual bool GetPurchased() => true;

    public virtual void SetPurchased(bool v)
    {
    }

    public virtual int GetPrice() => 0;

    public string LocalizedNameKey => localizedNameKey;
    public string LocalizedDiceNameKey => localizedDiceNameKey;
    public string LocalizedName => GetLocalizedName();

    public bool Purchased
    {
        get => GetPurchased();
        set => SetPurchased(value);
    }

    public int Price => GetPrice();

    public Sprite? Thumbnail => GetThumbnail();
    public Sprite? CustomBoardSprite => GetCustomBoardSprite();
    public Sprite? CustomDiceSprite => GetCustomDiceSprite();

    public string GetLocalizedName() => LocalizationSystem.GetLocalizedValue(localizedNameKey);

    public string GetLocalizedDiceName() => LocalizationSystem.GetLocalizedValue(localizedDiceNameKey);

    /// <summary>The ending of the folders of the board's pictures for high contrast.</summary>
    public const string HIGH_CONTRAST = "HighContrast";

    /// <summary>The folder of the board's squares: with snakes and ladders outlined under high contrast.</summary>
    public string BoardFolder => directoryPath + "/" + boardDirectory + Contrast;

    /// <summary>The folder of the squares' numbers: on solid badges under high contrast.</summary>
    public string NumbersFolder => directoryPath + "/Numbers" + Contrast;

    static string Contrast => GameSettings.HighContrast ? HIGH_CONTRAST : "";

    /// <summary>The squares' numbers as one picture of the whole board, drawn above the stones.</summary>
    public Sprite? GetNumbersSprite() => FirstSprite(NumbersFolder);

    public Sprite? GetThumbnail() => FirstSprite(directoryPath + "/" + thumbnailDirectory);

    public Sprite? GetCustomBoardSprite() => FirstSprite(directoryPath + "/" + CustomSpritesDirectory + "/" + boardDirectory);

    public Sprite? GetCustomDiceSprite() => FirstSprite(directoryPath + "/" + CustomSpritesDirectory + "/" + diceDirectory);

    /// <summary>Sets the theme fields of a definition from its theme's row.</summary>
    protected void SetTheme(BoardTheme theme)
    {
        var row = ThemeTable.Row(theme);
        SetTheme(theme, "/" + row.Name, row.NameKey, row.DiceNameKey);
    }

    /// <summary>Sets the theme fields of a definition: its folder below <see cref="resourcesPath"/> and its name keys.</summary>
    protected void SetTheme(BoardTheme theme, string folder, string nameKey, string diceNameKey)
    {
        boardTheme = theme;
        directoryPath = resourcesPath + folder;
        localizedNameKey = nameKey;
        localizedDiceNameKey = diceNameKey;
    }

    /// <summary>Builds the connection list from (from, to) pairs: ladders first, then snakes.</summary>
    protected static NodeConnection[] Connections(params (int from, int to)[] pairs) =>
        pairs.Select(p => new NodeConnection(p.from, p.to)).ToArray();

    static Sprite? FirstSprite(string folder)
    {
        var sprites = Resources.LoadAll<Sprite>(folder);
        return sprites.Length > 0 ? sprites[0] : null;
    }
}
