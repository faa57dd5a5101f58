namespace Serpentine.Content.Sound.Synthesis;

/// <summary>A small mono room: four damped feedback combs into two all-passes.</summary>
public static class Reverb
{
    static readonly int[] CombLengths = [1557, 1617, 1491, 1422];
    static readonly int[] AllPassLengths = [556, 441];

    /// <summary>Adds the room's answer to <paramref name="buffer"/> in place.</summary>
    /// <param name="size">Feedback of the combs, 0.7 (small) to 0.9 (hall).</param>
    /// <param name="damping">0 bright .. 1 dull.</param>
    public static void Apply(double[] buffer, double size, double damping, double wet) =>
        Signal.Add(buffer, Process(buffer, size, damping), wet);

    /// <summary>The room's answer alone, as long as the input.</summary>
    public static double[] Process(double[] buffer, double size, double damping)
    {
        var result = (double[])buffer.Clone();
        ProcessInPlace(result, size, damping);
        return result;
    }

    /// <summary>Replaces <paramref name="buffer"/> with the room's answer to it.</summary>
    public static void ProcessInPlace(double[] buffer, double size, double damping)
    {
        var combs = CombLengths.Select(n => new double[n]).ToArray();
        var combStore = new double[combs.Length];
        var combPos = new int[combs.Length];
        var allPasses = AllPassLengths.Select(n => new double[n]).ToArray();
        var allPassPos = new int[allPasses.Length];
        for (var i = 0; i < buffer.Length; i++)
        {
            var input = buffer[i] * 0.25;
            double sum = 0;
            for (var c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                var output = line[combPos[c]];
                combStore[c] = output * (1 - damping) + combStore[c] * damping;
                line[combPos[c]] = input + combStore[c] * size;
                if (++combPos[c] == line.Length)
                    combPos[c] = 0;
                sum += output;
            }
            for (var a = 0; a < allPasses.Length; a++)
            {
                var line = allPasses[a];
                var delayed = line[allPassPos[a]];
                line[allPassPos[a]] = sum + delayed * 0.5;
                sum = delayed - sum;
                if (++allPassPos[a] == line.Length)
                    allPassPos[a] = 0;
            }
            buffer[i] = sum;
        }
    }
}
