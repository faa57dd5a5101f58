/*
 * Checks how coroutines on a Runner wait, nest and stop, driving the engine frame by frame through
 * a TestHost. Each test starts from Setup, starts sequences with runner.Run, advances the host,
 * then compares times or log entries. Run carries a sequence to its first yield before it returns,
 * so the expected counts and logs include one step made before any frame. Time.timeScale is shared
 * engine state that some tests change, and each test disposes its host at the end.
 */
using System.Collections;
using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Tests.Timing;

public class CoroutineTests
{
    /// <summary>
    /// The one step lets the new runner live through a frame before a test uses it. The caller owns
    /// the host and must dispose it.
    /// </summary>
    static (TestHost host, Runner runner) Setup()
    {
        var host = TestHost.WithEmptyScene();
        var runner = new SceneObject("runner").AddComponent<Runner>();
        host.Step();
        return (host, runner);
    }

    /// <summary>
    /// Yields the given wait once, then records the clock, so an entry in marks means the wait has
    /// ended and its value says when.
    /// </summary>
    static IEnumerator Mark(List<float> marks, object wait, Func<float> clock)
    {
        yield return wait;
        marks.Add(clock());
    }

    [Theory]
    [InlineData(1f, 0.5f, false, 2.0f)]   // game time at half speed: 1 s of game time takes 2 s
    [InlineData(1f, 2f, false, 0.5f)]     // double speed
    [InlineData(1f, 0.5f, true, 1.0f)]    // real time ignores the speed
    [InlineData(1f, 0f, true, 1.0f)]      // real time runs while the game is frozen
    public void Waits_end_after_the_seconds_of_their_clock(float seconds, float timeScale, bool realTime, float expectedRealSeconds)
    {
        var (host, runner) = Setup();
        using var _ = host;
        Time.timeScale = timeScale;
        var marks = new List<float>();
        object wait = realTime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
        var started = Time.unscaledTime;
        runner.Run(Mark(marks, wait, () => Time.unscaledTime));
        host.WaitUntil(() => marks.Count > 0, "the wait to end", 5);
        Assert.Single(marks);
        // A wait can only end on a frame, so the check allows one and a half frames of 1/60 s, or
        // 0.025 s, each way. One second at half speed must end between 1.975 and 2.025 real
        // seconds.
        Assert.InRange(marks[0] - started, expectedRealSeconds - 1.5f / 60, expectedRealSeconds + 1.5f / 60);
    }

    [Fact]
    public void One_reused_wait_serves_coroutines_that_started_at_different_times_each_for_its_own_seconds()
    {
        var (host, runner) = Setup();
        using var _ = host;
        WaitForSeconds? kept = null;
        // The first call fills kept. The second asks for the same 0.5 s and must hand back that
        // same object instead of a new one.
        var wait = WaitForSeconds.Reused(ref kept, 0.5f);
        Assert.Same(wait, WaitForSeconds.Reused(ref kept, 0.5f));
        var marks = new List<float>();
        var started = Time.time;
        runner.Run(Mark(marks, wait, () => Time.time));
        host.RunSeconds(0.25f);
        runner.Run(Mark(marks, wait, () => Time.time));
        host.RunSeconds(1);
        Assert.Equal(2, marks.Count);
        // The second coroutine starts at 0.25 s and must end at 0.75 s. If the shared wait object
        // held a single end time, the two would disturb each other, so progress has to be kept per
        // coroutine.
        Assert.InRange(marks[0] - started, 0.5f - 1.5f / 60, 0.5f + 1.5f / 60);
        Assert.InRange(marks[1] - started, 0.75f - 1.5f / 60, 0.75f + 1.5f / 60);
        // Asking for other seconds replaces the kept wait: kept now refers to the 0.7 s object.
        var longer = WaitForSeconds.Reused(ref kept, 0.7f);
        Assert.Equal((0.7f, longer), (longer.seconds, kept));
    }

    [Fact]
    public void Game_time_wait_never_ends_while_time_scale_is_zero_and_resumes_after()
    {
        var (host, runner) = Setup();
        using var _ = host;
        Time.timeScale = 0;
        var marks = new List<float>();
        runner.Run(Mark(marks, new WaitForSeconds(0.5f), () => Time.unscaledTime));
        // Three real seconds are six times the wait, yet at scale 0 no game time passes, so
        // nothing is recorded.
        host.RunSeconds(3);
        Assert.Empty(marks);
        Time.timeScale = 1;
        // 0.6 s covers the whole 0.5 s wait with 0.1 s to spare, since none of it was used up
        // during the freeze.
        host.RunSeconds(0.6f);
        Assert.Single(marks);
    }

    [Fact]
    public void Next_frame_until_end_of_frame_and_nested_sequences_resume_in_order()
    {
        var (host, runner) = Setup();
        using var _ = host;
        var log = new List<string>();
        var flag = false;

        IEnumerator Child()
        {
            log.Add($"child {Time.frameCount}");
            yield return null;
            log.Add($"child done {Time.frameCount}");
        }

        IEnumerator Parent()
        {
            var f = Time.frameCount;
            log.Add("start");
            yield return null;
            log.Add($"next frame +{Time.frameCount - f}");
            yield return WaitForEndOfFrame.instance;
            log.Add($"end of frame +{Time.frameCount - f}");
            yield return new WaitUntil(() => flag);
            log.Add("until");
            // Two ways to wait for a child: here for the coroutine that Run returned, and further
            // down for a bare enumerator, which the parent's own coroutine runs as a nested
            // sequence.
            yield return runner.Run(Child());
            log.Add("after child");
            yield return Child();
            log.Add("after nested");
        }

        runner.Run(Parent());
        // There has been no step yet, so this entry shows that Run itself carried the sequence to
        // its first yield.
        Assert.Equal(["start"], log);
        host.Step(3);
        // The first step gives both +1 entries, because the end of a frame comes after the resume
        // within that same frame. The other two steps add nothing while flag is false.
        Assert.Equal(["start", "next frame +1", "end of frame +1"], log);
        flag = true;
        host.Step(5);
        Assert.Equal("until", log[3]);
        Assert.Contains("after child", log);
        Assert.Equal("after nested", log[^1]);
        // Child writes the frame number into its entries, which makes them vary, so the test
        // checks the order of the fixed entries and not the whole log.
        Assert.True(log.IndexOf("after child") < log.LastIndexOf("after nested"));
    }

    [Fact]
    public void Sequences_nested_deeper_than_a_few_levels_each_resume_the_one_that_waited_for_it()
    {
        var (host, runner) = Setup();
        using var _ = host;
        var log = new List<string>();

        // Each level waits a frame before going deeper and logs "out" only when the level below
        // has ended, so the log must mirror itself around level 1.
        IEnumerator Level(int n)
        {
            log.Add($"in {n}");
            yield return null;
            if (n > 1)
                yield return Level(n - 1);
            log.Add($"out {n}");
        }

        var co = runner.Run(Level(5));
        // Five levels wait one frame each, so at least five steps are needed; eight leave three to
        // spare.
        host.Step(8);
        Assert.Equal(["in 5", "in 4", "in 3", "in 2", "in 1", "out 1", "out 2", "out 3", "out 4", "out 5"], log);
        Assert.True(co.isDone);
    }

    [Fact]
    public void Stopping_one_all_or_deactivating_the_owner_ends_sequences()
    {
        var (host, runner) = Setup();
        using var _ = host;
        var ticks = new int[3];

        // Never ends by itself, so a counter that stands still shows that the sequence was stopped
        // from outside.
        IEnumerator Count(int slot)
        {
            while (true)
            {
                ticks[slot]++;
                yield return null;
            }
        }

        var first = runner.Run(Count(0));
        runner.Run(Count(1));
        host.Step(2);
        runner.StopCoroutine(first);
        host.Step(2);
        // One tick from Run and two from the steps make 3. The other counter gets two more steps
        // after the stop and reaches 5.
        Assert.Equal(3, ticks[0]);
        Assert.Equal(5, ticks[1]);
        runner.StopAllCoroutines();
        host.Step(2);
        Assert.Equal(5, ticks[1]);

        var c = runner.Run(Count(2));
        runner.gameObject.SetActive(false);
        runner.gameObject.SetActive(true);
        host.Step(3);
        // The single tick came from Run. Deactivating ended the sequence, activating again did not
        // bring it back, and the handle reports it as done.
        Assert.Equal(1, ticks[2]);
        Assert.True(c.isDone);
    }
}
