namespace Serpentine.Engine.Backends;

/// <summary>
/// What the engine needs of a platform: a window to draw into, input, text, sound and a few
/// services. The raylib backend opens a real window; the headless one records instead.
/// </summary>
public interface IPlatformBackend : IDisposable
{
    bool isHeadless { get; }

    /// <summary>The window's drawable size in pixels.</summary>
    (int width, int height) windowSize { get; }

    bool isFullscreen { get; }

    /// <summary>Minimised or not shown at all: the app is paused, and nothing is drawn.</summary>
    bool isMinimized { get; }

    /// <summary>Waits a short while instead of a frame while the window is minimised, keeping sound and events going.</summary>
    void Rest()
    {
    }

    /// <summary>True once the user asked to close the window (or the process was told to stop).</summary>
    bool closeRequested { get; }

    /// <summary>Polls the platform's events and returns the input of this frame (window pixels, y down).</summary>
    InputSnapshot PollInput();

    /// <summary>Draws one frame and presents it; in the real window this also paces the frame rate.</summary>
    void Present(DrawList frame);

    /// <summary>
    /// Presents the frame as <see cref="Present(DrawList)"/> does and runs <paramref name="afterShown"/> once
    /// it is shown, before the wait for the next frame time: the end of the frame's work (a scene loaded,
    /// a collection) takes from that rest instead of making the next frame late.
    /// </summary>
    void Present(DrawList frame, Action afterShown)
    {
        Present(frame);
        afterShown();
    }

    /// <summary>Seconds left until the next frame is due (infinite where frames are not paced in real time).</summary>
    double secondsToNextFrame => double.PositiveInfinity;

    /// <summary>Size in pixels of a text drawn in <paramref name="style"/>, wrapped at <paramref name="maxWidth"/> when positive.</summary>
    Vector2 MeasureText(string text, TextStyle style, float maxWidth);

    IAudioBackend audio { get; }

    void SetTargetFrameRate(int framesPerSecond);
    void ToggleFullscreen();
    /// <summary>Opens a web page in the system's browser; the answer is whether a browser took it.</summary>
    Task<bool> OpenUrl(string url);

    /// <summary>The text on the system's clipboard, or null where there is none (or no clipboard).</summary>
    string? ClipboardText() => null;

    /// <summary>Puts a text on the system's clipboard, where there is one.</summary>
    void SetClipboardText(string text)
    {
    }

    /// <summary>Shows the pointer in this shape over the window.</summary>
    void SetPointerShape(PointerShape shape)
    {
    }

    /// <summary>
    /// The pictures task bars and switchers show for the window, one per size; any thread may hand them
    /// over, and the window takes them at its next frame.
    /// </summary>
    void SetWindowIcons(IReadOnlyList<Texture2D> pictures)
    {
    }

    /// <summary>Writes the last presented frame as a PNG; false (told in the log) when it could not be written.</summary>
    bool SaveScreenshot(string path);

    /// <summary>Seconds on a monotonic clock.</summary>
    double now { get; }

    /// <summary>
    /// True, once, after frames that left much garbage behind (pictures made again to be uploaded and then
    /// let go of); the main loop then collects it at its next chance.
    /// </summary>
    bool TakeGarbageLeft() => false;

    /// <summary>The last frame presented was one opaque colour over the whole window (a scene fading in from dark).</summary>
    bool lastFrameUniform => false;

    /// <summary>
    /// Gives the memory its native libraries freed back to the system (called after a full collection,
    /// between frames); what takes long is done on a worker.
    /// </summary>
    void ReturnFreedMemory()
    {
    }
}
