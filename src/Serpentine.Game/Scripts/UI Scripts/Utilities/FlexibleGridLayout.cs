/*
 * Lays children out row by row in a grid. Arrange settles the row and column counts from the fit
 * type and child count, then the cell size, then each child's place. The results stay in the
 * public fields, from which preferredSize works out the grid's extent.
 */
namespace Serpentine.Game;

/// <summary>A grid that works out its rows and columns from its child count and sizes its cells to fit its own rectangle.</summary>
public sealed class FlexibleGridLayout : LayoutGroup
{
    public enum FitType
    {
        Uniform = 0,
        Width = 1,
        Height = 2,
        FixedRows = 3,
        FixedColumns = 4,
    }

    public FitType fitType;
    public int rows;
    public int columns;
    public Vector2 cellSize;
    public Vector2 spacing;
    public bool fitX;
    public bool fitY;
    public bool expandSelfX;
    public bool expandSelfY;

    /// <summary>
    /// Reflects a changed child count only once Arrange has updated the fields.
    /// </summary>
    public override Vector2 preferredSize =>
        new(cellSize.X * columns + spacing.X * (columns - 1) + padding.horizontal,
            cellSize.Y * rows + spacing.Y * (rows - 1) + padding.vertical);

    protected override void Arrange()
    {
        var children = LayoutChildren();
        var n = children.Count;
        // Five children give 3 by 3; Width then cuts the rows to 2, Height the columns.
        if (fitType is FitType.Uniform or FitType.Width or FitType.Height)
            rows = columns = (int)MathF.Ceiling(MathF.Sqrt(n));
        if (fitType is FitType.Width or FitType.FixedColumns && columns > 0)
            rows = (int)MathF.Ceiling(n / (float)columns);
        if (fitType is FitType.Height or FitType.FixedRows && rows > 0)
            columns = (int)MathF.Ceiling(n / (float)rows);
        // Without children a count is 0, and the divisions below need both positive.
        if (rows <= 0 || columns <= 0)
            return;

        var own = rectTransform.rect;
        // Gaps and padding are shared among the columns: width 320, 3 columns, spacing 10 and no
        // padding give 100 each.
        var width = fitX ? own.width / columns - spacing.X / columns * (columns - 1) - padding.left / columns - padding.right / columns : cellSize.X;
        var height = fitY ? own.height / rows - spacing.Y / rows * (rows - 1) - padding.top / rows - padding.bottom / rows : cellSize.Y;
        cellSize = new Vector2(width, height);

        for (var i = 0; i < n; i++)
        {
            var row = i / columns;
            var column = i % columns;
            PlaceChild(children[i], cellSize.X * column + spacing.X * column + padding.left, cellSize.Y * row + spacing.Y * row + padding.top, cellSize);
        }

        // Comes last, as preferredSize needs the new counts and cell size.
        if (expandSelfX)
            rectTransform.SetSizeWithCurrentAnchors(Axis.Horizontal, preferredSize.X);
        if (expandSelfY)
            rectTransform.SetSizeWithCurrentAnchors(Axis.Vertical, preferredSize.Y);
    }
}
