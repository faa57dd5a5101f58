/*
 * Checks that FileLock gives a lock file to one holder at a time and takes it on a regular file of
 * its own. TryTake has three outcomes: a holder to dispose, null when the lock is already held,
 * and an exception when no lock file can be made. The constructor writes a victim file that
 * planted links point to, so a lock taken through a link would show.
 */
using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Tests.Storage;

public sealed class FileLockTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("serpentine-lock-").FullName;
    readonly string _path;
    readonly string _victim;

    public FileLockTests()
    {
        _path = Path.Combine(_dir, "reminders.json.lock");
        _victim = Path.Combine(_dir, "victim");
        File.WriteAllText(_victim, "not the game's");
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void One_holder_at_a_time_and_the_lock_is_free_again_once_let_go()
    {
        var first = FileLock.TryTake(_path);
        Assert.NotNull(first);
        // The second attempt comes from the same process and must still be refused, at once and
        // without an exception.
        Assert.Null(FileLock.TryTake(_path));
        first.Dispose();
        using var second = FileLock.TryTake(_path);
        Assert.NotNull(second);
        Assert.True(File.Exists(_path), "the lock file stays");
    }

    [Theory]
    [InlineData(Planted.Kind.LinkToFile)]
    [InlineData(Planted.Kind.LinkToDevice)]
    [InlineData(Planted.Kind.DanglingLink)]
    [InlineData(Planted.Kind.Fifo)]
    [InlineData(Planted.Kind.HugeSparseFile)]
    public async Task A_lock_is_taken_on_a_file_of_its_own_never_through_what_was_put_at_its_name(Planted.Kind kind)
    {
        Planted.At(_path, kind, _victim);
        // a FIFO opened to be locked would wait for a writer for good: taking must come back at all
        using var held = await Task.Run(() => FileLock.TryTake(_path)).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.NotNull(held);
        Assert.Null(new FileInfo(_path).LinkTarget);
        Assert.Equal("not the game's", File.ReadAllText(_victim));
        Assert.False(File.Exists(_victim + ".nowhere"), "a dangling link's target was made");
    }

    [Fact]
    public void A_folder_at_the_lock_files_name_is_an_error_not_a_lock()
    {
        Planted.At(_path, Planted.Kind.Folder, _victim);
        // Null would tell the caller that someone else holds the lock and that trying later may
        // help; a folder will not go away by itself, so it is reported with its path.
        var e = Assert.Throws<IOException>(() => FileLock.TryTake(_path));
        Assert.Contains(_path, e.Message);
    }
}
