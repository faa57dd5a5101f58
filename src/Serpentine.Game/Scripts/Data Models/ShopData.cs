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

    const string DailyRewardStagePref = "dailyRewardStage";
    const string DiamondsPref = "diamonds";
    const string DinosaurPref = "dinosaurBoard";
    const string EgyptPref = "egyptBoard";
    const string HalloweenPref = "halloweenBoard";
    const string JapanPref = "japanBoard";
    const string VikingPref = "vikingBoard";

    static PreferencesStore? _loadedFrom;
    static int _dailyRewardStage;
    static int _diamonds;
    static bool _dinosaurBoard;
    static bool _egyptBoard;
    static bool _halloweenBoard;
    static bool _japanBoard;
    static bool _vikingBoard;

    /// <summary>The balance; it never goes below zero.</summary>
    public static int Diamonds
    {
        get => Loaded(ref _diamonds);
        set
        {
            if (value < 0)
                Log.Error($"the wallet was asked to hold {value} diamonds; it holds 0");
            SetInt(DiamondsPref, Math.Max(0, value), ref _diamonds);
        }
    }

    /// <summary>Credits the wallet; a balance at the top of the integer range stays there.</summary>
    public static void AddDiamonds(int amount) => Diamonds = (int)Math.Clamp((long)Diamonds + amount, 0, int.MaxValue);

    public static int DailyRewardStage
    {
        get => Loaded(ref _dailyRewardStage);
        set => SetInt(DailyRewardStagePref, value, ref _dailyRewardStage);
    }

    public static bool Egpyt
    {
        get => Loaded(ref _egyptBoard);
        set => SetFlag(EgyptPref, value, ref _egyptBoard);
    }

    public static bool Dinosaur
    {
        get => Loaded(ref _dinosaurBoard);
        set => SetFlag(DinosaurPref, value, ref _dinosaurBoard);
    }

    public static bool Halloween
    {
        get => Loaded(ref _halloweenBoard);
        set => SetFlag(HalloweenPref, value, ref _halloweenBoard);
    }

    public static bool Japan
    {
        get => Loaded(ref _japanBoard);
        set => SetFlag(JapanPref, value, ref _japanBoard);
    }

    public static bool Viking
    {
        get => Loaded(ref _vikingBoard);
        set => SetFlag(VikingPref, value, ref _vikingBoard);
    }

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

    static T Loaded<T>(ref T field)
    {
        EnsureLoaded();
        return field;
    }

    static void SetInt(string key, int value, ref int field)
    {
        EnsureLoaded();
        Prefs.SetInt(key, value);
        field = value;
    }

    static void SetFlag(string key, bool value, ref bool field)
    {
        EnsureLoaded();
        Prefs.SetInt(key, value ? 1 : 0);
        field = value;
    }

    // Read once per preferences store: the running app has one; each test engine has its own.
    static void EnsureLoaded()
    {
        var store = EngineContext.Current.prefs;
        if (ReferenceEquals(store, _loadedFrom))
            return;
        _loadedFrom = store;
        _dailyRewardStage = Prefs.GetInt(DailyRewardStagePref, defaultDailyRewardStage);
        _diamonds = Prefs.GetInt(DiamondsPref, defaultDiamonds);
        _dinosaurBoard = Prefs.GetInt(DinosaurPref, defaultDinosaurBoard) == 1;
        _egyptBoard = Prefs.GetInt(EgyptPref, defaultEgyptBoard) == 1;
        _halloweenBoard = Prefs.GetInt(HalloweenPref, defaultHalloweenBoard) == 1;
        _japanBoard = Prefs.GetInt(JapanPref, defaultJapanBoard) == 1;
        _vikingBoard = Prefs.GetInt(VikingPref, defaultVikingBoard) == 1;
        MendHandEdits();
    }

    // A hand-edited store gets the nearest valid values, said in one log line: a negative balance is
    // 0; an owned flag other than 0 or 1 reads as not owned; flags of boards that are not sold go.
    static void MendHandEdits()
    {
        var mended = new List<string>();
        if (_diamonds < 0)
        {
            mended.Add($"{DiamondsPref} {_diamonds} -> 0");
            _diamonds = 0;
            Prefs.SetInt(DiamondsPref, 0);
        }
        foreach (var key in new[] { DinosaurPref, EgyptPref, HalloweenPref, JapanPref, VikingPref })
        {
            var stored = Prefs.GetInt(key, 0);
            if (stored is 0 or 1)
                continue;
            mended.Add($"{key} {stored} -> 0");
            Prefs.SetInt(key, 0);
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
