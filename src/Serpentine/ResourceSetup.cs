using Serpentine.Content.Art;
using Serpentine.Content.Sound;
using Serpentine.Engine;
using Serpentine.Game;

namespace Serpentine;

/// <summary>
/// Where resources come from, in order: the player's folder of replacements, the files shipped with
/// the game, then the generated pictures and sounds (cached on disk under the data folder).
/// </summary>
public static class ResourceSetup
{
    public static void Register(EngineContext engine, AppOptions options, string dataDir)
    {
        var overrides = options.resourcesDir ?? Path.Combine(dataDir, "Resources");
        var cache = Path.Combine(dataDir, "cache");
        engine.resources.AddProvider(new DiskResourceProvider(overrides, DecodePicture));
        engine.resources.AddProvider(new DiskResourceProvider(Path.Combine(AppContext.BaseDirectory, "Resources"), DecodePicture));
        engine.resources.AddProvider(new ArtProvider(BoardTables.All, cache));
        engine.resources.AddProvider(new SoundProvider(cache));
    }

    static Texture2D? DecodePicture(byte[] bytes) => Pictures.DecodePng(bytes, "");
}
