namespace Serpentine.Game.Serialization;

/// <summary>
/// Runs file writes off the main loop, one at a time and in order; a write still waiting is replaced by a
/// newer one for the same files, which holds everything it had. Work on the main loop (a save on quit, a
/// delete, a read) goes through <see cref="Now"/>, which drops the waiting write for those files and waits
/// for the running one.
/// </summary>
public static class SaveWriter
{
    static readonly object _queue = new();
    static readonly object _files = new();
    static readonly List<(string key, Action write)> _waiting = [];
    static Task _running = Task.CompletedTask;
    static bool _draining;
    static string? _failure;

    /// <summary>Writes in the background; the work must not touch the engine (it runs on another thread).</summary>
    public static void Enqueue(string key, Action write)
    {
        lock (_queue)
        {
            _waiting.RemoveAll(w => w.key == key);
            _waiting.Add((key, write));
            if (_draining)
                return;
            _draining = true;
            _running = Task.Run(Drain);
        }
    }

    public static T Now<T>(string key, Func<T> work)
    {
        lock (_queue)
            _waiting.RemoveAll(w => w.key == key);
        lock (_files)
            return work();
    }

    public static void Now(string key, Action work) => Now(key, () => { work(); return 0; });

    /// <summary>Waits until nothing is written any more (the end of the match scene, and tests).</summary>
    public static void Finish()
    {
        Task running;
        lock (_queue)
            running = _running;
        running.Wait();
    }

    /// <summary>What went wrong in a background write since the last call, for the main loop to log.</summary>
    public static string? TakeFailure()
    {
        lock (_queue)
        {
            var failure = _failure;
            _failure = null;
            return failure;
        }
    }

    static void Drain()
    {
        while (true)
        {
            Action write;
            lock (_queue)
            {
                if (_waiting.Count == 0)
                {
                    _draining = false;
                    return;
                }
                write = _waiting[0].write;
                _waiting.RemoveAt(0);
            }
            try
            {
                lock (_files)
                    write();
            }
            catch (Exception e)
            {
                lock (_queue)
                    _failure = $"{e.GetType().Name}: {e.Message}";
            }
        }
    }
}
