/*
 * Tests how a sound provider keeps its loops as WAVE files in a versioned cache folder and streams
 * them from there, while one-shots stay in memory. A provider given no folder keeps loops in
 * memory as well, and so supplies the samples the files are compared with. A second provider over
 * the same folder stands for the next run of the game. Loading a loop also starts work on its
 * partner in the background, so tests that count or compare results await WhenPrepared first.
 */
using Serpentine.Content.Sound;
using Serpentine.Engine.Testing;

namespace Serpentine.Content.Tests.Sound;

public sealed class ClipDiskCacheTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "serpentine-sound-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Each provider made through Provider is kept here, so that Dispose can wait for all of them.
    /// </summary>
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

    /// <summary>
    /// Asks the cache class for its folder, so the tests follow a change of version in the folder's
    /// name.
    /// </summary>
    string FileOf(string name) => Path.Combine(new ClipDiskCache(_folder).Folder, name + ".wav");

    // What the player streamed before loops were kept on disk: the clip's samples as an in-memory 16-bit WAVE file.
    static byte[] WaveOf(AudioClip clip)
    {
        var pcm = Pcm16.FromFloats(clip.samples);
        // Two bytes for each 16-bit sample, after the header.
        var wav = new byte[Pcm16.HeaderSize + pcm.Length * 2];
        Pcm16.WriteWav(pcm, clip.channels, clip.frequency, wav);
        return wav;
    }

    [Fact]
    public void A_loop_is_streamed_from_a_wave_file_of_exactly_the_samples_it_was_made_of()
    {
        var made = Load(Provider(_folder), "Menu_Amb");
        var inMemory = Load(Provider(null), "Menu_Amb");

        // A streamed clip carries no samples, yet its channels, frequency and sample count must
        // still be filled in.
        Assert.Empty(made.samples);
        Assert.Equal(FileOf("Menu_Amb"), made.streamFile);
        Assert.Contains($"sound-v{SoundSynthesizer.Version}", made.streamFile);
        Assert.Equal((inMemory.channels, inMemory.frequency, inMemory.sampleCount), (made.channels, made.frequency, made.sampleCount));
        Assert.Equal(WaveOf(inMemory), File.ReadAllBytes(made.streamFile!));
        Assert.Null(inMemory.streamFile);
    }

    [Theory]
    [InlineData(Planted.Kind.Fifo)]
    [InlineData(Planted.Kind.LinkToFile)]
    [InlineData(Planted.Kind.LinkToDevice)]
    public async Task What_stands_at_a_cached_clips_name_is_never_read_nor_written_through(Planted.Kind kind)
    {
        var file = FileOf("Menu_Amb");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The victim is what the planted link may point to; its text is read back at the end to
        // show that nothing was written through the link.
        var victim = Path.Combine(_folder, "victim");
        File.WriteAllText(victim, "not the game's");
        Planted.At(file, kind, victim);

        // a FIFO opened to be read would wait for a writer for good: the clip must come at all
        var made = await Task.Run(() => Load(Provider(_folder), "Menu_Amb")).WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(file, made.streamFile);
        // The planted entry must have been replaced by a regular file with the right contents, not
        // merely passed over.
        Assert.Equal(WaveOf(Load(Provider(null), "Menu_Amb")), File.ReadAllBytes(file));
        Assert.True(SafeFile.IsRegularFile(file));
        Assert.Equal("not the game's", File.ReadAllText(victim));
    }

    [Fact]
    public void The_next_run_streams_the_cached_file_without_making_it_again()
    {
        var made = Load(Provider(_folder), "Menu_Amb");
        var written = File.GetLastWriteTimeUtc(made.streamFile!);
        // Sets the file's time back an hour, so a rewrite by the second provider would show as a
        // newer time.
        File.SetLastWriteTimeUtc(made.streamFile!, written.AddHours(-1));

        var read = Load(Provider(_folder), "Menu_Amb");

        Assert.Equal(made.streamFile, read.streamFile);
        Assert.Equal(made.sampleCount, read.sampleCount);
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(read.streamFile!));
    }

    [Fact]
    public void One_shots_stay_in_memory_and_are_not_written_to_disk()
    {
        var tap = Load(Provider(_folder), "Tap");
        Assert.Null(tap.streamFile);
        Assert.NotEmpty(tap.samples);
        // Either no cache folder or an empty one will do; the first condition keeps EnumerateFiles
        // from throwing on a missing folder.
        Assert.False(Directory.Exists(new ClipDiskCache(_folder).Folder) && Directory.EnumerateFiles(new ClipDiskCache(_folder).Folder).Any());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 0)]
    [InlineData(5000, 0)]
    [InlineData(-1, 2)]
    [InlineData(-1, -2)]
    public void A_damaged_cache_file_is_made_again(int keptBytes, int extraBytes)
    {
        var expected = File.ReadAllBytes(Load(Provider(_folder), "Menu_Amb").streamFile!);
        // A negative keptBytes means the whole file, changed by extraBytes. With -1 and 2 all
        // bytes are kept and two zeros are added; with -1 and -2 the last two are cut off.
        // Otherwise keptBytes is the length left, 0 giving an empty file.
        var kept = keptBytes < 0 ? expected.Length + Math.Min(0, extraBytes) : keptBytes;
        File.WriteAllBytes(FileOf("Menu_Amb"), [.. expected[..kept], .. new byte[Math.Max(0, extraBytes)]]);

        var again = Load(Provider(_folder), "Menu_Amb");

        Assert.Equal(expected, File.ReadAllBytes(again.streamFile!));
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_leaves_the_loop_in_memory()
    {
        Directory.CreateDirectory(_folder);
        // A file under the folder's own name makes creating the folder fail on any platform,
        // without touching permissions.
        File.WriteAllText(new ClipDiskCache(_folder).Folder, "a file where the folder should be");

        var clip = Load(Provider(_folder), "Menu_Amb");

        Assert.Null(clip.streamFile);
        Assert.Equal(Load(Provider(null), "Menu_Amb").samples, clip.samples);
    }

    [Fact]
    public async Task Sounds_made_ahead_in_parallel_are_the_sounds_and_files_made_one_by_one()
    {
        string[] names = ["VikingMusic", "ThrowDice_Greek", "Tap"];
        var provider = Provider(_folder);
        await provider.PrepareSounds(names);
        await provider.WhenPrepared();

        // Takes in the numbered takes of the named sounds by dropping the last three characters:
        // ThrowDice_Greek_02 becomes ThrowDice_Greek, which is in names.
        foreach (var entry in SoundCatalogue.AllWithTakes.Where(e => names.Contains(e.Name) || names.Contains(e.Name[..^3])))
        {
            // Rendered afresh, one at a time, as the reference for what the provider made in
            // parallel.
            var expected = SoundSynthesizer.Render(entry);
            var made = Load(provider, entry.Name);
            if (entry.IsLoop)
                Assert.Equal(WaveOf(expected), File.ReadAllBytes(made.streamFile!));
            else
                Assert.Equal(expected.samples, made.samples);
        }
    }

    [Fact]
    public void Only_a_loop_neither_made_nor_on_disk_is_not_ready()
    {
        var first = Provider(_folder);
        Assert.True(first.IsReady("Audio/Tap", typeof(AudioClip)));
        // One-shots count as ready before they are made; only a loop has to exist first.
        Assert.True(first.IsReady("Audio/ThrowDice_Greek_02", typeof(AudioClip)));
        Assert.False(first.IsReady("Audio/Menu_Amb", typeof(AudioClip)));

        Load(first, "Menu_Amb");

        Assert.True(first.IsReady("Audio/Menu_Amb", typeof(AudioClip)));
        // A new provider has made nothing itself, so the file on disk alone makes the loop ready.
        Assert.True(Provider(_folder).IsReady("Audio/Menu_Amb", typeof(AudioClip)));
        // Without a folder the file cannot be found, so the loop is not ready again.
        Assert.False(Provider(null).IsReady("Audio/Menu_Amb", typeof(AudioClip)));
    }

    [Fact]
    public async Task Only_a_sound_synthesised_tells_that_it_left_its_buffers_behind()
    {
        var made = new List<string>();
        var first = Provider(_folder);
        // SoundMade can be raised from background work, so the list is guarded by a lock.
        first.SoundMade += () => { lock (made) made.Add("first"); };
        Load(first, "Tap");
        Load(first, "Menu_Amb");
        // Without this wait the partner loop might be missing from the count, or not yet on disk
        // for the second provider.
        await first.WhenPrepared();
        var second = Provider(_folder);
        second.SoundMade += () => { lock (made) made.Add("second"); };
        Load(second, "Menu_Amb");
        await second.WhenPrepared();

        // the first made Tap, Menu_Amb and its partner MenuMusic; the second read both loops from the cache
        Assert.Equal(["first", "first", "first"], made);
    }

    [Fact]
    public async Task Making_ahead_leaves_the_loops_for_when_they_are_asked_for()
    {
        var provider = Provider(_folder);

        // The list mixes a one-shot, a loop and a path that is no sound; the last must be passed
        // over without an error.
        await provider.Prefetch(["Audio/Tap", "Audio/Menu_Amb", "Images/UI/panel"], typeof(AudioClip));
        await provider.WhenPrepared();

        Assert.False(provider.IsReady("Audio/Menu_Amb", typeof(AudioClip)));
        // No folder at all shows that neither the loop nor a partner was written.
        Assert.False(Directory.Exists(new ClipDiskCache(_folder).Folder));
    }
}
