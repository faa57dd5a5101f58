namespace Serpentine.Game.Serialization;

/// <summary>
/// Runs the match saves off the main loop, one at a time and in order; a save still waiting is replaced
/// by a newer one, which holds everything it had. Work on the main loop (a save on quit, a delete, a
/// read) goes through <see cref="Now"/>, which drops the waiting save and waits for the running one.
/// A failed save is reported on the main loop, once until a save succeeds again.
/// </summary>
public sealed class SaveWriter
{
    static readonly PerEngine<SaveWriter> _instance = new(() => new SaveWriter());

    public static SaveWriter Instance => _instance.value;

    readonly object _queue = new();
    readonly object _files = new();
    Func<string?>? _waiting;
    Task _running = Task.CompletedTask;
    bool _draining;
    (string? failure, bool done)? _outcome;
    string? _reported;
    readonly Action _drain;

    public SaveWriter() => _drain = Drain;

    /// <summary>Matches save after every move (off for simulations, which play thousands unseen).</summary>
    public bool autoSave = true;

    /// <summary>The match whose save was deleted (it ended or was left): it saves no more.</summary>
    public GameManager? leftMatch;

    /// <summary>The last save failed, and none has succeeded since: why.</summary>
    public string? failing { get; private set; }

    /// <summary>Saves in the background; the work returns why it failed, or null, and must not touch the engine.</summary>
    public void Enqueue(Func<string?> save)
    {
        lock (_queue)
        {
            _waiting = save;
            if (_draining)
                return;
            _draining = true;
            _running = Task.Run(_drain);
        }
    }

    public T Now<T>(Func<T> work)
    {
        lock (_queue)
            _waiting = null;
        lock (_files)
            return work();
    }

    /// <summary>Saves on the main loop and reports a failure at once.</summary>
    public void SaveNow(Func<string?> save) => Report(Now(save));

    /// <summary>Reports what a background save found since the last call.</summary>
    public void ReportBackground()
    {
        (string? failure, bool done)? outcome;
        lock (_queue)
        {
            outcome = _outcome;
            _outcome = null;
        }
        if (outcome is { } o)
            Report(o.failure);
    }

    /// <summary>Waits until nothing is written any more (the end of the match scene, and tests).</summary>
    public void Finish()
    {
        Task running;
        lock (_queue)
            running = _running;
        running.Wait();
    }

    void Report(string? failure)
    {
        failing = failure;
        if (failure is not null && failure != _reported)
            Log.Error(failure);
        _reported = failure;
    }

    void Drain()
    {
        while (true)
        {
            Func<string?> save;
            lock (_queue)
            {
                if (_waiting is null)
                {
                    _draining = false;
                    return;
                }
                save = _waiting;
                _waiting = null;
            }
            string? failure;
            try
            {
                lock (_files)
                    failure = save();
            }
            catch (Exception e)
            {
                failure = $"the match could not be saved: {e.GetType().Name}: {e.Message}";
            }
            lock (_queue)
                _outcome = (failure, true);
        }
    }
}
