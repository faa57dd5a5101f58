using Serpentine.Engine;

namespace Serpentine.Game.Tests.Support;

/// <summary>Resources held in memory for a test: texts, short clips and folders of plain pictures by path.</summary>
public sealed class MemoryResources : IResourceProvider
{
    readonly Dictionary<string, Asset> _assets = [];
    readonly Dictionary<string, List<Asset>> _folders = [];

    /// <summary>A folder of <paramref name="count"/> small pictures.</summary>
    public MemoryResources Sprites(string folder, int count)
    {
        _folders[folder] = Enumerable.Range(0, count).Select(_ => (Asset)Shapes.Square(4)).ToList();
        return this;
    }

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

    public Asset? Load(string path, Type type) => _assets.TryGetValue(path, out var a) && type.IsInstanceOfType(a) ? a : null;

    public IReadOnlyList<Asset> LoadAll(string folder, Type type) =>
        _folders.TryGetValue(folder, out var list) ? list.Where(type.IsInstanceOfType).ToList() : [];
}
