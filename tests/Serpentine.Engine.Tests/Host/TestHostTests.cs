/*
 * Tests the test host itself: which faults it turns into test failures, how its waits time out,
 * how several hosts share a thread, and how the headless backend measures text. With
 * rethrowExceptions on, a coroutine fault comes out of host.Step; with it off, the fault becomes a
 * logged error and the frame goes on. Dispose is a second net that throws for a logged error the
 * test did not announce through ExpectLogError. Tests of that net call Dispose themselves instead
 * of relying on using.
 */
using System.Collections;
using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Tests.Host;

public class TestHostTests
{
    static IEnumerator Boom()
    {
        // A coroutine runs up to its first yield inside Run, so this yield moves the fault into
        // the next host.Step, where the tests look for it.
        yield return null;
        throw new InvalidOperationException("boom");
    }

    static IEnumerator HalfASecond()
    {
        yield return null;
        // A bare float is no wait, so it must be reported as a fault and not taken for half a
        // second.
        yield return 0.5f;
    }

    static IEnumerator Forever(List<int> ticks)
    {
        while (true)
        {
            ticks.Add(Time.frameCount);
            yield return null;
        }
    }

    public static TheoryData<string, string> Faults => new()
    {
        { nameof(Boom), "failed: InvalidOperationException: boom" },
        { nameof(HalfASecond), "yielded 0.5 (Single), which is not a wait" },
    };

    static IEnumerator Fault(string name) => name == nameof(Boom) ? Boom() : HalfASecond();

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_coroutine_fault_fails_the_test_with_its_owner_and_original_stack(string fault, string message)
    {
        using var host = TestHost.WithEmptyScene();
        var runner = new SceneObject("runner").AddComponent<Runner>();
        var co = runner.Run(Fault(fault));

        var e = Assert.Throws<CoroutineException>(() => host.Step());
        Assert.Contains($"coroutine of Runner on runner {message}", e.Message);
        // Only Boom throws an exception of its own. Its stack names Boom only if the first
        // exception is kept as the inner one.
        if (fault == nameof(Boom))
            Assert.Contains(nameof(Boom), Assert.IsType<InvalidOperationException>(e.InnerException).StackTrace);
        Assert.True(co.isDone);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void In_the_game_a_coroutine_fault_is_one_error_line_and_the_frame_goes_on(string fault, string message)
    {
        var host = TestHost.WithEmptyScene();
        host.engine.rethrowExceptions = false;
        var runner = new SceneObject("runner").AddComponent<Runner>();
        var ticks = new List<int>();
        var co = runner.Run(Fault(fault));
        runner.Run(Forever(ticks));

        host.Step(3);

        Assert.True(co.isDone);
        // One tick comes from Run itself and one from each of the three steps, which shows that
        // the neighbour's fault did not stop this coroutine.
        Assert.Equal(4, ticks.Count);
        Assert.Equal([$"Error: coroutine of Runner on runner {message}"], host.log.Where(l => l.StartsWith("Error")));
        // the host still fails the test on the logged error unless the test expected it
        var e = Assert.Throws<InvalidOperationException>(host.Dispose);
        Assert.Contains(message, e.Message);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("could not write", false)]
    [InlineData("something else", true)]
    public void An_error_in_the_log_fails_the_host_on_dispose_unless_the_test_expected_it(string? expected, bool fails)
    {
        var host = TestHost.WithEmptyScene();
        // An announced text excuses only an error that contains it: "something else" does not
        // match, so Dispose still throws.
        if (expected is not null)
            host.ExpectLogError(expected);
        Log.Warning("a warning is no fault");
        Log.Error("could not write the file");

        var e = Record.Exception(host.Dispose);

        if (fails)
            Assert.Contains("could not write the file", Assert.IsType<InvalidOperationException>(e).Message);
        else
            Assert.Null(e);
    }

    [Fact]
    public void A_wait_that_times_out_fails_with_its_description_and_the_try_form_answers_false()
    {
        using var host = TestHost.WithEmptyScene();
        var start = Time.frameCount;

        var e = Assert.Throws<TimeoutException>(() => host.WaitUntil(() => false, "the die has settled", 0.5f));
        Assert.Contains("the die has settled", e.Message);
        // The host steps 60 frames to the simulated second, so 0.5 s gives up after 30 frames.
        Assert.Equal(30, Time.frameCount - start);

        Assert.False(host.TryRunUntil(() => false, 0.1f));
        // Equality holds in one frame only, so the wait must check after each step and stop at
        // once.
        var target = Time.frameCount + 5;
        host.WaitUntil(() => Time.frameCount == target, "five more frames");
        Assert.Equal(target, Time.frameCount);
    }

    [Fact]
    public void Disposing_a_host_destroys_every_object_and_hosts_used_in_turn_each_see_their_own_engine()
    {
        Probe.Journal = [];
        var first = TestHost.WithEmptyScene();
        var kept = new SceneObject("kept");
        kept.AddComponent<Probe>();
        SceneObject.DontDestroyOnLoad(kept);
        first.Step(3);

        using (var second = TestHost.WithEmptyScene())
        {
            second.Step();
            Assert.Equal(1, Time.frameCount);
            first.Step();
            // Time answers for the engine that stepped last: second is at 1, then first goes on
            // from 3 to 4.
            Assert.Equal(4, Time.frameCount);
        }

        first.Dispose();
        // DontDestroyOnLoad protects against scene changes, not against the end of the host.
        Assert.Equal("kept.OnDestroy", Probe.Journal[^1]);
        // The journal is static for the thread, so it is cleared to keep later tests there from
        // writing into this list.
        Probe.Journal = null;
    }

    // 10 px type: 5.5 px a character, 12 px a line
    [Theory]
    [InlineData("", 0, 0, 12)]
    [InlineData("ab", 0, 11, 12)]
    [InlineData("ab cd", 0, 27.5, 12)]
    [InlineData("ab cd", 20, 11, 24)]
    [InlineData("ab\ncdef", 0, 22, 24)]
    [InlineData("a  b", 0, 22, 12)]
    public void The_headless_measure_wraps_at_spaces_and_breaks_at_newlines(string text, float maxWidth, float width, float height)
    {
        // A maxWidth of 0 means no wrapping. "ab cd" is 5 characters, or 27.5 px; a limit of 20
        // breaks it at the space into two lines of 11 px, 24 px high. Empty text still takes one
        // line, and both spaces in "a  b" count.
        var size = Backends.Headless.HeadlessBackend.Measure(text, 10, maxWidth);
        Assert.Equal(width, size.X, 3);
        Assert.Equal(height, size.Y, 3);
    }
}
