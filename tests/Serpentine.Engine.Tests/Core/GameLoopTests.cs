/*
 * Runs GameLoop on the headless backend and checks what it does around the frames: pausing while
 * minimised, quitting, letting go of unshown resources, collecting memory and ending a screenshot
 * run. Each test sets the backend's simulated timing, adds behaviours that act in a chosen frame,
 * and calls Run, which returns only once something has asked for a quit. The results are then read
 * from the backend's counters, the host's log and the journal that Probe fills, which must be set
 * before the frames run.
 */
using Serpentine.Engine.Backends.Headless;
using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Tests.Core;

public class GameLoopTests
{
    /// <summary>Plays the window's part from inside a frame: minimises it, then closes it.</summary>
    sealed class WindowScript : Behaviour
    {
        /// <summary>
        /// Assigned right after AddComponent, so it is there by the time the first Update needs it.
        /// </summary>
        public HeadlessBackend? backend;

        protected override void Update()
        {
            switch (Time.frameCount)
            {
                case 3: backend!.isMinimized = true; break;
                case 6: backend!.closeRequested = true; break;
            }
        }
    }

    [Fact]
    public void Minimising_pauses_and_rests_without_frames_restoring_resumes_and_closing_the_window_runs_the_quit_lifecycle()
    {
        using var host = TestHost.WithEmptyScene();
        host.backend.secondsPerFrame = 1.0 / 60;
        var journal = new List<string>();
        Probe.Journal = journal;
        new SceneObject("P").AddComponent<Probe>();
        new SceneObject("window").AddComponent<WindowScript>().backend = host.backend;
        var loop = new GameLoop(host.engine);
        // the window comes back after three rests, which no frame can see
        loop.everyFrame = () =>
        {
            // WindowScript cannot undo the minimising, since Update does not run during rests. The
            // loop must therefore call everyFrame while it rests too, or this run would never end.
            if (host.backend.isMinimized && host.backend.rests == 3)
                host.backend.isMinimized = false;
        };

        loop.Run();

        Assert.Equal(["P.Pause(True)", "P.Pause(False)", "P.Quit"], journal.Where(j => j.Contains("Pause") || j.Contains("Quit")));
        Assert.True(host.engine.quitFinished);
        Assert.Equal(6, Time.frameCount);
        // Frames 1 to 3 run, three rests follow, then frames 4 to 6, so rests add nothing to
        // either frame count.
        Assert.Equal(6, host.backend.framesPresented);
        Assert.Equal(3, host.backend.rests);
    }

    /// <summary>Asks for a quit in the way a test chose, in the fourth frame.</summary>
    sealed class Quitter : Behaviour
    {
        public Action? ask;

        protected override void Update()
        {
            if (Time.frameCount == 4)
                ask?.Invoke();
        }
    }

    public static TheoryData<string, string> QuitRequests => new()
    {
        { "the game", "the game quit" },
        { "a signal on another thread", "SIGTERM" },
        { "the window", "the window was closed" },
        { "a frame limit", "after 4 frames" },
    };

    [Theory]
    [MemberData(nameof(QuitRequests))]
    public void Every_way_of_quitting_ends_the_frame_under_way_with_one_quit_lifecycle_and_names_why(string how, string reason)
    {
        using var host = TestHost.WithEmptyScene();
        host.backend.secondsPerFrame = 1.0 / 60;
        var journal = new List<string>();
        Probe.Journal = journal;
        new SceneObject("P").AddComponent<Probe>();
        new SceneObject("quitter").AddComponent<Quitter>().ask = how switch
        {
            "the game" => () => Application.Quit(),
            "a signal on another thread" => () =>
            {
                var signal = new Thread(() => host.engine.RequestQuit("SIGTERM"));
                signal.Start();
                // Joining makes sure the request has arrived before frame 4 goes on, so the count
                // of 4 below does not depend on thread timing.
                signal.Join();
            },
            "the window" => () => host.backend.closeRequested = true,
            _ => null,
        };

        // Only the frame limit case sets a limit, and its ask is null; the other cases have
        // nothing but their request in frame 4 to end the run.
        new GameLoop(host.engine) { quitAfterFrames = how == "a frame limit" ? 4 : null }.Run();

        Assert.Equal(["P.Quit"], journal.Where(j => j.EndsWith("Quit", StringComparison.Ordinal)));
        Assert.Equal(reason, host.engine.quitReason);
        Assert.Equal(4, Time.frameCount);
        // The first reason stands: a request after the quit must not replace it.
        host.engine.RequestQuit("a second request");
        Assert.Equal(reason, host.engine.quitReason);
    }

    /// <summary>Notes the time of every call to let go of what is not shown.</summary>
    sealed class LettingGo(HeadlessBackend backend) : IResourceProvider
    {
        public readonly List<double> calls = [];

        public Asset? Load(string path, Type type) => null;
        public IReadOnlyList<Asset> LoadAll(string folder, Type type) => [];
        public void LetGoOfUnshown() => calls.Add(backend.now);
    }

    [Fact]
    public void What_a_scene_does_not_show_is_let_go_of_once_a_second_after_it_first_shows()
    {
        using var host = TestHost.WithEmptyScene();
        host.backend.secondsPerFrame = 0.1;
        var provider = new LettingGo(host.backend);
        host.engine.resources.AddProvider(provider);

        new GameLoop(host.engine) { quitAfterFrames = 40 }.Run();

        var call = Assert.Single(provider.calls);
        // Forty frames of 0.1 s make about 4 simulated seconds, enough for a repeated call to show
        // up and break Single. The 0.25 s of slack covers two frames, because the call can only
        // fall on a frame's edge.
        Assert.InRange(call, GameLoop.CollectionSeconds, GameLoop.CollectionSeconds + 0.25);
    }

    public static TheoryData<double, int[]> CollectionRests => new()
    {
        // the first frame's rest has room: the old scene's garbage goes at once
        { 0.010, [1] },
        // no rest has room (a loaded machine, an uncapped window): it goes after the most frames it may wait
        { 0.002, [EngineContext.MostPostponedCollectionFrames] },
    };

    [Theory]
    [MemberData(nameof(CollectionRests))]
    public void A_scene_is_collected_in_the_first_rest_between_frames_with_room_for_it_and_at_the_latest_after_the_frames_it_may_wait(double rest, int[] collectedAfterFrames)
    {
        using var host = TestHost.WithEmptyScene();
        host.backend.secondsPerFrame = 1.0 / 60;
        host.backend.secondsToNextFrame = rest;

        // The run has to outlast MostPostponedCollectionFrames, or the case without room would end
        // before its collection. Comparing the whole list also shows that the scene is collected
        // once and not again in later rests.
        new GameLoop(host.engine) { quitAfterFrames = 50 }.Run();

        Assert.Equal(collectedAfterFrames, host.backend.memoryReturned);
    }

    [Fact]
    public void A_screenshot_run_quits_after_its_frames()
    {
        using var host = TestHost.WithEmptyScene();
        var first = 0;
        // No frame limit is set, so the 5 in the screenshot request is what ends the run. The
        // headless backend yields no picture, which is logged rather than thrown.
        var loop = new GameLoop(host.engine) { screenshot = ("unused.png", 5), firstFramePresented = () => first++ };
        loop.Run();
        Assert.Equal(5, Time.frameCount);
        Assert.Equal(1, first);
        Assert.Contains(host.log, l => l.Contains("no screenshot written"));
    }
}
