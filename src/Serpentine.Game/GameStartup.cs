namespace Serpentine.Game;

/// <summary>
/// What the executable asks of the game: its own command-line options, its scenes and the scene
/// to open first, and commands that run instead of the window.
/// </summary>
public static class GameStartup
{
    public const int StartSceneIndex = 0;

    /// <summary>The game's options for the executable's help text.</summary>
    public const string OptionsHelp = "";

    /// <summary>The game's commands for the executable's help text.</summary>
    public const string CommandsHelp = "";

    /// <summary>Reads the options the executable left to the game; an error message for bad ones.</summary>
    public static (GameOptions? options, string? error) ParseOptions(IReadOnlyList<string> gameArgs)
    {
        if (gameArgs.Count > 0)
            return (null, $"unknown option '{gameArgs[0]}'");
        return (new GameOptions(), null);
    }

    /// <summary>Registers every scene and returns the one to open first.</summary>
    public static int Configure(EngineContext engine, GameOptions options)
    {
        engine.RegisterScene(StartSceneIndex, "Start", StartSceneBuilder.Build);
        return StartSceneIndex;
    }

    /// <summary>Runs a command such as a simulation; null when <paramref name="name"/> is no command of the game.</summary>
    public static int? RunCommand(string name, IReadOnlyList<string> args) => null;
}
