/*
 * Tests the loading screen's loop with a window that records frames and shows nothing. Each
 * presented frame calls back into the test, which moves the work forward, so the loop runs to its
 * end without threads or waiting. The recorded draw commands are then searched for the label and
 * the bar.
 */
using Serpentine.Engine.Backends;
using Serpentine.Engine.Backends.Headless;

namespace Serpentine.Tests;

public sealed class LoadingScreenTests
{
    /// <summary>A window without a screen that keeps what each presented frame drew.</summary>
    sealed class RecordingWindow : IPlatformBackend
    {
        readonly HeadlessBackend _inner = new(540, 960);
        public readonly List<DrawCommand[]> frames = [];
        public Action? presented;

        /// <summary>
        /// Answers false although the inner backend has no screen, so that the loading screen
        /// treats this as a real window.
        /// </summary>
        public bool isHeadless => false;
        public (int width, int height) windowSize => _inner.windowSize;
        public bool isFullscreen => false;
        public bool isMinimized => false;
        public bool closeRequested { get; set; }
        public IAudioBackend audio => _inner.audio;
        /// <summary>
        /// Time moves only with the frames, a thirtieth of a second for each, so the result does
        /// not depend on the machine's speed.
        /// </summary>
        public double now => frames.Count / 30.0;

        public InputSnapshot PollInput() => _inner.PollInput();

        public void Present(DrawList frame)
        {
            // The commands are copied, so a draw list that is reused for the next frame cannot
            // change the record.
            frames.Add([.. frame.commands]);
            presented?.Invoke();
        }

        public Vector2 MeasureText(string text, TextStyle style, float maxWidth) => _inner.MeasureText(text, style, maxWidth);
        public void SetTargetFrameRate(int framesPerSecond) { }
        public void ToggleFullscreen() { }
        public Task<bool> OpenUrl(string url) => Task.FromResult(false);
        public bool SaveScreenshot(string path) => false;
        public void Dispose() => _inner.Dispose();
    }

    // the right end of the bar's filled part: its colour is the only full gold of the frame
    static float FilledTo(DrawCommand[] frame) =>
        frame.Where(c => c.kind == DrawKind.Quad && c.color == new Color(1f, 0.78f, 0.22f)).Max(c => c.bounds.xMax);

    [Fact]
    public void The_bar_fills_as_the_work_goes_on_under_the_label_and_the_screen_ends_with_the_work()
    {
        using var window = new RecordingWindow();
        var work = new TaskCompletionSource();
        var part = 0f;
        // The share done becomes 0.25, 0.5, 0.75 and 1 after the successive frames. The fourth
        // completes the task, so exactly four frames are expected.
        window.presented = () =>
        {
            part += 0.25f;
            if (part >= 1)
                work.SetResult();
        };

        new LoadingScreen(window, "Cargando...").ShowUntil(work.Task, () => part);

        Assert.Equal(4, window.frames.Count);
        Assert.All(window.frames, f => Assert.Contains(f, c => c.kind == DrawKind.Text && c.text == "Cargando..."));
        var ends = window.frames.Select(FilledTo).ToList();
        Assert.Equal(ends.Order(), ends);
        // The length of 300 is meant for a width of 1080; in this window of 540 the bar must grow
        // by more than 150.
        Assert.True(ends[^1] - ends[0] > 300 * 540 / 1080f, string.Join(", ", ends));
    }

    [Fact]
    public void A_closed_window_ends_the_screen_before_the_work()
    {
        using var window = new RecordingWindow { closeRequested = true };

        // This task never completes, so the call can return only because the window asks to close.
        new LoadingScreen(window, "Loading...").ShowUntil(new TaskCompletionSource().Task, () => 0);

        Assert.Empty(window.frames);
    }
}
