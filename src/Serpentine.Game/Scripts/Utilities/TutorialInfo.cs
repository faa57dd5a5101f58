using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>Whether the tutorial match has been completed.</summary>
public static class TutorialInfo
{
    static PreferencesStore? _loadedFrom;
    static bool _tutorialCompleted;

    public static bool TutorialCompleted
    {
        get
        {
            EnsureLoaded();
            return _tutorialCompleted;
        }
        set
        {
            EnsureLoaded();
            Prefs.SetInt("tutorialCompleted", value ? 1 : 0);
            _tutorialCompleted = value;
        }
    }

    // A device that played matches before the tutorial existed counts as having completed it.
    static void EnsureLoaded()
    {
        var store = EngineContext.Current.prefs;
        if (ReferenceEquals(store, _loadedFrom))
            return;
        _loadedFrom = store;
        _tutorialCompleted = Prefs.GetInt("tutorialCompleted", Prefs.GetInt("userEverPlayedGame", 0)) == 1;
    }
}
