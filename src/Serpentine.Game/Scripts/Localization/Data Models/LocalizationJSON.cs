namespace Serpentine.Game;

/// <summary>The localisation table as stored: the language names of the value columns and one entry per key.</summary>
[Serializable]
public sealed class LocalizationJSON
{
    public List<string> languages = [];
    public List<LocalizedDataJSON> localizations = [];
}
