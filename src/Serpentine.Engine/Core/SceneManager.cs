namespace Serpentine.Engine;

/// <summary>Scenes by build index; a load replaces the active scene at the end of the frame.</summary>
public static class SceneManager
{
    static SceneRegistry S => EngineContext.current.scenes;

    public static int sceneCountInBuildSettings => S.count;

    public static Scene GetActiveScene() => S.activeScene;

    public static void LoadScene(int buildIndex) => S.RequestLoad(buildIndex);

    public static bool IsRegistered(int buildIndex) => S.IsRegistered(buildIndex);

    /// <summary>Raised after a new scene was built, with the old and the new scene.</summary>
    public static event Action<Scene, Scene> activeSceneChanged
    {
        add => S.activeSceneChanged += value;
        remove => S.activeSceneChanged -= value;
    }
}
