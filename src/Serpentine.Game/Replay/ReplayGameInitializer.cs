namespace Serpentine.Game;

/// <summary>The replay scene's first component: the replay's speed and the recorded board, then it removes itself.</summary>
[ExecutionOrder(-1000)]
public class ReplayGameInitializer : Behaviour
{
    public MatchReplay? replay;

    protected override void Start()
    {
        Time.timeScale = MatchReplay.Speed;
        BoardInfo.instance = replay?.record.Board() ?? BoardInfo.ThemeToBoardInfo(GameInitializeData.instance?.boardTheme ?? BoardInfo.BoardTheme.Classic);
        SceneObject.Destroy(gameObject);
    }
}
