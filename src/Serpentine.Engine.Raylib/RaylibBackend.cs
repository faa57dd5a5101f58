using System.Diagnostics;
using System.Text;
using Raylib_cs;
using Serpentine.Engine.Backends;
using Serpentine.Engine.Raylib.Audio;
using Serpentine.Engine.Raylib.Text;
using RL = Raylib_cs.Raylib;
using GpuTexture = Raylib_cs.Texture2D;
using RlImage = Raylib_cs.Image;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// The desktop window: raylib for the window, drawing, input and sound, Skia and HarfBuzz for text.
/// The constructor checks the display and starts loading the fonts and opening the sound device;
/// <see cref="OpenWindow"/> opens the window on the thread that will draw (the constructor does so
/// itself unless told not to). Until the window is open the game may be built on another thread:
/// texts are measured, the size asked for is reported, and a frame rate or full screen asked for is
/// applied as the window opens. <see cref="Dispose"/> closes the sound device and the window.
/// </summary>
public sealed class RaylibBackend : IPlatformBackend
{
    readonly long _started = Stopwatch.GetTimestamp();
    readonly RaylibOptions _options;
    readonly InputSnapshot _input = new();
    readonly TextureCache _textures = new();
    readonly QuadRenderer _quads = new();
    readonly Task<FontSet> _fonts;
    readonly Task _textsWarmed;
    // the colour the last frame was presented as a clear of, else null
    Raylib_cs.Color? _coverShown;
    readonly RaylibTextSink _textSink = new();
    readonly Lazy<TextTextureCache<GpuTexture>> _texts;
    readonly FramePainter _painter;
    readonly FrameChanges _changes = new();
    readonly Func<DrawCommand, Rect> _areaOf;
    readonly FramePacer _pacer = new();
    readonly WindowIcons _icons = new();
    X11GameWindow? _x11;
    bool _rested;
    readonly bool _retain;
    RenderTexture2D _retained;
    readonly BackBufferCheck _backBuffer = new();
    (int, int) _keptSize;
    int _drawnScene;
    // a scene built on a worker measures texts while this thread draws a loading screen
    readonly Lock _textLock = new();
    readonly Task<RaylibAudio> _audio;
    RaylibAudio? _audioTaken;
    readonly Lock _opening = new();
    volatile bool _open;
    int _frameRate;
    bool _fullscreen;
    DrawList? _lastFrame;
    bool _disposed;

    public RaylibBackend(RaylibOptions options, bool openWindow = true)
    {
        _options = options;
        _frameRate = options.targetFrameRate;
        _fullscreen = options.fullscreen;
        CheckDisplay(options);
        RaylibLog.Install(options.onFatalError);
        // the fonts load and the sound device opens while the window opens: none needs the others
        _fonts = Task.Run(() => new FontSet(FontLocator.ForThisMachine(options.fontFolder)));
        _audio = Task.Run(() => new RaylibAudio(options.audio, () => now));
        _texts = new Lazy<TextTextureCache<GpuTexture>>(() =>
        {
            var fonts = _fonts.GetAwaiter().GetResult();
            return new TextTextureCache<GpuTexture>(new HarfBuzzShaper(fonts), new SkiaTextRenderer(fonts), _textSink, options.textCacheSize);
        });
        // the shaper and the renderer are made, and a first text shaped, while the window opens: the
        // first screen's layout would otherwise wait for them
        _textsWarmed = _fonts.ContinueWith(_ =>
        {
            lock (_textLock)
                _texts.Value.Measure("Serpentine", new TextStyle(40), 1000);
        }, TaskContinuationOptions.OnlyOnRanToCompletion);
        _painter = new FramePainter(_textures, _quads, new Lazy<TextDrawer>(() => new TextDrawer(_texts.Value, _quads)), _textLock);
        _areaOf = _painter.AreaOf;
        _retain = !options.msaa;
        if (openWindow)
            OpenWindow();
    }

    static void CheckDisplay(RaylibOptions options)
    {
        DisplayCheck.EnsureConnected();
        if (options.refuseLargerThanScreen && DisplayCheck.ScreenSize() is var (screenWidth, screenHeight)
            && (options.width > screenWidth || options.height > screenHeight))
            throw new ArgumentException($"a window of {options.width} x {options.height} does not fit the screen of {screenWidth} x {screenHeight}");
    }

    /// <summary>
    /// Opens the window; raylib draws only on the thread that opened it. The window is made hidden, named,
    /// and kept on the monitors before it first shows.
    /// </summary>
    public void OpenWindow()
    {
        var options = _options;
        // Raylib would otherwise wait inside its frame while the window is minimised: the game could
        // neither pause (and save) nor quit on a signal until the window came back.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow | (options.vsync && options.frameRate is null ? ConfigFlags.VSyncHint : 0) | (options.msaa ? ConfigFlags.Msaa4xHint : 0);
        RL.SetConfigFlags(flags);
        RL.InitWindow(options.width, options.height, options.title);
        if (!RL.IsWindowReady())
            throw new InvalidOperationException("raylib did not make the window ready");
        _x11 = X11GameWindow.Find();
        _x11?.SetClass(options.windowClass);
        X11Errors.Install(options.onDisplayLost, _x11?.id);
        var (width, height) = Place(options);
        RL.SetWindowMinSize(Math.Min(options.minWidth, width), Math.Min(options.minHeight, height));
        RL.SetExitKey(KeyboardKey.Null);
        // the pacer holds the frame rate; raylib's own wait would spin
        RL.SetTargetFPS(0);
        RL.ClearWindowState(ConfigFlags.HiddenWindow);
        lock (_opening)
        {
            _pacer.SetRate(options.frameRate ?? _frameRate);
            if (_fullscreen)
                RL.ToggleBorderlessWindowed();
            _open = true;
        }
    }

    // Puts the window where it was asked to go, moved (and, unless its size was chosen, shrunk) onto the monitors.
    (int width, int height) Place(RaylibOptions options)
    {
        var monitors = new List<(int, int, int, int)>();
        for (var i = 0; i < RL.GetMonitorCount(); i++)
        {
            var at = RL.GetMonitorPosition(i);
            monitors.Add(((int)at.X, (int)at.Y, RL.GetMonitorWidth(i), RL.GetMonitorHeight(i)));
        }
        var placed = RL.GetWindowPosition();
        var asked = new WindowState(options.position?.x ?? (int)placed.X, options.position?.y ?? (int)placed.Y, options.width, options.height, false);
        var fitted = asked.FitTo(monitors, keepSize: options.refuseLargerThanScreen);
        if (fitted != asked)
            options.onRefitted?.Invoke($"the window asked for at {asked.x}, {asked.y} ({asked.width} x {asked.height}) lies off the monitors; it opens at {fitted.x}, {fitted.y} ({fitted.width} x {fitted.height})");
        if ((fitted.width, fitted.height) != (options.width, options.height))
            RL.SetWindowSize(fitted.width, fitted.height);
        if (options.position is not null || fitted != asked)
            RL.SetWindowPosition(fitted.x, fitted.y);
        openedAs = fitted with { fullscreen = _fullscreen };
        return (fitted.width, fitted.height);
    }

    /// <summary>Where the window opened, its size outside full screen, and whether it opened in full screen.</summary>
    public WindowState openedAs { get; private set; }

    public bool isHeadless => false;
    public (int width, int height) windowSize => _open ? (RL.GetScreenWidth(), RL.GetScreenHeight()) : (_options.width, _options.height);
    public bool isFullscreen => _open ? RL.IsWindowState(ConfigFlags.BorderlessWindowMode) : _fullscreen;
    /// <summary>Minimised, or not shown at all (unmapped, or wholly covered where the X server tells).</summary>
    public bool isMinimized => _open && (RL.IsWindowMinimized() || _x11?.Hidden() == true);

    /// <summary>The window's top left on the screen, in pixels.</summary>
    public (int x, int y) windowPosition => _open && RL.GetWindowPosition() is var p ? ((int)p.X, (int)p.Y) : _options.position ?? (0, 0);

    /// <summary>
    /// A short sleep instead of a frame while the window is not shown: the music stays fed and the
    /// window's events are read; the frame after it draws the whole window again.
    /// </summary>
    public void Rest()
    {
        _audioTaken?.Update();
        Thread.Sleep(_audioTaken?.isStreaming == true ? FeedingRestMilliseconds : RestMilliseconds);
        RL.PollInputEvents();
        _rested = true;
    }

    // short enough that a streamed track's two buffers (a thirtieth of a second each) do not run dry
    const int FeedingRestMilliseconds = 20;
    // without music, short enough that the window comes back and a signal is heard without delay
    const int RestMilliseconds = 100;

    public bool closeRequested => _open && (RL.WindowShouldClose() || windowGone);

    /// <summary>True once another program destroyed the window: it can be asked nothing any more.</summary>
    public bool windowGone => X11Errors.windowGone || _x11?.destroyed == true;
    public IAudioBackend audio => _audioTaken ?? TakeAudio();

    // Told when the game first plays, not while the window may still fail to open: a start that
    // cannot open its window says so in one line.
    RaylibAudio TakeAudio()
    {
        var audio = _audio.GetAwaiter().GetResult();
        if (audio.silence is string silence)
            Log.Warning(silence);
        return _audioTaken = audio;
    }
    public double now => Stopwatch.GetElapsedTime(_started).TotalSeconds;

    public InputSnapshot PollInput()
    {
        var input = _input;
        input.keysDown.Clear();
        input.keysTapped.Clear();
        input.typedCharacters.Clear();
        input.keysRepeated.Clear();
        foreach (var (code, key) in KeyMap.pairs)
            if (RL.IsKeyDown(key))
            {
                input.keysDown.Add(code);
                if (RL.IsKeyPressedRepeat(key))
                    input.keysRepeated.Add(code);
            }
        var fullscreenPressed = false;
        for (var key = RL.GetKeyPressed(); key != 0; key = RL.GetKeyPressed())
        {
            var code = KeyMap.ToCode(key);
            fullscreenPressed |= code == KeyCode.F11;
            if (code != KeyCode.None && !input.keysDown.Contains(code))
                input.keysTapped.Add(code);
        }
        Span<char> pair = stackalloc char[2];
        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            if (Rune.TryCreate(c, out var rune))
                for (var i = 0; i < rune.EncodeToUtf16(pair); i++)
                    input.typedCharacters.Add(pair[i]);
        input.pointerPosition = RL.GetMousePosition();
        input.primaryButtonDown = RL.IsMouseButtonDown(MouseButton.Left);
        input.wheelDelta = RL.GetMouseWheelMove();
        GamepadReader.Read(input);
        if (fullscreenPressed)
            ToggleFullscreen();
        return input;
    }

    /// <summary>Presents the frame with nothing to do between it and the wait.</summary>
    public void Present(DrawList frame) => Present(frame, static () => { });

    /// <summary>
    /// Draws the frame where it differs from the last one and presents it; then waits for the next frame
    /// time and reads the window's events. Where the window keeps its back buffer from one frame to the
    /// next (checked on the first frames), the changed areas are drawn straight into it; elsewhere into a
    /// retained picture that is copied into the window. A frame like the last one draws nothing; one that
    /// is a single colour over the whole window is presented as a clear of that colour. Between the
    /// presenting and the wait, <paramref name="afterShown"/> ends the frame's work.
    /// With multisampling the frame is drawn whole, as an off-screen picture would lose the smoothing.
    /// </summary>
    public void Present(DrawList frame, Action afterShown)
    {
        _textSink.UnloadReleased();
        _icons.Apply();
        _lastFrame = frame;
        // mipmaps put in place change how pictures drawn small look, wherever they are; a new scene's
        // first frame draws all of it, so that the pictures it does not draw can be let go of
        if (_textures.BeginFrame(frame.scene) | frame.scene != _drawnScene | _rested)
            _changes.Forget();
        _rested = false;
        _drawnScene = frame.scene;
        var (w, h) = windowSize;
        RL.BeginDrawing();
        var ownCover = _painter.CoverOf(frame, w, h);
        // the fade from dark starts a frame or two late rather than a frame waiting for its pictures
        var held = ownCover is null && _coverShown is not null && _textures.HoldCover();
        _coverShown = held ? _coverShown : ownCover;
        if (_coverShown is { } cover)
        {
            // one opaque colour over the whole window (a scene fading in from dark) is only a clear:
            // no picture is drawn and nothing retained, so the next frame draws all of its own
            RL.ClearBackground(cover);
            _backBuffer.Pass();
            _changes.Forget();
            _painter.PrepareUnderCover(frame, held);
        }
        else
            Paint(frame, w, h);
        Rlgl.DrawRenderBatchActive();
        RL.SwapScreenBuffer();
        _textures.EndFrame();
        afterShown();
        _pacer.Wait();
        RL.PollInputEvents();
    }

    // Where the frame's pictures go: whole into the window, its changes into a kept back buffer, or
    // its changes into the retained picture copied into the window.
    void Paint(DrawList frame, int w, int h)
    {
        _painter.MakeMissingPixels(frame);
        if (!_retain || w <= 0 || h <= 0)
            _painter.Draw(frame, w, h, new Rect(0, 0, w, h));
        else if (_backBuffer.kept && (w, h) == _keptSize)
            DrawChanges(frame, w, h);
        else
        {
            if (_backBuffer.kept || (w, h) != _keptSize)
            {
                // a new size may come with a new way of presenting: look again
                if (_backBuffer.kept)
                    _changes.Forget();
                _backBuffer.Reset();
                _keptSize = (w, h);
            }
            _backBuffer.Look();
            Retain(frame, w, h);
            FramebufferCopy.ToWindow(_retained, w, h);
            if (_options.drawInPlace)
                _backBuffer.Mark(h);
        }
    }

    void Retain(DrawList frame, int w, int h)
    {
        if (_retained.Texture.Width != w || _retained.Texture.Height != h)
        {
            if (_retained.Id != 0)
                RL.UnloadRenderTexture(_retained);
            _retained = RL.LoadRenderTexture(w, h);
            _changes.Forget();
        }
        RL.BeginTextureMode(_retained);
        DrawChanges(frame, w, h);
        RL.EndTextureMode();
    }

    void DrawChanges(DrawList frame, int w, int h)
    {
        if (!_changes.Compare(frame, w, h, _areaOf))
            return;
        foreach (var region in _changes.regions)
            _painter.Draw(frame, w, h, region, _changes.entries);
        _changes.Accept();
    }

    public Vector2 MeasureText(string text, TextStyle style, float maxWidth) =>
        string.IsNullOrEmpty(text) || style.fontSize <= 0 ? Vector2.Zero : MeasureShaped(text, style, maxWidth);

    Vector2 MeasureShaped(string text, TextStyle style, float maxWidth)
    {
        lock (_textLock)
            return _texts.Value.Measure(text, style, maxWidth);
    }

    // trimming the C heap takes as long as the collection before it: the frames go on meanwhile
    public void ReturnFreedMemory() => _ = Task.Run(FreedMemory.Return);

    public bool TakeGarbageLeft() => _textures.TakeRemade();

    public double secondsToNextFrame => _pacer.secondsLeft;

    public bool lastFrameUniform => _coverShown is not null;

    /// <summary>The game's frame rate; a rate the player chose (<see cref="RaylibOptions.frameRate"/>) holds over it.</summary>
    public void SetTargetFrameRate(int framesPerSecond)
    {
        lock (_opening)
        {
            _frameRate = framesPerSecond;
            if (_options.frameRate is null)
                _pacer.SetRate(framesPerSecond);
        }
    }

    public void ToggleFullscreen()
    {
        lock (_opening)
        {
            _fullscreen = !_fullscreen;
            if (_open)
                RL.ToggleBorderlessWindowed();
        }
    }

    public string? ClipboardText() => _open && RL.GetClipboardText_() is { Length: > 0 } text ? text : null;

    public void SetClipboardText(string text)
    {
        if (_open)
            RL.SetClipboardText(text);
    }

    MouseCursor _cursor = MouseCursor.Default;

    public void SetPointerShape(PointerShape shape)
    {
        var cursor = shape switch
        {
            PointerShape.Hand => MouseCursor.PointingHand,
            PointerShape.Text => MouseCursor.IBeam,
            _ => MouseCursor.Default,
        };
        if (!_open || cursor == _cursor)
            return;
        _cursor = cursor;
        RL.SetMouseCursor(cursor);
    }

    public void SetWindowIcons(IReadOnlyList<Texture2D> pictures) => _icons.Hand(pictures);

    public Task<bool> OpenUrl(string url)
    {
        if (WebUrl.TryNormalize(url, out var safe))
            return BrowserLauncher.Open(safe);
        Log.Warning($"refused to open a link that is not a plain http or https address: {url}");
        return Task.FromResult(false);
    }

    /// <summary>
    /// Draws the last presented frame again into an off-screen picture and writes it as a PNG, whatever
    /// the name's ending; a file that cannot be written is logged with the system's reason.
    /// </summary>
    public unsafe bool SaveScreenshot(string path)
    {
        var (width, height) = windowSize;
        if (_lastFrame is null || width <= 0 || height <= 0)
        {
            Log.Error($"no frame to save as {path}");
            return false;
        }
        var image = Redrawn(_lastFrame, width, height);
        byte* png = null;
        try
        {
            var size = 0;
            fixed (byte* type = ".png\0"u8)
                png = RL.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png is null)
                throw new IOException("the picture could not be encoded");
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
            Log.Info($"screenshot written to {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not write the screenshot {path}: {e.Message}");
            return false;
        }
        finally
        {
            if (png is not null)
                RL.MemFree(png);
            RL.UnloadImage(image);
        }
    }

    /// <summary>
    /// RGB pixels, rows from the top, of the picture the window shows (its kept back buffer or the
    /// retained picture) and of the last frame drawn whole again; and whether the back buffer was kept.
    /// </summary>
    internal unsafe (byte[] shown, byte[] redrawn, bool backBufferKept) PicturesForTests()
    {
        var (width, height) = windowSize;
        byte[] shown;
        if (_coverShown is { } cover)
        {
            shown = new byte[width * height * 3];
            for (var i = 0; i < width * height; i++)
                (shown[3 * i], shown[3 * i + 1], shown[3 * i + 2]) = (cover.R, cover.G, cover.B);
        }
        else if (_backBuffer.kept)
        {
            var rgba = Rlgl.ReadScreenPixels(width, height);
            shown = new byte[width * height * 3];
            for (var i = 0; i < width * height; i++)
                (shown[3 * i], shown[3 * i + 1], shown[3 * i + 2]) = (rgba[4 * i], rgba[4 * i + 1], rgba[4 * i + 2]);
            RL.MemFree(rgba);
        }
        else
        {
            var retained = ImageOf(_retained);
            shown = Bytes(retained);
            RL.UnloadImage(retained);
        }
        var redrawn = Redrawn(_lastFrame!, width, height);
        try
        {
            return (shown, Bytes(redrawn), _backBuffer.kept);
        }
        finally
        {
            RL.UnloadImage(redrawn);
        }

        static byte[] Bytes(RlImage image) => new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 3).ToArray();
    }

    RlImage Redrawn(DrawList frame, int width, int height)
    {
        var target = RL.LoadRenderTexture(width, height);
        RL.BeginTextureMode(target);
        _painter.Draw(frame, width, height, new Rect(0, 0, width, height));
        RL.EndTextureMode();
        var image = ImageOf(target);
        RL.UnloadRenderTexture(target);
        return image;
    }

    static RlImage ImageOf(RenderTexture2D target)
    {
        var image = RL.LoadImageFromTexture(target.Texture);
        RL.ImageFlipVertical(ref image);
        // Blending leaves the off-screen alpha below one where translucent things were drawn.
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        return image;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _audio.GetAwaiter().GetResult().Dispose();
        // ended, whichever way, before the texts and fonts it uses go
        ((IAsyncResult)_textsWarmed).AsyncWaitHandle.WaitOne();
        if (_texts.IsValueCreated)
            _texts.Value.Dispose();
        _textSink.Dispose();
        _textures.Dispose();
        if (_retained.Id != 0)
            RL.UnloadRenderTexture(_retained);
        _fonts.GetAwaiter().GetResult().Dispose();
        if (_open)
            RL.CloseWindow();
    }
}
