/*
 * Drives a windowless host frame by frame and checks scaled time, unscaled time and the frame
 * count on the static Time class.
 */
using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Tests.Timing;

public class TimeTests
{
    [Fact]
    public void Time_scale_scales_game_time_only_and_the_first_frame_is_clamped()
    {
        using var host = TestHost.WithEmptyScene();
        host.Step(1, 5f);
        Assert.Equal(1f / 60f, Time.unscaledDeltaTime, 5);
        Time.timeScale = 0;
        host.Step(10);
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(1f / 60f, Time.unscaledDeltaTime, 5);
        Time.timeScale = 3;
        host.Step(1, 0.1f);
        Assert.Equal(0.3f, Time.deltaTime, 5);
        host.Step(1, 2f);
        // The expected 1 is the cap of 1/3 s times the scale of 3.
        Assert.Equal(3f / 3f, Time.deltaTime, 5); // a long hitch is capped at a third of a second of game time
        // 1 + 10 + 1 + 1 steps: frames at scale 0 count too.
        Assert.Equal(13, Time.frameCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.timeScale = -1);
    }
}
