namespace Serpentine.Content;

/// <summary>
/// How much of the pictures and sounds made ahead is done: each is counted, by its weight, as it is
/// asked for and as it is made.
/// </summary>
public sealed class MakingProgress
{
    int _total;
    int _made;

    public void Add(int weight) => Interlocked.Add(ref _total, weight);

    public void Made(int weight) => Interlocked.Add(ref _made, weight);

    /// <summary>The part made, 0 to 1; all of it when nothing was asked for.</summary>
    public float Part
    {
        get
        {
            var total = Volatile.Read(ref _total);
            return total == 0 ? 1 : Math.Min(1f, (float)Volatile.Read(ref _made) / total);
        }
    }
}
