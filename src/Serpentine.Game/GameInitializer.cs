namespace Serpentine.Game;

/// <summary>
/// The first component of the match scene: sets the game speed, makes sure there is a match
/// setup (the saved one for a resumed match) and fixes the board, then removes itself.
/// </summary>
[ExecutionOrder(-1000)]
public class GameInitializer : Behaviour
{
    protected override void Start()
    {
        Time.timeScale = Math.Max(0, GameSettings.GameSpeed);
        if (GameInitializeData.instance is null)
        {
            Log.Warning("starting with GameInitializeData is null, delete this in production");
            Application.Quit();
            StopScene();
            return;
        }
        if (!GameInitializeData.instance.isNewGame)
            SaveSystem.LoadGameInitializeData();
        else
            WorkshopMatchFile.Keep(GameInitializeData.instance);
        var setup = GameInitializeData.instance;
        if (MatchSetupCheck.Problem(setup) is string problem)
        {
            Log.Error("match setup refused: " + problem);
            StopScene();
            SceneManager.LoadScene(Math.Max(0, SceneManager.GetActiveScene().buildIndex - 1));
            return;
        }
        BoardInfo.instance = setup.workshopBoard is { } workshop ? new WorkshopBoardInfo(workshop, setup.workshopName) : BoardInfo.ThemeToBoardInfo(setup.boardTheme);
        SceneObject.Destroy(gameObject);
    }

    // Nothing else of the scene may start on a missing or refused setup.
    void StopScene()
    {
        foreach (var root in SceneManager.GetActiveScene().rootObjects.ToArray())
            if (root != gameObject)
                root.SetActive(false);
    }
}
