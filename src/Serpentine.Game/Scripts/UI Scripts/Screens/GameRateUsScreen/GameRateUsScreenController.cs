namespace Serpentine.Game;

/// <summary>
/// The rate-us prompt after a match: due from a number of finished matches on one seat while
/// some seat is on a winning streak; "later" moves the threshold on, "rate" and "never" end it.
/// </summary>
public class GameRateUsScreenController : Behaviour
{
    public const int INITIAL_MATCH_TRESHOLD = 3;
    public const int MATCH_ADDITION_ON_LATER = 5;
    public const int MINIMUM_WIN_TRESHOLD = 1;
    public const string RATE_US_TRESHOLD_PREFS = "rateUsTreshold";

    public GameKeyHandler? gameKeyHandler;
    public NoticeLine? noBrowser;

    public static bool IsShowable
    {
        get
        {
            var threshold = GetRateUsTreshold();
            // The end mark needs its own test, because a count of 0 or more would also pass as >=
            // -1.
            if (threshold == -1)
                return false;
            var statistics = Statistics.Instance.GetStatistics();
            // The two tests are separate, so one seat may have the matches and another the streak.
            return statistics.matchCounts.Any(c => c >= threshold) && statistics.currentWinStreak.Any(s => s >= MINIMUM_WIN_TRESHOLD);
        }
    }

    public static int GetRateUsTreshold() => Prefs.GetInt(RATE_US_TRESHOLD_PREFS, INITIAL_MATCH_TRESHOLD);

    protected override void Start() => AudioManager.instance?.PreloadAudioSource(AudioSystem.Audio.Level_Win);

    /// <summary>Opens the rate page; when no browser takes it, the question stays with a line saying so, to be answered later.</summary>
    public void OnRateClicked()
    {
        AnalyticsController.SendDesignEvent("GameScene:RateUsScreen:Rate", -1);
        AudioManager.instance?.PlayAudio(AudioSystem.Audio.Level_Win, false, 1);
        StartCoroutine(PageOpener.Open(GameLinks.RatePage, opened =>
        {
            if (!opened)
            {
                noBrowser?.Show();
                return;
            }
            Prefs.SetInt(RATE_US_TRESHOLD_PREFS, -1);
            gameKeyHandler?.ExitRateUsScreen();
        }));
    }

    public void OnLaterClicked()
    {
        AnalyticsController.SendDesignEvent("GameScene:RateUsScreen:Later", -1);
        // Counting from the busiest seat puts the threshold above each seat's present count: with
        // counts 3 and 7 it becomes 12.
        Prefs.SetInt(RATE_US_TRESHOLD_PREFS, Statistics.Instance.GetStatistics().matchCounts.Max() + MATCH_ADDITION_ON_LATER);
        gameKeyHandler?.ExitRateUsScreen();
    }

    public void OnNeverClicked()
    {
        AnalyticsController.SendDesignEvent("GameScene:RateUsScreen:Never", -1);
        Prefs.SetInt(RATE_US_TRESHOLD_PREFS, -1);
        gameKeyHandler?.ExitRateUsScreen();
    }
}
