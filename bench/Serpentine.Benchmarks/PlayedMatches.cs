using Serpentine.Content.Art;
using Serpentine.Content.Sound;
using Serpentine.Engine;
using Serpentine.Engine.Testing;
using Serpentine.Game;

namespace Serpentine.Benchmarks;

/// <summary>
/// Computers-only matches on Classic at normal speed, headless, with the real components, pictures
/// and sounds (generated once into a cache folder that later runs reuse). A new match is loaded when one ends.
/// </summary>
public sealed class PlayedMatches : IDisposable
{
    readonly TestHost _host = new();
    readonly int _seats;
    GameManager? _manager;

    public PlayedMatches(int seats, int seed)
    {
        _seats = seats;
        // as in the game: faults are logged, texts come from the shipped table
        _host.engine.rethrowExceptions = false;
        var cache = Path.Combine(Path.GetTempPath(), "serpentine-bench-cache");
        _host.engine.resources.AddProvider(new DiskResourceProvider(Path.Combine(AppContext.BaseDirectory, "Resources")));
        _host.engine.resources.AddProvider(new ArtProvider(BoardTables.All, AchievementIcons.Names, cache));
        _host.engine.resources.AddProvider(new SoundProvider(cache));
        GameStartup.Configure(_host.engine, new GameOptions());
        TutorialInfo.TutorialCompleted = true;
        GameUtilities.random = new Random(seed);
        StartMatch();
    }

    public int matches { get; private set; }
    public int turns { get; private set; }
    public int ladders { get; private set; }
    public int snakes { get; private set; }

    public bool MatchEnded => _manager!.IsGameFinished;

    /// <summary>One frame of 1/60 s.</summary>
    public void Frame() => _host.Step();

    /// <summary>Loads a fresh match and runs its first frame, in which its stones are made.</summary>
    public void StartMatch()
    {
        // the advertisement after a match is not play: it goes with the match
        foreach (var ad in SceneObject.FindObjectsOfType<HouseAdOverlay>())
            ad.Close();
        var computers = Enumerable.Repeat(GameManager.Player.PlayerType.COMPUTER, _seats).ToList();
        GameInitializeData.instance = MatchOptions.Setup(BoardInfo.BoardTheme.Classic, computers, []);
        _host.Load(MatchSceneBuilder.SCENE_INDEX);
        _manager = SceneObject.FindObjectOfType<GameManager>()!;
        _manager.activePlayerChanged += (_, _) => turns++;
        _host.Step();
        foreach (var player in _manager.playerList)
            player.stone!.connectionTaken += CountRide;
        _host.backend.audio.played.Clear();
        matches++;
    }

    void CountRide(Stone stone, int from, int to)
    {
        if (to > from)
            ladders++;
        else
            snakes++;
    }

    public void Dispose() => _host.Dispose();
}
