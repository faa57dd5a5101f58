namespace Serpentine.Game;

/// <summary>One key of the localisation table with its text in each language, in the table's column order.</summary>
[Serializable]
public sealed class LocalizedDataJSON
{
    public string key = "";
    public List<string> values = [];

    public LocalizedDataJSON()
    {
    }

    public LocalizedDataJSON(string key, List<string> values)
    {
        this.key = key;
        this.values = new List<string>(values);
    }
}
