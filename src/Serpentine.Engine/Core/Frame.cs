namespace Serpentine.Engine;

/// <summary>One frame of an engine, phase by phase.</summary>
internal sealed class Frame(EngineContext engine)
{
    // made once, not a delegate a frame
    Action? _end;

    /// <summary>Input, start, update, coroutines, late update, drawing, end of frame, scene change.</summary>
    public void Run(float realDeltaSeconds, bool jump = false)
    {
        engine.time.Advance(realDeltaSeconds, engine.app.targetFrameRate, jump);
        var (w, h) = engine.backend.windowSize;
        engine.viewport.Update(w, h);
        engine.input.Update(engine.backend.PollInput(), engine.viewport, engine.time.unscaledDeltaTime);
        FitCanvases();
        engine.events.Process();
        engine.behaviours.RunStarts();
        engine.behaviours.RunUpdates();
        engine.coroutines.Tick();
        engine.behaviours.RunStarts();
        engine.behaviours.RunLateUpdates();
        engine.destroys.Flush();
        FitCanvases();
        LayoutPass.Run(engine);
        if (engine.drawFrames)
            engine.renderer.Build();
        else
            engine.renderer.frame.Clear();
        // the frame's end runs once it is shown, in the rest before the next frame time
        engine.backend.Present(engine.renderer.frame, _end ??= End);
    }

    /// <summary>Sound, end of frame, a scene change, a quit, then a collection where one is due.</summary>
    void End()
    {
        engine.backend.audio.Update();
        engine.coroutines.TickEndOfFrame();
        engine.destroys.Flush();
        if (engine.scenes.hasPendingLoad)
            engine.backdrop = null;
        engine.scenes.ApplyPendingLoad(engine);
        if (engine.quitRequested)
            engine.Quit();
        engine.CollectIfDue();
    }

    void FitCanvases()
    {
        foreach (var canvas in engine.components.canvases)
            canvas.FitToScreen(engine.viewport.pixelWidth, engine.viewport.pixelHeight);
    }
}
