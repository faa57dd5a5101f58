/*
 * Checks how a grid layout picks its rows and columns, sizes its cells and, if told to, resizes
 * itself. The tests first create a host, then let Grid build a 1000 by 800 group, and step the
 * host before reading any result. Settings changed after Grid returns still count because no step
 * has run by then.
 */
using Serpentine.Engine.Testing;

namespace Serpentine.Game.Tests.Toolkit;

public sealed class FlexibleGridLayoutTests
{
    /// <summary>
    /// Ten children under Uniform need the next whole square root, 4 by 4. Width keeps those 4
    /// columns but only the 3 rows that 10 cells fill, and Height mirrors it. A fixed count divides
    /// the children, rounding up: 10 over 3 columns is 4 rows.
    /// </summary>
    [Theory]
    [InlineData(FlexibleGridLayout.FitType.Uniform, 0, 0, 10, 4, 4)]
    [InlineData(FlexibleGridLayout.FitType.FixedColumns, 0, 3, 10, 4, 3)]
    [InlineData(FlexibleGridLayout.FitType.FixedRows, 2, 0, 10, 2, 5)]
    [InlineData(FlexibleGridLayout.FitType.Width, 0, 0, 10, 3, 4)]
    [InlineData(FlexibleGridLayout.FitType.Height, 0, 0, 10, 4, 3)]
    [InlineData(FlexibleGridLayout.FitType.Uniform, 0, 0, 1, 1, 1)]
    public void Rows_and_columns_follow_the_fit_type(FlexibleGridLayout.FitType fit, int rows, int columns, int children, int expectedRows, int expectedColumns)
    {
        using var host = new TestHost();
        var grid = Grid(fit, rows, columns, children);
        host.Step();

        Assert.Equal(expectedRows, grid.rows);
        Assert.Equal(expectedColumns, grid.columns);
    }

    [Fact]
    public void Fitted_cells_fill_the_group_less_margins_and_spacing()
    {
        using var host = new TestHost();
        var grid = Grid(FlexibleGridLayout.FitType.Uniform, 0, 0, 10, fit: true);
        host.Step();

        Assert.Equal(new Vector2(237.5f, 187.5f), grid.cellSize); // 1000 / 4 - 10 / 4 * 3 - 20 / 4; 800 / 4 - 7.5 - 5
        var sixth = (RectTransform)grid.transform.GetChild(5);
        // Subtracting the pivot's offset turns the anchored position into the cell's top left
        // corner. Child 5 sits in the second row and column: 10 + 237.5 + 10 across, 10 + 187.5 +
        // 10 down.
        Assert.Equal(new Vector2(257.5f, -207.5f), sixth.anchoredPosition - new Vector2(sixth.sizeDelta.X * sixth.pivot.X, -sixth.sizeDelta.Y * (1 - sixth.pivot.Y)));
        Assert.Equal(grid.cellSize, sixth.sizeDelta);
    }

    [Fact]
    public void A_group_that_expands_takes_the_size_of_its_cells()
    {
        using var host = new TestHost();
        var grid = Grid(FlexibleGridLayout.FitType.FixedColumns, 0, 3, 7);
        grid.cellSize = new Vector2(100, 50);
        grid.expandSelfX = grid.expandSelfY = true;
        host.Step();

        // Seven children in 3 columns make 3 rows, so the group shrinks from 1000 by 800 to 340 by
        // 190.
        Assert.Equal(new Vector2(3 * 100 + 2 * 10 + 20, 3 * 50 + 2 * 10 + 20), ((RectTransform)grid.transform).rect.size);
    }

    static FlexibleGridLayout Grid(FlexibleGridLayout.FitType fitType, int rows, int columns, int children, bool fit = false)
    {
        var canvas = Canvas.Create("Canvas");
        var obj = SceneObject.CreateUI("Grid", canvas.transform);
        obj.rectTransform.sizeDelta = new Vector2(1000, 800);
        var grid = obj.AddComponent<FlexibleGridLayout>();
        grid.fitType = fitType;
        grid.rows = rows;
        grid.columns = columns;
        grid.spacing = new Vector2(10, 10);
        grid.padding = new RectOffset(10, 10, 10, 10);
        grid.fitX = grid.fitY = fit;
        for (var i = 0; i < children; i++)
            SceneObject.CreateUI("Cell" + i, obj.transform);
        return grid;
    }
}
