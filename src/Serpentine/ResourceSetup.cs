using Serpentine.Engine;

namespace Serpentine;

/// <summary>Where resources come from, in order: the player's folder of replacements, the files shipped with the game, then the generated content.</summary>
public static class ResourceSetup
{
    public static void Register(EngineContext engine, AppOptions options, string dataDir)
    {
        var overrides = options.resourcesDir ?? Path.Combine(dataDir, "Resources");
        engine.resources.AddProvider(new DiskResourceProvider(overrides));
        engine.resources.AddProvider(new DiskResourceProvider(Path.Combine(AppContext.BaseDirectory, "Resources")));
    }
}
