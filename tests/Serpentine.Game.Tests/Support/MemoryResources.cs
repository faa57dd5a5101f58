namespace Serpentine.Game.Tests.Support;

/// <summary>Resources held in memory for a test: texts, short clips and folders of small pictures by path.</summary>
public sealed class MemoryResources : IResourceProvider
{
    readonly Dictionary<string, Asset> _assets = [];

    public MemoryResources Text(string path, string text)
    {
        _assets[path] = new TextAsset(path[(path.LastIndexOf('/') + 1)..], text);
        return this;
    }

    /// <summary>A silent clip named after the last part of its path, lasting <paramref name="seconds"/>.</summary>
    public MemoryResources Clip(string path, float seconds = 0.5f)
    {
        _assets[path] = new AudioClip(path[(path.LastIndexOf('/') + 1)..], new float[(int)(seconds * 1000)], 1, 1000);
        return this;
    }

    /// <summary>A small blank picture named after the last part of its path.</summary>
    public MemoryResources Sprite(string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        _assets[path] = new Sprite(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), name: name);
        return this;
    }

    /// <summary>A folder of <paramref name="count"/> small pictures: folder/prefix01, prefix02...</summary>
    public MemoryResources Pictures(string folder, string prefix, int count)
    {
        for (var i = 1; i <= count; i++)
            Sprite($"{folder}/{prefix}{i:D2}");
        return this;
    }

    public Asset? Load(string path, Type type) => _assets.TryGetValue(path, out var a) && type.IsInstanceOfType(a) ? a : null;

    public IReadOnlyList<Asset> LoadAll(string folder, Type type) =>
        _assets.Where(a => a.Key.StartsWith(folder + "/", StringComparison.Ordinal) && !a.Key[(folder.Length + 1)..].Contains('/') && type.IsInstanceOfType(a.Value))
            .OrderBy(a => a.Key, StringComparer.Ordinal)
            .Select(a => a.Value)
            .ToList();
}
