namespace Serpentine.Game;

/// <summary>
/// What the executable asks of the game: its own command-line options, its scenes and the scene
/// to open first, and commands that run instead of the window.
/// </summary>
public static class GameStartup
{
    public const int StartSceneIndex = MainMenuSceneBuilder.SCENE_INDEX;

    /// <summary>The game's options for the executable's help text.</summary>
    public static readonly string OptionsHelp = MatchOptions.Help + """
              --continue             continue the saved match at once when there is one
                                     (else start as without it)

        """ + DeveloperOptions.Help;

    const string ContinueOption = "--continue";

    /// <summary>The game's commands for the executable's help text.</summary>
    public static readonly string CommandsHelp = SimulateCommand.Help;

    /// <summary>Reads the options the executable left to the game; an error message for bad ones.</summary>
    public static (GameOptions? options, string? error) ParseOptions(IReadOnlyList<string> gameArgs)
    {
        var options = new GameOptions { continueSaved = gameArgs.Contains(ContinueOption) };
        var (rest, error) = DeveloperOptions.Extract(gameArgs.Where(a => a != ContinueOption).ToList(), options);
        if (error is not null)
            return (null, error);
        (options.match, error) = MatchOptions.Parse(rest);
        // a match's overlay opens over the match asked for, else Classic against the computer
        if (error is null && options.match is null && DeveloperOptions.MatchOverlays.Contains(options.openScreen))
            (options.match, error) = MatchOptions.Parse(["--match", nameof(BoardInfo.BoardTheme.Classic)]);
        return error is null ? (options, null) : (null, error);
    }

    /// <summary>
    /// Loads what the first screen's code needs the first time and takes a while to load: the clock's
    /// time zone and calendar data, and the JSON reader of the localisation table. A start runs this on a
    /// worker while the window opens.
    /// </summary>
    public static void Prepare()
    {
        DailyClock.Prepare();
        JSONLoader.Prepare();
    }

    /// <summary>Registers every scene and returns the one to open first.</summary>
    public static int Configure(EngineContext engine, GameOptions options)
    {
        engine.RegisterScene(StartSceneIndex, "MainMenu", MainMenuSceneBuilder.Build);
        engine.RegisterScene(MatchSceneBuilder.SCENE_INDEX, "Match", MatchSceneBuilder.Build);
        engine.RegisterScene(DailyTasksSceneBuilder.SCENE_INDEX, "DailyTasks", DailyTasksSceneBuilder.Build);
        engine.RegisterScene(AchievementsSceneBuilder.SCENE_INDEX, "Achievements", AchievementsSceneBuilder.Build);
        engine.RegisterScene(MoreGamesSceneBuilder.SCENE_INDEX, "MoreGames", MoreGamesSceneBuilder.Build);
        engine.RegisterScene(ShopSceneBuilder.SCENE_INDEX, "Shop", ShopSceneBuilder.Build);
        engine.RegisterScene(PreviewSceneBuilder.SCENE_INDEX, "Preview", PreviewSceneBuilder.Build);
        engine.RegisterScene(WorkshopSceneBuilder.SCENE_INDEX, "Workshop", WorkshopSceneBuilder.Build);
        FocusAnnouncer.StartWithFirstScene();
        if (options.skipTutorial || options.tour is not null)
            SkipTutorial();
        if (options.tour is not null)
            BoardTour.StartWithFirstScene(options.tour, Console.WriteLine);
        if (options.today is DateTime today)
            DailyClock.now = () => today.Date + DateTime.Now.TimeOfDay;
        if (options.openScreen is not null)
            DailyChecks.CheckForDailyTasks();
        if (options.openScreen == DeveloperOptions.DAILY_TASKS)
            return DailyTasksSceneBuilder.SCENE_INDEX;
        if (options.openScreen == DeveloperOptions.SHOP)
            return ShopSceneBuilder.SCENE_INDEX;
        if (options.openScreen == DeveloperOptions.ACHIEVEMENTS)
            return AchievementsSceneBuilder.SCENE_INDEX;
        if (options.openScreen == DeveloperOptions.MORE_GAMES)
            return MoreGamesSceneBuilder.SCENE_INDEX;
        if (options.openScreen == DeveloperOptions.WORKSHOP)
            return WorkshopSceneBuilder.SCENE_INDEX;
        if (DeveloperOptions.MatchOverlays.Contains(options.openScreen))
            OverlayOpener.OpenInNextMatch(options.openScreen!);
        if (DeveloperOptions.MenuOverlays.Contains(options.openScreen))
            OverlayOpener.OpenInNextMenu(options.openScreen!);
        // A match started or continued from the command line skips the menus, and with them the tutorial.
        if (options.continueSaved && SaveSystem.SaveFileExists())
        {
            SkipTutorial();
            GameInitializeData.instance = new GameInitializeData { isNewGame = false };
            return MatchSceneBuilder.SCENE_INDEX;
        }
        if (options.match is null)
            return StartSceneIndex;
        SkipTutorial();
        MatchOptions.DrawComputerSeats(options.match);
        GameInitializeData.instance = options.match;
        return MatchSceneBuilder.SCENE_INDEX;
    }

    // Stored at once, before the match's first autosave: a start after a kill would otherwise find the
    // tutorial not completed and open it, deleting the saved match.
    static void SkipTutorial()
    {
        if (TutorialInfo.TutorialCompleted)
            return;
        TutorialInfo.TutorialCompleted = true;
        Prefs.Save();
    }

    /// <summary>Runs a command such as a simulation; null when <paramref name="name"/> is no command of the game.</summary>
    public static int? RunCommand(string name, IReadOnlyList<string> args) =>
        name == SimulateCommand.Name ? SimulateCommand.Run(args, Console.Out, Console.Error, progress: !Console.IsErrorRedirected) : null;
}
