using System.Text.Json;

namespace Serpentine.Game;

/// <summary>Reads the JSON localisation table from the resources and splits it into one map per language.</summary>
public sealed class JSONLoader
{
    public static readonly string localizationFilePath = "Localization" + "/" + "localizationJSON";
    public static readonly string extension = "json";
    public static readonly string localizationProjectFilePath = string.Join("/", "Assets", "Resources", localizationFilePath + "." + extension);

    public TextAsset? jsonFile;

    LocalizationJSON? _parsed;

    /// <summary>False when the table is missing or unreadable; every lookup then shows its key.</summary>
    public bool loaded => Parsed() is not null;

    /// <summary>Reads a table of one text, which makes the reader ready for the real table.</summary>
    public static void Prepare() =>
        JsonSerializer.Deserialize("""{"languages":["English"],"localizations":[{"key":"k","values":["v"]}]}""", LocalizationJsonContext.Default.LocalizationJSON);

    public void LoadJSON()
    {
        jsonFile = Resources.Load<TextAsset>(localizationFilePath);
        _parsed = null;
        if (jsonFile is null)
            Log.Error($"localisation table {localizationFilePath} is missing: texts show their keys");
    }

    /// <summary>The names of the table's value columns, in column order; none when the table is missing or unreadable.</summary>
    public IEnumerable<string> languages => Parsed()?.languages?.OfType<string>() ?? [];

    /// <summary>The key-to-text map of one language; empty when the table or the language's column is missing.</summary>
    public Dictionary<string, string> GetDictionaryValues(int language) => ColumnValues(LocalizationSystem.LanguageName(language));

    /// <summary>The key-to-text map of the column of a language name; empty when the table or the column is missing.</summary>
    public Dictionary<string, string> ColumnValues(string name)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        if (Parsed() is not LocalizationJSON table)
            return map;
        var column = table.languages?.IndexOf(name) ?? -1;
        if (column < 0)
        {
            ReportMissingColumn(name);
            return map;
        }
        foreach (var entry in table.localizations ?? [])
        {
            if (entry?.key is null)
                continue;
            if (entry.values is null || entry.values.Count <= column || entry.values[column] is null)
            {
                Log.Warning($"localisation key {entry.key} has no {name} text");
                continue;
            }
            if (!map.TryAdd(entry.key, entry.values[column]))
                Log.Warning($"localisation key {entry.key} occurs twice: the first text is kept");
        }
        return map;
    }

    /// <summary>Says that a readable table lacks the column of a language; a missing or unreadable table was said already.</summary>
    public void ReportMissingColumn(string name)
    {
        if (Parsed() is not null)
            Log.Error($"localisation table has no column for {name}: its texts show their keys");
    }

    LocalizationJSON? Parsed()
    {
        if (_parsed is not null || jsonFile is null)
            return _parsed;
        try
        {
            _parsed = JsonSerializer.Deserialize(jsonFile.text, LocalizationJsonContext.Default.LocalizationJSON);
            if (_parsed is null)
                Log.Error($"localisation table {localizationFilePath} is empty: texts show their keys");
        }
        catch (JsonException e)
        {
            Log.Error($"localisation table {localizationFilePath} is not valid JSON ({e.Message}): texts show their keys");
            jsonFile = null;
        }
        return _parsed;
    }
}
