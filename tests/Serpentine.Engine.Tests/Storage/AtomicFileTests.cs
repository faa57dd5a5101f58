/*
 * Checks what AtomicFile leaves on disk after a write: the new content at the path, the previous
 * content in the backup, and no temporary file. The tests work in a real temporary folder and
 * compare the files' bytes. One of them uses Planted to put links, folders and other odd entries
 * at the names a write uses, and makes sure that the write replaces them without reaching through
 * to the victim file.
 */
using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case gets a folder of its own.
    /// </summary>
    readonly string _dir = Directory.CreateTempSubdirectory("serpentine-atomic-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Replacing_keeps_the_previous_copy_and_leaves_no_temporary_file()
    {
        var path = Path.Combine(_dir, "sub", "save.dat");
        // The folder "sub" does not exist yet, so the write has to make it. With nothing to
        // replace, there is no backup either.
        AtomicFile.WriteAllBytes(path, [1, 2, 3]);
        Assert.False(File.Exists(AtomicFile.BackupPath(path)));
        AtomicFile.WriteAllBytes(path, [4, 5]);
        Assert.Equal([4, 5], File.ReadAllBytes(path));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(AtomicFile.BackupPath(path)));
        Assert.False(File.Exists(path + AtomicFile.TempSuffix));

        AtomicFile.SetAside(path);
        Assert.Equal([4, 5], File.ReadAllBytes(path + ".bad"));
        // Delete takes the backup with the file, but leaves the copy that was set aside.
        AtomicFile.Delete(path);
        Assert.Equal([path + ".bad"], Directory.GetFiles(Path.Combine(_dir, "sub")));
    }

    public enum At { TemporaryFile, File, Backup }

    public static TheoryData<At, Planted.Kind> Plantings()
    {
        var data = new TheoryData<At, Planted.Kind>();
        foreach (var at in Enum.GetValues<At>())
            foreach (var kind in Planted.all)
                data.Add(at, kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(Plantings))]
    public void A_write_makes_a_regular_file_of_its_own_whatever_was_put_at_its_names(At at, Planted.Kind kind)
    {
        var path = Path.Combine(_dir, "preferences.json");
        var victim = Path.Combine(_dir, "victim");
        File.WriteAllText(victim, "not the game's");
        AtomicFile.WriteAllBytes(path, [1]);
        // Two writes leave [2] in the file and [1] in the backup, so the backup's content later
        // tells which copy was kept.
        AtomicFile.WriteAllBytes(path, [2]);
        Planted.At(at switch { At.TemporaryFile => path + AtomicFile.TempSuffix, At.File => path, _ => AtomicFile.BackupPath(path) }, kind, victim);

        AtomicFile.WriteAllBytes(path, [3]);

        Assert.Equal([3], File.ReadAllBytes(path));
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("not the game's", File.ReadAllText(victim));
        Assert.False(File.Exists(victim + ".nowhere"), "a dangling link's target was made");
        // a folder is never deleted, and never written into either
        Assert.True(kind == Planted.Kind.Folder || !SafeFile.Exists(path + AtomicFile.TempSuffix), "the old temporary file's name is cleared");
        Assert.Empty(Directory.GetFiles(_dir, "preferences.json.*.tmp"));
        var backup = AtomicFile.BackupPath(path);
        // With the file itself replaced, [2] is lost and [1] must survive; with another name
        // planted, the third write moves [2] into the backup. A huge sparse file at the file's
        // name falls into neither branch, so its backup is not checked.
        if (at == At.File && kind != Planted.Kind.HugeSparseFile)
        {
            // what stood at the file's name was no copy of it: the last good one stays the backup
            Assert.Equal([1], File.ReadAllBytes(backup));
            Assert.True(SafeFile.Exists(path + AtomicFile.AsideSuffix), "what stood there is kept aside");
        }
        else if (at == At.Backup || at == At.TemporaryFile)
            Assert.Equal([2], File.ReadAllBytes(backup));
    }

    [Fact]
    public void Leftover_temporary_files_of_other_processes_are_removed_at_the_first_write()
    {
        var path = Path.Combine(_dir, "GameSave.dat");
        var leftovers = new[] { path + ".4242-0badf00d.tmp", path + AtomicFile.TempSuffix };
        foreach (var leftover in leftovers)
            File.WriteAllBytes(leftover, [9]);
        // Shares the start "GameSave." but not the full name "GameSave.dat", so a cleanup that
        // matched too loosely would delete it.
        var other = Path.Combine(_dir, "GameSave.commit.4242-0badf00d.tmp");
        File.WriteAllBytes(other, [9]);

        AtomicFile.WriteAllBytes(new AtomicTarget(path), [1]);

        Assert.All(leftovers, l => Assert.False(File.Exists(l), l));
        Assert.True(File.Exists(other), "another file's temporary file is left to its own writes");
    }
}
