namespace Serpentine.Game;

/// <summary>Whether the tutorial match has been completed.</summary>
public static class TutorialInfo
{
    static readonly StoredSettings _settings = new();

    // A device that played matches before the tutorial existed counts as having completed it.
    static readonly StoredSetting _tutorialCompleted = _settings.Add("tutorialCompleted", () => Prefs.GetInt("userEverPlayedGame", 0));

    public static bool TutorialCompleted
    {
        get => _tutorialCompleted.on;
        set => _tutorialCompleted.on = value;
    }
}
