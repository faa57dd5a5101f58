using static Serpentine.Game.AudioSystem;

namespace Serpentine.Game;

/// <summary>The preview's screen keys: no advertisements and no undo; the back key and the exit button return to the shop at once.</summary>
public class PreviewGameKeyHandler : GameKeyHandler
{
    protected override void Awake()
    {
    }

    protected override void Start() => AudioManager.instance?.PreloadAudioSources(Preloaded);

    protected override void Update()
    {
        if (Input.backPressed)
            ExitToShop();
    }

    public override void DisableUndoButton()
    {
    }

    public override void EnableUndoButton()
    {
    }

    public void ExitToShop()
    {
        Event("PreviewScene:ExitToShop");
        Play(Audio.Back_Button);
        var shop = SceneManager.GetActiveScene().buildIndex - 1;
        if (sceneChanger is not null)
            sceneChanger.LoadScene(shop);
        else
            SceneManager.LoadScene(shop);
    }
}
