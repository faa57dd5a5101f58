using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;
using static Serpentine.Game.WorkshopConnection;

namespace Serpentine.Game.Tests.Workshop;

/// <summary>The workshop scene opened headless, with ways to reach its squares by the pointer and the keyboard.</summary>
public sealed class WorkshopSceneFixture : IDisposable
{
    public readonly TestHost host = new TestHost().WithShippedResources();
    public readonly WorkshopScreenController screen;
    public readonly WorkshopBoardView view;

    public WorkshopSceneFixture()
    {
        TutorialInfo.TutorialCompleted = true;
        GameStartup.Configure(host.engine, new GameOptions());
        host.Load(WorkshopSceneBuilder.SCENE_INDEX);
        host.RunSeconds(0.5f);
        screen = host.Find<WorkshopScreenController>();
        view = host.Find<WorkshopBoardView>();
    }

    public WorkshopBoard board => screen.editor.board;

    /// <summary>The middle of a square on the screen.</summary>
    public Vector2 At(int square)
    {
        var r = ((RectTransform)view.transform).worldRect;
        var (column, row) = WorkshopBoardView.CellOf(square);
        return new Vector2(r.xMin + (column + 0.5f) * r.width / 10, r.yMin + (row + 0.5f) * r.height / 10);
    }

    public void Drag(int from, int to) => host.Drag(At(from), At(to));

    public void Tool(Kind kind) => host.Tap(kind == Kind.Snake ? "BtnSnake" : "BtnLadder");

    /// <summary>Moves the keyboard's cursor to a square with the arrow keys alone: up and down to its row, left and right in it.</summary>
    public void CursorTo(int square)
    {
        var (column, row) = WorkshopBoardView.CellOf(square);
        for (var guard = 0; view.cursorSquare != square && guard < 40; guard++)
        {
            var (c, r) = WorkshopBoardView.CellOf(view.cursorSquare);
            host.Press(r < row ? KeyCode.UpArrow : r > row ? KeyCode.DownArrow : c < column ? KeyCode.RightArrow : KeyCode.LeftArrow);
        }
        Assert.Equal(square, view.cursorSquare);
    }

    public void Dispose() => host.Dispose();
}
