using Serpentine.Engine;

namespace Serpentine;

/// <summary>
/// Speaks through speech-dispatcher's spd-say, found on PATH once at the start. Each line is one
/// spd-say started with its arguments as a list, the text after "--", so that a player's name is
/// only ever text. The lines go one after another from a worker, each spd-say ending before the
/// next starts, so that they are said in order. A line that cannot be said is logged once; the
/// game goes on without speech.
/// </summary>
internal sealed class SpeechDispatcher(string program) : ISpeech
{
    const string ProgramName = "spd-say";
    // spd-say hands the line over and ends; one that hangs is given up
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    readonly Lock _gate = new();
    readonly Queue<string[]> _lines = new();
    bool _draining;
    string? _failure;

    /// <summary>False once spd-say could not be started; that is logged here, on the game's thread, once.</summary>
    public bool available
    {
        get
        {
            lock (_gate)
            {
                if (_failure is not null)
                    Log.Once(LogLevel.Warning, "speech failed", _failure);
                return _failure is null;
            }
        }
    }

    /// <summary>The speech of spd-say when it is on PATH, else none.</summary>
    public static ISpeech FromPath()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, ProgramName);
            if (File.Exists(candidate) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(candidate) & UnixFileMode.UserExecute) != 0))
                return new SpeechDispatcher(candidate);
        }
        return NoSpeech.instance;
    }

    public void Say(string text, string language, bool interrupt)
    {
        lock (_gate)
        {
            if (_failure is not null)
                return;
            // cancel drops the lines still queued or being said, then this one is said
            if (interrupt)
                _lines.Clear();
            string[] options = interrupt ? ["--cancel"] : [];
            _lines.Enqueue([.. options, "--application-name", "Serpentine", "--language", language, "--", text]);
            if (_draining)
                return;
            _draining = true;
        }
        _ = Task.Run(Drain);
    }

    void Drain()
    {
        while (true)
        {
            string[] args;
            lock (_gate)
            {
                if (_lines.Count == 0 || _failure is not null)
                {
                    _draining = false;
                    return;
                }
                args = _lines.Dequeue();
            }
            if (Run(args) is string failure)
                lock (_gate)
                    _failure = failure;
        }
    }

    string? Run(string[] args)
    {
        try
        {
            // one that hangs is killed; the next line is said all the same
            _ = ChildProgram.Run(program, args, Patience);
            return null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"could not start {program} to speak: {e.Message}; the game goes on without speech";
        }
    }
}
