using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>
/// Opens one of the main menu's screens once the menu has run a few frames, the daily chests put
/// away first, for looking at it from the command line ("--open menu-settings" and the others of
/// <see cref="DeveloperOptions.MenuOverlays"/>; "--open menu" shows the bare menu).
/// </summary>
public sealed class MenuOverlayOpener : Behaviour
{
    const int FramesBeforeOpening = 3;

    public string overlay = "";
    int _frames;

    /// <summary>Opens <paramref name="overlay"/> in the first main menu that is built.</summary>
    public static void OpenInNextMenu(string overlay)
    {
        Action<Scene, Scene>? open = null;
        open = (_, scene) =>
        {
            if (scene.buildIndex != MainMenuSceneBuilder.SCENE_INDEX)
                return;
            SceneManager.activeSceneChanged -= open;
            new SceneObject("MenuOverlayOpener").AddComponent<MenuOverlayOpener>().overlay = overlay;
        };
        SceneManager.activeSceneChanged += open;
    }

    protected override void Update()
    {
        if (++_frames < FramesBeforeOpening || SceneObject.FindObjectOfType<MainMenuKeyHandler>() is not { } keys)
            return;
        enabled = false;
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
    }
}
