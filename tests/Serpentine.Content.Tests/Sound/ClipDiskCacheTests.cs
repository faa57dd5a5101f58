using Serpentine.Content.Sound;
using Serpentine.Engine;

namespace Serpentine.Content.Tests.Sound;

public sealed class ClipDiskCacheTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "serpentine-sound-" + Guid.NewGuid().ToString("N"));

    readonly List<SoundProvider> _providers = [];

    // a provider goes on making a loop's partner in the background: let it finish before the folder goes
    SoundProvider Provider(string? folder)
    {
        var provider = new SoundProvider(folder);
        _providers.Add(provider);
        return provider;
    }

    public void Dispose()
    {
        Task.WaitAll(_providers.Select(p => p.WhenPrepared()));
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    static AudioClip Load(SoundProvider provider, string name) => (AudioClip)provider.Load("Audio/" + name, typeof(AudioClip))!;

    // a made loop is written to the cache behind its first use
    static AudioClip LoadAndStore(SoundProvider provider, string name)
    {
        var clip = Load(provider, name);
        provider.WhenPrepared().Wait();
        return clip;
    }

    [Fact]
    public void A_loop_made_once_is_read_back_from_disk_by_the_next_run()
    {
        var made = LoadAndStore(Provider(_folder), "Menu_Amb");
        var file = Path.Combine(new ClipDiskCache(_folder).Folder, "Menu_Amb.f32");
        Assert.True(File.Exists(file));
        Assert.Contains($"sound-v{SoundSynthesizer.Version}", file);
        var read = Load(Provider(_folder), "Menu_Amb");
        Assert.Equal(made.samples, read.samples);
        Assert.Equal((made.channels, made.frequency), (read.channels, read.frequency));
    }

    [Fact]
    public void One_shots_are_not_written_to_disk()
    {
        LoadAndStore(Provider(_folder), "Tap");
        Assert.False(Directory.Exists(new ClipDiskCache(_folder).Folder) && Directory.EnumerateFiles(new ClipDiskCache(_folder).Folder).Any());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(5000)]
    public void A_damaged_cache_file_is_made_again(int keptBytes)
    {
        var made = LoadAndStore(Provider(_folder), "Menu_Amb");
        var file = Path.Combine(new ClipDiskCache(_folder).Folder, "Menu_Amb.f32");
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..keptBytes]);
        Assert.Equal(made.samples, Load(Provider(_folder), "Menu_Amb").samples);
    }

    [Fact]
    public async Task Sounds_made_ahead_in_parallel_are_the_sounds_and_files_made_one_by_one()
    {
        string[] names = ["VikingMusic", "ThrowDice_Greek", "Tap"];
        var provider = Provider(_folder);
        await provider.PrepareSounds(names);
        await provider.WhenPrepared();

        foreach (var entry in SoundCatalogue.AllWithTakes.Where(e => names.Contains(e.Name) || names.Contains(e.Name[..^3])))
        {
            var expected = SoundSynthesizer.Render(entry);
            Assert.Equal(expected.samples, Load(provider, entry.Name).samples);
            if (!entry.IsLoop)
                continue;
            var oneByOne = new ClipDiskCache(Path.Combine(_folder, "one-by-one"));
            oneByOne.Write(expected);
            Assert.Equal(File.ReadAllBytes(Path.Combine(oneByOne.Folder, entry.Name + ".f32")), File.ReadAllBytes(Path.Combine(new ClipDiskCache(_folder).Folder, entry.Name + ".f32")));
        }
    }

    [Fact]
    public void Only_a_loop_neither_made_nor_on_disk_is_not_ready()
    {
        var first = Provider(_folder);
        Assert.True(first.IsReady("Audio/Tap", typeof(AudioClip)));
        Assert.True(first.IsReady("Audio/ThrowDice_Greek_02", typeof(AudioClip)));
        Assert.False(first.IsReady("Audio/Menu_Amb", typeof(AudioClip)));

        LoadAndStore(first, "Menu_Amb");

        Assert.True(first.IsReady("Audio/Menu_Amb", typeof(AudioClip)));
        Assert.True(Provider(_folder).IsReady("Audio/Menu_Amb", typeof(AudioClip)));
        Assert.False(Provider(null).IsReady("Audio/Menu_Amb", typeof(AudioClip)));
    }
}
