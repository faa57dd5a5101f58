using System.Globalization;

namespace Serpentine.Game;

/// <summary>
/// Options for looking at screens: "--open daily-tasks" starts in the daily tasks scene, "--open shop"
/// in the board shop, "--open achievements" in the achievements, "--open match-end" (and the other
/// match overlays) in a match with that overlay open, "--open menu-settings" (and the other menu
/// screens) on the main menu with that screen open, "--open more-games" on the page of more games, "--open daily-reward" tops the quests up at once (the main menu then shows the
/// chests when due), "--today YYYY-MM-DD" sets the calendar day that the daily rules read,
/// "--skip-tutorial" counts the tutorial as completed; "--tour Classic,Greek" plays a match on each board in
/// turn and reports the memory the process holds after each step.
/// </summary>
public static class DeveloperOptions
{
    public const string Help = """
              --open SCREEN          open daily-tasks, shop or achievements (the scenes),
                                     daily-reward (the chests), or match-exit,
                                     match-settings, match-undo, match-rate-us or
                                     match-end (a match's overlay), menu (the bare main
                                     menu), menu-settings, menu-statistics, menu-profile,
                                     menu-avatar, menu-custom, menu-how-to or
                                     menu-chests (a menu screen), more-games or workshop
                                     (the board workshop) at once
              --today YYYY-MM-DD     play as if today were this date
              --skip-tutorial        count the tutorial as completed (the main menu opens
                                     instead of the tutorial match)
              --tour LIST            open a match on each board of the list in turn, back
                                     to the main menu after each, print the resident
                                     memory after every step, then quit

        """;

    public const string DAILY_TASKS = "daily-tasks";
    public const string DAILY_REWARD = "daily-reward";
    public const string SHOP = "shop";
    public const string ACHIEVEMENTS = "achievements";
    public const string MATCH_EXIT = "match-exit";
    public const string MATCH_SETTINGS = "match-settings";
    public const string MATCH_UNDO = "match-undo";
    public const string MATCH_RATE_US = "match-rate-us";
    public const string MATCH_END = "match-end";
    public const string MORE_GAMES = "more-games";
    public const string WORKSHOP = "workshop";
    public const string MENU = "menu";
    public const string MENU_SETTINGS = "menu-settings";
    public const string MENU_STATISTICS = "menu-statistics";
    public const string MENU_PROFILE = "menu-profile";
    public const string MENU_AVATAR = "menu-avatar";
    public const string MENU_CUSTOM = "menu-custom";
    public const string MENU_HOW_TO = "menu-how-to";
    public const string MENU_CHESTS = "menu-chests";

    /// <summary>The match's overlays that "--open" opens over a match (the one of "--match", else Classic against the computer).</summary>
    public static readonly string[] MatchOverlays = [MATCH_EXIT, MATCH_SETTINGS, MATCH_UNDO, MATCH_RATE_US, MATCH_END];

    /// <summary>The main menu's screens that "--open" opens over the menu, and the bare menu.</summary>
    public static readonly string[] MenuOverlays = [MENU, MENU_SETTINGS, MENU_STATISTICS, MENU_PROFILE, MENU_AVATAR, MENU_CUSTOM, MENU_HOW_TO, MENU_CHESTS];

    /// <summary>Takes the developer options out of <paramref name="args"/>; the rest is left for the other readers.</summary>
    public static (List<string> rest, string? error) Extract(IReadOnlyList<string> args, GameOptions options)
    {
        var rest = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i].Split('=', 2)[0];
            if (name == "--skip-tutorial")
            {
                options.skipTutorial = true;
                continue;
            }
            if (name is not ("--open" or "--today" or "--tour"))
            {
                rest.Add(args[i]);
                continue;
            }
            var value = args[i].Contains('=') ? args[i].Split('=', 2)[1] : i + 1 < args.Count ? args[++i] : null;
            if (value is null)
                return (rest, $"option '{name}' needs a value");
            if (name == "--open")
            {
                if (value is not (DAILY_TASKS or DAILY_REWARD or SHOP or ACHIEVEMENTS or MORE_GAMES or WORKSHOP) && !MatchOverlays.Contains(value) && !MenuOverlays.Contains(value))
                    return (rest, $"unknown screen '{value}': use {DAILY_TASKS}, {DAILY_REWARD}, {SHOP}, {ACHIEVEMENTS}, {MORE_GAMES}, {WORKSHOP}, {string.Join(", ", MatchOverlays.Concat(MenuOverlays))}");
                options.openScreen = value;
            }
            else if (name == "--tour")
            {
                var boards = new List<BoardInfo.BoardTheme>();
                foreach (var board in value.Split(','))
                {
                    if (!Enum.TryParse<BoardInfo.BoardTheme>(board.Trim(), ignoreCase: true, out var theme) || !Enum.IsDefined(theme) || int.TryParse(board, out _))
                        return (rest, $"unknown board '{board}'");
                    boards.Add(theme);
                }
                options.tour = boards;
            }
            else if (DateTime.TryParseExact(value, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
                options.today = day;
            else
                return (rest, $"'{value}' is no date: use YYYY-MM-DD");
        }
        return (rest, null);
    }
}
