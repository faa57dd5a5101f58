namespace Serpentine.Game;

/// <summary>The match save files (stand-in until the persistence branch lands).</summary>
public static class SaveSystem
{
    public static void SaveGame(GameManager gameManager)
    {
    }

    public static void LoadGameInitializeData()
    {
    }

    public static void LoadGame(GameManager gameManager, Route route, Engine.Template stoneTemplate)
    {
    }

    public static void DeleteSave()
    {
    }
}
