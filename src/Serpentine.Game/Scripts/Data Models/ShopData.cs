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

    static readonly StoredSettings _settings = new();
    static readonly StoredSetting _dailyRewardStage = _settings.Add("dailyRewardStage", defaultDailyRewardStage);
    static readonly StoredSetting _diamonds = _settings.Add("diamonds", defaultDiamonds);
    static readonly StoredSetting _dinosaurBoard = _settings.Add("dinosaurBoard", defaultDinosaurBoard);
    static readonly StoredSetting _egyptBoard = _settings.Add("egyptBoard", defaultEgyptBoard);
    static readonly StoredSetting _halloweenBoard = _settings.Add("halloweenBoard", defaultHalloweenBoard);
    static readonly StoredSetting _japanBoard = _settings.Add("japanBoard", defaultJapanBoard);
    static readonly StoredSetting _vikingBoard = _settings.Add("vikingBoard", defaultVikingBoard);

    public static int Diamonds { get => _diamonds.number; set => _diamonds.number = value; }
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
}
