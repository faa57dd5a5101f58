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
    bool _loaded;

    /// <summary>A store kept in memory only (tests, simulations).</summary>
    public PreferencesStore() { }

    /// <summary>
    /// A store backed by <see cref="FileName"/> in <paramref name="folder"/>, read on first use: by then the
    /// engine it belongs to runs, and what the reading logs (a damaged file, the backup used) reaches its log.
    /// </summary>
    public PreferencesStore(string folder) => _path = Path.Combine(folder, FileName);

    public string? filePath => _path;

    public int GetInt(string key, int defaultValue = 0) => Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        Strings.Remove(key);
        Ints[key] = value;
        _dirty = true;
    }

    public void SetString(string key, string value)
    {
        Ints.Remove(key);
        Strings[key] = value;
        _dirty = true;
    }

    public bool HasKey(string key) => Ints.ContainsKey(key) || Strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        _dirty |= Ints.Remove(key) | Strings.Remove(key);
    }

    public void DeleteAll()
    {
        Ints.Clear();
        Strings.Clear();
        _dirty = true;
    }

    // the values, read from the file on first use
    Dictionary<string, int> Ints
    {
        get
        {
            EnsureLoaded();
            return _ints;
        }
    }

    Dictionary<string, string> Strings
    {
        get
        {
            EnsureLoaded();
            return _strings;
        }
    }

    /// <summary>Writes the whole store to its file when anything changed since the last flush.</summary>
    public void Flush()
    {
        if (_path is null)
            return;
        EnsureLoaded();
        if (!_dirty)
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

    void EnsureLoaded()
    {
        if (_loaded)
            return;
        _loaded = true;
        Load();
    }

    void Load()
    {
        if (_path is null || NewestCopy.Read<Contents>(_path, ReadCopy, "starting with defaults", out var fromBackup) is not { } read)
            return;
        foreach (var (k, v) in read.ints) _ints[k] = v;
        foreach (var (k, v) in read.strings) _strings[k] = v;
        // the backup becomes the file again (the damaged file is kept aside), and stays the backup as well
        _dirty = fromBackup;
        Flush();
    }

    /// <summary>The values of one copy of the file.</summary>
    sealed class Contents
    {
        public readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
        public readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    }

    // A whole number beyond the integer range (a hand edit) is kept at the nearest end of the range.
    static int ReadInt(string key, JsonElement value, List<string> clamped)
    {
        if (value.ValueKind != JsonValueKind.Number)
            throw new FormatException($"{key} is not a number");
        if (value.TryGetInt32(out var exact))
            return exact;
        if (!value.TryGetDouble(out var wide) || wide != Math.Floor(wide))
            throw new FormatException($"{key} is not a whole number");
        clamped.Add(key);
        return wide > 0 ? int.MaxValue : int.MinValue;
    }

    // Any fault of the text (not JSON, a duplicate key, a value of the wrong kind) makes the copy damaged, and
    // so does a file that is not a regular one or is too large.
    // The game writes both sections; one alone (a hand edit) is read with the other empty.
    static Contents? ReadCopy(string path, out string problem)
    {
        problem = "";
        try
        {
            if (SafeFile.ReadText(path, MaxFileBytes, out var unreadable) is not { } text)
                return Damaged(unreadable ?? "it is missing", out problem);
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowDuplicateProperties = false });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return Damaged("it is not a JSON object", out problem);
            var hasInts = root.TryGetProperty("ints", out var ints);
            var hasStrings = root.TryGetProperty("strings", out var strings);
            if (!hasInts && !hasStrings)
                return Damaged("it has neither \"ints\" nor \"strings\"", out problem);
            if (hasInts && ints.ValueKind != JsonValueKind.Object || hasStrings && strings.ValueKind != JsonValueKind.Object)
                return Damaged("a section is not an object", out problem);
            var read = new Contents();
            var clamped = new List<string>();
            if (hasInts)
                foreach (var p in ints.EnumerateObject())
                    read.ints[p.Name] = ReadInt(p.Name, p.Value, clamped);
            if (hasStrings)
                foreach (var p in strings.EnumerateObject())
                    read.strings[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : throw new FormatException($"{p.Name} is not a string");
            if (clamped.Count > 0)
                Log.Warning($"preferences file {path}: {string.Join(", ", clamped)} beyond the integer range, kept at its nearest end");
            return read;
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            return Damaged(e.Message, out problem);
        }
    }

    static Contents? Damaged(string why, out string problem)
    {
        problem = why;
        return null;
    }
}
