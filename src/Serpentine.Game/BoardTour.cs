using System.Collections;
using System.Globalization;

namespace Serpentine.Game;

/// <summary>
/// Walks the game through the matches of a list of boards, back to the main menu after each, and
/// reports the process's resident memory after every step ("tour: STEP rss-kb N peak-kb N"); quits at the end.
/// </summary>
public sealed class BoardTour : Behaviour
{
    /// <summary>How long each screen runs before its memory is read: long enough for its sounds and pictures to be made.</summary>
    public const float STEP_SECONDS = 4;

    public IReadOnlyList<BoardInfo.BoardTheme> boards = [];
    public Action<string> report = _ => { };

    /// <summary>Starts a tour in the first scene that loads.</summary>
    public static void StartWithFirstScene(IReadOnlyList<BoardInfo.BoardTheme> boards, Action<string> report)
    {
        Action<Scene, Scene>? start = null;
        start = (_, _) =>
        {
            SceneManager.activeSceneChanged -= start;
            var host = new SceneObject(nameof(BoardTour));
            SceneObject.DontDestroyOnLoad(host);
            var tour = host.AddComponent<BoardTour>();
            tour.boards = boards;
            tour.report = report;
        };
        SceneManager.activeSceneChanged += start;
    }

    protected override void Start() => StartCoroutine(Walk());

    IEnumerator Walk()
    {
        var changer = gameObject.AddComponent<SceneChanger>();
        yield return Settle("start");
        foreach (var board in boards)
        {
            GameInitializeData.instance = MatchOptions.Setup(board, [GameManager.Player.PlayerType.COMPUTER, GameManager.Player.PlayerType.COMPUTER], []);
            changer.LoadScene(SceneChanger.GAME_SCENE);
            yield return Settle("match-" + board);
            // left as a player leaves it, so that the menu does not resume it
            if (SceneObject.FindObjectOfType<GameKeyHandler>() is { } keys)
                keys.ExitToMainMenu();
            else
                changer.LoadScene(SceneChanger.MAIN_MENU_SCENE);
            yield return new WaitUntil(() => SceneManager.GetActiveScene().buildIndex == SceneChanger.MAIN_MENU_SCENE);
            yield return Settle("menu-after-" + board);
        }
        Application.Quit();
    }

    IEnumerator Settle(string step)
    {
        yield return null;
        yield return new WaitForSecondsRealtime(STEP_SECONDS);
        var (rss, peak) = ResidentMemory();
        report(string.Create(CultureInfo.InvariantCulture, $"tour: {step} rss-kb {rss} peak-kb {peak}"));
    }

    /// <summary>VmRSS and VmHWM of /proc/self/status in kB; the working set where there is no such file.</summary>
    static (long rss, long peak) ResidentMemory()
    {
        long rss = Environment.WorkingSet / 1024, peak = rss;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    rss = Kilobytes(line);
                else if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    peak = Kilobytes(line);
            }
        }
        catch (IOException)
        {
        }
        return (rss, peak);
    }

    static long Kilobytes(string line) => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
}
