using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>
/// Opens one of the match's overlays once the match has run a few frames, for looking at it from the
/// command line ("--open match-end" and the others of <see cref="DeveloperOptions.MatchOverlays"/>).
/// </summary>
public sealed class MatchOverlayOpener : Behaviour
{
    const int FramesBeforeOpening = 3;

    public string overlay = "";
    int _frames;

    /// <summary>Opens <paramref name="overlay"/> in the next match scene that is built.</summary>
    public static void OpenInNextMatch(string overlay)
    {
        Action<Scene, Scene>? open = null;
        open = (_, scene) =>
        {
            if (scene.buildIndex != MatchSceneBuilder.SCENE_INDEX)
                return;
            SceneManager.activeSceneChanged -= open;
            new SceneObject("MatchOverlayOpener").AddComponent<MatchOverlayOpener>().overlay = overlay;
        };
        SceneManager.activeSceneChanged += open;
    }

    protected override void Update()
    {
        if (++_frames < FramesBeforeOpening || GameKeyHandler.instance is not { } keys)
            return;
        enabled = false;
        switch (overlay)
        {
            case DeveloperOptions.MATCH_EXIT: keys.OpenExitScreen(); break;
            case DeveloperOptions.MATCH_SETTINGS: keys.OpenSettingsScreen(); break;
            case DeveloperOptions.MATCH_UNDO: keys.OpenAdScreen(); break;
            case DeveloperOptions.MATCH_RATE_US: keys.OpenRateUsScreen(); break;
            case DeveloperOptions.MATCH_END: keys.OpenGameEndScreen(isWin: true, playerId: 0); break;
        }
    }
}
