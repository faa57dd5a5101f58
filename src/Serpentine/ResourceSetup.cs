using Serpentine.Content.Art;
using Serpentine.Content.Sound;
using Serpentine.Engine;
using Serpentine.Game;

namespace Serpentine;

/// <summary>
/// Where resources come from, in order: the player's folder of replacements, the files shipped with
/// the game, then the generated pictures and sounds (cached on disk under the data folder).
/// </summary>
public sealed class ResourceSetup
{
    readonly string _overrides;
    readonly ArtProvider _art;
    readonly SoundProvider _sound;

    /// <summary>
    /// Makes the providers and starts making the pictures and sounds the last start of the main menu
    /// needed on worker threads, so that they are ready when the scene is built after the window has opened.
    /// </summary>
    public ResourceSetup(AppOptions options, string dataDir)
    {
        _overrides = options.resourcesDir ?? Path.Combine(dataDir, "Resources");
        var cache = Path.Combine(dataDir, "cache");
        _art = new ArtProvider(BoardTables.All, cache);
        _sound = new SoundProvider(cache);
        _ = _art.WarmLastStart();
        _ = _sound.WarmLastStart();
    }

    public void Register(EngineContext engine)
    {
        engine.resources.AddProvider(new DiskResourceProvider(_overrides, DecodePicture));
        engine.resources.AddProvider(new DiskResourceProvider(Path.Combine(AppContext.BaseDirectory, "Resources"), DecodePicture));
        engine.resources.AddProvider(_art);
        engine.resources.AddProvider(_sound);
    }

    /// <summary>Remembers what a start on the main menu needed, then warms the first match's resources in the background.</summary>
    public void FirstFramePresented(bool onMainMenu)
    {
        if (onMainMenu)
        {
            _art.RememberStart();
            _sound.RememberStart();
        }
        WarmFirstMatch();
    }

    // On a first run a match waits seconds for its board, pictures and music to be made: the quick
    // match on the first board is made ready while the start scene shows.
    void WarmFirstMatch()
    {
        var board = "Images/Game/Boards/" + BoardInfo.BoardTheme.Classic;
        _ = _art.Warm(_art.Catalog.Keys.Where(folder => folder.StartsWith(board, StringComparison.Ordinal)
            || folder is "Images/UI" or "Images/Avatars" or "Images/Game/Stones"));
        _ = _sound.Prepare("Audio/PlaygroundMusic");
    }

    static Texture2D? DecodePicture(byte[] bytes) => Pictures.DecodePng(bytes, "");
}
