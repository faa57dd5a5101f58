using System.Runtime.InteropServices;

namespace Serpentine;

/// <summary>
/// SIGTERM and Ctrl+C (SIGINT) quit the game the way closing its window does, so that it saves first.
/// They are caught from the start: one that comes while the first screen is still being made ends the
/// loading screen and is handed to the engine as soon as it runs.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration _term;
    readonly PosixSignalRegistration _interrupt;
    readonly TaskCompletionSource _received = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly Lock _handing = new();
    string? _pending;
    Action<string>? _quit;

    public QuitSignals()
    {
        _term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
    }

    /// <summary>Ends once a signal came.</summary>
    public Task received => _received.Task;

    /// <summary>From now on a signal asks <paramref name="quit"/> with its name; one that came before is asked at once.</summary>
    public void ForwardTo(Action<string> quit)
    {
        lock (_handing)
        {
            _quit = quit;
            if (_pending is not null)
                quit(_pending);
        }
    }

    void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        var name = context.Signal == PosixSignal.SIGTERM ? "SIGTERM" : "SIGINT";
        lock (_handing)
        {
            _pending ??= name;
            _quit?.Invoke(name);
        }
        _received.TrySetResult();
    }

    public void Dispose()
    {
        _term.Dispose();
        _interrupt.Dispose();
    }
}
