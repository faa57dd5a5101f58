using Serpentine.Engine;

namespace Serpentine.Game.Tests.Support;

/// <summary>Resources held in memory for a test: texts, short clips and folders of small pictures by path.</summary>
public sealed class MemoryResources : IResourceProvider
{
    readonly Dictionary<string, Asset> _assets = [];
    readonly Dictionary<string, List<Asset>> _folders = [];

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

    /// <summary>A folder of <paramref name="count"/> tiny pictures, each also loadable by its path: folder/prefix01, prefix02...</summary>
    public MemoryResources Pictures(string folder, string prefix, int count)
    {
        var list = _folders[folder] = [];
        for (var i = 1; i <= count; i++)
        {
            var sprite = Sprite.FromTexture(new Texture2D(2, 2));
            sprite.name = $"{prefix}{i:D2}";
            _assets[$"{folder}/{sprite.name}"] = sprite;
            list.Add(sprite);
        }
        return this;
    }

    public Asset? Load(string path, Type type) => _assets.TryGetValue(path, out var a) && type.IsInstanceOfType(a) ? a : null;

    public IReadOnlyList<Asset> LoadAll(string folder, Type type) => _folders.TryGetValue(folder, out var list) ? list : [];
}
