namespace Serpentine.Game;

/// <summary>
/// A scrolling list of cards of one size in columns, the first row at the top: as many columns as the
/// width holds, the cards shrunk a little where that makes room for one more.
/// </summary>
public static class ScrollingGrid
{
    /// <summary>The viewport (for the caller to place) and the grid inside it that takes the cards.</summary>
    public static (RectTransform viewport, FlexibleGridLayout grid) Build(Transform parent, string viewportName, string contentName, Vector2 cell, float spacing, RectOffset padding)
    {
        var viewport = SceneObject.CreateUI(viewportName, parent);
        viewport.AddComponent<RectMask>();
        viewport.AddComponent<Image>().color = Color.clear;
        var content = SceneObject.CreateUI(contentName, viewport.transform);
        content.rectTransform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(cell.X, 0));
        var grid = content.AddComponent<FlexibleGridLayout>();
        grid.fitType = FlexibleGridLayout.FitType.FixedColumns;
        grid.columns = 1;
        grid.cellSize = cell;
        grid.spacing = new Vector2(spacing, spacing);
        grid.padding = padding;
        grid.expandSelfY = true;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.content = content.rectTransform;
        scroll.viewport = viewport.rectTransform;
        scroll.horizontal = false;
        scroll.scrollSensitivity = 120;
        return (viewport.rectTransform, grid);
    }

    /// <summary>Sets the columns and the cards' scale for a viewport <paramref name="width"/> wide (design units).</summary>
    public static void Fit(FlexibleGridLayout grid, float width, int mostColumns)
    {
        var (columns, scale) = ScreenLayout.ColumnsAndScale(width, grid.cellSize.X, grid.spacing.X, mostColumns);
        grid.columns = columns;
        var content = (RectTransform)grid.transform;
        content.localScale = new Vector3(scale, scale, 1);
        content.sizeDelta = new Vector2(columns * grid.cellSize.X + (columns - 1) * grid.spacing.X, content.sizeDelta.Y);
    }
}
