using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Tests.Assets;

public sealed class ResourceRegistryTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("serpentine-res-").FullName;
    readonly TestHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    sealed class Generated : IResourceProvider
    {
        public int loads;

        public Asset? Load(string path, Type type)
        {
            loads++;
            return type == typeof(TextAsset) && path.StartsWith("Text/", StringComparison.Ordinal) ? new TextAsset(path, "generated") : null;
        }

        public IReadOnlyList<Asset> LoadAll(string folder, Type type) =>
            folder == "Text" && type == typeof(TextAsset) ? [new TextAsset("g1", "generated"), new TextAsset("g2", "generated")] : [];
    }

    /// <summary>Makes "Slow/..." texts only once let go, and says so; everything else it has at once.</summary>
    sealed class Slow : IResourceProvider
    {
        public readonly ManualResetEventSlim letGo = new();

        public Asset? Load(string path, Type type)
        {
            if (path.StartsWith("Slow/", StringComparison.Ordinal))
                letGo.Wait(TimeSpan.FromSeconds(30));
            return type == typeof(TextAsset) ? new TextAsset(path, "made") : null;
        }

        public IReadOnlyList<Asset> LoadAll(string folder, Type type) => [];

        public bool IsReady(string path, Type type) => letGo.IsSet || !path.StartsWith("Slow/", StringComparison.Ordinal);
    }

    [Fact]
    public void Loading_later_is_done_at_once_for_what_is_ready_and_on_a_worker_for_what_is_not()
    {
        var slow = new Slow();
        _host.engine.resources.AddProvider(slow);

        var ready = Resources.LoadAsync<TextAsset>("Quick/one");
        Assert.True(ready.isDone);
        Assert.Equal("Quick/one", ready.asset!.name);

        var later = Resources.LoadAsync<TextAsset>("Slow/one");
        Assert.False(later.isDone);
        Assert.Null(later.asset);
        slow.letGo.Set();
        Assert.True(SpinWait.SpinUntil(() => later.isDone, TimeSpan.FromSeconds(30)));
        Assert.Equal("Slow/one", later.asset!.name);
    }

    void Write(string relative, string text)
    {
        var path = Path.Combine(_dir, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void A_file_on_disk_wins_over_the_generated_resource_and_the_rest_falls_through()
    {
        var generated = new Generated();
        _host.engine.resources.AddProvider(new DiskResourceProvider(_dir));
        _host.engine.resources.AddProvider(generated);
        Write("Text/hello.json", "from disk");

        Assert.Equal("from disk", Resources.Load<TextAsset>("Text/hello")!.text);
        Assert.Equal("generated", Resources.Load<TextAsset>("Text/other")!.text);
        Assert.Equal("generated", Resources.Load<TextAsset>("/Text\\other")!.text);
        Assert.Null(Resources.Load<TextAsset>("Nothing/here"));
        Assert.Null(Resources.Load<TextAsset>("Nothing/here"));
        Assert.Single(_host.log, l => l.Contains("Nothing/here"));

        var loadsBefore = generated.loads;
        Resources.Load<TextAsset>("Text/other");
        Assert.Equal(loadsBefore, generated.loads); // cached

        Assert.Equal(["hello"], Resources.LoadAll<TextAsset>("Text").Select(t => t.name)); // a folder on disk replaces the whole generated folder
    }

    [Fact]
    public void An_optional_resource_that_is_absent_is_not_logged()
    {
        _host.engine.resources.AddProvider(new Generated());

        Assert.Null(Resources.LoadOptional<TextAsset>("Nothing/variant_01"));
        Assert.Equal("generated", Resources.LoadOptional<TextAsset>("Text/present")!.text);
        Assert.DoesNotContain(_host.log, l => l.Contains("Nothing/variant_01"));
    }

    [Fact]
    public void A_folder_missing_on_disk_comes_from_the_next_provider()
    {
        _host.engine.resources.AddProvider(new DiskResourceProvider(_dir));
        _host.engine.resources.AddProvider(new Generated());
        Assert.Equal(["g1", "g2"], Resources.LoadAll<TextAsset>("Text").Select(t => t.name));
    }

    [Fact]
    public void Disk_paths_cannot_leave_the_resource_folder_and_bad_files_are_skipped()
    {
        var outside = Path.Combine(Path.GetDirectoryName(_dir)!, Path.GetFileName(_dir) + "-secret.txt");
        File.WriteAllText(outside, "secret");
        try
        {
            var disk = new DiskResourceProvider(_dir);
            Assert.Null(disk.Load($"../{Path.GetFileName(_dir)}-secret", typeof(TextAsset)));
            Write("Audio/broken.wav", "not a wave");
            Assert.Null(disk.Load("Audio/broken", typeof(AudioClip)));
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [Fact]
    public void Wave_files_decode_to_clips()
    {
        var samples = new short[] { 0, 16384, -16384, 32767 };
        using var ms = new MemoryStream();
        using (var w = new BinaryWriter(ms, System.Text.Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8);
            w.Write(36 + samples.Length * 2);
            w.Write("WAVEfmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(22050);
            w.Write(22050 * 2);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(samples.Length * 2);
            foreach (var s in samples)
                w.Write(s);
        }
        var clip = WavReader.Read("tone", ms.ToArray());
        Assert.Equal(22050, clip.frequency);
        Assert.Equal([0f, 0.5f, -0.5f, 32767f / 32768f], clip.samples);
        Assert.Throws<FormatException>(() => WavReader.Read("bad", ms.ToArray()[..30]));
    }
}
