using Serpentine.Engine.Backends;

namespace Serpentine.Engine;

/// <summary>
/// One running engine: the scene graph, the clocks, input, resources, preferences and the
/// backend. The static facades (<see cref="Time"/>, <see cref="Prefs"/>, ...) speak to the
/// current one: the thread's own when a test host set it, else the process's.
/// </summary>
public sealed class EngineContext : IDisposable
{
    [ThreadStatic] static EngineContext? _threadCurrent;
    static EngineContext? _processCurrent;

    public static EngineContext Current => _threadCurrent ?? _processCurrent ?? throw new InvalidOperationException("no engine is running");
    internal static EngineContext? CurrentOrNull => _threadCurrent ?? _processCurrent;

    readonly List<Behaviour> _live = [];
    readonly List<Behaviour> _frameBuffer = [];
    readonly List<Behaviour> _pendingStart = [];
    readonly List<object> _destroyQueue = [];
    internal readonly FrameRenderer renderer;
    long _sequence;
    bool _paused;
    bool _quitDone;
    readonly bool _threadLocal;

    internal readonly TimeState time = new();
    internal readonly CoroutineScheduler coroutines;
    internal readonly SceneRegistry scenes = new();
    internal readonly InputState input = new();
    internal readonly InputSnapshot snapshot = new();
    internal readonly List<Action<LogLevel, string>> logSinks = [];
    internal readonly Viewport viewport = new();
    internal readonly EventSystem events;
    internal readonly Dictionary<object, object?> perEngine = [];
    internal bool quitRequested;
    internal Sprite? backdrop;

    public EngineContext(IPlatformBackend backend, ApplicationInfo app, PreferencesStore prefs, bool threadLocal)
    {
        this.backend = backend;
        this.app = app;
        this.prefs = prefs;
        coroutines = new CoroutineScheduler(this);
        events = new EventSystem(this);
        renderer = new FrameRenderer(this);
        _threadLocal = threadLocal;
        if (threadLocal)
            _threadCurrent = this;
        else
            _processCurrent = this;
        var (w, h) = backend.WindowSize;
        viewport.Update(w, h);
    }

    public IPlatformBackend backend { get; }
    public ApplicationInfo app { get; }
    public PreferencesStore prefs { get; }
    public ResourceRegistry resources { get; } = new();
    public Viewport screen => viewport;
    public DrawList lastFrame => renderer.frame;
    public bool isPaused => _paused;

    /// <summary>False skips building the frame's draw list (a simulation that nobody watches); the last list stays empty.</summary>
    public bool drawFrames { get; set; } = true;
    public bool quitFinished => _quitDone;

    /// <summary>
    /// True makes a fault in a component or a coroutine throw out of the frame (tests, the simulator);
    /// false, the game's setting, logs it as an error and the game goes on.
    /// </summary>
    public bool rethrowExceptions { get; set; }

    public void AddLogSink(Action<LogLevel, string> sink) => logSinks.Add(sink);

    public void RegisterScene(int buildIndex, string name, Action build) => scenes.Register(new SceneDefinition(buildIndex, name, build));

    public bool IsSceneRegistered(int buildIndex) => scenes.IsRegistered(buildIndex);

    /// <summary>Loads a scene now (used once at start-up, before the first frame).</summary>
    public void LoadSceneNow(int buildIndex)
    {
        BecomeCurrent();
        scenes.RequestLoad(buildIndex);
        scenes.ApplyPendingLoad(this);
    }

    /// <summary>Runs one frame: input, start, update, coroutines, late update, drawing, end of frame, scene change.</summary>
    public void Tick(float realDeltaSeconds)
    {
        BecomeCurrent();
        time.Advance(realDeltaSeconds, app.targetFrameRate);
        var (w, h) = backend.WindowSize;
        viewport.Update(w, h);
        input.Update(backend.PollInput(), viewport);
        UpdateCanvases();
        events.Process();
        RunStarts();
        ForEachLive(static b => b.InvokeUpdate());
        coroutines.Tick();
        RunStarts();
        ForEachLive(static b => b.InvokeLateUpdate());
        FlushDestroys();
        UpdateCanvases();
        LayoutPass.Run(this);
        if (drawFrames)
            renderer.Build();
        else
            renderer.frame.Clear();
        backend.Present(renderer.frame);
        backend.Audio.Update();
        coroutines.TickEndOfFrame();
        FlushDestroys();
        if (scenes.hasPendingLoad)
            backdrop = null;
        scenes.ApplyPendingLoad(this);
        if (quitRequested)
            Quit();
    }

    /// <summary>Tells every behaviour that the app was paused (true) or resumed (false).</summary>
    public void Pause(bool paused)
    {
        if (_paused == paused)
            return;
        _paused = paused;
        ForEachLive(b => b.InvokePause(paused));
    }

    /// <summary>The quit lifecycle: every behaviour hears of it, then the preferences are flushed.</summary>
    public void Quit()
    {
        if (_quitDone)
            return;
        _quitDone = true;
        quitRequested = true;
        ForEachLive(static b => b.InvokeQuit());
        prefs.Flush();
    }

    public void Dispose()
    {
        if (_threadCurrent == this)
            _threadCurrent = null;
        if (_processCurrent == this)
            _processCurrent = null;
    }

    // An engine of a thread (a test host) that runs is that thread's current one again, so that two
    // hosts used in turn on one thread each see their own state.
    void BecomeCurrent()
    {
        if (_threadLocal)
            _threadCurrent = this;
    }

    internal long NextSequence() => ++_sequence;

    internal void AddObject(SceneObject obj) => scenes.AddRoot(obj);

    internal void Register(Behaviour b)
    {
        if (b.gameObject.activeInHierarchy)
            RefreshLive(b);
    }

    internal void RefreshLiveTree(SceneObject obj)
    {
        foreach (var c in obj.components.ToArray())
            if (c is Behaviour b)
                RefreshLive(b);
        foreach (var child in obj.transform.children.ToArray())
            RefreshLiveTree(child.gameObject);
    }

    internal void RefreshLive(Behaviour b)
    {
        if (b.destroyed || !b.gameObject.activeInHierarchy)
        {
            coroutines.StopAll(b);
            SetLive(b, false);
            return;
        }
        if (!b.awoken)
        {
            b.awoken = true;
            Guard(b, "Awake", static x => x.InvokeAwake());
            if (b.destroyed || !b.gameObject.activeInHierarchy)
                return;
        }
        SetLive(b, b.enabled);
    }

    void SetLive(Behaviour b, bool live)
    {
        if (b.isLive == live)
            return;
        b.isLive = live;
        if (live)
        {
            InsertSorted(b);
            if (!b.started && !_pendingStart.Contains(b))
                _pendingStart.Add(b);
            Guard(b, "OnEnable", static x => x.InvokeOnEnable());
        }
        else
        {
            _live.Remove(b);
            Guard(b, "OnDisable", static x => x.InvokeOnDisable());
        }
    }

    void InsertSorted(Behaviour b)
    {
        var lo = 0;
        var hi = _live.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            var m = _live[mid];
            if (m.executionOrder < b.executionOrder || m.executionOrder == b.executionOrder && m.sequence < b.sequence)
                lo = mid + 1;
            else
                hi = mid;
        }
        _live.Insert(lo, b);
    }

    void RunStarts()
    {
        while (_pendingStart.Count > 0)
        {
            _frameBuffer.Clear();
            _frameBuffer.AddRange(_pendingStart);
            _pendingStart.Clear();
            _frameBuffer.Sort(static (x, y) => x.executionOrder != y.executionOrder ? x.executionOrder.CompareTo(y.executionOrder) : x.sequence.CompareTo(y.sequence));
            foreach (var b in _frameBuffer)
            {
                if (b.started || !b.isLive)
                    continue;
                b.started = true;
                Guard(b, "Start", static x => x.InvokeStart());
            }
        }
        _frameBuffer.Clear();
    }

    void ForEachLive(Action<Behaviour> call)
    {
        _frameBuffer.Clear();
        _frameBuffer.AddRange(_live);
        foreach (var b in _frameBuffer)
            if (b.isLive && b.started)
                Guard(b, "frame", call);
        _frameBuffer.Clear();
    }

    void Guard(Behaviour b, string what, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e) when (!rethrowExceptions)
        {
            Log.Exception(e, $"{b} {what}");
        }
    }

    internal void QueueDestroy(object target)
    {
        if (target is SceneObject o)
            o.destroyQueued = true;
        _destroyQueue.Add(target);
    }

    void FlushDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var target in batch)
            {
                if (target is SceneObject o)
                    DestroyNow(o);
                else if (target is Component c)
                    DestroyComponent(c);
            }
        }
    }

    internal void DestroyNow(SceneObject obj)
    {
        if (obj.destroyed)
            return;
        foreach (var child in obj.transform.children.ToArray())
            DestroyNow(child.gameObject);
        foreach (var c in obj.components.ToArray())
            if (c is not Transform)
                DestroyComponent(c);
        obj.destroyed = true;
        obj.transform.destroyed = true;
        if (obj.transform.parent is null)
            scenes.RemoveRoot(obj);
        obj.transform.DetachFromParentForDestroy();
    }

    void DestroyComponent(Component c)
    {
        if (c.destroyed)
            return;
        if (c is Behaviour b)
        {
            coroutines.StopAll(b);
            SetLive(b, false);
            _pendingStart.Remove(b);
            c.destroyed = true;
            if (b.awoken)
                Guard(b, "OnDestroy", static x => x.InvokeOnDestroy());
        }
        c.destroyed = true;
        c.OnDetached();
        c.gameObject.RemoveComponent(c);
    }

    /// <summary>Destroys every object, the kept-across-scenes ones too, so that their services stop their work.</summary>
    internal void DestroyAll()
    {
        BecomeCurrent();
        foreach (var root in scenes.Roots().ToArray())
            DestroyNow(root);
    }

    internal IEnumerable<SceneObject> AllObjects()
    {
        foreach (var root in scenes.Roots().ToArray())
            foreach (var o in Walk(root))
                yield return o;

        static IEnumerable<SceneObject> Walk(SceneObject o)
        {
            if (o.destroyed)
                yield break;
            yield return o;
            foreach (var child in o.transform.children)
                foreach (var d in Walk(child.gameObject))
                    yield return d;
        }
    }

    internal SceneObject? FindObject(Func<SceneObject, bool> match) => AllObjects().FirstOrDefault(match);

    internal readonly List<Canvas> canvases = [];
    internal readonly List<LayoutGroup> layouts = [];
    internal readonly List<(int depth, LayoutGroup group)> layoutOrder = [];
    internal readonly List<SpriteRenderer> spriteRenderers = [];
    internal readonly List<Camera> cameras = [];
    internal readonly List<Collider2D> colliders = [];

    void UpdateCanvases()
    {
        foreach (var canvas in canvases)
            canvas.FitToScreen(viewport.pixelWidth, viewport.pixelHeight);
    }
}
