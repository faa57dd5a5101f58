namespace Serpentine.Game;

/// <summary>
/// The workshop scene: the board being built with its snakes and ladders, the tools (snake or ladder,
/// delete, undo, redo; Ctrl+Z and Ctrl+Y, Delete), the theme it wears, the line saying why a change was
/// refused, the live figures, and the board's share code with its copy and paste-to-import.
/// </summary>
public sealed class WorkshopScreenController : Behaviour
{
    public WorkshopBoardView? boardView;
    public WorkshopFiguresView? figures;
    public RectTransform? pieces;

    /// <summary>The layer, drawn see-through, of the snake or ladder a drag or the keyboard is making or moving.</summary>
    public RectTransform? preview;
    public Image[] squares = [];
    public Image? numbers;

    public Button? snakeButton, ladderButton, deleteButton, undoButton, redoButton;
    public Text? themeName, counts, status;

    public InputField? nameField;

    public SceneObject? shareOverlay;
    public Text? codeText, shareNote;
    public InputField? importField;

    public SceneChanger? sceneChanger;

    /// <summary>What a drag or the keyboard adds between two free squares.</summary>
    public WorkshopConnection.Kind tool { get; private set; } = WorkshopConnection.Kind.Snake;

    public WorkshopEditor editor { get; private set; } = new(WorkshopBoard.Empty(BoardInfo.BoardTheme.Classic));

    /// <summary>The reason key of the last refused change (or save), or null.</summary>
    public string? problem { get; private set; }

    /// <summary>The place the board is kept in, once saved (a later save replaces it); 0 before.</summary>
    public int slot { get; private set; }

    // what the line under the tools says of the last save, until the next change
    string? _notice;

    /// <summary>The themes the player owns, in the table's order: the art a board may wear.</summary>
    public static List<BoardInfo.BoardTheme> OwnedThemes() =>
        ThemeTable.Rows.Select(r => r.Theme).Where(ShopData.IsThemePurchased).ToList();

    protected override void Awake()
    {
        // a change that went through answers the line's last reason or notice
        editor.changed += () =>
        {
            (problem, _notice) = (null, null);
            Show();
        };
        snakeButton?.onClick.AddListener(() => ChooseTool(WorkshopConnection.Kind.Snake));
        ladderButton?.onClick.AddListener(() => ChooseTool(WorkshopConnection.Kind.Ladder));
        deleteButton?.onClick.AddListener(DeleteSelected);
        undoButton?.onClick.AddListener(editor.Undo);
        redoButton?.onClick.AddListener(editor.Redo);
    }

    protected override void Start()
    {
        LoadTheme();
        Show();
    }

    protected override void Update()
    {
        var ctrl = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        if (Selectable.current is InputField { isFocused: true })
            return;
        if (ctrl && Input.GetKeyDown(KeyCode.Z))
            editor.Undo();
        else if (ctrl && Input.GetKeyDown(KeyCode.Y))
            editor.Redo();
        else if (Input.GetKeyDown(KeyCode.Delete))
            DeleteSelected();
        else if (Input.backPressed)
            Back();
    }

    public void Back()
    {
        if (shareOverlay is { activeSelf: true })
            CloseShare();
        else if (boardView?.CancelPending() == true)
            return;
        else if (editor.selected >= 0)
        {
            editor.selected = -1;
            Show();
        }
        else
        {
            AudioManager.instance?.PlayAudio(AudioSystem.Audio.Back_Button, false, 1);
            sceneChanger?.FadeToScene(SceneChanger.MAIN_MENU_SCENE);
        }
    }

    public void ChooseTool(WorkshopConnection.Kind kind)
    {
        tool = kind;
        Show();
    }

    /// <summary>Selects the snake or ladder with an end on the square, or nothing.</summary>
    public void Tap(int square)
    {
        editor.selected = editor.board.IndexAt(square);
        problem = null;
        Show();
    }

    /// <summary>
    /// A drag or two presses of Enter from one square to another: from an end of a snake or ladder, that
    /// end moves; from a free square, the tool's kind is added.
    /// </summary>
    public void Join(int from, int to)
    {
        var index = editor.board.IndexAt(from);
        problem = index >= 0
            ? editor.MoveEnd(index, editor.board.connections[index].from == from, to)
            : editor.Add(new WorkshopConnection(tool, from, to));
        Show();
    }

    /// <summary>Shows what joining the two squares would make (nothing when they are the same or either is off the board).</summary>
    public void Preview(int from, int to)
    {
        if (preview is null || boardView is null)
            return;
        WorkshopPieces.Clear(preview);
        if (from <= 0 || to <= 0 || from == to)
            return;
        var index = editor.board.IndexAt(from);
        var old = index >= 0 ? editor.board.connections[index] : default;
        var made = index < 0 ? new WorkshopConnection(tool, from, to) : old.from == from ? old with { from = to } : old with { to = to };
        WorkshopPieces.DrawOne(preview, boardView, editor.board.theme, made, selected: false);
    }

    public void DeleteSelected()
    {
        if (editor.selected >= 0 && editor.selected < editor.board.connections.Count)
            editor.Delete(editor.selected);
    }

    /// <summary>Puts the board in the next (or previous) theme the player owns.</summary>
    public void StepTheme(int step)
    {
        var owned = OwnedThemes();
        var at = Math.Max(0, owned.IndexOf(editor.board.theme));
        editor.SetTheme(owned[(at + step + owned.Count) % owned.Count]);
        LoadTheme();
        Show();
    }

    /// <summary>Keeps the board under its name in the data folder, in its own place once it has one.</summary>
    public void Save()
    {
        var (entry, reason) = WorkshopStore.Save(editor.board, BoardName(), slot);
        problem = reason;
        if (entry is not null)
            slot = entry.slot;
        _notice = entry is null ? null : "workshopSaved";
        Show();
    }

    /// <summary>Starts a match against the computer on the board as it stands.</summary>
    public void Play()
    {
        GameInitializeData.instance = MenuMatchSetups.Workshop(User.Instance.GetUserData(), new WorkshopBoardInfo(editor.board, BoardName()));
        AudioManager.instance?.PlayAudio(AudioSystem.Audio.Tap, false, 1);
        sceneChanger?.FadeToScene(SceneChanger.GAME_SCENE);
    }

    string BoardName() => WorkshopStore.CleanName(nameField?.text);

    /// <summary>Shows the board's code, and the field to paste another's.</summary>
    public void OpenShare()
    {
        if (codeText is not null)
            codeText.text = WorkshopCode.Encode(editor.board);
        if (shareNote is not null)
            shareNote.text = "";
        importField?.SetTextWithoutNotify("");
        shareOverlay?.SetActive(true);
    }

    public void CloseShare() => shareOverlay?.SetActive(false);

    public void CopyCode()
    {
        Application.clipboardText = WorkshopCode.Encode(editor.board);
        Note("workshopCopied", UiParts.Ink);
    }

    // the one line under the paste field: that the code was copied, or why a pasted one was refused
    void Note(string key, Color colour)
    {
        if (shareNote is null)
            return;
        shareNote.text = LocalizationSystem.GetLocalizedValue(key);
        shareNote.color = colour;
    }

    /// <summary>Builds the board of the pasted code in place of this one; a code that is no board is refused with one line.</summary>
    public void ImportCode()
    {
        var (board, reason) = WorkshopCode.Decode(importField?.text);
        if (board is null)
        {
            Note(reason ?? WorkshopCode.DAMAGED, Color.FromHex("#C0392B"));
            return;
        }
        editor.Replace(OwnedThemes().Contains(board.theme) ? board : board.WithTheme(editor.board.theme));
        LoadTheme();
        CloseShare();
    }

    // The squares and numbers of the board's theme, without snakes and ladders.
    void LoadTheme()
    {
        var info = new WorkshopBoardInfo(WorkshopBoard.Empty(editor.board.theme));
        var sprites = Resources.LoadAll<Sprite>(info.directoryPath + "/Board");
        for (var i = 0; i < squares.Length; i++)
        {
            var (column, row) = WorkshopBoardView.CellOf(i + 1);
            var reading = (WorkshopBoardView.COLUMNS - 1 - row) * WorkshopBoardView.COLUMNS + column;
            if (reading < sprites.Length)
                squares[i].sprite = sprites[reading];
        }
        if (numbers is not null)
            numbers.sprite = info.GetNumbersSprite();
        if (themeName is not null)
            themeName.text = ThemeTable.Row(editor.board.theme).NameKey is var key ? LocalizationSystem.GetLocalizedValue(key) : "";
    }

    void Show()
    {
        var board = editor.board;
        if (pieces is not null && boardView is not null)
            WorkshopPieces.Draw(pieces, boardView, board, editor.selected);
        figures?.Show(board);
        if (deleteButton is not null)
            deleteButton.interactable = editor.selected >= 0;
        if (undoButton is not null)
            undoButton.interactable = editor.canUndo;
        if (redoButton is not null)
            redoButton.interactable = editor.canRedo;
        Tint(snakeButton, tool == WorkshopConnection.Kind.Snake);
        Tint(ladderButton, tool == WorkshopConnection.Kind.Ladder);
        if (counts is not null)
            counts.text = LocalNumbers.Format(LocalizationSystem.GetLocalizedValue("workshopCounts"), board.Snakes, WorkshopRules.MAX_SNAKES, board.Ladders, WorkshopRules.MAX_LADDERS);
        if (status is not null)
        {
            status.text = LocalizationSystem.GetLocalizedValue(problem ?? _notice ?? (tool == WorkshopConnection.Kind.Snake ? "workshopHintSnake" : "workshopHintLadder"));
            status.color = problem is null ? Color.white : Color.FromHex("#FFB4A8");
        }
    }

    // the chosen tool stands out; the other is greyed
    static void Tint(Button? button, bool chosen)
    {
        if (button?.targetGraphic is Graphic graphic)
            graphic.color = chosen ? Color.white : new Color(0.55f, 0.55f, 0.6f);
    }
}
