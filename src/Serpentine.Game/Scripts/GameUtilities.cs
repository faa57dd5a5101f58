/*
 * Finds pictures in the game's resource folders by a zero-based id and draws distinct avatars,
 * stones and names for new seats. Picture lookups turn the id into a numbered file name, while the
 * draws take their pool size from the number of sprites in the same folder, so ids and files have
 * to stay in step. Board and background pictures follow the current board, but dice pictures
 * follow the theme in the match setup, and both fall back to the classic board. The random draws
 * share one replaceable source, which GameManager also rolls its dice from.
 */
namespace Serpentine.Game;

/// <summary>Shared lookups: pictures by id, random distinct picks for new seats, owned themes and seat words.</summary>
public static class GameUtilities
{
    public const string AVATARS_PATH = "Images/Avatars";
    public const string STONES_PATH = "Images/Game/Stones";
    public const string ACHIEVEMENT_ICONS_PATH = "Achievements/Icons";

    /// <summary>
    /// GameManager.rollDiceNumber wraps this same source, so picks and rolls use up one sequence:
    /// under a fixed seed, one more draw here changes the rolls that follow.
    /// </summary>
    static readonly PerEngine<Random> _random = new(() => new Random());

    /// <summary>The running engine's random source of every draw of the game; a simulation or a test may replace it with a seeded one.</summary>
    public static Random random
    {
        get => _random.value;
        set => _random.value = value;
    }

    /// <summary>Names for computer seats, distinct and in alphabetical order.</summary>
    public static readonly string[] COMPUTER_NAMES =
    [
        "Addison", "Adrian", "Aiden", "Ainsley", "Alden", "Alex", "Alexis", "Ali", "Allison", "Alva", "Amari",
        "Amber", "Amery", "Andy", "Angel", "Arden", "Ari", "Ariel", "Arlo", "Armani", "Ash", "Ashley", "Ashton",
        "Aspen", "Aubrey", "August", "Austin", "Avery", "Bailey", "Banks", "Baxter", "Bay", "Beau", "Bellamy",
        "Bennett", "Billie", "Blaine", "Blair", "Blake", "Bobbie", "Bowie", "Brady", "Brett", "Briar", "Brighton",
        "Brook", "Brooklyn", "Bryce", "Bryn", "Cadence", "Caleb", "Cameron", "Campbell", "Carey", "Carmen", "Carson",
        "Carter", "Cary", "Casey", "Cassidy", "Cecil", "Channing", "Charlie", "Chase", "Cheyenne", "Clay", "Clement",
        "Cody", "Colby", "Cole", "Collins", "Connor", "Corey", "Cove", "Cruz", "Cypress", "Dakota", "Dale", "Dallas",
        "Dana", "Dane", "Darby", "Darcy", "Darian", "Darwin", "Dawson", "Dean", "Delaney", "Denim", "Denver", "Devon",
        "Dexter", "Dorian", "Drew", "Dylan", "Eden", "Elian", "Elliot", "Ellis", "Ellison", "Ember", "Emerson",
        "Emery", "Emory", "Esme", "Evan", "Everett", "Ezra", "Fable", "Fallon", "Finley", "Fletcher", "Flynn", "Ford",
        "Forrest", "Frankie", "Frost", "Gael", "Gale", "Garland", "Garnet", "Gentry", "Glenn", "Gray", "Greer",
        "Hadley", "Hale", "Halsey", "Harley", "Harlow", "Harper", "Haven", "Hayden", "Hayes", "Henley", "Hollis",
        "Hudson", "Hunter", "Indigo", "Iris", "Ivory", "Jaden", "Jaime", "Jamie", "Jan", "Jay", "Jesse", "Jessie",
        "Jody", "Jordan", "Jules", "Jupiter", "Justice", "Kai", "Kamryn", "Kasey", "Keaton", "Keegan", "Kelly",
        "Kelsey", "Kendall", "Kennedy", "Kerry", "Kieran", "Kit", "Kris", "Lake", "Landry", "Lane", "Laramie", "Lark",
        "Laurie", "Lee", "Lennon", "Lennox", "Leslie", "Lincoln", "Linden", "Linley", "Logan", "London", "Lou", "Lux",
        "Lyric", "Mackenzie", "Maddox", "Madison", "Marin", "Marley", "Marlow", "Mason", "Maxwell", "Mckinley",
        "Merle", "Merritt", "Micah", "Milan", "Monroe", "Morgan", "Nico", "Noel", "Nova", "Oakley", "Ocean", "Ollie",
        "Onyx", "Orion", "Paige", "Palmer", "Paris", "Parker", "Pat", "Payton", "Perry", "Peyton", "Phoenix", "Piper",
        "Presley", "Quill", "Quincy", "Quinn", "Rain", "Raleigh", "Ray", "Reagan", "Rebel", "Reece", "Reese", "Regan",
        "Remi", "Remington", "Remy", "Rene", "Riley", "Rio", "River", "Robbie", "Robin", "Ronnie", "Rory", "Rowan",
        "Royal", "Ryan", "Rylan", "Sage", "Salem", "Sam", "Sandy", "Sasha", "Sawyer", "Scout", "Shannon", "Shay",
        "Shea", "Shelby", "Shiloh", "Sidney", "Sky", "Skyler", "Sloane", "Sol", "Spencer", "Stevie", "Storm", "Sunny",
        "Sutton", "Sydney", "Tanner", "Tate", "Tatum", "Taylor", "Teagan", "Teddy", "Tegan", "Tenley", "Terry",
        "Toby", "Tommie", "Tony", "Tory", "Tracy", "Tristan", "True", "Tyler", "Umber", "Val", "Vale", "Valentine",
        "Vaughn", "Wade", "Waverly", "Wesley", "West", "Whitney", "Willow", "Winslow", "Winter", "Wren", "Wyatt",
        "Zephyr",
    ];

    /// <summary>
    /// Id 0 loads "avatar_01" and id 9 loads "avatar_10"; the result is null when no such sprite
    /// exists.
    /// </summary>
    public static Sprite? GetAvatarSprite(int id) => Resources.Load<Sprite>(AVATARS_PATH + "/avatar_" + Numbered(id));

    /// <summary>
    /// On null, GameManager.InitializeGameManager leaves the stone the picture its template came
    /// with.
    /// </summary>
    public static Sprite? GetStoneSprite(int id) => Resources.Load<Sprite>(STONES_PATH + "/pieces_" + Numbered(id));

    public static Sprite? GetAchievementSprite(int id) => Resources.Load<Sprite>(ACHIEVEMENT_ICONS_PATH + "/" + Numbered(id));

    /// <summary>
    /// Loads the folder's sprites to count them. The count bounds the drawn ids, 0 to count - 1, so
    /// the files need numbers from 01 upwards without gaps, or a drawn id finds no picture.
    /// </summary>
    public static int GetAvatarCount() => Resources.LoadAll<Sprite>(AVATARS_PATH).Length;

    public static int GetStoneSpriteCount() => Resources.LoadAll<Sprite>(STONES_PATH).Length;

    /// <summary>
    /// The -1 only fills places not drawn yet; it is no valid id.
    /// </summary>
    public static int[] GetRandomAvatarIds(int count) => RandomDistinct(count, GetAvatarCount(), -1, i => i);

    public static int[] GetRandomStoneSpriteIds(int count) => RandomDistinct(count, GetStoneSpriteCount(), -1, i => i);

    /// <summary>
    /// The names stay distinct only while COMPUTER_NAMES holds no duplicates, because the draw
    /// compares the picked names and not their indices.
    /// </summary>
    public static string[] GetRandomComputerNames(int count) => RandomDistinct(count, COMPUTER_NAMES.Length, "", i => COMPUTER_NAMES[i]);

    public static Sprite[] GetBoardSprites() => Resources.LoadAll<Sprite>(CurrentBoard().BoardFolder);

    public static Sprite? GetBackgroundSprite()
    {
        var sprites = Resources.LoadAll<Sprite>(CurrentBoard().directoryPath + "/" + CurrentBoard().backgroundDirectory);
        return sprites.Length > 0 ? sprites[0] : null;
    }

    /// <summary>
    /// The theme comes from the match setup and not from CurrentBoard, so the dice can differ from
    /// the board in play. Without a setup the classic dice are used.
    /// </summary>
    public static Sprite[] GetDiceSprites()
    {
        var theme = GameInitializeData.instance?.diceTheme ?? BoardInfo.BoardTheme.Classic;
        var board = BoardInfo.ThemeToBoardInfo(theme);
        return Resources.LoadAll<Sprite>(board.directoryPath + "/" + board.diceDirectory);
    }

    /// <summary>
    /// Builds a new list on each call, so a caller may remove entries, as
    /// GetRandomPurchasedBoardTheme does, without touching the theme table.
    /// </summary>
    public static List<BoardInfo.BoardTheme> GetAllBoardThemes() => [.. ThemeTable.Rows.Select(r => r.Theme)];

    /// <summary>
    /// Filters first and draws once, so each owned theme is equally likely. At least one theme must
    /// be owned, since an empty list has no element to index.
    /// </summary>
    public static BoardInfo.BoardTheme GetRandomPurchasedBoardTheme()
    {
        var themes = GetAllBoardThemes();
        themes.RemoveAll(theme => !ShopData.IsThemePurchased(theme));
        return themes[random.Next(themes.Count)];
    }

    public const string PLAYER_KEY = "gamePlayer";

    public static string GetLocalizedPlayer() => LocalizationSystem.GetLocalizedValue(PLAYER_KEY);

    public static string GetLocalizedPlayerCapitalized() => Capitalized(GetLocalizedPlayer());

    /// <summary>A word with a capital first letter and the rest small ("PLAYER" reads "Player").</summary>
    public static string Capitalized(string word) =>
        word.Length == 0 ? word : char.ToUpperInvariant(word[0]) + word[1..].ToLowerInvariant();

    public static string GetLocalizedComputer() => LocalizationSystem.GetLocalizedValue("gameComputer");

    // Ids and names carry id + 1 with at least two digits: 0 -> "01", 99 -> "100".
    static string Numbered(int id) => (id + 1).ToString("D2", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Lets the board and background lookups work before a board is set.
    /// </summary>
    static BoardInfo CurrentBoard() => BoardInfo.instance ?? new ClassicBoardInfo();

    // Draws count distinct indices of a pool of size n, each position drawn again until it is new.
    static T[] RandomDistinct<T>(int count, int n, T empty, Func<int, T> pick)
    {
        // Fewer choices than draws (pictures missing): repeat them rather than search for ever.
        if (n < count)
        {
            Log.Warning($"only {n} choices for {count} distinct picks; some repeat");
            // Walks the pool in order without using the random source: 4 picks from 3 choices give
            // indices 0, 1, 2, 0. With an empty pool each pick is index 0, which also avoids a
            // modulo by zero.
            return Enumerable.Range(0, count).Select(i => pick(n == 0 ? 0 : i % n)).ToArray();
        }
        var result = Enumerable.Repeat(empty, count).ToArray();
        for (var i = 0; i < count; i++)
        {
            T drawn;
            // Only the first i entries are searched, so the filler behind them never counts as
            // taken. The loop can end because at most i of the n choices are used and i < count <=
            // n, provided pick gives different values for different indices. With n = 3 and draws
            // 2, 2, 0, the second 2 is rejected and two picks give 2, 0.
            do
                drawn = pick(random.Next(n));
            while (Array.IndexOf(result, drawn, 0, i) >= 0);
            result[i] = drawn;
        }
        return result;
    }
}
