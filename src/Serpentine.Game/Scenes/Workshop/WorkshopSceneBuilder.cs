namespace Serpentine.Game;

/// <summary>
/// The board workshop: the way back and the title along the top, the board being built, and its
/// controls (theme, tools, the line of reasons, the live figures, name, save and play) under it in a tall
/// window or beside it in a wide one; the share overlay and the fade above.
/// </summary>
public static class WorkshopSceneBuilder
{
    public const int SCENE_INDEX = 7;

    /// <summary>The size of the controls' block in its own units.</summary>
    public static readonly Vector2 ControlsSize = new(920, 800);

    const float HeaderHeight = 150;
    const float BoardSize = 880;
    const float Margin = 30;
    // the controls may shrink this far in a squarish window before the board gives up more room
    const float SmallestControlsScale = 0.9f;
    const float SmallestBoard = 480;

    static readonly Vector2 Top = new(0.5f, 1);
    static readonly Vector2 TopLeft = new(0, 1);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build()
    {
        var root = ScreenScene.Begin();
        var sceneChanger = SceneFade.Build();
        var screen = new SceneObject("WorkshopScreen");
        screen.SetActive(false);
        var controller = screen.AddComponent<WorkshopScreenController>();
        controller.sceneChanger = sceneChanger;

        var content = UiParts.Box(root, "Content", Centre, Vector2.Zero, new Vector2(1080, 1920));
        UiParts.RoundButton(content, "BtnBack", "blue", "back", TopLeft, new Vector2(30, -20), 120, () => controller.Back());
        var title = UiParts.Label(content, "TxtTitle", "workshopTitle", 80, Top, new Vector2(0, -25), new Vector2(700, 110));
        title.outlineWidth = 6;

        var board = Board(content, controller);
        var controls = UiParts.Box(content, "Controls", Top, Vector2.Zero, ControlsSize, pivot: Top);
        WorkshopControlsBuilder.Build(controls, controller);
        controller.shareOverlay = WorkshopShareBuilder.Build(root, controller);

        var layout = ScreenLayout.Add((wide, size) => Arrange(wide, size, content, board, controls));
        layout.atDesignScale = true;
        screen.SetActive(true);
    }

    // Tall: the board under the header and the controls under it. Wide: the board on the left as high
    // as the room under the header, the controls on the right; all of it scaled down whole where it does not fit.
    static void Arrange(bool wide, Vector2 size, RectTransform content, RectTransform board, RectTransform controls)
    {
        float width, height;
        if (!wide)
        {
            (width, height) = (1080, HeaderHeight + BoardSize + Margin + ControlsSize.Y + Margin);
            board.Place(Top, new Vector2(0, -HeaderHeight), new Vector2(BoardSize, BoardSize), Top);
            controls.Place(Top, new Vector2(0, -HeaderHeight - BoardSize - Margin), ControlsSize, Top);
            controls.localScale = Vector3.One;
        }
        else
        {
            var room = size.Y - HeaderHeight - Margin;
            var controlsScale = Math.Clamp((size.X - 3 * Margin - room) / ControlsSize.X, SmallestControlsScale, 1.25f);
            var side = Math.Max(SmallestBoard, Math.Min(room, size.X - 3 * Margin - ControlsSize.X * controlsScale));
            (width, height) = (side + ControlsSize.X * controlsScale + 3 * Margin, HeaderHeight + Math.Max(side, ControlsSize.Y * controlsScale) + Margin);
            board.Place(TopLeft, new Vector2(Margin, -HeaderHeight), new Vector2(side, side), TopLeft);
            var controlsTop = -HeaderHeight - Math.Max(0, (side - ControlsSize.Y * controlsScale) / 2);
            controls.Place(TopLeft, new Vector2(2 * Margin + side + ControlsSize.X * controlsScale / 2, controlsTop), ControlsSize, Top);
            controls.localScale = new Vector3(controlsScale, controlsScale, 1);
        }
        var scale = MathF.Min(1, MathF.Min(size.X / width, size.Y / height));
        content.sizeDelta = new Vector2(width, height);
        content.localScale = new Vector3(scale, scale, 1);
        // the squares, pieces and marks are laid out on a surface of fixed size, scaled to the board's
        var surface = (RectTransform)board.Find("Surface")!;
        surface.localScale = new Vector3(board.sizeDelta.X / WorkshopBoardView.SURFACE, board.sizeDelta.X / WorkshopBoardView.SURFACE, 1);
    }

    // The board control: its hundred squares, the snakes and ladders over them, the numbers on top, the marks.
    static RectTransform Board(RectTransform content, WorkshopScreenController controller)
    {
        // sliced, so that the focus ring follows its square corners
        var frame = UiParts.Picture(content, "Board", "white", Top, new Vector2(0, -HeaderHeight), new Vector2(BoardSize, BoardSize), sliced: true, pivot: Top);
        frame.color = UiParts.Ink;
        frame.raycastTarget = true;
        var view = frame.gameObject.AddComponent<WorkshopBoardView>();
        view.targetGraphic = frame;
        view.selectedColor = UiParts.Gold;
        view.controller = controller;
        controller.boardView = view;

        var surface = UiParts.Box(frame.rectTransform, "Surface", Centre, Vector2.Zero, new Vector2(WorkshopBoardView.SURFACE, WorkshopBoardView.SURFACE));
        controller.squares = new Image[WorkshopBoardView.COLUMNS * WorkshopBoardView.COLUMNS];
        for (var i = 0; i < controller.squares.Length; i++)
        {
            var square = UiParts.Box(surface, $"Square{i + 1}", Centre, view.CentreOf(i + 1), new Vector2(view.squareSize, view.squareSize)).gameObject.AddComponent<Image>();
            square.raycastTarget = false;
            controller.squares[i] = square;
        }
        var pieces = UiParts.Box(surface, "Pieces", Centre, Vector2.Zero, Vector2.Zero);
        pieces.Stretch();
        controller.pieces = pieces;
        var preview = UiParts.Box(surface, "Preview", Centre, Vector2.Zero, Vector2.Zero);
        preview.Stretch();
        preview.gameObject.AddComponent<CanvasGroup>().alpha = 0.6f;
        controller.preview = preview;
        var numbers = UiParts.Box(surface, "Numbers", Centre, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Image>();
        numbers.rectTransform.Stretch();
        numbers.raycastTarget = false;
        controller.numbers = numbers;

        view.firstEnd = Mark(surface, "MarkFirstEnd", "avatar_selected", view.squareSize);
        view.secondEnd = Mark(surface, "MarkSecondEnd", "spotlight", view.squareSize);
        view.cursor = Mark(surface, "Cursor", "spotlight", view.squareSize);
        return frame.rectTransform;
    }

    static RectTransform Mark(RectTransform surface, string name, string picture, float size)
    {
        var mark = UiParts.Picture(surface, name, picture, Centre, Vector2.Zero, new Vector2(size, size));
        mark.preserveAspect = false;
        mark.gameObject.SetActive(false);
        return mark.rectTransform;
    }
}
