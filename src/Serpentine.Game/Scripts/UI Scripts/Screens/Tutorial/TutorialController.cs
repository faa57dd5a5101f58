using System.Collections;

namespace Serpentine.Game;

/// <summary>
/// The scripted first match: dims the screen, highlights one spot, shows one sentence at a time and
/// dictates every die result, so that the match always runs the same way. Finishing or skipping marks
/// the tutorial completed and returns to the main menu; in every later match the overlay removes itself.
/// </summary>
public sealed class TutorialController : Behaviour
{
    public const string TUTORIAL_STARTING_KEY = "tutorialStarting";
    public const string TUTORIAL_TURN_KEY = "tutorialTurn";
    public const string TUTORIAL_ROLL_AGAIN_SIX = "tutorialRollAgainSix";
    public const string TUTORIAL_SNAKES = "tutorialSnakes";
    public const string TUTORIAL_LADDERS = "tutorialLadder";
    public const string TUTORIAL_UNDO = "tutorialUndo";
    public const string TUTORIAL_FINISHING = "tutorialFinishing";

    const int MainMenuScene = 0;
    const float UndoWaitSeconds = 1.5f;

    public GameKeyHandler? gameKeyHandler;
    public Text? tutorialTextTop;
    public Image? tutorialTarget;
    /// <summary>Catches every tap outside the highlight; drawn clear, the dimming is <see cref="dimPieces"/>.</summary>
    public Image? tutorialDarkener;

    /// <summary>Below, above, left and right of the highlighted spot: the dimmed rest of the window.</summary>
    public Image[] dimPieces = [];
    public Button? tutorialButton;
    public Button? tutorialMaskButton;
    public Button? skipTutorialButton;

    /// <summary>The match's home button: the skip button stands just under it.</summary>
    public RectTransform? homeButton;
    public Dice? dice;

    /// <summary>The question the back key asks before skipping; its buttons are bound by the scene.</summary>
    public SceneObject? skipQuestion;

    /// <summary>
    /// Starts at 1, whose screen Start sets up itself; from then on Advance moves it, one step at a
    /// time.
    /// </summary>
    public int tutorialStep = 1;
    public Color initialDarkenerColor;
    public Color initialTargetColor;

    // What the highlight follows, so that it stays on its spot when the window changes size, and the
    // screen area its mask button takes (at the die it takes the roll button too, which players click).
    Func<Vector3>? _targetSource;
    /// <summary>
    /// Null, or a function returning null, makes the mask button take the highlight's own size.
    /// </summary>
    Func<Rect?>? _maskArea;

    /// <summary>
    /// Read afresh at each use, so a waiting coroutine notices when there is no match manager any
    /// more.
    /// </summary>
    static GameManager? Manager => GameManager.instance;

    protected override void Start()
    {
        DestroyIfCompleted();
        if (TutorialInfo.TutorialCompleted)
            return;
        if (tutorialDarkener is not null)
        {
            initialDarkenerColor = tutorialDarkener.color;
            if (dimPieces.Length > 0)
                tutorialDarkener.color = Color.clear;
            SetDim(initialDarkenerColor);
        }
        if (tutorialTarget is not null)
            initialTargetColor = tutorialTarget.color;
        FollowDie();
        SetTutorialText(TUTORIAL_STARTING_KEY, false);
        tutorialButton?.onClick.AddListener(TutorialButtonClicked);
        tutorialMaskButton?.onClick.AddListener(TutorialButtonClicked);
        skipTutorialButton?.onClick.AddListener(SkipTutorialButtonClicked);
        DisableButton();
        EnableMaskButton();
    }

    /// <summary>
    /// While the skip question is open the keys do nothing here, so Space or Return cannot advance
    /// the tutorial behind it.
    /// </summary>
    protected override void Update()
    {
        if (Input.backPressed)
            skipQuestion?.SetActive(!skipQuestion.activeSelf);
        else if (skipQuestion is { activeSelf: true })
            return;
        else if (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))
        {
            // The keyboard's tap: whatever the step waits for, the continue button or the highlighted spot.
            if (tutorialButton is { interactable: true } || tutorialMaskButton is { interactable: true })
                TutorialButtonClicked();
        }
    }

    protected override void LateUpdate()
    {
        if (_targetSource is not null)
            MoveTarget(_targetSource());
        if (tutorialMaskButton?.transform is RectTransform mask && tutorialTarget?.transform is RectTransform target)
        {
            var area = _maskArea?.Invoke();
            var scale = target.rect.width > 0 ? target.worldRect.width / target.rect.width : 1;
            mask.sizeDelta = area is Rect r && scale > 0 ? r.size / scale : target.sizeDelta;
            if (area is Rect a)
                mask.position = new Vector3(a.center, 0);
            PlaceSentence(area is Rect spot ? Union(spot, target.worldRect) : target.worldRect);
            PlaceDim(target, scale);
        }
        PlaceSkip();
    }

    void PlaceSkip()
    {
        if (homeButton is null || skipTutorialButton?.transform is not RectTransform skip)
            return;
        var home = homeButton.worldRect;
        var size = skip.worldRect.size;
        skip.position = new Vector3(home.xMin + size.X * (skip.pivot.X), home.yMin - SENTENCE_GAP - size.Y * (1 - skip.pivot.Y), 0);
    }

    /// <summary>Gap in screen pixels between the highlighted spot and the sentence.</summary>
    const float SENTENCE_GAP = 12;

    // The sentence, with the continue button under it, goes above or below the highlighted spot.
    void PlaceSentence(Rect spot)
    {
        if (tutorialTextTop?.transform.parent is not RectTransform panel || !panel.gameObject.activeSelf)
            return;
        var block = panel.worldRect;
        if (tutorialButton is { gameObject.activeSelf: true } && tutorialButton.transform is RectTransform button)
            block = Union(block, button.worldRect);
        var top = TutorialPlacement.SentenceTop(spot, block.height, Screen.height, SENTENCE_GAP);
        // over the spot's column, as far as the window lets it
        var x = TutorialPlacement.Inside(spot.center, block.size, new Vector2(Screen.width, Screen.height)).X;
        panel.position = new Vector3(x, top - (block.yMax - panel.worldRect.yMax), 0);
    }

    static Rect Union(Rect a, Rect b) =>
        Rect.MinMax(MathF.Min(a.xMin, b.xMin), MathF.Min(a.yMin, b.yMin), MathF.Max(a.xMax, b.xMax), MathF.Max(a.yMax, b.yMax));

    public void SetTutorialText(string key, bool bottom)
    {
        ClearText();
        if (tutorialTextTop is null)
            return;
        tutorialTextTop.text = LocalizationSystem.GetLocalizedValue(key);
        ShowSentencePanel(true);
    }

    public void ClearText()
    {
        if (tutorialTextTop is null)
            return;
        tutorialTextTop.text = "";
        ShowSentencePanel(false);
    }

    // The sentence sits on a panel of its own, shown only while there is a sentence.
    void ShowSentencePanel(bool on) => tutorialTextTop?.transform.parent?.gameObject.SetActive(on);

    public void EnableDarkener() => SetDim(initialDarkenerColor);

    public void DisableDarkener() => SetDim(initialDarkenerColor with { a = 0 });

    void SetDim(Color colour)
    {
        if (dimPieces.Length == 0 && tutorialDarkener is not null)
            tutorialDarkener.color = colour;
        foreach (var piece in dimPieces)
            piece.color = colour;
    }

    // Lays the dimming round the ring's box, or over the whole window while no ring shows.
    void PlaceDim(RectTransform ring, float scale)
    {
        if (dimPieces.Length < 4 || scale <= 0)
            return;
        var (w, h) = ((float)Screen.width, (float)Screen.height);
        var shown = tutorialTarget is { color.a: > 0 };
        var hole = shown ? ring.worldRect : new Rect(0, h, 0, 0);
        var x0 = Math.Clamp(hole.xMin, 0, w);
        var x1 = Math.Clamp(hole.xMax, 0, w);
        var y0 = Math.Clamp(hole.yMin, 0, h);
        var y1 = Math.Clamp(hole.yMax, 0, h);
        Lay(dimPieces[0], Rect.MinMax(0, 0, w, y0), scale);
        Lay(dimPieces[1], Rect.MinMax(0, y1, w, h), scale);
        Lay(dimPieces[2], Rect.MinMax(0, y0, x0, y1), scale);
        Lay(dimPieces[3], Rect.MinMax(x1, y0, w, y1), scale);
    }

    static void Lay(Image piece, Rect area, float scale)
    {
        var rt = piece.rectTransform;
        rt.sizeDelta = area.size / scale;
        rt.position = new Vector3(area.min, 0);
    }

    public void EnableTarget()
    {
        if (tutorialTarget is not null)
            tutorialTarget.color = Utilities.MakeOpaque(tutorialTarget.color);
    }

    public void DisableTarget()
    {
        if (tutorialTarget is not null)
            tutorialTarget.color = Utilities.MakeTransparent(tutorialTarget.color);
    }

    // The continue button shows only while it can be pressed; the mask button is never seen.
    public void EnableButton()
    {
        SetButton(tutorialButton, true);
        tutorialButton?.gameObject.SetActive(true);
    }

    public void DisableButton()
    {
        SetButton(tutorialButton, false);
        tutorialButton?.gameObject.SetActive(false);
    }

    public void EnableMaskButton() => SetButton(tutorialMaskButton, true);

    public void DisableMaskButton() => SetButton(tutorialMaskButton, false);

    /// <summary>
    /// The raycast flag goes off with the button, so an invisible mask button does not swallow
    /// clicks meant for what lies beneath it.
    /// </summary>
    static void SetButton(Button? button, bool on)
    {
        if (button is null)
            return;
        button.interactable = on;
        if (button.targetGraphic is Graphic graphic)
            graphic.raycastTarget = on;
    }

    /// <summary>
    /// Called as a step is answered: with both buttons off, a second tap cannot repeat its roll
    /// while the coroutine waits.
    /// </summary>
    public void DisableAll()
    {
        DisableButton();
        DisableDarkener();
        DisableTarget();
        DisableMaskButton();
        ClearText();
    }

    /// <summary>Puts the highlight, and the mask button with it, at a point of the interface (screen pixels).</summary>
    public void MoveTarget(Vector3 newPos)
    {
        // the ring stays whole inside the window, nearest the spot it marks
        if (tutorialTarget?.transform is RectTransform ring)
            newPos = new Vector3(TutorialPlacement.Inside(new Vector2(newPos.X, newPos.Y), ring.worldRect.size, new Vector2(Screen.width, Screen.height)), 0);
        if (tutorialTarget is not null)
            tutorialTarget.transform.position = newPos;
        if (tutorialMaskButton is not null)
            tutorialMaskButton.transform.position = newPos;
    }

    /// <summary>
    /// Moves the highlight at once instead of waiting for LateUpdate. Leaving out maskArea drops
    /// the previous area, so the die's larger one does not carry over to the next spot.
    /// </summary>
    void Follow(Func<Vector3> source, Func<Rect?>? maskArea = null)
    {
        _targetSource = source;
        _maskArea = maskArea;
        MoveTarget(source());
    }

    /// <summary>
    /// The area is the smallest rectangle holding both die and roll button: x ranges 100 to 200 and
    /// 180 to 400 give 100 to 400. If either is missing the area is null.
    /// </summary>
    void FollowDie() => Follow(() => CenterOf(dice?.transform), () =>
        dice?.transform is RectTransform die && Manager?.rollDiceButton?.transform is RectTransform roll
            ? Rect.MinMax(MathF.Min(die.worldRect.xMin, roll.worldRect.xMin), MathF.Min(die.worldRect.yMin, roll.worldRect.yMin),
                MathF.Max(die.worldRect.xMax, roll.worldRect.xMax), MathF.Max(die.worldRect.yMax, roll.worldRect.yMax))
            : null);

    /// <summary>The point on the screen where a control or a square is seen.</summary>
    static Vector3 CenterOf(Transform? t)
    {
        // Interface controls already have screen coordinates, while board squares must be
        // projected through the main camera. With no transform or no camera the result is zero.
        if (t is RectTransform rt)
            return new Vector3(rt.worldRect.center, 0);
        if (t is null || Camera.main is not Camera camera)
            return Vector3.Zero;
        var s = camera.WorldToScreenPoint(t.position);
        return new Vector3(s.X, s.Y, 0);
    }

    /// <summary>
    /// The number is used directly as the list index, so square 100 needs at least 101 entries;
    /// with fewer the result is null. Pass no negative number, as just the upper end is checked.
    /// </summary>
    static Transform? Square(int number) =>
        Manager?.route is Route route && number < route.nodeList.Count ? route.nodeList[number] : null;

    /// <summary>
    /// Returns a function, not a point, so the midpoint is worked out again at each call and
    /// follows the squares when the view changes.
    /// </summary>
    static Func<Vector3> Between(int from, int to) => () => (CenterOf(Square(from)) + CenterOf(Square(to))) / 2;

    public void DestroyIfCompleted()
    {
        // Removes the parent object when there is one, so what sits beside this component under it
        // goes too.
        if (TutorialInfo.TutorialCompleted)
            SceneObject.Destroy(transform.parent is Transform overlay ? overlay.gameObject : gameObject);
    }

    public void FinishTutorial()
    {
        // The flag must be set before DestroyIfCompleted below, which does nothing without it. It
        // also keeps a pending coroutine from rolling again after a skip.
        TutorialInfo.TutorialCompleted = true;
        Prefs.Save();
        SaveSystem.DeleteSave();
        if (gameKeyHandler?.sceneChanger is SceneChanger changer)
            changer.FadeToScene(MainMenuScene);
        else
            SceneManager.LoadScene(MainMenuScene);
        DestroyIfCompleted();
    }

    public void Advance()
    {
        tutorialStep++;
        OnTutorialStepChanged();
    }

    public void SkipTutorialButtonClicked() => FinishTutorial();

    public void TutorialButtonClicked()
    {
        DestroyIfCompleted();
        if (TutorialInfo.TutorialCompleted || Manager is not GameManager manager)
            return;
        switch (tutorialStep)
        {
            case 1:
                manager.CustomRollDice(5);
                StartCoroutine(WaitForNTurnAndAdvance(1));
                DisableAll();
                break;
            case 3:
                manager.CustomRollDice(4);
                DisableAll();
                StartCoroutine(WaitForNTurnAndAdvance(1));
                break;
            case 5:
                manager.CustomRollDice(6);
                DisableAll();
                StartCoroutine(WaitForNextDiceRollToAdvance());
                break;
            case 6:
                DisableAll();
                manager.CustomRollDice(5);
                StartCoroutine(WaitForNTurnAndAdvance(1));
                break;
            case 7:
                DisableAll();
                Advance();
                break;
            case 10:
                // the undo is what the step shows: the roll button's arrow would point elsewhere
                dice?.diceArrow?.Hide();
                Follow(() => CenterOf(gameKeyHandler?.undoButton?.transform));
                DisableButton();
                EnableMaskButton();
                SetTutorialText(TUTORIAL_UNDO, false);
                Advance();
                break;
            case 11:
                DisableAll();
                StartCoroutine(WaitForUndoAndAdvance());
                manager.Undo();
                break;
            case 12:
                DisableAll();
                FinishTutorial();
                break;
        }
    }

    void OnTutorialStepChanged()
    {
        DestroyIfCompleted();
        if (TutorialInfo.TutorialCompleted || Manager is not GameManager manager)
            return;
        switch (tutorialStep)
        {
            case 2:
                manager.CustomRollDice(3);
                StartCoroutine(WaitForNTurnAndAdvance(1));
                break;
            case 3:
                SetTutorialText(TUTORIAL_TURN_KEY, false);
                EnableDarkener();
                EnableTarget();
                EnableMaskButton();
                break;
            case 4:
                manager.CustomRollDice(1);
                StartCoroutine(WaitForNTurnAndAdvance(1));
                break;
            // Text, dimming and highlight stay off after step 3's DisableAll; the step just waits
            // for a tap on the die.
            case 5:
                EnableMaskButton();
                break;
            case 6:
                EnableDarkener();
                EnableTarget();
                EnableMaskButton();
                SetTutorialText(TUTORIAL_ROLL_AGAIN_SIX, false);
                break;
            case 7:
                Follow(Between(20, 4));
                EnableDarkener();
                EnableTarget();
                EnableButton();
                SetTutorialText(TUTORIAL_SNAKES, false);
                break;
            case 8:
                manager.CustomRollDice(6);
                StartCoroutine(WaitForNextDiceRollToAdvance());
                break;
            case 9:
                manager.CustomRollDice(1);
                StartCoroutine(WaitForNTurnAndAdvance(1));
                // The highlight has been transparent since step 7 was answered, so it moves unseen
                // and appears in step 10.
                Follow(Between(11, 30));
                break;
            case 10:
                EnableButton();
                EnableTarget();
                EnableDarkener();
                SetTutorialText(TUTORIAL_LADDERS, false);
                break;
            case 12:
                Follow(() => CenterOf(Square(100)));
                SetTutorialText(TUTORIAL_FINISHING, false);
                EnableButton();
                EnableDarkener();
                EnableTarget();
                break;
        }
    }

    IEnumerator WaitForNextTurn()
    {
        // Remembers who is active when the wait begins and ends when that changes. A missing
        // manager ends it too, and OnTutorialStepChanged then does nothing.
        var seat = Manager?.ActivePlayer;
        yield return new WaitUntil(() => Manager is null || Manager.ActivePlayer != seat);
    }

    IEnumerator WaitForNTurnAndAdvance(int turnsToWait)
    {
        for (var i = 0; i < turnsToWait; i++)
            yield return StartCoroutine(WaitForNextTurn());
        Advance();
    }

    /// <summary>
    /// Used after a six, when the same seat rolls again and a wait for a new active player would
    /// not fit. It watches for the match to be ready for a roll instead, so the roll must have left
    /// that state before the first check.
    /// </summary>
    IEnumerator WaitForNextDiceRollToAdvance()
    {
        yield return new WaitUntil(() => Manager is null || Manager.state == GameManager.States.ROLL_DICE);
        Advance();
    }

    IEnumerator WaitForUndoAndAdvance()
    {
        // An undo is given a fixed time by the real clock, not a turn change to watch for.
        yield return new WaitForSecondsRealtime(UndoWaitSeconds);
        Advance();
    }
}
