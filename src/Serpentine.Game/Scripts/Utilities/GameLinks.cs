namespace Serpentine.Game;

/// <summary>
/// The web pages the game links to. Each is a setting in the preferences store, so that a build or a
/// player can point it elsewhere; the default is the game's project page.
/// </summary>
public static class GameLinks
{
    public const string PROJECT_PAGE = "https://serpentine-game.github.io/";

    public static string ProjectPage => Prefs.GetString("projectPageUrl", PROJECT_PAGE);
    public static string RatePage => Prefs.GetString("ratePageUrl", PROJECT_PAGE);
    public static string MoreGamesPage => Prefs.GetString("moreGamesPageUrl", PROJECT_PAGE);
}
