using Serpentine.Content;
using Serpentine.Content.Art;
using Serpentine.Content.Sound;
using Serpentine.Engine;
using Serpentine.Game;

namespace Serpentine;

/// <summary>
/// Where resources come from, in order: the player's folder of replacements, the files shipped with
/// the game, then the generated pictures and sounds (cached on disk under the data folder). The
/// generated ones that the first scene shows are made on worker threads from the start of the run,
/// while the window opens.
/// </summary>
public sealed class ResourceSetup
{
    readonly AppOptions _options;
    readonly string _dataDir;
    readonly MakingProgress _firstMade = new();
    readonly Task<(ArtProvider art, SoundProvider sound)> _providers;

    ResourceSetup(AppOptions options, string dataDir, GameOptions game)
    {
        _options = options;
        _dataDir = dataDir;
        var cache = Path.Combine(dataDir, "cache");
        _providers = Task.Run(() =>
        {
            var art = new ArtProvider(BoardTables.All, AchievementIcons.Names, cache) { PlayerBoards = WorkshopBoardInfo.ArtOf };
            var sound = new SoundProvider(cache);
            var first = FirstFrameContent.ForStart(game, art.IsStored);
            _ = art.Warm(first.pictureFolders, _firstMade);
            _ = sound.PrepareSounds(first.sounds.Select(s => s.ToString()), _firstMade);
            return (art, sound);
        });
    }

    /// <summary>Starts making the providers and what the first scene needs, on worker threads.</summary>
    public static ResourceSetup Start(AppOptions options, string dataDir, GameOptions game) => new(options, dataDir, game);

    /// <summary>The part of the first screen's pictures and sounds made so far, 0 to 1.</summary>
    public float firstScreenPart => _firstMade.Part;

    /// <summary>Registers the providers with the engine, in their order.</summary>
    public void Register(EngineContext engine)
    {
        var (art, sound) = _providers.Result;
        var overrides = _options.resourcesDir ?? Path.Combine(_dataDir, "Resources");
        engine.resources.AddProvider(new DiskResourceProvider(overrides, DecodePicture));
        engine.resources.AddProvider(new DiskResourceProvider(Path.Combine(AppContext.BaseDirectory, "Resources"), DecodePicture));
        engine.resources.AddProvider(art);
        engine.resources.AddProvider(sound);
        // making pictures and sounds leaves large buffers behind: the main loop gives them back soon after
        art.PictureStored += engine.RequestCollection;
        sound.SoundMade += engine.RequestCollection;
    }

    /// <summary>
    /// Once the first frame is shown: the quick match on the first board, which on a first run would wait
    /// for its pictures and sounds, is made ready while the start screen shows (its pictures in the cache
    /// only, so that the start screen does not hold them).
    /// </summary>
    public void WarmAfterFirstFrame()
    {
        var (art, sound) = _providers.Result;
        var match = FirstFrameContent.Match(BoardInfo.BoardTheme.Classic, BoardInfo.BoardTheme.Classic);
        _ = art.WarmCache(match.pictureFolders);
        _ = sound.PrepareSounds(match.sounds.Select(s => s.ToString()));
    }

    /// <summary>Waits, up to <paramref name="limit"/>, for the pictures and sounds still being written to the cache.</summary>
    public void FinishCacheWrites(TimeSpan limit)
    {
        var (art, sound) = _providers.Result;
        Task.WaitAll([art.WhenStored(), sound.WhenPrepared()], limit);
    }

    static Texture2D? DecodePicture(byte[] bytes) => Pictures.DecodePng(bytes, "");
}
