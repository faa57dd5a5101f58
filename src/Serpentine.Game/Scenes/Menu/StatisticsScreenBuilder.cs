/*
 * Builds the statistics overlay as two tables laid over shared rows: striped row boxes first, then
 * one column of figures and one of dice per seat, whose value lines must fall on those rows.
 * Columns, bars and the verdict text are handed to StatisticsScreenController, and no figures are
 * filled in here. While building, each movable piece is noted in a list with its shift and extra
 * width for wide windows. WideOverlay.Follow later puts the pieces back as built and applies those
 * shifts where the window is wide.
 */
using Serpentine.Engine.Backends;

namespace Serpentine.Game;

/// <summary>
/// The statistics overlay: a table of match figures and a chart of die faces, one column per seat,
/// each column headed by the seat's avatar and number, and a line saying whether the dice look fair.
/// </summary>
public static class StatisticsScreenBuilder
{
    const float LabelLeft = 40;
    const float LabelWidth = 360;
    /// <summary>
    /// The label area ends at 40 + 360 = 400, and columns then follow every 140: seat 0 at 405,
    /// seat 1 at 545.
    /// </summary>
    const float ColumnLeft = 405;
    const float ColumnWidth = 135;
    const float ColumnGap = 5;
    // The die faces need a narrow label column, so the dice table's columns are wider.
    const float DiceColumnLeft = 190;
    const float DiceColumnWidth = 190;
    const float FigureRow = 68;
    const float DiceRow = 78;
    const float DiceFigure = 48;
    const float BarHeight = 18;
    const float BarInset = 14;
    const float VerdictHeight = 88;
    static readonly Vector2 PanelSize = new(1000, 1760);
    /// <summary>
    /// Wide enough for both tables: the figures from 30 to 1130, a gap of 30, then the dice table
    /// from 1160 to 2070.
    /// </summary>
    static readonly Vector2 WidePanelSize = new(2110, 1020);
    const float WideDiceHeading = -180;
    const float WideLabelExtra = 160;
    const float WideTableGap = 30;
    const float WideFacesCut = 30;
    static readonly Vector2 TopLeft = new(0, 1);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// One key per row, top to bottom; the value lines of each column follow this order. The dice
    /// heading's position counts seven rows as a literal, so a change in the number of keys must be
    /// made there too.
    /// </summary>
    static readonly string[] FigureKeys =
    [
        "statisticsScreenGamesPlayed", "statisticsScreenWins", "statisticsScreenLosses", "statisticsScreenBestStreak",
        "statisticsScreenLoseStreak", "statisticsScreenSixStreak", "statisticsScreenOneStreak",
    ];

    public static SceneObject Build(Transform parent, Action onClose)
    {
        var panel = UiParts.Overlay(parent, "StatisticsCanvas", PanelSize, out var overlay);
        var statistics = overlay.AddComponent<StatisticsScreenController>();
        UiParts.Title(panel, "statisticsScreenTitle");
        UiParts.CloseButton(panel, onClose);

        // Meets the first value line of the figure columns: their top at -190, less the avatar of
        // 130 and a gap of 10.
        const float figuresTop = -330;
        // what moves in a wide window: by how much, and how much wider it grows
        var wide = new List<(RectTransform piece, Vector2 by, float wider)>();
        for (var row = 0; row < FigureKeys.Length; row++)
        {
            var figure = RowLabel(panel, "Figure" + row, figuresTop - row * FigureRow, FigureRow, row);
            // Row and label are both listed, since the label has a width of its own and does not
            // grow with the row.
            wide.Add((figure, Vector2.Zero, WideLabelExtra));
            wide.Add((figure.AddLabel(FigureKeys[row]), Vector2.Zero, WideLabelExtra));
        }
        const float diceHeading = figuresTop - 7 * FigureRow - 30;
        var heading = UiParts.Label(panel, "TxtDiceHeading", "statisticsScreenDiceRolls", 46, new Vector2(0.5f, 1), new Vector2(0, diceHeading), new Vector2(PanelSize.X - 2 * LabelLeft, 76), UiParts.Ink);
        // Again the columns' first value line: they start 84 under the heading, then come the
        // avatar of 76 and a gap of 10. The heading is at -836, so this is -1006.
        const float diceTop = diceHeading - 170;
        // the dice table goes up beside the figures, its column of faces narrower
        var across = new Vector2(PanelSize.X - 2 * (LabelLeft - 10) + WideLabelExtra + WideTableGap, WideDiceHeading - diceHeading);
        for (var face = 0; face < StatisticsData.FACE_COUNT; face++)
        {
            var row = RowLabel(panel, "Face" + (face + 1), diceTop - face * DiceRow, DiceRow, face);
            wide.Add((row, across, -WideFacesCut));
            UiParts.Picture(row, "ImgFace", "white", new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(72, 72)).sprite =
                Resources.Load<Sprite>($"Images/Game/Boards/Classic/Dice/dice_{face + 1}");
        }

        for (var seat = 0; seat < StatisticsData.SEAT_COUNT; seat++)
        {
            var x = ColumnLeft + seat * (ColumnWidth + ColumnGap);
            var figures = Column(panel, "StatisticsColumn" + seat, x, ColumnWidth, -190, 130, FigureKeys.Length, FigureRow, 40);
            statistics.statisticsColumns.Add(figures);
            // The columns move right by as much as the labels grow. Dice columns instead cross to
            // the second table, less the 30 cut from the faces' column.
            wide.Add(((RectTransform)figures.transform, new Vector2(WideLabelExtra, 0), 0));
            var diceX = DiceColumnLeft + seat * (DiceColumnWidth + ColumnGap);
            var dice = Column(panel, "DiceColumn" + seat, diceX, DiceColumnWidth, diceHeading - 84, 76, StatisticsData.FACE_COUNT, DiceRow, 34, DiceFigure);
            // The first argument has to equal the avatar size passed to Column above plus its gap
            // of 10, or the bars drift from their figures.
            statistics.statisticsDiceBars.Add(FaceBars(dice.transform, 76 + 10, DiceColumnWidth));
            statistics.statisticsDiceColumns.Add(dice);
            wide.Add(((RectTransform)dice.transform, across - new Vector2(WideFacesCut, 0), 0));
            // The badge is a child of the panel, so it needs its own entry to travel with the
            // figure column.
            wide.Add((SeatNumber(panel, seat, x + ColumnWidth / 2), new Vector2(WideLabelExtra, 0), 0));
        }

        // The foot of the last face's row; with six faces this is -1006 - 468 = -1474, and the
        // verdict starts 4 below.
        var diceBottom = diceTop - StatisticsData.FACE_COUNT * DiceRow;
        var verdict = UiParts.Words(panel, "TxtDiceVerdict", 34, TopLeft, new Vector2(LabelLeft - 10, diceBottom - 4), new Vector2(PanelSize.X - 2 * (LabelLeft - 10), VerdictHeight), UiParts.Ink);
        statistics.diceVerdict = verdict;
        wide.Add((verdict.rectTransform, across, -WideFacesCut));

        var done = (RectTransform)UiParts.Button(panel, "BtnDone", "green", "ok", new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(400, 124), onClose).transform;

        // wide: the dice table beside the match figures, the done button under the figures
        var diceTable = across.X + LabelLeft - 10 + (PanelSize.X - 2 * (LabelLeft - 10) - WideFacesCut) / 2 - WidePanelSize.X / 2;
        // Heading and done button hang on the panel's middle, not its left edge, so their shifts
        // are a table's centre less half the wide panel: 560 for the heading, and 30 + 550 - 1055
        // = -475 for the button.
        wide.Add((heading.rectTransform, new Vector2(diceTable, WideDiceHeading - diceHeading), 0));
        wide.Add((done, new Vector2(LabelLeft - 10 + (PanelSize.X - 2 * (LabelLeft - 10) + WideLabelExtra) / 2 - WidePanelSize.X / 2, 0), 0));
        // Taken after the last Add: portrait and wide are matched by index, so a piece added later
        // would have no placement to return to.
        var portrait = wide.Select(w => Placement.Of(w.piece)).ToArray();
        WideOverlay.Follow(panel, WidePanelSize, (isWide, _) =>
        {
            // Restoring each piece before adding its shift keeps repeated runs from adding up, and
            // is also what brings a piece back when the window is no longer wide.
            for (var i = 0; i < wide.Count; i++)
            {
                portrait[i].ApplyTo(wide[i].piece);
                if (isWide)
                {
                    wide[i].piece.anchoredPosition += wide[i].by;
                    wide[i].piece.sizeDelta += new Vector2(wide[i].wider, 0);
                }
            }
        });
        return overlay;
    }

    // Every other row wears a light stripe across the whole table, so a figure reads along its line.
    static RectTransform RowLabel(RectTransform panel, string name, float y, float height, int index)
    {
        // Runs from 30 to 970, under the label and all the columns.
        var row = UiParts.Box(panel, name, TopLeft, new Vector2(LabelLeft - 10, y), new Vector2(PanelSize.X - 2 * (LabelLeft - 10), height));
        if (index % 2 == 0)
        {
            var stripe = row.gameObject.AddComponent<Image>();
            stripe.sprite = Shapes.RoundedRect(64, 64, 20);
            stripe.type = ImageType.Sliced;
            stripe.slicedBorder = 20;
            stripe.color = new Color(0.91f, 0.78f, 0.54f, 0.35f);
            stripe.raycastTarget = false;
        }
        return row;
    }

    static RectTransform AddLabel(this RectTransform row, string key)
    {
        // The label spans 44 to 394 on the panel, ending before the first figure column at 405.
        // Its height comes from the row's size, so the row must have been sized already.
        var label = UiParts.Label(row, "Label", key, 38, new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(LabelWidth - 10, row.sizeDelta.Y - 8), UiParts.Ink);
        label.alignment = TextAnchor.MiddleLeft;
        return label.rectTransform;
    }

    // A seat's column: its avatar in a ring on top, then one figure per row, at the row's top when it is shorter.
    static SceneObject Column(RectTransform panel, string name, float x, float width, float top, float avatarSize, int rows, float rowHeight, float fontSize, float? figureHeight = null)
    {
        // Tall enough for the avatar, the gap and all the rows: 130 + 10 + 7 * 68 = 616 for the
        // match figures.
        var column = UiParts.Box(panel, name, TopLeft, new Vector2(x, top), new Vector2(width, avatarSize + 10 + rows * rowHeight));
        var ring = UiParts.Picture(column, "ImgAvatarBorder", "avatar_frame", new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(avatarSize, avatarSize));
        UiParts.Picture(ring.transform, "ImgAvatar", "avatar_frame", Centre, Vector2.Zero, new Vector2(avatarSize * 0.88f, avatarSize * 0.88f));
        for (var row = 0; row < rows; row++)
        {
            // Without figureHeight a text fills its row less 6, so 62 of 68. The dice columns pass
            // 48 of 78, which leaves the lower part of each row to the bar.
            var figure = UiParts.Words(column, "Value" + row, fontSize, new Vector2(0.5f, 1), new Vector2(0, -(avatarSize + 10) - row * rowHeight), new Vector2(width - 6, figureHeight ?? rowHeight - 6), UiParts.Ink);
            figure.minFontSize = 22;
        }
        return column.gameObject;
    }

    // Under each face's figure its bar: a light track, the band chance allows, the bar, a mark at one sixth.
    static List<FaceBar> FaceBars(Transform column, float top, float width)
    {
        var bars = new List<FaceBar>();
        var trackWidth = width - 2 * BarInset;
        for (var row = 0; row < StatisticsData.FACE_COUNT; row++)
        {
            // Starts 4 under the figure: 52 down in the row, and with a height of 18 it ends at 70
            // of 78.
            var y = -top - row * DiceRow - DiceFigure - 4;
            var track = UiParts.Box(column, "Bar" + row, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(trackWidth, BarHeight));
            Fill(track, "Track", new Color(0.16f, 0.13f, 0.23f, 0.10f));
            var bar = track.gameObject.AddComponent<FaceBar>();
            // Band and fill cover the whole track as built; FaceBar receives their transforms to
            // set their extent.
            bar.band = Fill(track, "Band", new Color(0.24f, 0.62f, 0.36f, 0.28f)).rectTransform;
            bar.fillImage = Fill(track, "Fill", FaceBar.InBand);
            bar.fill = bar.fillImage.rectTransform;
            var mark = Fill(track, "Mark", UiParts.Ink).rectTransform;
            // Fixed at the middle of the track, which therefore stands for one sixth. The size
            // makes the mark 4 wide and, as it stretches in height, 8 taller than the track.
            mark.anchorMin = new Vector2(0.5f, 0);
            mark.anchorMax = new Vector2(0.5f, 1);
            mark.sizeDelta = new Vector2(4, 8);
            bars.Add(bar);
        }
        return bars;
    }

    /// <summary>
    /// Covers the whole track and takes no clicks; callers that need less than the full track
    /// change the anchors afterwards.
    /// </summary>
    static Image Fill(RectTransform track, string name, Color colour)
    {
        var piece = SceneObject.CreateUI(name, track).rectTransform;
        piece.Stretch();
        var image = piece.gameObject.AddComponent<Image>();
        image.color = colour;
        image.raycastTarget = false;
        return image;
    }

    // The seat's number on a small badge over the first avatar's corner; outside the column, whose texts are its figures.
    static RectTransform SeatNumber(RectTransform panel, int seat, float centre)
    {
        // The avatar reaches 65 right of the centre and down to -320. The badge spans 22 to 76 and
        // -272 to -326, so it overlaps the lower right corner and ends just above the figures at
        // -330.
        var badge = UiParts.Picture(panel, "ImgSeat" + seat, "button_round_" + (seat == 0 ? "green" : "blue"), TopLeft, new Vector2(centre + 22, -272), new Vector2(54, 54));
        // Seats count from 0 but are shown from 1.
        UiParts.Words(badge.transform, "TxtSeat", 34, Centre, new Vector2(0, 2), new Vector2(50, 50)).text = (seat + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return badge.rectTransform;
    }
}
