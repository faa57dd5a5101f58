namespace Serpentine.Game;

/// <summary>
/// Opens one of a scene's overlays once the scene has run a few frames, for looking at it from the
/// command line ("--open match-end", "--open menu-settings" and the others of
/// <see cref="DeveloperOptions.MatchOverlays"/> and <see cref="DeveloperOptions.MenuOverlays"/>;
/// "--open menu" shows the bare menu).
/// </summary>
public sealed class OverlayOpener : Behaviour
{
    const int FramesBeforeOpening = 3;

    // tries to open the overlay; false while the scene's key handler is not there yet
    Func<bool> _open = () => true;
    int _frames;

    /// <summary>Opens <paramref name="overlay"/> in the next match scene that is built.</summary>
    public static void OpenInNextMatch(string overlay) => OpenInNext(MatchSceneBuilder.SCENE_INDEX, () => OpenMatchOverlay(overlay));

    /// <summary>Opens <paramref name="overlay"/> in the first main menu that is built.</summary>
    public static void OpenInNextMenu(string overlay) => OpenInNext(MainMenuSceneBuilder.SCENE_INDEX, () => OpenMenuOverlay(overlay));

    static void OpenInNext(int sceneIndex, Func<bool> open)
    {
        Action<Scene, Scene>? opener = null;
        opener = (_, scene) =>
        {
            if (scene.buildIndex != sceneIndex)
                return;
            SceneManager.activeSceneChanged -= opener;
            new SceneObject("OverlayOpener").AddComponent<OverlayOpener>()._open = open;
        };
        SceneManager.activeSceneChanged += opener;
    }

    protected override void Update()
    {
        if (++_frames >= FramesBeforeOpening && _open())
            enabled = false;
    }

    static bool OpenMatchOverlay(string overlay)
    {
        if (GameKeyHandler.instance is not { } keys)
            return false;
        switch (overlay)
        {
            case DeveloperOptions.MATCH_EXIT: keys.OpenExitScreen(); break;
            case DeveloperOptions.MATCH_SETTINGS: keys.OpenSettingsScreen(); break;
            case DeveloperOptions.MATCH_UNDO: keys.OpenAdScreen(); break;
            case DeveloperOptions.MATCH_RATE_US: keys.OpenRateUsScreen(); break;
            case DeveloperOptions.MATCH_END: keys.OpenGameEndScreen(isWin: true, playerId: 0); break;
        }
        return true;
    }

    static bool OpenMenuOverlay(string overlay)
    {
        if (SceneObject.FindObjectOfType<MainMenuKeyHandler>() is not { } keys)
            return false;
        keys.dailyRewardCanvas?.SetActive(false);
        switch (overlay)
        {
            case DeveloperOptions.MENU_SETTINGS: keys.OpenSettingsScreen(); break;
            case DeveloperOptions.MENU_STATISTICS: keys.OpenStatisticsScreen(); break;
            case DeveloperOptions.MENU_PROFILE: keys.OpenProfileScreen(); break;
            case DeveloperOptions.MENU_AVATAR: keys.OpenAvatarScreen(); break;
            case DeveloperOptions.MENU_CUSTOM: keys.OpenCustomScreen(); break;
            case DeveloperOptions.MENU_HOW_TO: keys.OpenHowToScreen(); break;
            case DeveloperOptions.MENU_CHESTS: keys.ShowDailyRewards(); break;
        }
        return true;
    }
}
