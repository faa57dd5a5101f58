namespace Serpentine.Game;

/// <summary>The preview scene's first component: the game speed and the board of the setup the shop left, then it removes itself.</summary>
[ExecutionOrder(-1000)]
public class PreviewGameInitializer : Behaviour
{
    protected override void Awake()
    {
        Time.timeScale = Math.Max(0, GameSettings.GameSpeed);
        if (GameInitializeData.instance is null)
        {
            Log.Warning("starting with GameInitializeData is null, delete this in production");
            Application.Quit();
            return;
        }
        BoardInfo.instance = BoardInfo.ThemeToBoardInfo(GameInitializeData.instance.boardTheme);
        SceneObject.Destroy(gameObject);
    }
}
