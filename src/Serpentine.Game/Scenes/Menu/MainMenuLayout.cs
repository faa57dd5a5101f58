namespace Serpentine.Game;

/// <summary>
/// The main menu in a wide window: the header across the top, the logo with the buttons of the other
/// scenes under it on the left (three of them; the others join the small buttons), the three ways into a match on the right, and the small buttons of the
/// menu's screens along the bottom. Each column is scaled down, whole, where the window is narrow for it.
/// Portrait windows keep the arrangement the menu was built with.
/// </summary>
public sealed class MainMenuLayout
{
    /// <summary>The design area of the wide arrangement (and of the menu's screens in a wide window).</summary>
    public static readonly Vector2 WideReference = new(1700, 1080);

    const float HeaderMargin = 60;
    const float ColumnMargin = 40;
    public const float SceneButtonSize = 170;
    public const float ScreenButtonSize = 140;
    public const float ScreenButtonStep = 250;
    // the other scenes' buttons stand this far apart, closer when there are more than three
    const float WidestSceneButtonStep = 300;
    const float SceneRowRoom = 1000;
    // a wide window's row under the logo holds this many of them
    const int WideSceneRow = 3;
    // a scene button's label in the bottom row, drawn at the small buttons' size, lies this far lower to line up with theirs
    const float MovedLabelDrop = 72;
    const float OneLineLabel = 64;
    const float ScreenButtonsBottom = 120;
    // the band between the bottom row and the header that the two columns share
    const float BandBottom = 270;
    const float HeaderRoom = 205;
    // what the match buttons' column holds: three buttons of 190, 15 apart, 100 below its top
    const float WideButtonStep = 205;
    static readonly Vector2 MatchColumn = new(800, 600);
    static readonly Vector2 LogoSize = new(900, 320);
    const float SceneRowHeight = 260;
    const float SceneLabelDrop = 50;

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    readonly (RectTransform piece, Placement portrait)[] _pieces;
    readonly RectTransform _header, _logo, _matchButtons;
    readonly RectTransform[] _sceneButtons, _screenButtons;

    public MainMenuLayout(RectTransform header, RectTransform logo, RectTransform matchButtons, RectTransform[] sceneButtons, RectTransform[] screenButtons)
    {
        (_header, _logo, _matchButtons, _sceneButtons, _screenButtons) = (header, logo, matchButtons, sceneButtons, screenButtons);
        _pieces = new[] { header, logo, matchButtons }.Concat(MatchButtonsOf(matchButtons)).Concat(sceneButtons).Concat(screenButtons)
            .Concat(sceneButtons.Select(b => b.Find("Label")).OfType<RectTransform>())
            .Select(p => (p, Placement.Of(p))).ToArray();
    }

    /// <summary>How far apart the centres of <paramref name="buttons"/> buttons of other scenes stand in their row.</summary>
    public static float SceneButtonStep(int buttons) => MathF.Min(WidestSceneButtonStep, SceneRowRoom / Math.Max(1, buttons));

    static RectTransform[] MatchButtonsOf(RectTransform column) =>
        Enumerable.Range(0, column.childCount).Select(i => (RectTransform)column.GetChild(i)).ToArray();

    public void Arrange(bool wide, Vector2 size)
    {
        foreach (var (piece, portrait) in _pieces)
        {
            portrait.ApplyTo(piece);
            piece.localScale = Vector3.One;
        }
        if (!wide)
            return;
        var column = size.X / 2;
        var band = size.Y - HeaderRoom - BandBottom;
        var middle = -size.Y / 2 + BandBottom + band / 2;

        new Placement(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(-2 * HeaderMargin, _header.sizeDelta.Y)).ApplyTo(_header);

        // on the right, the match buttons, as large as the column and the band allow
        var matchScale = MathF.Min(1, MathF.Min((column - ColumnMargin) / MatchColumn.X, band / MatchColumn.Y));
        _matchButtons.anchoredPosition = new Vector2(column / 2, middle + (MatchColumn.Y / 2 + 100 - _matchButtons.sizeDelta.Y / 2) * matchScale);
        _matchButtons.localScale = new Vector3(matchScale, matchScale, 1);
        var buttons = MatchButtonsOf(_matchButtons);
        for (var i = 0; i < buttons.Length; i++)
            buttons[i].anchoredPosition = new Vector2(0, -100 - i * WideButtonStep);

        // on the left, the logo above the row of the other scenes' buttons (their labels hang below them)
        var inRow = Math.Min(_sceneButtons.Length, WideSceneRow);
        var step = SceneButtonStep(inRow);
        var leftScale = MathF.Min(1, MathF.Min((column - ColumnMargin) / MathF.Max(LogoSize.X, inRow * step), band / (LogoSize.Y + SceneRowHeight)));
        var blockBottom = BandBottom + (band - (LogoSize.Y + SceneRowHeight) * leftScale) / 2;
        var logoCentre = blockBottom + (SceneRowHeight + LogoSize.Y / 2) * leftScale;
        Placement.At(Centre, new Vector2(-column / 2, logoCentre - size.Y / 2), LogoSize).ApplyTo(_logo);
        _logo.localScale = new Vector3(leftScale, leftScale, 1);
        for (var i = 0; i < inRow; i++)
        {
            var x = -column / 2 + (i - (inRow - 1) / 2f) * step * leftScale;
            _sceneButtons[i].anchoredPosition = new Vector2(x, blockBottom + SceneLabelDrop * leftScale);
            _sceneButtons[i].localScale = new Vector3(leftScale, leftScale, 1);
            // spaced wider, a name keeps to one line
            if (_sceneButtons[i].Find("Label") is RectTransform label)
                label.Place(new Vector2(0.5f, 0), new Vector2(0, -SceneLabelDrop), new Vector2(step - 10, OneLineLabel));
        }

        // the bottom row: the menu's own screens, then the scenes the row under the logo leaves out, drawn as small
        var moved = _sceneButtons.Skip(inRow).ToArray();
        var bottom = _screenButtons.Concat(moved).ToArray();
        for (var i = 0; i < bottom.Length; i++)
            bottom[i].anchoredPosition = new Vector2((i - (bottom.Length - 1) / 2f) * ScreenButtonStep, ScreenButtonsBottom);
        const float small = ScreenButtonSize / SceneButtonSize;
        foreach (var button in moved)
        {
            button.localScale = new Vector3(small, small, 1);
            if (button.Find("Label") is RectTransform label)
                label.anchoredPosition -= new Vector2(0, MovedLabelDrop);
        }
    }
}
