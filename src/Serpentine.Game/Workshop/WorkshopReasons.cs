namespace Serpentine.Game;

/// <summary>The English text of a workshop reason key for the command line, which runs without the game's texts loaded.</summary>
public static class WorkshopReasons
{
    /// <summary>The key's English text from the shipped table, or the key itself when the table cannot be read.</summary>
    public static string InEnglish(string key)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Resources", JSONLoader.localizationFilePath + "." + JSONLoader.extension);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return key;
        }
        var loader = new JSONLoader { jsonFile = new TextAsset("localizationJSON", text) };
        return loader.GetDictionaryValues(GameSettings.LANGUAGE_ENGLISH).GetValueOrDefault(key, key);
    }
}
