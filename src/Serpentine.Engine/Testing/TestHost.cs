using Serpentine.Engine.Backends;
using Serpentine.Engine.Backends.Headless;

namespace Serpentine.Engine.Testing;

/// <summary>
/// Runs an engine headless for tests on a fake clock: steps frames with a chosen frame time,
/// taps objects by name or position, presses keys, and shows what was drawn and played.
/// Exceptions in components and coroutines fail the test, and so does an error line in the log
/// that the test did not declare with <see cref="ExpectLogError"/>. Each host has its own
/// temporary data folder.
/// </summary>
public sealed class TestHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    readonly bool _ownsDataDir;
    readonly List<string> _errors = [];
    readonly List<string> _expectedErrors = [];

    public TestHost(int width = 540, int height = 960, string? dataDir = null, bool persistentPrefs = false)
    {
        _ownsDataDir = dataDir is null;
        dataDir ??= Path.Combine(Path.GetTempPath(), "serpentine-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        backend = new HeadlessBackend(width, height);
        var app = new ApplicationInfo { dataPath = dataDir, version = "test" };
        engine = new EngineContext(backend, app, persistentPrefs ? new PreferencesStore(dataDir) : new PreferencesStore(), threadLocal: true)
        {
            rethrowExceptions = true,
        };
        engine.AddLogSink((level, message) =>
        {
            log.Add($"{level}: {message}");
            if (level == LogLevel.Error)
                _errors.Add(message);
        });
    }

    /// <summary>A host with an empty scene loaded, for tests that build their objects themselves.</summary>
    public static TestHost WithEmptyScene(int width = 540, int height = 960)
    {
        var host = new TestHost(width, height);
        host.Register(0, "Empty", () => { });
        host.Load(0);
        return host;
    }

    public EngineContext engine { get; }
    public HeadlessBackend backend { get; }
    public string dataPath => engine.app.dataPath;
    public List<string> log { get; } = [];
    public IReadOnlyList<SoundRecord> sounds => backend.audio.played;
    public IReadOnlyList<DrawCommand> drawn => engine.lastFrame.commands;

    public void Register(int buildIndex, string name, Action build) => engine.RegisterScene(buildIndex, name, build);

    public void Load(int buildIndex) => engine.LoadSceneNow(buildIndex);

    /// <summary>Declares an error line the test expects in the log (any line containing the fragment).</summary>
    public void ExpectLogError(string fragment) => _expectedErrors.Add(fragment);

    public void Step(int frames = 1, float frameTime = DefaultFrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            backend.now += frameTime;
            engine.Tick(frameTime);
            backend.input.keysTapped.Clear();
            backend.input.keysRepeated.Clear();
            backend.input.typedCharacters.Clear();
            backend.input.wheelDelta = 0;
        }
    }

    public void RunSeconds(float seconds, float frameTime = DefaultFrameTime) => Step((int)MathF.Ceiling(seconds / frameTime - 1e-4f), frameTime);

    /// <summary>Steps until the condition holds; throws with the description when it did not within the time.</summary>
    public void WaitUntil(Func<bool> condition, string description, float maxSeconds = 30f, float frameTime = DefaultFrameTime)
    {
        if (!TryRunUntil(condition, maxSeconds, frameTime))
            throw new TimeoutException($"waited {maxSeconds} s in vain for {description}");
    }

    /// <summary>Steps until the condition holds; false when it did not within the time, for a caller that branches on it.</summary>
    public bool TryRunUntil(Func<bool> condition, float maxSeconds = 30f, float frameTime = DefaultFrameTime)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / frameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            Step(1, frameTime);
        }
        return condition();
    }

    /// <summary>Taps at a screen point (pixels, y up): pressed for one frame, released the next.</summary>
    public void Tap(Vector2 screen)
    {
        PointerTo(screen);
        backend.input.primaryButtonDown = true;
        Step();
        backend.input.primaryButtonDown = false;
        Step();
    }

    /// <summary>Taps the centre of the active object with this name, through real hit testing.</summary>
    public void Tap(string objectName) => Tap(ScreenCenterOf(objectName));

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerTo(from);
        backend.input.primaryButtonDown = true;
        Step();
        for (var i = 1; i <= frames; i++)
        {
            PointerTo(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        backend.input.primaryButtonDown = false;
        Step();
    }

    /// <summary>Holds the keys down together for one frame and releases them (a key, or a chord such as Ctrl+A).</summary>
    public void Press(params KeyCode[] keys)
    {
        foreach (var key in keys)
            backend.input.keysDown.Add(key);
        Step();
        foreach (var key in keys)
            backend.input.keysDown.Remove(key);
        Step();
    }

    public void Type(string text)
    {
        backend.input.typedCharacters.AddRange(text);
        Step();
    }

    public void PointerTo(Vector2 screen) => backend.input.pointerPosition = engine.screen.ScreenToWindow(screen);

    public SceneObject Find(string objectName) =>
        engine.AllObjects().FirstOrDefault(o => o.name == objectName && o.activeInHierarchy)
        ?? throw new InvalidOperationException($"no active object named {objectName}");

    public T Find<T>() where T : class =>
        engine.AllObjects().Where(o => o.activeInHierarchy).Select(o => o.GetComponent<T>()).FirstOrDefault(c => c is not null)
        ?? throw new InvalidOperationException($"no active {typeof(T).Name}");

    /// <summary>The centre of an object on the screen (pixels, y up).</summary>
    public Vector2 ScreenCenterOf(string objectName)
    {
        var o = Find(objectName);
        if (o.transform is RectTransform rt)
            return rt.worldRect.center;
        var world = o.GetComponent<SpriteRenderer>() is SpriteRenderer sr && sr.sprite is not null ? new Vector3(sr.bounds.center, 0) : o.transform.position;
        var camera = Camera.main ?? throw new InvalidOperationException("no camera to tap the world through");
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>True when the last frame drew something for this object inside the game's area.</summary>
    public bool IsDrawn(string objectName) =>
        drawn.Any(d => d.source_object?.name == objectName && d.bounds.Overlaps(engine.lastFrame.viewport) && d.color.a > 0.01f);

    public IEnumerable<string> DrawnTexts() => drawn.Where(d => d.kind == DrawKind.Text).Select(d => d.text!);

    public void Dispose()
    {
        // the scene's services (a background file writer) end before their data folder goes
        engine.DestroyAll();
        engine.Dispose();
        if (_ownsDataDir)
        {
            try
            {
                Directory.Delete(dataPath, recursive: true);
            }
            catch (IOException)
            {
                // a file still open by a test: the temp folder is cleaned by the system
            }
        }
        var unexpected = _errors.Where(e => !_expectedErrors.Any(e.Contains)).ToList();
        _errors.Clear();
        if (unexpected.Count > 0)
            throw new InvalidOperationException("the log holds errors the test did not expect:\n" + string.Join("\n", unexpected));
    }
}
