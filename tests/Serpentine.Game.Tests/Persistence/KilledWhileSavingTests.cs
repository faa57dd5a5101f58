/*
 * Starts a child process that saves the game's files, kills it after a short delay and then reads
 * each file with its own record reader. This is repeated in one folder, so each child starts from
 * what the last kill left behind. A main file must exist and read; a backup may be absent, but
 * must read if it is there.
 */
using Serpentine.Game.Serialization;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Persistence;

/// <summary>A process killed in the middle of saving leaves every file readable: the old one or the new one.</summary>
public class KilledWhileSavingTests
{
    const int Kills = 25;

    static readonly (string Name, Func<byte[], bool> Reads)[] Files =
    [
        ("UserSave.dat", b => UserDataRecord.Read(b).Value is not null),
        ("Statistics.dat", b => StatisticsDataRecord.Read(b).Value is not null),
        ("GameInitializeSave.dat", b => GameInitializeDataRecord.Read(b).Value is not null),
        ("GameSave.dat", b => SaveDataRecord.Read(b).Value is not null),
    ];

    [Fact]
    public void Every_file_reads_after_each_kill()
    {
        var folder = Path.Combine(Path.GetTempPath(), "serpentine-tests", "kill-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The fixed seed repeats the delays of 0 to 59 ms, but where in a save the kill lands
        // still depends on the machine's timing.
        var random = new Random(7);
        try
        {
            for (var kill = 0; kill < Kills; kill++)
            {
                KilledChild.RunAndKill(SavingChild.Command, folder, TimeSpan.FromMilliseconds(random.Next(0, 60)));
                foreach (var (name, reads) in Files)
                {
                    var path = Path.Combine(folder, name);
                    Assert.True(File.Exists(path), $"{name} is missing after kill {kill}");
                    Assert.True(reads(File.ReadAllBytes(path)), $"{name} is torn after kill {kill}");
                    var backup = path + ".bak";
                    Assert.True(!File.Exists(backup) || reads(File.ReadAllBytes(backup)), $"{name}.bak is torn after kill {kill}");
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
