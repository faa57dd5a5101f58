/*
 * Checks that turning drawFrames off stops drawing but not the game: the square leaves the drawn
 * list while Counter keeps getting its updates, and it is drawn again in the first step after
 * drawing is turned back on.
 */
using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Tests.Rendering;

public class DrawFramesTests
{
    [Fact]
    public void An_engine_that_does_not_draw_still_runs_its_frames_and_draws_again_when_asked()
    {
        using var host = new TestHost();
        Probe.Journal = [];
        host.Register(0, "Test", () =>
        {
            new SceneObject("Camera").AddComponent<Camera>();
            new SceneObject("Square").AddComponent<SpriteRenderer>().sprite = Shapes.Square(8, Color.white);
            new SceneObject("Counter").AddComponent<Probe>();
        });
        host.Load(0);
        host.Step();
        Assert.True(host.IsDrawn("Square"));

        host.engine.drawFrames = false;
        host.Step(3);
        Assert.Empty(host.drawn);
        // One update from the drawn step and three from the undrawn ones.
        Assert.Equal(4, Probe.Journal.Count(e => e == "Counter.Update"));

        host.engine.drawFrames = true;
        host.Step();
        Assert.True(host.IsDrawn("Square"));
    }
}
