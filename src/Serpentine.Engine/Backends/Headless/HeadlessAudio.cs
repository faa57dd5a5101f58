/*
 * Gives each voice a SilentClock read against the backend's simulated time, so a sound runs out
 * only as that time is moved on.
 */
namespace Serpentine.Engine.Backends.Headless;

/// <summary>Audio that plays nothing but records every start and keeps each voice's time.</summary>
public sealed class HeadlessAudio(HeadlessBackend backend) : IAudioBackend
{
    public List<SoundRecord> played { get; } = [];
    public bool isReady => true;

    public IVoice CreateVoice(AudioClip clip) => new Voice(this, clip);

    public void Update() { }

    sealed class Voice(HeadlessAudio audio, AudioClip clip) : IVoice
    {
        readonly SilentClock _clock = new();

        public AudioClip clip { get; } = clip;

        public void Play(float volume, float pitch, bool loop)
        {
            _clock.Start(audio._backend.now, pitch, loop);
            // The frame is recorded as 0 when no engine context is current.
            audio.played.Add(new SoundRecord(clip.name, volume, pitch, loop, EngineContext.currentOrNull?.time.frameCount ?? 0));
        }

        public void Stop() => _clock.Stop();
        public void SetVolume(float volume) { }
        public void SetPitch(float pitch) => _clock.SetPitch(pitch);

        /// <summary>
        /// A 2 second clip at pitch 2 counts as playing until 1 second after its start, or until
        /// stopped if it loops.
        /// </summary>
        public bool isPlaying => _clock.IsPlaying(audio._backend.now, clip.length);

        public void Dispose() => _clock.Stop();
    }

    readonly HeadlessBackend _backend = backend;
}
