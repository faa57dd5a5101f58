using Serpentine.Engine.Testing;

namespace Serpentine.Game.Tests.Audio;

/// <summary>
/// On a first start the music loops are still being made when a scene asks for them: the scene goes
/// on at once and the music starts when its clips are there, unless it was stopped meanwhile.
/// </summary>
public sealed class MusicMadeLaterTests : IDisposable
{
    /// <summary>Every clip; the menu's loops only once let go, and it says so.</summary>
    sealed class SlowLoops : IResourceProvider
    {
        public readonly ManualResetEventSlim letGo = new();
        public int loopsServed;
        public int loopsAsked;

        static bool IsLoop(string path) => path is "Audio/MenuMusic" or "Audio/Menu_Amb";

        public Asset? Load(string path, Type type)
        {
            if (type != typeof(AudioClip) || !Enum.TryParse<AudioSystem.Audio>(path["Audio/".Length..], out _))
                return null;
            if (IsLoop(path))
            {
                Interlocked.Increment(ref loopsAsked);
                letGo.Wait(TimeSpan.FromSeconds(30));
                Interlocked.Increment(ref loopsServed);
            }
            return new AudioClip(path["Audio/".Length..], new float[500], 1, 1000);
        }

        public IReadOnlyList<Asset> LoadAll(string folder, Type type) => [];

        public bool IsReady(string path, Type type) => letGo.IsSet || !IsLoop(path);
    }

    readonly TestHost _host = new();
    readonly SlowLoops _clips = new();
    readonly AudioManager _manager;

    public MusicMadeLaterTests()
    {
        _host.engine.resources.AddProvider(_clips);
        _host.Register(0, "A", () => new SceneObject("Audio").AddComponent<AudioManager>());
        _host.Load(0);
        _manager = AudioManager.instance!;
    }

    // the loops are made on worker threads: frames go on until both are served, then a few more
    void LetGoAndStep()
    {
        _clips.letGo.Set();
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref _clips.loopsServed) == 2, TimeSpan.FromSeconds(30)));
        _host.Step(3);
    }

    public void Dispose()
    {
        _clips.letGo.Set();
        _host.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_music_starts_when_its_loops_are_made_unless_stopped_meanwhile(bool stopped)
    {
        _manager.PlayMusic(AudioManager.Music.MainMenu);
        _manager.PlayAudio(AudioSystem.Audio.Tap);
        _host.Step(3);

        Assert.Equal(["Tap"], _host.sounds.Select(s => s.clip));
        Assert.All(_manager.musicSources, s => Assert.False(s.isPlaying));
        if (stopped)
            _manager.StopMusic();

        LetGoAndStep();

        Assert.All(_manager.musicSources, s => Assert.NotNull(s.clip));
        Assert.All(_manager.musicSources, s => Assert.Equal(!stopped, s.isPlaying));
        Assert.All(_manager.musicSources, s => Assert.True(s.loop));
    }

    [Fact]
    public void Music_replaced_before_its_loops_are_made_never_plays()
    {
        _manager.PlayMusic(AudioManager.Music.MainMenu);
        _host.Step();
        _manager.PlayMusic(AudioManager.Music.Viking);

        LetGoAndStep();

        Assert.Equal(["VikingMusic"], _host.sounds.Select(s => s.clip));
        Assert.All(_manager.musicSources, s => Assert.True(s.isPlaying));
    }

    [Fact]
    public void Loops_are_begun_once_the_frame_is_shown_and_not_at_all_for_music_replaced_before()
    {
        _manager.PlayMusic(AudioManager.Music.MainMenu);
        Assert.Equal(0, _clips.loopsAsked);
        _manager.PlayMusic(AudioManager.Music.Viking);
        _host.Step(3);

        _clips.letGo.Set();
        _host.Step(3);

        Assert.Equal(0, _clips.loopsAsked);
        Assert.Equal(["VikingMusic"], _host.sounds.Select(s => s.clip));
    }
}
