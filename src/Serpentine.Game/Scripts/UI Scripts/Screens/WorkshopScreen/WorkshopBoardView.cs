namespace Serpentine.Game;

/// <summary>
/// The board of the workshop as a control: a drag from one square to another adds a snake or a ladder
/// (or, from an end, moves it), a tap selects what lies on a square. From the keyboard or a gamepad the
/// arrows move a cursor over the squares (left and right go on into the next row), Enter sets the first
/// end and then the second, and Escape lets go of a first end.
/// </summary>
public sealed class WorkshopBoardView : Selectable, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, ISubmitHandler
{
    public const int COLUMNS = 10;

    /// <summary>The width of the surface the squares, pieces and marks lie on, in its own units; it is scaled to the board's size.</summary>
    public const float SURFACE = 1000;

    /// <summary>A square's width on the surface.</summary>
    public float squareSize => SURFACE / COLUMNS;

    public WorkshopScreenController? controller;

    /// <summary>The ring on the square under the keyboard's cursor.</summary>
    public RectTransform? cursor;

    /// <summary>The ring on the first end of a snake or ladder being made or moved.</summary>
    public RectTransform? firstEnd;

    /// <summary>The ring on the square a drag is over.</summary>
    public RectTransform? secondEnd;

    /// <summary>The square under the keyboard's cursor.</summary>
    public int cursorSquare { get; private set; } = 1;

    /// <summary>The first end set by the keyboard or a drag, or 0.</summary>
    public int pendingSquare { get; private set; }

    RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The square under a point of the screen, or 0 off the board.</summary>
    public int SquareAt(Vector2 screen)
    {
        var r = rectTransform.worldRect;
        if (!r.Contains(screen))
            return 0;
        var column = Math.Clamp((int)((screen.X - r.xMin) / r.width * COLUMNS), 0, COLUMNS - 1);
        var row = Math.Clamp((int)((screen.Y - r.yMin) / r.height * COLUMNS), 0, COLUMNS - 1);
        return SquareOf(column, row);
    }

    /// <summary>The square at a column from the left and a row from the bottom: rows run left and right in turn.</summary>
    public static int SquareOf(int column, int row) => row * COLUMNS + (row % 2 == 0 ? column : COLUMNS - 1 - column) + 1;

    public static (int column, int row) CellOf(int square)
    {
        var row = (square - 1) / COLUMNS;
        var inRow = (square - 1) % COLUMNS;
        return (row % 2 == 0 ? inRow : COLUMNS - 1 - inRow, row);
    }

    /// <summary>The middle of a square on the surface, from its centre.</summary>
    public Vector2 CentreOf(int square)
    {
        var (column, row) = CellOf(square);
        return new Vector2((column + 0.5f) * squareSize - SURFACE / 2, (row + 0.5f) * squareSize - SURFACE / 2);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable() && SquareAt(e.position) is > 0 and var square)
        {
            pendingSquare = 0;
            MoveCursor(square);
            controller?.Tap(square);
        }
    }

    public void OnBeginDrag(PointerEventData e)
    {
        pendingSquare = IsInteractable() ? SquareAt(e.pressPosition) : 0;
        if (pendingSquare > 0)
            controller?.Tap(pendingSquare);
        ShowMarks();
    }

    public void OnDrag(PointerEventData e) => ShowMarks(SquareAt(e.position));

    public void OnEndDrag(PointerEventData e)
    {
        var from = pendingSquare;
        pendingSquare = 0;
        ShowMarks();
        var to = SquareAt(e.position);
        if (from > 0 && to > 0 && to != from)
            controller?.Join(from, to);
    }

    public void OnSubmit()
    {
        if (pendingSquare == 0)
        {
            pendingSquare = cursorSquare;
            controller?.Tap(cursorSquare);
        }
        else
        {
            var from = pendingSquare;
            pendingSquare = 0;
            if (from != cursorSquare)
                controller?.Join(from, cursorSquare);
        }
        ShowMarks();
    }

    /// <summary>Lets go of a first end; false when there was none.</summary>
    public bool CancelPending()
    {
        if (pendingSquare == 0)
            return false;
        pendingSquare = 0;
        ShowMarks();
        return true;
    }

    public void MoveCursor(int square)
    {
        cursorSquare = Math.Clamp(square, 1, COLUMNS * COLUMNS);
        ShowMarks();
    }

    protected override void Update()
    {
        if (isSelected && ArrowStep() is var (dx, dy) && (dx, dy) != (0, 0))
            MoveCursor(Stepped(cursorSquare, dx, dy));
        ShowMarks();
    }

    // Left and right go on into the row above or below at the board's edge, so that they alone reach every square.
    static int Stepped(int square, int dx, int dy)
    {
        var (column, row) = CellOf(square);
        column += dx;
        if (column >= COLUMNS && row < COLUMNS - 1)
            (column, row) = (0, row + 1);
        else if (column < 0 && row > 0)
            (column, row) = (COLUMNS - 1, row - 1);
        return SquareOf(Math.Clamp(column, 0, COLUMNS - 1), Math.Clamp(row + dy, 0, COLUMNS - 1));
    }

    static (int dx, int dy)? ArrowStep() =>
        ((Input.GetKeyDown(KeyCode.RightArrow) ? 1 : 0) - (Input.GetKeyDown(KeyCode.LeftArrow) ? 1 : 0),
         (Input.GetKeyDown(KeyCode.UpArrow) ? 1 : 0) - (Input.GetKeyDown(KeyCode.DownArrow) ? 1 : 0));

    int _dragOver;
    (int from, int to) _previewed;

    void ShowMarks(int dragOver = -1)
    {
        if (dragOver >= 0)
            _dragOver = dragOver;
        if (pendingSquare == 0)
            _dragOver = 0;
        Mark(cursor, isSelected ? cursorSquare : 0);
        Mark(firstEnd, pendingSquare);
        var over = _dragOver > 0 ? _dragOver : pendingSquare > 0 && isSelected ? cursorSquare : 0;
        Mark(secondEnd, _dragOver != pendingSquare ? _dragOver : 0);
        if ((pendingSquare, over) != _previewed)
        {
            _previewed = (pendingSquare, over);
            controller?.Preview(pendingSquare, over);
        }
    }

    void Mark(RectTransform? mark, int square)
    {
        if (mark is null)
            return;
        if (mark.gameObject.activeSelf != square > 0)
            mark.gameObject.SetActive(square > 0);
        if (square > 0)
            mark.anchoredPosition = CentreOf(square);
    }
}
