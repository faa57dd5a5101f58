using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>
/// The diamond wallet, the owned flags of the boards sold in the shop and the day of the daily reward
/// cycle. Read from the preferences once, then kept in memory; every change is written through at once.
/// </summary>
public static class ShopData
{
    public static readonly BoardInfo.BoardTheme[] shoppableBoardThemes =
    [
        BoardInfo.BoardTheme.Egypt, BoardInfo.BoardTheme.Dinosaur, BoardInfo.BoardTheme.Halloween,
        BoardInfo.BoardTheme.Japan, BoardInfo.BoardTheme.Viking,
    ];

    public const int defaultDailyRewardStage = 1;
    public const int defaultDiamonds = 0;
    public const int defaultDinosaurBoard = 0;
    public const int defaultEgyptBoard = 0;
    public const int defaultHalloweenBoard = 0;
    public const int defaultJapanBoard = 0;
    public const int defaultVikingBoard = 0;

    static readonly StoredSettings _settings = new(MendHandEdits);
    static readonly StoredSetting _dailyRewardStage = _settings.Add("dailyRewardStage", defaultDailyRewardStage);
    static readonly StoredSetting _diamonds = _settings.Add("diamonds", defaultDiamonds);
    static readonly StoredSetting _dinosaurBoard = _settings.Add("dinosaurBoard", defaultDinosaurBoard);
    static readonly StoredSetting _egyptBoard = _settings.Add("egyptBoard", defaultEgyptBoard);
    static readonly StoredSetting _halloweenBoard = _settings.Add("halloweenBoard", defaultHalloweenBoard);
    static readonly StoredSetting _japanBoard = _settings.Add("japanBoard", defaultJapanBoard);
    static readonly StoredSetting _vikingBoard = _settings.Add("vikingBoard", defaultVikingBoard);

    static StoredSetting[] OwnedFlags => [_dinosaurBoard, _egyptBoard, _halloweenBoard, _japanBoard, _vikingBoard];

    /// <summary>The balance; it never goes below zero.</summary>
    public static int Diamonds
    {
        get => _diamonds.number;
        set
        {
            if (value < 0)
                Log.Error($"the wallet was asked to hold {value} diamonds; it holds 0");
            _diamonds.number = Math.Max(0, value);
        }
    }

    /// <summary>Credits the wallet; a balance at the top of the integer range stays there.</summary>
    public static void AddDiamonds(int amount) => Diamonds = (int)Math.Clamp((long)Diamonds + amount, 0, int.MaxValue);

    public static int DailyRewardStage { get => _dailyRewardStage.number; set => _dailyRewardStage.number = value; }
    public static bool Egpyt { get => _egyptBoard.on; set => _egyptBoard.on = value; }
    public static bool Dinosaur { get => _dinosaurBoard.on; set => _dinosaurBoard.on = value; }
    public static bool Halloween { get => _halloweenBoard.on; set => _halloweenBoard.on = value; }
    public static bool Japan { get => _japanBoard.on; set => _japanBoard.on = value; }
    public static bool Viking { get => _vikingBoard.on; set => _vikingBoard.on = value; }

    /// <summary>Classic, Greek and Space are owned from the start; the other boards by their flag.</summary>
    public static bool IsThemePurchased(BoardInfo.BoardTheme boardTheme) => boardTheme switch
    {
        BoardInfo.BoardTheme.Halloween => Halloween,
        BoardInfo.BoardTheme.Egypt => Egpyt,
        BoardInfo.BoardTheme.Dinosaur => Dinosaur,
        BoardInfo.BoardTheme.Japan => Japan,
        BoardInfo.BoardTheme.Viking => Viking,
        _ => true,
    };

    /// <summary>Flushes the whole preferences store to storage.</summary>
    public static void SaveShopData() => Prefs.Save();

    // A hand-edited store gets the nearest valid values, said in one log line: a negative balance is
    // 0; an owned flag other than 0 or 1 reads as not owned; flags of boards that are not sold go.
    static void MendHandEdits()
    {
        var mended = new List<string>();
        if (_diamonds.number < 0)
        {
            mended.Add($"{_diamonds.key} {_diamonds.number} -> 0");
            _diamonds.number = 0;
        }
        foreach (var flag in OwnedFlags)
        {
            if (flag.number is 0 or 1)
                continue;
            mended.Add($"{flag.key} {flag.number} -> 0");
            flag.number = 0;
        }
        foreach (var theme in Enum.GetValues<BoardInfo.BoardTheme>().Except(shoppableBoardThemes))
        {
            var key = theme.ToString().ToLowerInvariant() + "Board";
            if (!Prefs.HasKey(key))
                continue;
            mended.Add($"{key} removed");
            Prefs.DeleteKey(key);
        }
        if (mended.Count > 0)
            Log.Warning("wallet and owned boards mended: " + string.Join(", ", mended));
    }
}
