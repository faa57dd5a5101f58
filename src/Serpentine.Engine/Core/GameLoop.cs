namespace Serpentine.Engine;

/// <summary>
/// The main loop of a real run: frames until the app quits; minimising pauses the game and restoring
/// resumes it (while minimised it draws nothing and rests between looks at the window). Every way of
/// quitting (the window closed, a signal, the game's own quit, a frame limit, a screenshot) is an
/// <see cref="EngineContext.RequestQuit"/> naming why, and the quit lifecycle runs once before the loop
/// returns. Once a new scene has presented its first frame, what the old one held is collected and
/// given back to the system; a second later, once the scene has faded in, what it made and does not
/// show yet is let go of and collected too; so is the garbage of work that asked for a collection, at
/// most once a second. Each collection runs in the rest between two frames, never inside one's work.
/// </summary>
public sealed class GameLoop(EngineContext engine)
{
    /// <summary>When set, a screenshot is written after this many frames and the app quits.</summary>
    public (string path, int afterFrames)? screenshot;

    /// <summary>The screenshot asked for could not be written (the reason is in the log).</summary>
    public bool screenshotFailed { get; private set; }

    /// <summary>When set, the app quits after this many frames.</summary>
    public int? quitAfterFrames;

    /// <summary>Called once, right after the first frame was presented.</summary>
    public Action? firstFramePresented;

    /// <summary>Called right after the first frame of each scene was presented.</summary>
    public Action<Scene>? sceneFirstPresented;

    /// <summary>Called after every frame, and after every rest while the window is minimised.</summary>
    public Action? everyFrame;

    /// <summary>
    /// Called after every frame with its real seconds: from the end of the frame before (or the loop's
    /// start) to the end of this one, its collection and presenting included. A rest while minimised is no frame.
    /// </summary>
    public Action<double>? frameTimed;

    /// <summary>Real seconds at least between two collections that work asked for.</summary>
    public const double CollectionSeconds = 1;

    /// <summary>When set, called about once a second with the frames per second since the last call.</summary>
    public Action<double>? frameRateMeasured;

    public void Run()
    {
        var backend = engine.backend;
        var last = backend.now;
        var frames = 0;
        Scene? presented = null;
        var collected = double.NegativeInfinity;
        var settling = false;
        var (measuredSince, framesSince) = (last, 0);
        var frameEnded = last;
        while (!engine.quitFinished)
        {
            if (backend.closeRequested)
                engine.RequestQuit("the window was closed");
            if (engine.quitRequested)
            {
                engine.Quit();
                break;
            }
            var minimized = backend.isMinimized;
            if (minimized != engine.isPaused)
                engine.Pause(minimized);
            if (minimized)
            {
                backend.Rest();
                // the first frame back is a short one, not the whole time away
                last = backend.now;
                frameEnded = last;
                everyFrame?.Invoke();
                continue;
            }
            var now = backend.now;
            // a scene loaded at the end of a frame is drawn from the next one on; what the old one held
            // is collected once its first frame is shown
            var drawn = engine.scenes.activeScene;
            if (drawn != presented)
                engine.CollectBetweenFrames();
            engine.Tick((float)(now - last));
            last = now;
            frames++;
            framesSince++;
            if (frameRateMeasured is not null && now - measuredSince >= 1)
            {
                frameRateMeasured(framesSince / (now - measuredSince));
                (measuredSince, framesSince) = (now, 0);
            }
            if (frames == 1)
                firstFramePresented?.Invoke();
            if (backend.TakeGarbageLeft())
                engine.RequestCollection();
            if (drawn != presented)
            {
                presented = drawn;
                sceneFirstPresented?.Invoke(drawn);
                collected = backend.now;
                settling = true;
            }
            else if ((settling || engine.collectionRequested) && backend.now - collected >= CollectionSeconds)
            {
                if (settling)
                    engine.resources.LetGoOfUnshown();
                settling = false;
                engine.CollectBetweenFrames();
                collected = backend.now;
            }
            everyFrame?.Invoke();
            if (frameTimed is not null)
            {
                var ended = backend.now;
                frameTimed(ended - frameEnded);
                frameEnded = ended;
            }
            if (quitAfterFrames is int limit && frames >= limit)
                engine.RequestQuit($"after {limit} frames");
            if (screenshot is { } shot && frames >= shot.afterFrames)
            {
                screenshotFailed = !backend.SaveScreenshot(shot.path);
                engine.RequestQuit("the screenshot was taken");
            }
        }
    }
}
