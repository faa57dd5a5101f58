namespace Serpentine.Engine.Backends.Headless;

/// <summary>
/// A backend without a window: it keeps a simulated clock, takes scripted input, measures text
/// roughly (0.55 em a character, unless given a real measure) and keeps the last frame's draw list.
/// </summary>
public sealed class HeadlessBackend : IPlatformBackend
{
    public HeadlessBackend(int width = 540, int height = 960)
    {
        windowSize = (width, height);
        audio = new HeadlessAudio(this);
    }

    public bool isHeadless => true;
    public (int width, int height) windowSize { get; set; }
    public bool isFullscreen { get; private set; }
    public bool isMinimized { get; set; }
    public bool closeRequested { get; set; }
    public HeadlessAudio audio { get; }
    IAudioBackend IPlatformBackend.audio => audio;
    public double now { get; set; }
    public int targetFrameRate { get; private set; } = 60;
    public List<string> openedUrls { get; } = [];
    public int framesPresented { get; private set; }

    /// <summary>The input the next frame will see.</summary>
    public InputSnapshot input { get; } = new();

    public InputSnapshot PollInput() => input;

    /// <summary>Seconds the clock moves on with each presented frame (a headless run of the real app); 0 in tests, which move it themselves.</summary>
    public double secondsPerFrame { get; set; }

    /// <summary>How many times the main loop rested instead of running a frame (while minimised).</summary>
    public int rests { get; private set; }

    public void Rest()
    {
        rests++;
        now += secondsPerFrame;
    }

    public void Present(DrawList frame)
    {
        framesPresented++;
        now += secondsPerFrame;
    }

    /// <summary>The rest left before the next frame, as a paced window would report it; none is taken.</summary>
    public double secondsToNextFrame { get; set; } = double.PositiveInfinity;

    /// <summary>The presented frame counts at which the memory freed by a collection was given back.</summary>
    public List<int> memoryReturned { get; } = [];

    public void ReturnFreedMemory() => memoryReturned.Add(framesPresented);

    /// <summary>A real text measure (the window's shaper and fonts) to use instead of the rough one.</summary>
    public Func<string, TextStyle, float, Vector2>? textMeasure { get; set; }

    public Vector2 MeasureText(string text, TextStyle style, float maxWidth) =>
        textMeasure?.Invoke(text, style, maxWidth) ?? Measure(text, style.fontSize, maxWidth);

    /// <summary>A rough measure: 0.55 em a character, 1.2 em a line, greedy wrapping at spaces.</summary>
    public static Vector2 Measure(string text, float fontSize, float maxWidth)
    {
        var charWidth = fontSize * 0.55f;
        var lines = 0;
        var widest = 0f;
        // span splits: texts are measured every frame they are drawn, so this makes no garbage
        var all = text.AsSpan();
        foreach (var p in all.Split('\n'))
        {
            var paragraph = all[p];
            var line = 0f;
            lines++;
            foreach (var word in paragraph.Split(' '))
            {
                var w = paragraph[word].Length * charWidth;
                var withSpace = line > 0 ? line + charWidth + w : w;
                if (maxWidth > 0 && withSpace > maxWidth && line > 0)
                {
                    widest = MathF.Max(widest, line);
                    lines++;
                    line = w;
                }
                else
                    line = withSpace;
            }
            widest = MathF.Max(widest, line);
        }
        return new Vector2(widest, lines * fontSize * 1.2f);
    }

    /// <summary>What the clipboard holds for a paste (null: nothing).</summary>
    public string? clipboard { get; set; }

    public string? ClipboardText() => clipboard;

    public void SetClipboardText(string text) => clipboard = text;

    /// <summary>The pointer's shape as last set.</summary>
    public PointerShape pointerShape { get; private set; }

    public void SetPointerShape(PointerShape shape) => pointerShape = shape;

    public void SetTargetFrameRate(int framesPerSecond) => targetFrameRate = framesPerSecond;
    public void ToggleFullscreen() => isFullscreen = !isFullscreen;
    /// <summary>Whether a page handed to <see cref="OpenUrl"/> is taken by a browser.</summary>
    public bool browserOpens { get; set; } = true;

    public Task<bool> OpenUrl(string url)
    {
        openedUrls.Add(url);
        return Task.FromResult(browserOpens);
    }
    public bool SaveScreenshot(string path)
    {
        Log.Warning($"headless mode draws nothing; no screenshot written to {path}");
        return false;
    }
    public void Dispose() { }
}
