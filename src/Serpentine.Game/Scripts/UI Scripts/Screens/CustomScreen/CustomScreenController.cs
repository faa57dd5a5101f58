using System.Globalization;
using static Serpentine.Game.AudioSystem;
using PlayerType = Serpentine.Game.GameManager.Player.PlayerType;

namespace Serpentine.Game;

/// <summary>
/// The custom match setup: up to four seats, a board and a dice carousel headed by random, Classic,
/// Greek and Space and followed by the boards bought in the shop. Every choice is kept in the
/// preferences; the play button starts only a setup of at least two seats and says so otherwise.
/// </summary>
public sealed class CustomScreenController : Behaviour
{
    /// <summary>
    /// The numbers are carousel positions, in step with FixedEntries and the order of FixedBoards.
    /// </summary>
    public enum BoardOrder
    {
        Random = 0,
        Classic = 1,
        Greek = 2,
        Space = 3,
    }

    public enum DiceOrder
    {
        Random = 0,
        Classic = 1,
        Greek = 2,
        Space = 3,
    }

    public const string LAST_BOARD = "lastSelectedCustomBoard";
    public const string LAST_DICE = "lastSelectedCustomDice";
    public const string LAST_SCROLL = "lastScrollValueCustom";
    /// <summary>
    /// The random entry plus the three FixedBoards. Owned boards begin at this position, so it has
    /// to grow with that array.
    /// </summary>
    const int FixedEntries = 4;

    public MainMenuKeyHandler? mainMenuKeyHandler;
    public ScrollRect? customScreenScroll;
    public CustomScreenPlayer[] players = [];
    public SwipeSnap? boards;
    public SwipeSnap? dices;
    public Template? boardEntryTemplate;
    public Template? diceEntryTemplate;
    public int[] selectedPieces = [-1, -1, -1, -1];
    public int[] selectedAvatars = [-1, -1, -1, -1];
    public int avatarCount;
    public int pieceCount;
    public Sprite? randomSprite;
    public BoardInfo[] shoppableBoards = ThemeTable.Sold.Select(r => r.Board()).ToArray();
    public List<BoardInfo> ownedBoardsInfo = [];

    /// <summary>The boards kept from the workshop: the board carousel's last entries (the dice carousel has none).</summary>
    public List<WorkshopBoardInfo> workshopBoardsInfo = [];

    /// <summary>Says on the screen why a setup cannot start.</summary>
    public Text? problemText;

    // the free boards, behind the random entry: the BoardOrder members in order
    static readonly BoardInfo[] FixedBoards = ThemeTable.Free.Select(r => r.Board()).ToArray();

    Coroutine? _problemShown;

    protected override void Awake()
    {
        foreach (var info in shoppableBoards)
            if (info.Purchased)
            {
                ownedBoardsInfo.Add(info);
                AddEntry(boards, boardEntryTemplate, info);
                AddEntry(dices, diceEntryTemplate, info);
            }
        foreach (var entry in WorkshopStore.List())
        {
            workshopBoardsInfo.Add(entry.Info());
            AddEntry(boards, boardEntryTemplate, workshopBoardsInfo[^1]);
        }
        if (boards is not null)
            boards.makeEntryCopy = (i, parent) => Entry(boardEntryTemplate, parent, BoardAt(i));
        if (dices is not null)
            dices.makeEntryCopy = (i, parent) => Entry(diceEntryTemplate, parent, InfoAt(i));
    }

    protected override void Start()
    {
        avatarCount = GameUtilities.GetAvatarCount();
        pieceCount = GameUtilities.GetStoneSpriteCount();
        LoadFromSaveInitially();
        // The listeners come after the restore, so changes raised while restoring do not reach
        // them as the player's choices.
        boards?.OnScrollIndexChanged.AddListener(OnBoardChanged);
        dices?.OnScrollIndexChanged.AddListener(OnDiceChanged);
    }

    protected override void Update()
    {
        var step = Input.GetKeyDown(KeyCode.RightArrow) ? 1 : Input.GetKeyDown(KeyCode.LeftArrow) ? -1 : 0;
        // The arrows are left alone while a name field is selected or the avatar screen is open,
        // since that screen moves its own selection with them.
        if (step == 0 || Selectable.current is InputField || mainMenuKeyHandler?.avatarCanvas is { activeSelf: true })
            return;
        // The dice carousel answers only when the selected control sits under its parent;
        // otherwise the boards move.
        var carousel = Selectable.current is Selectable s && dices is not null && s.transform.IsChildOf(dices.transform.parent!) ? dices : boards;
        if (step > 0)
            carousel?.ScrollToNext();
        else
            carousel?.ScrollToPrev();
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
            SaveToPreferences();
    }

    protected override void OnApplicationQuit() => SaveToPreferences();

    /// <summary>The board of carousel position p: null for random, then the fixed boards, then the owned ones.</summary>
    public BoardInfo? InfoAt(int p) => p <= 0 ? null : p < FixedEntries ? FixedBoards[p - 1] : ownedBoardsInfo[p - FixedEntries];

    /// <summary>The board of board-carousel position p: <see cref="InfoAt"/>'s, then the workshop's boards.</summary>
    public BoardInfo? BoardAt(int p)
    {
        var themes = FixedEntries + ownedBoardsInfo.Count;
        return p < themes ? InfoAt(p) : workshopBoardsInfo[p - themes];
    }

    void AddEntry(SwipeSnap? carousel, Template? template, BoardInfo info)
    {
        // Without a scroll content there is nowhere to put the entry, and nothing is added.
        if (carousel?.GetComponent<ScrollRect>()?.content is RectTransform content)
            Entry(template, content, info);
    }

    SceneObject Entry(Template? template, Transform parent, BoardInfo? info) =>
        FillEntry(template?.Instantiate(parent) ?? SceneObject.CreateUI("Entry", parent), info);

    /// <summary>Shows a board (or die) in a carousel entry; no board is the random entry.</summary>
    public SceneObject FillEntry(SceneObject entry, BoardInfo? info)
    {
        // An entry is either a board or a die, so the picture and the text are taken from
        // whichever component it has.
        if (info is null)
            CarouselEntry.Show(entry.GetComponent<CustomBoard>()?.customThumbnail ?? entry.GetComponent<CustomDice>()?.customThumbnail,
                entry.GetComponent<CustomBoard>()?.customBoardText ?? entry.GetComponent<CustomDice>()?.customDiceText, randomSprite, "customScreenRandom");
        else
        {
            entry.GetComponent<CustomBoard>()?.InitializeBoard(info);
            entry.GetComponent<CustomDice>()?.InitializeDice(info);
        }
        return entry;
    }

    public void LoadFromSaveInitially()
    {
        boards?.SetChildIndex(SavedPosition(LAST_BOARD, workshopBoardsInfo.Count));
        dices?.SetChildIndex(SavedPosition(LAST_DICE, 0));
        if (customScreenScroll is not null && float.TryParse(Prefs.GetString(LAST_SCROLL, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var scroll))
            customScreenScroll.verticalNormalizedPosition = Math.Clamp(scroll, 0, 1);
    }

    // A stored position past the carousel (a hand-edited file) starts on random.
    int SavedPosition(string key, int workshopEntries)
    {
        var saved = Prefs.GetInt(key, 0);
        var count = FixedEntries + ownedBoardsInfo.Count + workshopEntries;
        if (saved >= 0 && saved < count)
            return saved;
        Log.Warning($"the stored carousel position {saved} under {key} is not one of the {count} entries; it is random");
        return 0;
    }

    void OnBoardChanged() => SendCarouselEvent("MainScene:CustomScreen:BoardSelect", SelectedBoard());

    void OnDiceChanged() => SendCarouselEvent("MainScene:CustomScreen:DiceSelect", SelectedDice());

    static void SendCarouselEvent(string prefix, BoardInfo? info) =>
        AnalyticsController.SendDesignEvent(prefix + info switch
        {
            null => "Random",
            WorkshopBoardInfo => "Workshop",
            _ => info.boardTheme.ToString(),
        }, -1);

    BoardInfo? SelectedBoard() => BoardAt(boards?.GetSelectedActualChildIndex() ?? 0);

    BoardInfo? SelectedDice() => InfoAt(dices?.GetSelectedActualChildIndex() ?? 0);

    public BoardInfo.BoardTheme GetActiveBoardTheme() => ThemeOf(SelectedBoard());

    public BoardInfo.BoardTheme GetActiveDiceTheme() => ThemeOf(SelectedDice());

    // the random entry draws one of the owned themes
    static BoardInfo.BoardTheme ThemeOf(BoardInfo? info) => info?.boardTheme ?? GameUtilities.GetRandomPurchasedBoardTheme();

    /// <summary>The workshop board chosen in the board carousel, or null for a theme's own.</summary>
    public WorkshopBoardInfo? GetActiveWorkshopBoard() => SelectedBoard() as WorkshopBoardInfo;

    public void OpenCustomAvatarScreen(int playerId) => mainMenuKeyHandler?.OpenAvatarScreenOnCustomMode(playerId);

    public bool CanPlayGame() => players.Count(p => !p.IsNone()) >= 2;

    public void StartCustomGame()
    {
        if (!CanPlayGame())
        {
            AudioManager.instance?.PlayAudio(Audio.Error, false, 1);
            ShowProblem("customScreenNeedTwoPlayers");
            return;
        }
        SaveToPreferences();
        var names = new List<string>();
        var types = new List<PlayerType>();
        var avatars = new List<int>();
        var pieces = new List<int>();
        foreach (var seat in players.Where(p => !p.IsNone()))
        {
            names.Add(seat.NameToPlay());
            avatars.Add(Resolve(seat.avatarIndex, avatarCount, selectedAvatars, seat.playerId, GameUtilities.GetRandomAvatarIds));
            pieces.Add(Resolve(seat.pieceIndex, pieceCount, selectedPieces, seat.playerId, GameUtilities.GetRandomStoneSpriteIds));
            types.Add(seat.IsHuman() ? PlayerType.HUMAN : PlayerType.COMPUTER);
        }
        mainMenuKeyHandler?.StartCustomGame([.. names], [.. types], [.. avatars], [.. pieces], GetActiveBoardTheme(), GetActiveDiceTheme(), GetActiveWorkshopBoard());
    }

    // A random choice draws until it finds a picture no other seat holds, and holds it.
    static int Resolve(int chosen, int count, int[] held, int seat, Func<int, int[]> draw)
    {
        // Both a negative index and count itself mean random. The draw below goes only into the
        // held array, so the seat's own index stays random in what gets saved.
        if (chosen >= 0 && chosen != count)
            return chosen;
        int id;
        // Draws repeat while the picture is held, but only as long as fewer than count real
        // pictures are held. With 2 pictures, both taken, a repeat is accepted; without that limit
        // the loop would never end.
        do
            id = draw(1)[0];
        while (Array.IndexOf(held, id) >= 0 && held.Count(h => h >= 0 && h < count) < count);
        held[seat] = id;
        return id;
    }

    void ShowProblem(string key)
    {
        if (problemText is null)
            return;
        problemText.text = LocalizationSystem.GetLocalizedValue(key);
        // The previous fade is stopped first, so that two coroutines do not drive the same text.
        StopCoroutine(_problemShown);
        _problemShown = StartCoroutine(Utilities.ShowDialogText(problemText, GameKeyHandler.DIALOG_FADE_TIME, GameKeyHandler.DIALOG_DISPLAY_TIME, true));
    }

    public void SaveToPreferences()
    {
        foreach (var seat in players)
            seat.SaveToPreferences();
        // A missing carousel leaves its stored position untouched.
        if (boards is not null)
            Prefs.SetInt(LAST_BOARD, boards.GetSelectedActualChildIndex());
        if (dices is not null)
            Prefs.SetInt(LAST_DICE, dices.GetSelectedActualChildIndex());
        if (customScreenScroll is not null)
            Prefs.SetString(LAST_SCROLL, customScreenScroll.verticalNormalizedPosition.ToString(CultureInfo.InvariantCulture));
        Prefs.Save();
    }
}
