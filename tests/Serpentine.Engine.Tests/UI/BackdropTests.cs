/*
 * Sets a backdrop while the first scene is built, checks that the same object arrives in the
 * engine's last frame, then loads a scene that sets none and expects null.
 */
using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Tests.UI;

public class BackdropTests
{
    [Fact]
    public void A_scene_backdrop_reaches_the_frame_and_the_next_scene_starts_without_it()
    {
        using var host = new TestHost(1280, 720);
        var picture = Shapes.Square(8, Color.red);
        host.Register(0, "First", () => Screen.backdrop = picture);
        host.Register(1, "Second", () => { });
        host.Load(0);
        host.Step();
        Assert.Same(picture, host.engine.lastFrame.backdrop);
        SceneManager.LoadScene(1);
        host.Step(2);
        Assert.Null(host.engine.lastFrame.backdrop);
    }
}
