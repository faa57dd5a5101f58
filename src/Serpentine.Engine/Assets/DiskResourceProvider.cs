/*
 * Serves assets from files below one root folder. Load and LoadAll both build a disk path, refuse
 * it unless IsInsideRoot accepts it, and let ExtensionsFor pick the candidate extensions for the
 * requested type. Decode then turns the file into an asset, and a file that cannot be read gives a
 * logged warning and no asset. Nothing is cached here, so each call reads the disk again.
 */
namespace Serpentine.Engine;

/// <summary>
/// Resources from a folder of real files: "Audio/Coin" is "Audio/Coin.wav" below the root,
/// "Images/X" is "Images/X.png". Pictures are decoded by the decoder the host supplies.
/// </summary>
public sealed class DiskResourceProvider(string root, Func<byte[], Texture2D?>? imageDecoder = null) : IResourceProvider
{
    static readonly string[] ImageExtensions = [".png", ".jpg", ".jpeg"];
    static readonly string[] TextExtensions = [".json", ".txt", ".csv"];

    public string root { get; } = root;

    public Asset? Load(string path, Type type)
    {
        var basePath = Path.Combine(root, path.Replace('/', Path.DirectorySeparatorChar));
        if (!IsInsideRoot(basePath))
            return null;
        // The first existing file decides: with X.png and X.jpg both present only the PNG is
        // decoded, even if that decoding yields null.
        foreach (var ext in ExtensionsFor(type))
        {
            var file = basePath + ext;
            if (File.Exists(file))
                return Decode(file, type);
        }
        return null;
    }

    public IReadOnlyList<Asset> LoadAll(string folder, Type type)
    {
        var dir = Path.Combine(root, folder.Replace('/', Path.DirectorySeparatorChar));
        if (!IsInsideRoot(dir) || !Directory.Exists(dir))
            return [];
        var extensions = ExtensionsFor(type);
        // Sorting by ordinal path keeps the result independent of the file system's listing order;
        // OfType drops the nulls of files that failed to decode.
        return Directory.EnumerateFiles(dir)
            .Where(f => extensions.Contains(Path.GetExtension(f).ToLowerInvariant()))
            .Order(StringComparer.Ordinal)
            .Select(f => Decode(f, type))
            .OfType<Asset>()
            .ToList();
    }

    bool IsInsideRoot(string path)
    {
        // GetFullPath resolves ".." segments first, so the prefix test sees the real target.
        var full = Path.GetFullPath(path);
        // The closing separator stops a sibling from matching: "/data/res2" does not start with
        // "/data/res/".
        var top = Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return full.StartsWith(top, StringComparison.Ordinal);
    }

    static string[] ExtensionsFor(Type type) =>
        type == typeof(AudioClip) ? [".wav"]
        : type == typeof(TextAsset) ? TextExtensions
        : type == typeof(Texture2D) || type == typeof(Sprite) ? ImageExtensions
        : [];

    Asset? Decode(string file, Type type)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        try
        {
            if (type == typeof(TextAsset))
                return new TextAsset(name, File.ReadAllText(file));
            if (type == typeof(AudioClip))
                return WavReader.Read(name, File.ReadAllBytes(file));
            // A missing decoder and a decoder that returns null both end here as no asset.
            if (imageDecoder?.Invoke(File.ReadAllBytes(file)) is not Texture2D texture)
                return null;
            texture.name = name;
            return type == typeof(Sprite) ? Sprite.FromTexture(texture) : texture;
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            Log.Warning($"resource file {file} could not be read: {e.Message}");
            return null;
        }
    }
}
