namespace Serpentine.Game;

/// <summary>
/// Lays the board's numbers over squares 1 to 100, above the stones, so that a stone, a snake's head
/// or a ladder never hides the number of the square it stands on.
/// </summary>
[ExecutionOrder(-880)]
public sealed class BoardNumbers : Behaviour
{
    /// <summary>Drawn above the stones and their glow.</summary>
    public const int SORTING_ORDER = 8;

    public Route? route;

    bool _highContrast;

    // High contrast switched in the match's settings: the numbers change to their solid badges at once.
    protected override void Update()
    {
        if (_highContrast == GameSettings.HighContrast || GetComponent<SpriteRenderer>() is not { sprite: not null } renderer)
            return;
        _highContrast = GameSettings.HighContrast;
        if ((BoardInfo.instance ?? new ClassicBoardInfo()).GetNumbersSprite() is Sprite numbers)
            renderer.sprite = numbers;
    }

    protected override void Start()
    {
        _highContrast = GameSettings.HighContrast;
        var renderer = GetComponent<SpriteRenderer>();
        var board = BoardInfo.instance ?? new ClassicBoardInfo();
        if (renderer is null || route is null || route.nodeList.Count < 2 || board.GetNumbersSprite() is not Sprite numbers)
            return;
        var first = route.nodeList[1].GetComponent<SpriteRenderer>()?.bounds ?? default;
        var rows = (route.boardLength - 1) / Math.Max(1, route.boardRowLength) + 1;
        var width = first.width * route.boardRowLength;
        var height = first.height * rows;
        renderer.sprite = numbers;
        renderer.sortingOrder = SORTING_ORDER;
        transform.position = new Vector3(first.xMin + width / 2, first.yMin + height / 2, 0);
        transform.localScale = new Vector3(width / numbers.worldSize.X, height / numbers.worldSize.Y, 1);
    }
}
