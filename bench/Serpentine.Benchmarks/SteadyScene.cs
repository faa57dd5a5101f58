using Serpentine.Engine;
using Serpentine.Engine.Testing;
using Serpentine.Game;

namespace Serpentine.Benchmarks;

/// <summary>
/// A scene running headless, warmed up so that only steady frames are measured: the start scene, or a
/// match on Classic waiting for its human seat to roll (the stone hovering, the arrow bouncing).
/// </summary>
public sealed class SteadyScene : IDisposable
{
    readonly TestHost _host = new();

    public SteadyScene(bool match = false)
    {
        // as in the game: faults are logged, texts come from the shipped table
        _host.engine.rethrowExceptions = false;
        _host.engine.resources.AddProvider(new DiskResourceProvider(Path.Combine(AppContext.BaseDirectory, "Resources")));
        GameStartup.Configure(_host.engine, new GameOptions());
        if (match)
        {
            TutorialInfo.TutorialCompleted = true;
            GameInitializeData.instance = MatchOptions.Setup(BoardInfo.BoardTheme.Classic, [GameManager.Player.PlayerType.HUMAN, GameManager.Player.PlayerType.COMPUTER], []);
        }
        _host.Load(match ? MatchSceneBuilder.SCENE_INDEX : GameStartup.StartSceneIndex);
        _host.Step(600);
    }

    public void Frame() => _host.Step();

    public void Dispose() => _host.Dispose();
}
