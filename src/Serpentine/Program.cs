using System.Globalization;
using System.Reflection;
using Serpentine;
using Serpentine.Content.Art;
using Serpentine.Engine;
using Serpentine.Engine.Backends;
using Serpentine.Engine.Backends.Headless;
using Serpentine.Engine.Raylib;
using Serpentine.Game;
using Serpentine.Game.Serialization;
using Serpentine.Reminders;

NativeHeap.Configure();
AppOptions options;
try
{
    options = CommandLine.Parse(args);
}
catch (FormatException e)
{
    Console.Error.WriteLine($"Serpentine: {e.Message}\nTry 'Serpentine --help' for more information.");
    return 2;
}

var version = typeof(AppOptions).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0.0.0";
if (options.help)
{
    Console.Write(CommandLine.fullHelp);
    return 0;
}
if (options.manPage)
{
    Console.Write(ManPage.Render(CommandLine.fullHelp, version));
    return 0;
}
if (options.version)
{
    Console.WriteLine($"Serpentine {version}");
    return 0;
}
if (options.command == RemindCommand.Name)
    return RemindCommand.Run(options.commandArgs, Console.Error);
if (options.command is not null)
{
    var code = options.command == SimulateCommand.Name && SimulateCommand.RunsOnSeveralWorkers(options.commandArgs)
        ? ServerCollector.RunAgainUnderIt(args)
        : null;
    code ??= GameStartup.RunCommand(options.command, options.commandArgs);
    if (code is null)
        Console.Error.WriteLine($"Serpentine: unknown command '{options.command}'\nTry 'Serpentine --help' for more information.");
    return code ?? 2;
}

var (gameOptions, optionError) = GameStartup.ParseOptions(options.gameArgs);
if (gameOptions is null)
{
    Console.Error.WriteLine($"Serpentine: {optionError}\nTry 'Serpentine --help' for more information.");
    return 2;
}

var (dataDir, homeProblem) = options.dataDir is { } givenDataDir ? (Path.GetFullPath(givenDataDir), null) : DataFolder.Default();
if ((OptionPaths.Check(options) ?? homeProblem ?? DataFolder.Prepare(dataDir)) is { } startProblem)
{
    // there is no log to write to
    Console.Error.WriteLine($"Serpentine: {startProblem.message}");
    return startProblem.exitCode;
}
using var folderLock = DataFolder.Claim(dataDir, out var claimProblem);
if (claimProblem is { } inUse)
{
    // the log is the other copy's
    Console.Error.WriteLine($"Serpentine: {inUse.message}");
    return inUse.exitCode;
}
using var logFile = new FileLogSink(Path.Combine(dataDir, "serpentine.log"));
if (logFile.problem is { } noLog)
    Console.Error.WriteLine($"Serpentine: {noLog}");
using var signals = new QuitSignals();
var desktopReducesMotion = DesktopMotion.Ask();
_ = Task.Run(GameStartup.Prepare);
var resources = ResourceSetup.Start(options, dataDir, gameOptions);

// What keeps the game from starting is told in one line, on standard error and in the log.
int Fail(int code, string message)
{
    Console.Error.WriteLine($"Serpentine: {message}");
    logFile.Write(LogLevel.Error, message);
    return code;
}

// The X server ended under the game: nothing can be drawn any more, so this is the quit (the window
// backend exits 1 after it). What can be saved is, and the loss is told in one line.
EngineContext? running = null;
void DisplayLost()
{
    Fail(1, $"lost the connection to the display {Environment.GetEnvironmentVariable("DISPLAY")}: saving what can be saved and quitting");
    running?.Quit();
    resources.FinishCacheWrites(TimeSpan.FromSeconds(5));
}

void Warn(string message) => logFile.Write(LogLevel.Warning, message);
var windowStatePath = Path.Combine(dataDir, WindowState.FileName);
var remembered = options.headless ? null : WindowState.Read(windowStatePath, Warn);
IPlatformBackend backend;
RaylibBackend? window = null;
try
{
    backend = options.headless
        ? new HeadlessBackend(options.width, options.height) { secondsPerFrame = 1.0 / 60 }
        : window = WindowBackend.Prepare(options, remembered, message => Fail(1, message), Warn, DisplayLost);
}
catch (InvalidOperationException e)
{
    return Fail(1, $"could not open a window: {e.Message}");
}
catch (ArgumentException e)
{
    return Fail(2, e.Message);
}

// The engine and its first scene are made on a worker while the window opens here, on the thread
// that will draw. When the scene is not built soon after the window opened (a first start, whose
// pictures and sounds are still being made), this thread shows how far they are meanwhile.
var loadingLabel = new TaskCompletionSource<string>();
// a thread of its own: the pool is busy making the first screen's pictures and sounds
var building = Task.Factory.StartNew(() =>
{
    var app = new ApplicationInfo
    {
        dataPath = dataDir,
        version = version,
        systemLanguage = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName,
        desktopReducesMotion = desktopReducesMotion,
        speech = options.headless ? NoSpeech.instance : SpeechDispatcher.FromPath(),
    };
    var engine = new EngineContext(backend, app, new PreferencesStore(dataDir), threadLocal: false);
    engine.AddLogSink(logFile.Write);
    engine.AddLogSink((level, message) =>
    {
        if (level != LogLevel.Info)
            Console.Error.WriteLine($"{level}: {message}");
    });
    Log.Info($"Serpentine {version} starting; data in {dataDir}");
    resources.Register(engine);
    ReminderSetup.Register(dataDir, options.openedByNotification);
    loadingLabel.SetResult(LocalizationSystem.GetLocalizedValue("loading"));
    engine.LoadSceneNow(GameStartup.Configure(engine, gameOptions));
    return engine;
}, TaskCreationOptions.LongRunning);
try
{
    window?.OpenWindow();
}
catch (InvalidOperationException e)
{
    return Fail(1, $"could not open a window: {e.Message}");
}
if (window is not null && Task.WaitAny([building], TimeSpan.FromMilliseconds(40)) < 0
    && Task.WaitAny(loadingLabel.Task, building) == 0)
    new LoadingScreen(backend, loadingLabel.Task.Result).ShowUntil(Task.WhenAny(building, signals.received), () => resources.firstScreenPart);
using var engine = building.GetAwaiter().GetResult();

var loop = new GameLoop(engine) { quitAfterFrames = options.quitAfterFrames };
WindowWatch? windowWatch = null;
if (window is not null)
{
    windowWatch = new WindowWatch(window, new WindowStateKeeper(windowStatePath, window.openedAs, fileHoldsIt: window.openedAs == remembered, Warn));
    loop.everyFrame = windowWatch.EveryFrame;
}
if (options.screenshot is not null)
    loop.screenshot = (Path.GetFullPath(options.screenshot), options.afterFrames);
var frameLog = options.frameLog is { } frameLogPath ? new FrameLog(Path.GetFullPath(frameLogPath)) : null;
loop.frameTimed = frameLog is null ? null : frameLog.Add;
if (options.reportFps)
    loop.frameRateMeasured = fps => Console.WriteLine(FormattableString.Invariant($"fps: {fps:F1}"));
loop.firstFramePresented = () =>
{
    if (options.reportFirstFrame)
        Console.WriteLine("first-frame");
    resources.WarmAfterFirstFrame();
    // drawn once the first screen shows, which they would otherwise hold back
    if (window is not null)
        _ = Task.Run(() => window.SetWindowIcons(WindowIconPainter.All(WindowIconPainter.WindowSizeLimit)));
};
if (options.reportFirstFrame)
{
    loop.sceneFirstPresented = scene => Console.WriteLine($"scene-frame {scene.name}");
    var clicked = false;
    engine.pointerClickAccepted = () =>
    {
        if (!clicked)
            Console.WriteLine("first-click");
        clicked = true;
    };
    // the first frame that shows anything of the scene: not the one colour of its fade from dark
    var contentShown = false;
    var watchWindow = loop.everyFrame;
    loop.everyFrame = () =>
    {
        watchWindow?.Invoke();
        if (!contentShown && !backend.isMinimized && !backend.lastFrameUniform)
        {
            contentShown = true;
            Console.WriteLine("content-frame");
        }
    };
}

signals.ForwardTo(engine.RequestQuit);
running = engine;
loop.Run();
windowWatch?.Finish();
Log.Info($"Serpentine quit: {engine.quitReason}");
backend.Dispose();
var frameLogWritten = frameLog?.Write() ?? true;
// the next start reads what this one made
resources.FinishCacheWrites(TimeSpan.FromSeconds(5));
// a match that could not be saved (a full disk), a screenshot or frame log not written was told in the log and on stderr when it happened
return SaveWriter.Instance.failing is null && !loop.screenshotFailed && frameLogWritten ? 0 : 1;
