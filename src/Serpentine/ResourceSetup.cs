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
    /// <summary>Registers the providers; returns what warms the first match's resources in the background.</summary>
    public static Action Register(EngineContext engine, AppOptions options, string dataDir)
    {
        var overrides = options.resourcesDir ?? Path.Combine(dataDir, "Resources");
        var cache = Path.Combine(dataDir, "cache");
        var art = new ArtProvider(BoardTables.All, cache);
        var sound = new SoundProvider(cache);
        engine.resources.AddProvider(new DiskResourceProvider(overrides, DecodePicture));
        engine.resources.AddProvider(new DiskResourceProvider(Path.Combine(AppContext.BaseDirectory, "Resources"), DecodePicture));
        engine.resources.AddProvider(art);
        engine.resources.AddProvider(sound);
        return () => WarmFirstMatch(art, sound);
    }

    // On a first run a match waits seconds for its board, pictures and music to be made: the quick
    // match on the first board is made ready while the start scene shows.
    static void WarmFirstMatch(ArtProvider art, SoundProvider sound)
    {
        var board = "Images/Game/Boards/" + BoardInfo.BoardTheme.Classic;
        _ = art.Warm(art.Catalog.Keys.Where(folder => folder.StartsWith(board, StringComparison.Ordinal)
            || folder is "Images/UI" or "Images/Avatars" or "Images/Game/Stones"));
        _ = sound.Prepare("Audio/PlaygroundMusic");
    }

    static Texture2D? DecodePicture(byte[] bytes) => Pictures.DecodePng(bytes, "");
}
