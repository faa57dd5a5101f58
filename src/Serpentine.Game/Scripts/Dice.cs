using System.Collections;

namespace Serpentine.Game;

/// <summary>
/// The die on the match screen: tumbles through random faces, jumps in size, plays the throw and
/// settles on the number already drawn. With less motion it holds still and shows only the number,
/// drawing the same random faces unseen, so that the match goes on as it would. Owns the short
/// message line under it.
/// </summary>
public class Dice : Behaviour
{
    public const float JUMP_HEIGHT = 1.25f;
    public const float DIALOG_DISPLAY_TIME = 0.5f;
    public const float DIALOG_FADE_TIME = 0.6f;

    public Sprite[] diceSides = [];
    public Image? rend;
    public DiceArrow? diceArrow;
    public Text? diceTextDialog;
    public bool initialized;

    /// <summary>Faces to show when the theme's pictures are missing (scene data).</summary>
    public Sprite[] fallbackSides = [];

    Coroutine? _dialog;
    WaitForSeconds? _rollWait;

    /// <summary>The face now shown, 1 to 6.</summary>
    public int shownFace { get; private set; }

    BoardInfo.BoardTheme DiceTheme => GameInitializeData.instance?.diceTheme ?? BoardInfo.BoardTheme.Classic;

    protected override void Start()
    {
        // a resumed match has already put its last roll on the die
        if (!initialized)
            InitializeDiceComponents();
        AudioManager.instance?.PreloadGameAudioSource(AudioSystem.GameAudio.ThrowDice, DiceTheme);
    }

    public void InitializeDiceComponents()
    {
        if (diceTextDialog is not null)
            diceTextDialog.color = diceTextDialog.color.WithAlpha(0);
        rend = GetComponent<Image>();
        diceSides = GameUtilities.GetDiceSprites();
        if (diceSides.Length < 6)
        {
            if (diceSides.Length > 0 || fallbackSides.Length == 0)
                Log.Warning($"die faces of {DiceTheme} missing: {diceSides.Length} of 6");
            diceSides = fallbackSides;
        }
        ShowFace(GameUtilities.random.Next(6) + 1);
        initialized = true;
    }

    /// <summary>Shows the last roll of a resumed match, as it was when the match stopped.</summary>
    public void ShowLastRoll(int face)
    {
        if (!initialized)
            InitializeDiceComponents();
        if (face is >= 1 and <= 6)
            ShowFace(face);
    }

    /// <summary>
    /// Shows totalRolls - 1 random faces, one per step, then face diceNumber once the time is up. The
    /// roll is one wait: the jump beside it turns the faces frame by frame, and the faces a frame
    /// did not get to are drawn at the end, so that the die draws as many numbers however the clock runs.
    /// </summary>
    public IEnumerator RollTheDice(int diceNumber, float seconds, int totalRolls)
    {
        if (!initialized)
            InitializeDiceComponents();
        var step = seconds / totalRolls;
        AudioManager.instance?.PlayAudio(AudioSystem.GameAudio.ThrowDice, DiceTheme, false, 1);
        var tumble = new Tumble(step, totalRolls - 1);
        StartCoroutine(ScaleJump(seconds + step, JUMP_HEIGHT, tumble));
        yield return WaitForSeconds.Reused(ref _rollWait, seconds);
        TurnFaces(tumble, tumble.faces);
        ShowFace(diceNumber);
    }

    // The random faces of one roll: how long each shows, how many there are and how many were shown.
    sealed class Tumble(float step, int faces)
    {
        public readonly float step = step;
        public readonly int faces = faces;
        public int shown;
    }

    void TurnFaces(Tumble tumble, int due)
    {
        for (; tumble.shown < Math.Min(due, tumble.faces); tumble.shown++)
        {
            var face = GameUtilities.random.Next(6) + 1;
            if (!GameSettings.ReducedMotion)
                ShowFace(face);
        }
    }

    /// <summary>Shows a rule message under the die: fades in, holds, fades out (game time).</summary>
    public void ShowDiceDialog(string localizedStringKey)
    {
        if (diceTextDialog is null)
            return;
        diceTextDialog.text = LocalizationSystem.GetLocalizedValue(localizedStringKey);
        StopCoroutine(_dialog);
        _dialog = StartCoroutine(ShowDialogText(diceTextDialog, DIALOG_FADE_TIME, DIALOG_DISPLAY_TIME));
    }

    void ShowFace(int face)
    {
        shownFace = face;
        if (rend is not null && face - 1 < diceSides.Length)
            rend.sprite = diceSides[face - 1];
    }

    /// <summary>Degrees the die tips to each side while it jumps.</summary>
    public const float JUMP_TILT = 12f;

    // Grows the die to height times its size and back over duration seconds of game time, rocking
    // once to each side on the way and turning the roll's faces as their steps come.
    IEnumerator ScaleJump(float duration, float height, Tumble tumble)
    {
        var baseScale = transform.localScale;
        var baseTilt = transform.localRotation;
        var jump = GameSettings.ReducedMotion ? 0 : 1;
        for (var t = 0f; t < duration; t += Time.deltaTime)
        {
            TurnFaces(tumble, (int)(t / tumble.step) + 1);
            var factor = 1 + jump * (height - 1) * MathF.Sin(MathF.PI * t / duration);
            transform.localScale = baseScale * new Vector3(factor, factor, 1);
            transform.localRotation = baseTilt + jump * JUMP_TILT * MathF.Sin(2 * MathF.PI * t / duration);
            yield return null;
        }
        transform.localScale = baseScale;
        transform.localRotation = baseTilt;
    }

    static IEnumerator ShowDialogText(Text text, float fadeTime, float displayTime)
    {
        for (var t = 0f; t < fadeTime; t += Time.deltaTime)
        {
            text.color = text.color.WithAlpha(t / fadeTime);
            yield return null;
        }
        text.color = text.color.WithAlpha(1);
        yield return new WaitForSeconds(displayTime);
        for (var t = 0f; t < fadeTime; t += Time.deltaTime)
        {
            text.color = text.color.WithAlpha(1 - t / fadeTime);
            yield return null;
        }
        text.color = text.color.WithAlpha(0);
    }
}
