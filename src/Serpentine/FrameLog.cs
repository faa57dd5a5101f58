using System.Globalization;
using System.Text;
using Serpentine.Engine;

namespace Serpentine;

/// <summary>
/// The time of every frame (--frame-log FILE), kept in memory while the game runs and written at the
/// quit, one frame a line in milliseconds: the file costs the frames nothing while they are measured.
/// </summary>
public sealed class FrameLog(string path)
{
    readonly List<float> _milliseconds = new(capacity: 60 * 60 * 10);

    public void Add(double seconds) => _milliseconds.Add((float)(seconds * 1000));

    /// <summary>Writes the file as the game writes its own (a new file put in place, never through a link); false when it could not be.</summary>
    public bool Write()
    {
        var text = new StringBuilder(_milliseconds.Count * 8);
        foreach (var ms in _milliseconds)
            text.Append(ms.ToString("0.###", CultureInfo.InvariantCulture)).Append('\n');
        try
        {
            AtomicFile.WriteAllText(path, text.ToString());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not write the frame log {path}: {e.Message}");
            return false;
        }
    }
}
