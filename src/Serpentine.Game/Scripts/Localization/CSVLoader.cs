using System.Text.RegularExpressions;

namespace Serpentine.Game;

/// <summary>
/// Reads a localisation table stored as CSV text: a header of quoted language names, then one
/// line per key. Not wired into the lookup; kept for tables edited in a spreadsheet.
/// </summary>
public sealed partial class CSVLoader
{
    public static readonly string localizationFilePath = "Localization" + "/" + "localization";
    public static readonly string extension = "csv";
    public static readonly string localizationProjectFilePath = string.Join("/", "Assets", "Resources", localizationFilePath + "." + extension);

    public TextAsset? csvFile;
    public char lineSeparator = '\n';
    public char surround = '"';
    public string fieldSeparator = "\",\"";

    // A comma followed by an even number of double quotes up to the end of the line lies outside quotes.
    [GeneratedRegex(",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))")]
    private static partial Regex FieldSplitter();

    public void LoadCSV()
    {
        csvFile = Resources.Load<TextAsset>(localizationFilePath);
        if (csvFile is null)
            Log.Error($"localisation table {localizationFilePath} is missing");
    }

    /// <summary>Key to text for the first column whose header contains <paramref name="attributeId"/>; empty when none does.</summary>
    public Dictionary<string, string> GetDictionaryValues(string attributeId)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        if (csvFile is null)
            return map;
        var lines = csvFile.text.Split(lineSeparator);
        var headers = lines[0].Split(fieldSeparator, StringSplitOptions.None);
        var column = Array.FindIndex(headers, h => h.Contains(attributeId, StringComparison.Ordinal));
        if (column < 0)
        {
            Log.Warning($"localisation table {localizationFilePath} has no column {attributeId}");
            return map;
        }
        foreach (var line in lines)
        {
            var fields = FieldSplitter().Split(line);
            for (var f = 0; f < fields.Length; f++)
                fields[f] = Clean(fields[f]);
            if (column < fields.Length)
                map.TryAdd(fields[0], fields[column]);
        }
        return map;
    }

    string Clean(string field)
    {
        field = field.TrimStart(' ');
        if (field.Length > 0 && field[0] == surround)
            field = field[1..];
        if (field.Length > 0 && field[^1] == surround)
            field = field[..^1];
        if (field.Contains(surround))
            field = field.Replace("\\\"", "\"");
        return field;
    }
}
