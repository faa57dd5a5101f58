using Serpentine.Engine;
using Serpentine.Engine.Testing;
using Serpentine.Game;

namespace Serpentine.Benchmarks;

/// <summary>The start scene running headless, warmed up so that only steady frames are measured.</summary>
public sealed class SteadyScene : IDisposable
{
    readonly TestHost _host = new();

    public SteadyScene()
    {
        EngineHostOptions.rethrowExceptions = false;
        _host.Register(0, "Start", StartSceneBuilder.Build);
        _host.Load(0);
        _host.Step(120);
    }

    public void Frame() => _host.Step();

    public void Dispose() => _host.Dispose();
}
