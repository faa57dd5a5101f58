namespace Serpentine.Engine;

/// <summary>
/// Keeps the window's state in its file: written once the window has stayed the same for a second
/// after a change (a drag or a resize reports many), and at quit when it changed since. In full
/// screen the window's place and size are the last ones it had outside it.
/// </summary>
public sealed class WindowStateKeeper(string path, WindowState opened, bool fileHoldsIt, Action<string> warn)
{
    public const double QuietSeconds = 1;

    WindowState? _saved = fileHoldsIt ? opened : null;
    WindowState _seen = opened;
    double? _changedAt;

    /// <summary>The window as it is now (its place and size are left alone in full screen), at <paramref name="now"/> seconds.</summary>
    public void Observe(int x, int y, int width, int height, bool fullscreen, double now)
    {
        var state = fullscreen ? _seen with { fullscreen = true } : new WindowState(x, y, width, height, false);
        // a change, or a state the file does not hold yet, starts the quiet second
        if (state != _seen || (_changedAt is null && _seen != _saved))
            (_seen, _changedAt) = (state, now);
        if (_changedAt is double changed && now - changed >= QuietSeconds)
            Save();
    }

    /// <summary>Writes what changed since the last write.</summary>
    public void Finish()
    {
        if (_seen != _saved)
            Save();
    }

    void Save()
    {
        _changedAt = null;
        if (_seen == _saved)
            return;
        _seen.Write(path, warn);
        _saved = _seen;
    }
}
