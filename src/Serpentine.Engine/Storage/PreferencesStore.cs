using System.Text.Json;
using System.Text.Json.Nodes;

namespace Serpentine.Engine;

/// <summary>
/// The persistent key-value store: integers and strings in memory, written as one JSON file by
/// <see cref="Flush"/>. A file that cannot be read falls back to its backup, then to empty.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "preferences.json";

    /// <summary>A few kilobytes in use; anything near this is not a file the game wrote.</summary>
    public const int MaxFileBytes = 4 << 20;

    readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    readonly string? _path;
    bool _dirty;

    /// <summary>A store kept in memory only (tests, simulations).</summary>
    public PreferencesStore() { }

    /// <summary>A store backed by <see cref="FileName"/> in <paramref name="folder"/>.</summary>
    public PreferencesStore(string folder)
    {
        _path = Path.Combine(folder, FileName);
        Load();
    }

    public string? FilePath => _path;

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        _strings.Remove(key);
        _ints[key] = value;
        _dirty = true;
    }

    public void SetString(string key, string value)
    {
        _ints.Remove(key);
        _strings[key] = value;
        _dirty = true;
    }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        _dirty |= _ints.Remove(key) | _strings.Remove(key);
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _strings.Clear();
        _dirty = true;
    }

    /// <summary>Writes the whole store to its file when anything changed since the last flush.</summary>
    public void Flush()
    {
        if (_path is null || !_dirty)
            return;
        var root = new JsonObject
        {
            ["ints"] = new JsonObject(_ints.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
            ["strings"] = new JsonObject(_strings.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
        };
        try
        {
            AtomicFile.WriteAllText(_path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences could not be written to {_path}: {e.Message}");
        }
    }

    void Load()
    {
        if (_path is null || !SafeFile.Exists(_path) && !SafeFile.Exists(AtomicFile.BackupPath(_path)))
            return;
        if (TryRead(_path, out var problem))
            return;
        var why = problem is null ? "" : $" ({problem})";
        if (TryRead(AtomicFile.BackupPath(_path), out _))
        {
            Log.Warning($"preferences file {_path} is damaged{why}; using its backup");
            _dirty = true;
            return;
        }
        Log.Warning($"preferences file {_path} is damaged{why} and has no usable backup; starting with defaults");
        AtomicFile.SetAside(_path);
    }

    // A whole number beyond the integer range (a hand edit) is kept at the nearest end of the range.
    static int ReadInt(string key, JsonNode? node, List<string> clamped)
    {
        if (node is not JsonValue value)
            throw new FormatException(key);
        if (value.TryGetValue<int>(out var exact))
            return exact;
        if (!value.TryGetValue<double>(out var wide) || wide != Math.Floor(wide))
            throw new FormatException(key);
        clamped.Add(key);
        return wide > 0 ? int.MaxValue : int.MinValue;
    }

    // False when the file is missing, not a regular file, too large or damaged; why, when it was not read at all.
    bool TryRead(string path, out string? problem)
    {
        problem = null;
        try
        {
            if (SafeFile.ReadText(path, MaxFileBytes, out problem) is not { } text)
                return false;
            var root = JsonNode.Parse(text) as JsonObject;
            if (root?["ints"] is not JsonObject ints || root["strings"] is not JsonObject strings)
                return false;
            var readInts = new Dictionary<string, int>();
            var readStrings = new Dictionary<string, string>();
            var clamped = new List<string>();
            foreach (var (k, v) in ints)
                readInts[k] = ReadInt(k, v, clamped);
            foreach (var (k, v) in strings)
                readStrings[k] = v?.GetValue<string>() ?? throw new FormatException(k);
            _ints.Clear();
            _strings.Clear();
            foreach (var (k, v) in readInts) _ints[k] = v;
            foreach (var (k, v) in readStrings) _strings[k] = v;
            if (clamped.Count > 0)
                Log.Warning($"preferences file {path}: {string.Join(", ", clamped)} beyond the integer range, kept at its nearest end");
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException)
        {
            return false;
        }
    }
}
