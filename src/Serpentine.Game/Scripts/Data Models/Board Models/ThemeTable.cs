using static Serpentine.Game.AudioSystem;
using Music = Serpentine.Game.AudioManager.Music;
using Theme = Serpentine.Game.BoardInfo.BoardTheme;

namespace Serpentine.Game;

/// <summary>
/// The board themes, one row each in the order of their numbers: every list and switch of the game
/// that names themes reads this table, and the content layer is handed its names.
/// </summary>
public static class ThemeTable
{
    public static IReadOnlyList<ThemeRow> Rows { get; } =
    [
        new(Theme.Classic, "classicBoard", "classicDice", "Playground", Music.Classic, Audio.Playground_Ambience, Audio.PlaygroundMusic,
            0, null, 0, Color.black, () => new ClassicBoardInfo()),
        new(Theme.Greek, "greekBoard", "greekDice", "Greek", Music.Greek, Audio.Greek_Ambience, Audio.GreekMusic,
            0, null, 0, Color.FromBytes(239, 173, 98, 255), () => new GreekBoardInfo()),
        new(Theme.Halloween, "halloweenBoard", "halloweenDice", "Halloween", Music.Halloween, Audio.Halloween_Ambience, Audio.Halloween_Music,
            150, "halloweenBoard", 5, Color.white, () => new HalloweenBoardInfo()),
        new(Theme.Space, "spaceBoard", "spaceDice", "SciFi", Music.Space, Audio.Space_Ambience, Audio.SpaceMusic,
            0, null, 0, Color.white, () => new SpaceBoardInfo()),
        new(Theme.Egypt, "egyptBoard", "egyptDice", "Egypt", Music.Egypt, Audio.Egypt_Ambience, Audio.Egypt_Music,
            120, "egyptBoard", 1, Color.black, () => new EgyptBoardInfo()),
        new(Theme.Dinosaur, "dinosaurBoard", "dinosaurDice", "Dinosaur", Music.Dinosaur, Audio.Dinosaur_Ambience, Audio.Dinosaur_Music,
            120, "dinosaurBoard", 2, Color.black, () => new DinosaurBoardInfo()),
        new(Theme.Japan, "japanBoard", "japanDice", "Japan", Music.Japan, Audio.Japan_Ambience, Audio.Japan_Music,
            120, "japanBoard", 3, Color.black, () => new JapanBoardInfo()),
        new(Theme.Viking, "vikingBoard", "vikingDice", "Viking", Music.Viking, null, Audio.VikingMusic,
            150, "vikingBoard", 4, Color.white, () => new VikingBoardInfo()),
    ];

    static readonly IReadOnlyDictionary<Theme, ThemeRow> ByTheme = Rows.ToDictionary(r => r.Theme);

    /// <summary>The boards sold in the shop, in their place there.</summary>
    public static IReadOnlyList<ThemeRow> Sold { get; } = Rows.Where(r => r.Sold).OrderBy(r => r.ShopPlace).ToList();

    /// <summary>The boards owned from the start, in the order of their numbers.</summary>
    public static IReadOnlyList<ThemeRow> Free { get; } = Rows.Where(r => !r.Sold).ToList();

    /// <summary>The themes' names in the order of their numbers.</summary>
    public static IReadOnlyList<string> Names { get; } = Rows.Select(r => r.Name).ToList();

    /// <summary>The row of a theme's name in any case ("viking"), or null; a number is no name.</summary>
    public static ThemeRow? Named(string name) => Rows.FirstOrDefault(r => r.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether the number is a theme of the table.</summary>
    public static bool Has(Theme theme) => ByTheme.ContainsKey(theme);

    /// <summary>
    /// The row of a theme. A number that is no theme (a damaged stored value) gets the row of
    /// <paramref name="fallback"/>, said once in the log; so does a theme left out of the table, as an error.
    /// </summary>
    public static ThemeRow Row(Theme theme, Theme fallback = Theme.Classic)
    {
        if (ByTheme.TryGetValue(theme, out var row))
            return row;
        if (Enum.IsDefined(theme))
            Log.Once(LogLevel.Error, "theme table " + theme, $"board theme {theme} has no row in the theme table; {fallback}'s is used");
        else
            Log.Once(LogLevel.Warning, "theme table " + (int)theme, $"board theme {(int)theme} is none of the boards; {fallback}'s is used");
        return ByTheme[fallback];
    }
}
