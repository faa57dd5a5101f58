using System.Text;
using Serpentine.Engine.Testing;

namespace Serpentine.EndToEnd.Tests;

/// <summary>
/// One way of damaging one file of a data folder: bits flipped, cut short, random bytes, another
/// file's bytes, a duplicated key or a changed line end, a missing file, or something that is not a
/// file at all (a link, a FIFO, a folder, a huge sparse file).
/// </summary>
public sealed record DataFileDamage(string file, string how, Action<string, IReadOnlyDictionary<string, byte[]>> apply)
{
    public override string ToString() => $"{file}: {how}";

    public static readonly string[] Files =
    [
        "GameSave.dat", "GameInitializeSave.dat", "GameSave.commit", "Statistics.dat", "UserSave.dat", "preferences.json", "reminders.json",
    ];

    /// <summary>A link to a file points here; it must be left as it is.</summary>
    public const string Victim = "victim.txt";

    /// <summary>Every file and its backup, each damaged in the same spread of ways, drawn from a fixed seed.</summary>
    public static List<DataFileDamage> All(IReadOnlyDictionary<string, byte[]> baseline, int seed)
    {
        var random = new Random(seed);
        var all = new List<DataFileDamage>();
        foreach (var file in Files.SelectMany(f => new[] { f, f + ".bak" }))
        {
            var valid = baseline[file];
            foreach (var kind in Planted.all)
                all.Add(new(file, kind.ToString(), (folder, _) => Planted.At(Path.Combine(folder, file), kind, Path.Combine(folder, Victim))));
            all.Add(new(file, "missing", (folder, _) => File.Delete(Path.Combine(folder, file))));
            all.Add(Bytes(file, "empty", []));
            for (var i = 0; i < 8; i++)
                all.Add(Bytes(file, $"cut at {i}", valid[..random.Next(valid.Length)]));
            for (var i = 0; i < 25; i++)
            {
                var bit = random.Next(valid.Length * 8);
                all.Add(Bytes(file, $"bit {bit} flipped", Changed(valid, b => b[bit / 8] ^= (byte)(1 << bit % 8))));
            }
            for (var i = 0; i < 10; i++)
            {
                var (at, length) = (random.Next(valid.Length), 1 + random.Next(16));
                all.Add(Bytes(file, $"{length} random bytes at {at}", Changed(valid, b => random.NextBytes(b.AsSpan(at, Math.Min(length, b.Length - at))))));
            }
            for (var i = 0; i < 5; i++)
                all.Add(Bytes(file, "random bytes of its length", Random(random, valid.Length)));
            for (var i = 0; i < 5; i++)
                all.Add(Bytes(file, "random bytes of another length", Random(random, random.Next(1, 4096))));
            for (var i = 0; i < 3; i++)
                all.Add(Bytes(file, "garbage appended", [.. valid, .. Random(random, 1 + random.Next(64))]));
            foreach (var other in Files.Where(f => f != file.Replace(".bak", "", StringComparison.Ordinal)))
                all.Add(Bytes(file, $"the bytes of {other}", baseline[other]));
            foreach (var (how, text) in TextDamage(Encoding.UTF8.GetString(valid)))
                all.Add(Bytes(file, how, Encoding.UTF8.GetBytes(text)));
        }
        return all;
    }

    static DataFileDamage Bytes(string file, string how, byte[] bytes) =>
        new(file, how, (folder, _) => File.WriteAllBytes(Path.Combine(folder, file), bytes));

    static byte[] Changed(byte[] valid, Action<byte[]> change)
    {
        var bytes = (byte[])valid.Clone();
        change(bytes);
        return bytes;
    }

    static byte[] Random(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    // What a hand edit or another tool does to a text file: line ends, case, a key written twice.
    static IEnumerable<(string how, string text)> TextDamage(string text)
    {
        yield return ("CRLF line ends", text.Replace("\n", "\r\n", StringComparison.Ordinal));
        yield return ("upper case", text.ToUpperInvariant());
        yield return ("no last line end", text.TrimEnd('\n'));
        // in the preferences the third line is the first key: the same key twice
        var lines = text.Split('\n');
        yield return ("third line twice", string.Join('\n', lines.Length > 3 ? [.. lines[..3], lines[2], .. lines[3..]] : [text, text]));
        yield return ("written twice", text + text);
    }
}
