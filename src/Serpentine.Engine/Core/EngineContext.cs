using Serpentine.Engine.Backends;

namespace Serpentine.Engine;

/// <summary>
/// One running engine: the scene graph, the clocks, input, resources, preferences and the
/// backend, wired to the parts that do the work (the behaviour runner, the destroy queue, the
/// component registry and the frame). The static facades (<see cref="Time"/>, <see cref="Prefs"/>,
/// ...) speak to the current one: the thread's own when a test host set it, else the process's.
/// </summary>
public sealed class EngineContext : IDisposable
{
    [ThreadStatic] static EngineContext? _threadCurrent;
    static EngineContext? _processCurrent;

    public static EngineContext current => _threadCurrent ?? _processCurrent ?? throw new InvalidOperationException("no engine is running");
    internal static EngineContext? currentOrNull => _threadCurrent ?? _processCurrent;

    internal readonly FrameRenderer renderer;
    readonly Frame _frame;
    long _sequence;
    bool _paused;
    bool _quitDone;
    readonly bool _threadLocal;

    internal readonly TimeState time = new();
    internal readonly CoroutineScheduler coroutines;
    internal readonly SceneRegistry scenes = new();
    internal readonly InputState input = new();
    internal readonly InputSnapshot snapshot = new();
    // replaced, never changed in place: a worker thread may log while a sink is added
    internal Action<LogLevel, string>[] logSinks = [];
    readonly Lock _addingSink = new();
    /// <summary>The keys of the log lines written once (<see cref="Log.Once"/>); workers log too.</summary>
    internal readonly HashSet<string> loggedOnce = [];
    internal readonly Viewport viewport = new();
    internal readonly EventSystem events;
    internal readonly BehaviourRunner behaviours;
    internal readonly DestroyQueue destroys;
    internal readonly ComponentRegistry components = new();
    /// <summary>Scroll views to move, once this frame's layout is done, so that an item is in view.</summary>
    internal readonly List<ScrollRect> scrollsToShow = [];
    internal readonly Dictionary<object, object?> perEngine = [];
    string? _quitReason;
    internal Sprite? backdrop;
    int _collectionRequested;
    bool _collectionDue;
    int _collectionPostponed;

    public EngineContext(IPlatformBackend backend, ApplicationInfo app, PreferencesStore prefs, bool threadLocal)
    {
        this.backend = backend;
        this.app = app;
        this.prefs = prefs;
        coroutines = new CoroutineScheduler(this);
        behaviours = new BehaviourRunner(this);
        destroys = new DestroyQueue(this);
        events = new EventSystem(this);
        renderer = new FrameRenderer(this);
        _frame = new Frame(this);
        _threadLocal = threadLocal;
        if (threadLocal)
            _threadCurrent = this;
        else
            _processCurrent = this;
        var (w, h) = backend.windowSize;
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

    /// <summary>Called when a button takes a click of the pointer, before it acts on it (how soon the game answers).</summary>
    public Action? pointerClickAccepted { get; set; }

    public void AddLogSink(Action<LogLevel, string> sink)
    {
        lock (_addingSink)
            logSinks = [.. logSinks, sink];
    }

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
        _frame.Run(realDeltaSeconds);
    }

    /// <summary>
    /// Runs one frame that jumps the clocks to the next moment a coroutine's wait for seconds ends, or on
    /// by <paramref name="longestSeconds"/> when none ends sooner (what runs frame by frame, such as a
    /// walk or a fade, moves on by that much). The short frames between, in which no wait could end, are
    /// left out. Returns the real seconds the frame took.
    /// </summary>
    public float TickToNextWait(float longestSeconds)
    {
        BecomeCurrent();
        var seconds = (float)Math.Min(coroutines.SecondsToNextWait(), longestSeconds);
        _frame.Run(seconds, jump: true);
        return seconds;
    }

    /// <summary>Tells every behaviour that the app was paused (true) or resumed (false).</summary>
    public void Pause(bool paused)
    {
        if (_paused == paused)
            return;
        _paused = paused;
        behaviours.ForEachLive(b => b.InvokePause(paused));
    }

    /// <summary>
    /// Asks the main loop to collect the garbage and give the memory back to the system at its next
    /// chance; any thread may ask, once work that left much garbage behind (making resources) has ended.
    /// </summary>
    public void RequestCollection() => Volatile.Write(ref _collectionRequested, 1);

    internal bool collectionRequested => Volatile.Read(ref _collectionRequested) == 1;

    /// <summary>Seconds of rest before the next frame time that a collection between frames waits for.</summary>
    public const double CollectionRoomSeconds = 0.008;

    /// <summary>Frames a collection between frames waits at most for that much room; then it runs anyway.</summary>
    public const int MostPostponedCollectionFrames = 30;

    /// <summary>
    /// A full collection once a frame has been presented and before the wait for the next one, in the
    /// first rest with <see cref="CollectionRoomSeconds"/> to spare: a frame already shown is not held
    /// back by it, and the next one is drawn on time.
    /// </summary>
    internal void CollectBetweenFrames() => _collectionDue = true;

    internal void CollectIfDue()
    {
        if (!_collectionDue || (backend.secondsToNextFrame < CollectionRoomSeconds && ++_collectionPostponed < MostPostponedCollectionFrames))
            return;
        _collectionDue = false;
        _collectionPostponed = 0;
        CollectNow();
    }

    /// <summary>A full, compacting collection that returns the freed memory, managed and native, to the system.</summary>
    void CollectNow()
    {
        Volatile.Write(ref _collectionRequested, 0);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        backend.ReturnFreedMemory();
    }

    /// <summary>
    /// The one way to ask for a quit, from any thread (a signal handler, the window, the game): the quit
    /// lifecycle runs at the end of the frame under way, or before the next one. The first reason stays.
    /// </summary>
    public void RequestQuit(string reason) => Interlocked.CompareExchange(ref _quitReason, reason, null);

    internal bool quitRequested => Volatile.Read(ref _quitReason) is not null;

    /// <summary>Why the app quits, as the first request named it; null while nothing asked.</summary>
    public string? quitReason => Volatile.Read(ref _quitReason);

    /// <summary>The quit lifecycle: every behaviour hears of it, then the preferences are flushed.</summary>
    public void Quit()
    {
        if (_quitDone)
            return;
        _quitDone = true;
        RequestQuit("quit");
        behaviours.ForEachLive(static b => b.InvokeQuit());
        prefs.Flush();
    }

    public void Dispose()
    {
        if (_threadCurrent == this)
            _threadCurrent = null;
        if (_processCurrent == this)
            _processCurrent = null;
    }

    /// <summary>
    /// An engine of a thread (a test host, a simulator) that runs is that thread's current one again, so
    /// that two used in turn on one thread each see their own state; before it runs, this makes it so.
    /// </summary>
    public void BecomeCurrent()
    {
        if (_threadLocal)
            _threadCurrent = this;
    }

    internal long NextSequence() => ++_sequence;

    internal void AddObject(SceneObject obj) => scenes.AddRoot(obj);

    /// <summary>Destroys every object, the kept-across-scenes ones too, so that their services stop their work.</summary>
    internal void DestroyAll()
    {
        BecomeCurrent();
        destroys.DestroyAll();
    }

    /// <summary>Every live object, each root's tree depth first (a destroyed object's children left out with it).</summary>
    internal IEnumerable<SceneObject> AllObjects()
    {
        // one stack for the whole walk rather than an iterator per object: a search walks hundreds
        var pending = new Stack<SceneObject>();
        foreach (var root in scenes.Roots().ToArray())
        {
            pending.Push(root);
            while (pending.TryPop(out var o))
            {
                if (o.destroyed)
                    continue;
                yield return o;
                var children = o.transform.children;
                for (var i = children.Count - 1; i >= 0; i--)
                    pending.Push(children[i].gameObject);
            }
        }
    }

    internal SceneObject? FindObject(Func<SceneObject, bool> match) => AllObjects().FirstOrDefault(match);
}
