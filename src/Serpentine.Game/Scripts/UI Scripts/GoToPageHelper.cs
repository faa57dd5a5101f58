/*
 * Start hooks OnClicked to the Button on the same object; a click plays the back sound and fades
 * to targetScene, or only plays the sound when no SceneChanger was assigned or found.
 */
namespace Serpentine.Game;

/// <summary>A button that takes the player to another scene.</summary>
public sealed class GoToPageHelper : Behaviour
{
    public int targetScene;
    public SceneChanger? sceneChanger;

    protected override void Start()
    {
        sceneChanger ??= SceneObject.FindObjectOfType<SceneChanger>();
        GetComponent<Button>()?.onClick.AddListener(OnClicked);
    }

    public void OnClicked()
    {
        AudioManager.instance?.PlayAudio(AudioSystem.Audio.Back_Button, false, 1);
        sceneChanger?.FadeToScene(targetScene);
    }
}
