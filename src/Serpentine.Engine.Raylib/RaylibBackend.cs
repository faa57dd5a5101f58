using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Serpentine.Engine.Backends;
using Serpentine.Engine.Raylib.Audio;
using Serpentine.Engine.Raylib.Text;
using RL = Raylib_cs.Raylib;
using GpuTexture = Raylib_cs.Texture2D;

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
    readonly RaylibTextSink _textSink = new();
    readonly Lazy<TextTextureCache<GpuTexture>> _texts;
    readonly Lazy<TextDrawer> _textDrawer;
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
        _audio = Task.Run(() => new RaylibAudio(options.audio, () => Now));
        _texts = new Lazy<TextTextureCache<GpuTexture>>(() =>
        {
            var fonts = _fonts.GetAwaiter().GetResult();
            return new TextTextureCache<GpuTexture>(new HarfBuzzShaper(fonts), new SkiaTextRenderer(fonts), _textSink, options.textCacheSize);
        });
        _textDrawer = new Lazy<TextDrawer>(() => new TextDrawer(_texts.Value, _quads));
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

    /// <summary>Opens the window; raylib draws only on the thread that opened it.</summary>
    public void OpenWindow()
    {
        var options = _options;
        // Raylib would otherwise wait inside its frame while the window is minimised: the game could
        // neither pause (and save) nor quit on a signal until the window came back.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (options.vsync ? ConfigFlags.VSyncHint : 0) | (options.msaa ? ConfigFlags.Msaa4xHint : 0);
        RL.SetConfigFlags(flags);
        RL.InitWindow(options.width, options.height, options.title);
        if (!RL.IsWindowReady())
            throw new InvalidOperationException("raylib did not make the window ready");
        RL.SetWindowMinSize(Math.Min(options.minWidth, options.width), Math.Min(options.minHeight, options.height));
        RL.SetExitKey(KeyboardKey.Null);
        lock (_opening)
        {
            RL.SetTargetFPS(_frameRate);
            if (_fullscreen)
                RL.ToggleBorderlessWindowed();
            _open = true;
        }
    }

    public bool IsHeadless => false;
    public (int width, int height) WindowSize => _open ? (RL.GetScreenWidth(), RL.GetScreenHeight()) : (_options.width, _options.height);
    public bool IsFullscreen => _open ? RL.IsWindowState(ConfigFlags.BorderlessWindowMode) : _fullscreen;
    public bool IsMinimized => _open && RL.IsWindowMinimized();
    public bool CloseRequested => _open && RL.WindowShouldClose();
    public IAudioBackend Audio => _audioTaken ?? TakeAudio();

    // Told when the game first plays, not while the window may still fail to open: a start that
    // cannot open its window says so in one line.
    RaylibAudio TakeAudio()
    {
        var audio = _audio.GetAwaiter().GetResult();
        if (audio.silence is string silence)
            Log.Warning(silence);
        return _audioTaken = audio;
    }
    public double Now => Stopwatch.GetElapsedTime(_started).TotalSeconds;

    public InputSnapshot PollInput()
    {
        var input = _input;
        input.keysDown.Clear();
        input.keysTapped.Clear();
        input.typedCharacters.Clear();
        foreach (var (code, key) in KeyMap.pairs)
            if (RL.IsKeyDown(key))
                input.keysDown.Add(code);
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
        if (fullscreenPressed)
            ToggleFullscreen();
        return input;
    }

    public void Present(DrawList frame)
    {
        _textSink.UnloadReleased();
        _lastFrame = frame;
        _textures.BeginFrame(frame.scene);
        RL.BeginDrawing();
        Draw(frame);
        RL.EndDrawing();
        _textures.EndFrame();
    }

    void Draw(DrawList frame)
    {
        RL.ClearBackground(ToRaylib(frame.barColor));
        var area = frame.viewport;
        DrawBackdrop(frame);
        _quads.Begin(area);
        _quads.Solid(area.min, new Vector2(area.xMax, area.y), area.max, new Vector2(area.x, area.yMax), frame.clearColor);
        foreach (ref readonly var command in CollectionsMarshal.AsSpan(frame.commands))
        {
            _quads.SetClip(command.clip);
            if (command.kind == DrawKind.Text)
                lock (_textLock)
                    _textDrawer.Value.Draw(command);
            else if (command.texture is { } texture)
                DrawTextured(command, texture);
            else
                _quads.Solid(command.topLeft, command.topRight, command.bottomRight, command.bottomLeft, command.color);
        }
        _quads.End();
    }

    // The bars beside a portrait game show the scene's backdrop, scaled to cover the whole window.
    void DrawBackdrop(DrawList frame)
    {
        var (w, h) = WindowSize;
        if (frame.backdrop is not { } backdrop || frame.viewport.width >= w && frame.viewport.height >= h)
            return;
        var s = backdrop.rect;
        var scale = MathF.Max(w / s.width, h / s.height);
        var size = s.size * scale;
        var topLeft = new Vector2((w - size.X) / 2, (h - size.Y) / 2);
        var t = backdrop.texture;
        _quads.Begin(new Rect(0, 0, w, h));
        _quads.Draw(_textures.Get(t, Minification(s, size.X, size.Y)).Id, s.x / t.width, s.y / t.height, s.xMax / t.width, s.yMax / t.height,
            topLeft, topLeft + new Vector2(size.X, 0), topLeft + size, topLeft + new Vector2(0, size.Y), frame.backdropTint);
        _quads.End();
    }

    void DrawTextured(in DrawCommand command, Texture2D texture)
    {
        var s = command.source;
        var gpu = _textures.Get(texture, Minification(s, Vector2.Distance(command.topLeft, command.topRight), Vector2.Distance(command.topLeft, command.bottomLeft)));
        float w = texture.width, h = texture.height;
        _quads.Draw(gpu.Id, s.x / w, s.y / h, s.xMax / w, s.yMax / h,
            command.topLeft, command.topRight, command.bottomRight, command.bottomLeft, command.color);
    }

    // Texels of the source one screen pixel covers, along the side where it covers the most.
    static float Minification(Rect source, float width, float height) =>
        MathF.Max(MathF.Abs(source.width) / MathF.Max(width, 1e-3f), MathF.Abs(source.height) / MathF.Max(height, 1e-3f));

    public Vector2 MeasureText(string text, TextStyle style, float maxWidth) =>
        string.IsNullOrEmpty(text) || style.fontSize <= 0 ? Vector2.Zero : MeasureShaped(text, style, maxWidth);

    Vector2 MeasureShaped(string text, TextStyle style, float maxWidth)
    {
        lock (_textLock)
            return _texts.Value.Measure(text, style, maxWidth);
    }

    public void ReturnFreedMemory() => FreedMemory.Return();

    public void SetTargetFrameRate(int framesPerSecond)
    {
        lock (_opening)
        {
            _frameRate = framesPerSecond;
            if (_open)
                RL.SetTargetFPS(framesPerSecond);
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

    public void OpenUrl(string url)
    {
        if (WebUrl.TryNormalize(url, out var safe))
            RL.OpenURL(safe);
        else
            Log.Warning($"refused to open a link that is not a plain http or https address: {url}");
    }

    /// <summary>Draws the last presented frame again into an off-screen picture and writes it as a PNG.</summary>
    public void SaveScreenshot(string path)
    {
        var (width, height) = WindowSize;
        if (_lastFrame is null || width <= 0 || height <= 0)
        {
            Log.Warning($"no frame to save as {path}");
            return;
        }
        var target = RL.LoadRenderTexture(width, height);
        RL.BeginTextureMode(target);
        Draw(_lastFrame);
        RL.EndTextureMode();
        var image = RL.LoadImageFromTexture(target.Texture);
        RL.ImageFlipVertical(ref image);
        // Blending leaves the off-screen alpha below one where translucent things were drawn.
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        if (RL.ExportImage(image, path))
            Log.Info($"screenshot written to {path}");
        else
            Log.Error($"could not write the screenshot {path}");
        RL.UnloadImage(image);
        RL.UnloadRenderTexture(target);
    }

    static Raylib_cs.Color ToRaylib(Color c) =>
        new((byte)Math.Clamp((int)(c.r * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.g * 255f + 0.5f), 0, 255),
            (byte)Math.Clamp((int)(c.b * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.a * 255f + 0.5f), 0, 255));

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _audio.GetAwaiter().GetResult().Dispose();
        if (_texts.IsValueCreated)
            _texts.Value.Dispose();
        _textSink.Dispose();
        _textures.Dispose();
        _fonts.GetAwaiter().GetResult().Dispose();
        if (_open)
            RL.CloseWindow();
    }
}
