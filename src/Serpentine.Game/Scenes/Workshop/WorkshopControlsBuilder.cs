/*
 * Lays the workshop's controls out at fixed offsets in a block 920 wide and 800 high, and hands
 * the parts that change later to the controller. Build works down the block row by row and calls
 * Figures for the dark panel in the middle; Figures fills a WorkshopFiguresView and has Chart add
 * its bars and marks. Left and Inked return the very text they are given, so they can be wrapped
 * around the call that creates it. The rows share no layout helper: a change to one row's height
 * means moving the offsets of those below by hand.
 */
using Serpentine.Engine.Backends;

namespace Serpentine.Game;

/// <summary>
/// The workshop's controls in one block: the theme and the counts of snakes and ladders, the tools, the
/// line of hints and reasons, and the figures beside Classic's with the chart of match lengths.
/// </summary>
public static class WorkshopControlsBuilder
{
    /// <summary>
    /// Anchors are fractions of the parent with y running upwards, so offsets from the top left go
    /// down as negative y.
    /// </summary>
    static readonly Vector2 TopLeft = new(0, 1);
    static readonly Vector2 BottomLeft = Vector2.Zero;
    static readonly Color Soft = Color.FromHex("#FFE9B8");

    const float RowHeight = 64;
    const float LabelWidth = 310;
    const float ValueWidth = 140;
    static readonly Vector2 ChartSize = new(270, 190);

    /// <summary>The figure rows' label keys, in the order of <see cref="WorkshopFiguresView.boardValues"/>.</summary>
    public static readonly string[] FigureKeys = ["workshopFigureMoves", "workshopFigureRounds2", "workshopFigureRounds4", "workshopFigureOverWithin"];

    /// <summary>
    /// Runs while the screen object is still inactive, so the controller has its fields before the
    /// scene builder switches it on. The last row starts at -690 and is 110 high, which ends
    /// exactly at the block's 800.
    /// </summary>
    public static void Build(RectTransform controls, WorkshopScreenController controller)
    {
        UiParts.RoundButton(controls, "BtnThemePrevious", "purple", "arrow_left", TopLeft, Vector2.Zero, 90, () => controller.StepTheme(-1));
        controller.themeName = UiParts.Words(controls, "TxtTheme", 40, TopLeft, new Vector2(100, -10), new Vector2(260, 70));
        controller.themeName.rectTransform.pivot = TopLeft;
        UiParts.RoundButton(controls, "BtnThemeNext", "purple", "arrow_right", TopLeft, new Vector2(370, 0), 90, () => controller.StepTheme(1));
        controller.counts = Left(UiParts.Words(controls, "TxtCounts", 30, TopLeft, new Vector2(470, 0), new Vector2(210, 90)));
        UiParts.Button(controls, "BtnShare", "purple", "workshopShare", TopLeft, new Vector2(690, 0), new Vector2(230, 90), controller.OpenShare);

        // These five buttons get no action here; they are kept on the controller, unlike Share,
        // Save and Play, whose actions are bound at once.
        controller.snakeButton = UiParts.Button(controls, "BtnSnake", "green", "workshopSnake", TopLeft, new Vector2(0, -105), new Vector2(250, 100), null);
        controller.ladderButton = UiParts.Button(controls, "BtnLadder", "orange", "workshopLadder", TopLeft, new Vector2(270, -105), new Vector2(250, 100), null);
        controller.deleteButton = UiParts.RoundButton(controls, "BtnDelete", "red", "close", TopLeft, new Vector2(560, -105), 100, null);
        controller.undoButton = UiParts.RoundButton(controls, "BtnUndo", "blue", "undo", TopLeft, new Vector2(690, -105), 100, null);
        controller.redoButton = UiParts.RoundButton(controls, "BtnRedo", "blue", "undo", TopLeft, new Vector2(820, -105), 100, null);
        // redo is undo's arrow turned the other way
        var redoGlyph = (RectTransform)controller.redoButton.transform.Find("Glyph")!;
        // Only the glyph is mirrored, not the button. The lookup relies on RoundButton naming that
        // child "Glyph"; under another name this line would fail on null.
        redoGlyph.localScale = new Vector3(-1, 1, 1);

        controller.status = UiParts.Words(controls, "TxtStatus", 36, TopLeft, new Vector2(0, -217), new Vector2(920, 64));
        controller.status.rectTransform.pivot = TopLeft;

        controller.figures = Figures(controls);

        var (name, placeholder) = MenuParts.NameField(controls, "FieldName", TopLeft, new Vector2(0, -690), new Vector2(400, 110), 40);
        // The field takes its limit from the store's own constant, so the two cannot drift apart.
        name.characterLimit = WorkshopStore.MAX_NAME_LENGTH;
        UiParts.Localize(placeholder, "workshopUntitled");
        controller.nameField = name;
        UiParts.Button(controls, "BtnSave", "green", "workshopSave", TopLeft, new Vector2(420, -690), new Vector2(240, 110), controller.Save);
        UiParts.Button(controls, "BtnPlay", "orange", "workshopPlay", TopLeft, new Vector2(680, -690), new Vector2(240, 110), controller.Play);
    }

    /// <summary>
    /// With the pivot in the top left corner, a text's position is that of its corner, so texts
    /// line up by their left edges whatever their size.
    /// </summary>
    static Text Left(Text text)
    {
        text.rectTransform.pivot = TopLeft;
        return text;
    }

    static WorkshopFiguresView Figures(RectTransform controls)
    {
        var block = UiParts.Picture(controls, "Figures", "panel_dark", TopLeft, new Vector2(0, -293), new Vector2(920, 390), sliced: true);
        var view = block.gameObject.AddComponent<WorkshopFiguresView>();
        var area = block.rectTransform;
        // The heads use the same x as the value columns below: 310 + 20 = 330 for this board and
        // 330 + 140 = 470 for Classic.
        Head(area, "TxtThisBoard", "workshopThisBoard", LabelWidth + 20);
        Head(area, "TxtClassic", "classicBoard", LabelWidth + 20 + ValueWidth);
        // Both arrays run parallel to FigureKeys: index i is the row labelled by key i, so
        // reordering the keys moves the meaning of every value with them.
        view.boardValues = new Text[FigureKeys.Length];
        view.classicValues = new Text[FigureKeys.Length];
        for (var i = 0; i < FigureKeys.Length; i++)
        {
            // Rows start just under the heads, which end at -64: four rows give y = -66, -130,
            // -194 and -258.
            var y = -66 - i * RowHeight;
            var label = Left(UiParts.Label(area, "TxtFigure" + i, FigureKeys[i], 28, TopLeft, new Vector2(20, y), new Vector2(LabelWidth, RowHeight - 4)));
            label.alignment = TextAnchor.MiddleLeft;
            view.boardValues[i] = Inked(Left(UiParts.Words(area, "TxtValue" + i, 36, TopLeft, new Vector2(LabelWidth + 20, y), new Vector2(ValueWidth, RowHeight - 4), UiParts.Gold)), 4);
            view.classicValues[i] = Inked(Left(UiParts.Words(area, "TxtClassicValue" + i, 36, TopLeft, new Vector2(LabelWidth + 20 + ValueWidth, y), new Vector2(ValueWidth, RowHeight - 4), Soft)), 4);
        }
        // Takes the place of a fifth row, at -66 - 4 * 64 = -322, and spans the label and both
        // value columns; at 60 high it ends at -382, inside the panel's 390.
        view.comparison = Inked(Left(UiParts.Words(area, "TxtComparison", 32, TopLeft, new Vector2(20, -66 - FigureKeys.Length * RowHeight), new Vector2(LabelWidth + 2 * ValueWidth, 60), UiParts.Gold)), 4);
        Chart(area, view);
        return view;
    }

    static void Head(RectTransform area, string name, string key, float x) =>
        Inked(Left(UiParts.Label(area, name, key, 24, TopLeft, new Vector2(x, -6), new Vector2(ValueWidth, 58), Soft)), 3);

    // the figures' words are ringed in ink to stand out on the dark panel
    static Text Inked(Text text, float width)
    {
        text.outlineColor = UiParts.Ink;
        text.outlineWidth = width;
        return text;
    }

    // The chart of how many rounds a 2-seat match lasts: a bar per round for this board, a dot for Classic.
    static void Chart(RectTransform area, WorkshopFiguresView view)
    {
        // The chart begins 40 past the label and value widths, at 310 + 280 + 40 = 630, and is 270
        // wide, which leaves 20 free at the panel's right edge.
        var left = LabelWidth + 2 * ValueWidth + 40;
        Inked(Left(UiParts.Label(area, "TxtChartTitle", "workshopChartTitle", 26, TopLeft, new Vector2(left, -14), new Vector2(ChartSize.X, 70), Soft)), 3);
        var chart = UiParts.Box(area, "Chart", TopLeft, new Vector2(left, -92), ChartSize, pivot: TopLeft);
        var step = ChartSize.X / WorkshopFiguresView.CHART_ROUNDS;
        view.bars = new RectTransform[WorkshopFiguresView.CHART_ROUNDS];
        view.marks = new RectTransform[WorkshopFiguresView.CHART_ROUNDS];
        // The view is told the height of the chart's box, so a new ChartSize reaches it without a
        // second constant.
        view.chartHeight = ChartSize.Y;
        for (var k = 0; k < WorkshopFiguresView.CHART_ROUNDS; k++)
        {
            // Each bar is 2 narrower than its step and set in by 1, which leaves a gap of 2
            // between neighbours. It starts with no height and stands on the bottom edge, so a
            // larger height grows it upwards.
            var bar = UiParts.Picture(chart, "Bar" + (k + 1), "white", BottomLeft, new Vector2(k * step + 1, 0), new Vector2(step - 2, 0), pivot: BottomLeft);
            // A bar's height changes apart from its width, so the picture must not hold its own
            // proportions.
            bar.preserveAspect = false;
            bar.color = Color.FromHex("#4CC24A");
            view.bars[k] = bar.rectTransform;
        }
        // A loop of its own, so that all marks come after all bars among the chart's children and
        // are drawn over them.
        for (var k = 0; k < WorkshopFiguresView.CHART_ROUNDS; k++)
        {
            // Centred on the middle of its bar's step, with a centred pivot, so the mark's y is
            // the height of the dot's centre.
            var mark = UiParts.Box(chart, "Classic" + (k + 1), BottomLeft, new Vector2((k + 0.5f) * step, 0), new Vector2(step, step), pivot: new Vector2(0.5f, 0.5f)).gameObject.AddComponent<Image>();
            mark.sprite = Shapes.Circle(32);
            mark.color = Soft;
            mark.raycastTarget = false;
            view.marks[k] = mark.rectTransform;
        }
        Inked(Left(UiParts.Label(area, "TxtChartLegend", "workshopChartLegend", 24, TopLeft, new Vector2(left, -92 - ChartSize.Y - 8), new Vector2(ChartSize.X, 80), Soft)), 3);
    }
}
