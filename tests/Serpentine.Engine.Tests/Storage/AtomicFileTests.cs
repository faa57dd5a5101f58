namespace Serpentine.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("serpentine-atomic-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Replacing_keeps_the_previous_copy_and_leaves_no_temporary_file()
    {
        var path = Path.Combine(_dir, "sub", "save.dat");
        AtomicFile.WriteAllBytes(path, [1, 2, 3]);
        Assert.False(File.Exists(AtomicFile.BackupPath(path)));
        AtomicFile.WriteAllBytes(path, [4, 5]);
        Assert.Equal([4, 5], File.ReadAllBytes(path));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(AtomicFile.BackupPath(path)));
        Assert.False(File.Exists(path + AtomicFile.TempSuffix));

        AtomicFile.SetAside(path);
        Assert.Equal([4, 5], File.ReadAllBytes(path + ".bad"));
        AtomicFile.Delete(path);
        Assert.Equal([path + ".bad"], Directory.GetFiles(Path.Combine(_dir, "sub")));
    }
}
