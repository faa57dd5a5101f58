namespace Serpentine.Game;

/// <summary>
/// "Viking: 120 of 900 runs" on one line of a terminal, rewritten in place as the work goes on
/// (at most once per hundredth of it, however many runs each step counts) and wiped when the work is done. Writes nothing without a writer.
/// </summary>
public sealed class ProgressLine(TextWriter? writer, string name, int total)
{
    int _done;
    int _shown = -1;
    int _width;

    /// <summary>Counts <paramref name="runs"/> more runs done.</summary>
    public void Step(int runs = 1)
    {
        _done += runs;
        // in 64 bits: a billion runs times 100 is past an int
        var percent = total <= 0 ? 100 : (int)(_done * 100L / total);
        if (writer is null || percent == _shown)
            return;
        _shown = percent;
        var line = $"{name}: {_done} of {total} runs ({percent}%)";
        _width = Math.Max(_width, line.Length);
        writer.Write("\r" + line.PadRight(_width));
        writer.Flush();
    }

    public void Clear()
    {
        if (writer is null || _width == 0)
            return;
        writer.Write("\r" + new string(' ', _width) + "\r");
        writer.Flush();
    }
}
