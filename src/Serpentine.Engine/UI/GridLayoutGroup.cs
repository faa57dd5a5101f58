/*
 * Sizes and places children in a grid of fixed cells. Columns decides the cells per row for both
 * preferredSize and Arrange, so the reported size matches the placing at the same width.
 */
namespace Serpentine.Engine;

/// <summary>Children in rows of equal cells, left to right and top to bottom.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int constraintCount;

    int Columns(float width)
    {
        if (constraintCount > 0)
            return constraintCount;
        var inner = width - padding.horizontal;
        // The added spacing offsets the gap that the last cell lacks: width 320 with cells of 100
        // and spacing 10 gives 330 / 110 = 3. At least one column keeps the divisions valid.
        return Math.Max(1, (int)MathF.Floor((inner + spacing.X) / (cellSize.X + spacing.X)));
    }

    public override Vector2 preferredSize
    {
        get
        {
            var n = LayoutChildren().Count;
            var cols = Columns(rectTransform.rect.width);
            // Rounds up: 7 children in 3 columns need (7 + 2) / 3 = 3 rows.
            var rows = (n + cols - 1) / cols;
            return new Vector2(
                padding.horizontal + cols * cellSize.X + (cols - 1) * spacing.X,
                padding.vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);
        }
    }

    protected internal override void Arrange()
    {
        var children = LayoutChildren();
        var r = rectTransform.rect;
        var cols = Columns(r.width);
        // A single short row is aligned by the columns it fills, not by all that would fit.
        var usedCols = Math.Min(cols, children.Count);
        var rowWidth = usedCols * cellSize.X + Math.Max(0, usedCols - 1) * spacing.X;
        var (ax, _) = AlignmentFactors();
        var x0 = padding.left + MathF.Max(0, r.width - padding.horizontal - rowWidth) * ax;
        for (var i = 0; i < children.Count; i++)
        {
            var col = i % cols;
            var row = i / cols;
            PlaceChild(children[i], x0 + col * (cellSize.X + spacing.X), padding.top + row * (cellSize.Y + spacing.Y), cellSize);
        }
    }
}
