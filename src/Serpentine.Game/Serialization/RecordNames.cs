/*
 * Holds the type names that the record classes write into payloads and expect when reading them
 * back. They are part of the file format: changing one makes existing files carry a name the
 * reader no longer expects.
 */
namespace Serpentine.Game.Serialization;

/// <summary>The class names our files carry; nested classes are joined with "+".</summary>
public static class RecordNames
{
    const string DataModels = "DefaultNamespace.Data_Models.";

    public const string UserData = "UserData";
    public const string StatisticsData = DataModels + "StatisticsData";
    public const string SaveData = DataModels + "SaveData";
    /// <summary>
    /// Resolves to "DefaultNamespace.Data_Models.SaveData+PlayerData".
    /// </summary>
    public const string PlayerData = SaveData + "+PlayerData";
    public const string StoneData = SaveData + "+StoneData";
    public const string GameInitializeData = DataModels + "GameInitializeData";
    public const string GameType = GameInitializeData + "+GameType";
    public const string BoardTheme = DataModels + "BoardInfo+BoardTheme";
    public const string States = "GameManager+States";
    public const string PlayerType = "GameManager+Player+PlayerType";
}
