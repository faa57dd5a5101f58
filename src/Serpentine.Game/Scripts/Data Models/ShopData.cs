namespace Serpentine.Game;

/// <summary>
/// The diamond wallet, the owned flags of the boards sold in the shop and the day of the daily reward
/// cycle. Read from the preferences once, then kept in memory; every change is written through at once.
/// </summary>
public static class ShopData
{
    /// <summary>The boards sold in the shop, in their place there.</summary>
    public static readonly BoardInfo.BoardTheme[] shoppableBoardThemes = ThemeTable.Sold.Select(r => r.Theme).ToArray();

    public const int defaultDailyRewardStage = 1;
    public const int defaultDiamonds = 0;
    public const int defaultBoardOwned = 0;

    static readonly StoredSettings _settings = new(MendHandEdits);
    static readonly StoredSetting _dailyRewardStage = _settings.Add("dailyRewardStage", defaultDailyRewardStage);
    static readonly StoredSetting _diamonds = _settings.Add("diamonds", defaultDiamonds);
    // the owned flags of the sold boards, read in the order of their keys
    static readonly IReadOnlyDictionary<BoardInfo.BoardTheme, StoredSetting> _ownedFlags = ThemeTable.Sold
        .OrderBy(r => r.ShopKey, StringComparer.Ordinal)
        .ToDictionary(r => r.Theme, r => _settings.Add(r.ShopKey!, defaultBoardOwned));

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
    public static bool Egpyt { get => IsThemePurchased(BoardInfo.BoardTheme.Egypt); set => SetThemePurchased(BoardInfo.BoardTheme.Egypt, value); }
    public static bool Dinosaur { get => IsThemePurchased(BoardInfo.BoardTheme.Dinosaur); set => SetThemePurchased(BoardInfo.BoardTheme.Dinosaur, value); }
    public static bool Halloween { get => IsThemePurchased(BoardInfo.BoardTheme.Halloween); set => SetThemePurchased(BoardInfo.BoardTheme.Halloween, value); }
    public static bool Japan { get => IsThemePurchased(BoardInfo.BoardTheme.Japan); set => SetThemePurchased(BoardInfo.BoardTheme.Japan, value); }
    public static bool Viking { get => IsThemePurchased(BoardInfo.BoardTheme.Viking); set => SetThemePurchased(BoardInfo.BoardTheme.Viking, value); }

    /// <summary>The free boards are owned from the start; a sold one by its flag.</summary>
    public static bool IsThemePurchased(BoardInfo.BoardTheme boardTheme) =>
        !_ownedFlags.TryGetValue(boardTheme, out var flag) || flag.on;

    /// <summary>Sets the owned flag of a sold board; a free board has none.</summary>
    public static void SetThemePurchased(BoardInfo.BoardTheme boardTheme, bool owned)
    {
        if (_ownedFlags.TryGetValue(boardTheme, out var flag))
            flag.on = owned;
    }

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
        foreach (var flag in _ownedFlags.Values)
        {
            if (flag.number is 0 or 1)
                continue;
            mended.Add($"{flag.key} {flag.number} -> 0");
            flag.number = 0;
        }
        foreach (var key in ThemeTable.Free.Select(r => r.NameKey))
        {
            if (!Prefs.HasKey(key))
                continue;
            mended.Add($"{key} removed");
            Prefs.DeleteKey(key);
        }
        if (mended.Count > 0)
            Log.Warning("wallet and owned boards mended: " + string.Join(", ", mended));
    }
}
