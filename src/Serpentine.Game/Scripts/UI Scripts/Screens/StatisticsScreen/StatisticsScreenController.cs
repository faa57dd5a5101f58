namespace Serpentine.Game;

/// <summary>
/// The statistics overlay: one column of match figures and one of die faces per seat, each face with
/// its bar, and a line on whether the dice look fair over all seats' rolls. Seats 1 and
/// up wear random avatars that are never the player's own; the columns are filled when the screen
/// first starts and again only when the player has since taken one of those avatars.
/// </summary>
public class StatisticsScreenController : Behaviour
{
    const string AVATAR_PATH = "ImgAvatarBorder/ImgAvatar";

    public List<SceneObject> statisticsColumns = [];
    public List<SceneObject> statisticsDiceColumns = [];
    public List<List<FaceBar>> statisticsDiceBars = [];
    public Text? diceVerdict;
    public int[] randomAvatarIds = [];
    public bool initialized;

    protected override void Start()
    {
        LoadAndUpdateUIStatisticsData();
        initialized = true;
        TextLocalizerUI.OnLanguageChangedEvent += ShowFigures;
    }

    protected override void OnDestroy() => TextLocalizerUI.OnLanguageChangedEvent -= ShowFigures;

    protected override void OnEnable()
    {
        ShowUserAvatar();
        if (initialized && Array.IndexOf(randomAvatarIds, User.Instance.GetUserData().avatarId) >= 0)
            LoadAndUpdateUIStatisticsData();
    }

    public void LoadAndUpdateUIStatisticsData()
    {
        RollRandomAvatars();
        ShowFigures();
    }

    // The figures are written in the current language, so a language change writes them again.
    void ShowFigures()
    {
        var s = Statistics.Instance.GetStatistics();
        for (var i = 0; i < statisticsColumns.Count; i++)
        {
            var texts = statisticsColumns[i].GetComponentsInChildren<Text>(includeInactive: true);
            string[] figures =
            [
                Number(s.matchCounts[i]),
                Share(s.wins[i], s.matchCounts[i]),
                Share(s.matchCounts[i] - s.wins[i], s.matchCounts[i]),
                Number(s.winStreak[i]),
                Number(s.loseStreak[i]),
                Number(s.sixStreak[i]),
                Number(s.oneStreak[i]),
            ];
            Fill(texts, figures);
            ShowRandomAvatar(statisticsColumns[i], i);
        }
        for (var i = 0; i < statisticsDiceColumns.Count; i++)
        {
            var counts = DiceFairness.Seat(s.diceCounts, i);
            var total = counts.Sum();
            var faces = new string[StatisticsData.FACE_COUNT];
            for (var face = 0; face < faces.Length; face++)
            {
                var count = counts[face];
                faces[face] = LocalNumbers.Count(count) + " " + LocalNumbers.Percent(count / (double)Math.Max(1, total), 2);
                if (i < statisticsDiceBars.Count && face < statisticsDiceBars[i].Count)
                    statisticsDiceBars[i][face].Show(count, total);
            }
            Fill(statisticsDiceColumns[i].GetComponentsInChildren<Text>(includeInactive: true), faces);
            ShowRandomAvatar(statisticsDiceColumns[i], i);
        }
        if (diceVerdict is not null)
            diceVerdict.text = LocalizationSystem.GetLocalizedValue(DiceFairness.Key(DiceFairness.Judge(DiceFairness.AllSeats(s.diceCounts))));
        ShowUserAvatar();
    }

    /// <summary>Distinct random avatars for the seats after the first, none of them the player's.</summary>
    public void RollRandomAvatars()
    {
        var count = Math.Max(0, statisticsColumns.Count - 1);
        // Fewer avatars than seats could never give a draw without the player's.
        if (GameUtilities.GetAvatarCount() <= count)
        {
            randomAvatarIds = [];
            return;
        }
        var own = User.Instance.GetUserData().avatarId;
        do
            randomAvatarIds = GameUtilities.GetRandomAvatarIds(count);
        while (Array.IndexOf(randomAvatarIds, own) >= 0);
    }

    void ShowRandomAvatar(SceneObject column, int seat)
    {
        if (seat >= 1 && seat - 1 < randomAvatarIds.Length && Avatar(column) is Image image)
            image.sprite = GameUtilities.GetAvatarSprite(randomAvatarIds[seat - 1]);
    }

    // The first seat is the player's, so it wears the profile's avatar.
    void ShowUserAvatar()
    {
        var own = GameUtilities.GetAvatarSprite(User.Instance.GetUserData().avatarId);
        foreach (var column in new[] { statisticsColumns, statisticsDiceColumns }.Where(c => c.Count > 0).Select(c => c[0]))
            if (Avatar(column) is Image image)
                image.sprite = own;
    }

    static Image? Avatar(SceneObject column) => column.transform.Find(AVATAR_PATH)?.gameObject.GetComponent<Image>();

    static void Fill(Text[] texts, string[] values)
    {
        for (var i = 0; i < texts.Length && i < values.Length; i++)
            texts[i].text = values[i];
    }

    static string Number(int n) => LocalNumbers.Count(n);

    static string Share(int part, int matches) =>
        LocalNumbers.Percent(matches == 0 ? 0 : part / (double)matches, matches == 0 ? 0 : 1);
}
