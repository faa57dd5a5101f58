/*
 * Simulates sound for the headless backend. Each Play adds a record to the shared list and notes
 * the backend's clock; IsPlaying later compares that clock with the clip's length, so a sound ends
 * only as the simulated time moves on.
 */
using Serpentine.Engine.Backends;

namespace Serpentine.Engine.Backends.Headless;

/// <summary>Audio that plays nothing but records every start and keeps each voice's time.</summary>
public sealed class HeadlessAudio(HeadlessBackend backend) : IAudioBackend
{
    public List<SoundRecord> played { get; } = [];
    public bool IsReady => true;

    public IVoice CreateVoice(AudioClip clip) => new Voice(this, clip);

    public void Update() { }

    sealed class Voice(HeadlessAudio audio, AudioClip clip) : IVoice
    {
        double _startedAt;
        float _pitch = 1;
        bool _loop;
        bool _playing;

        public AudioClip clip { get; } = clip;

        public void Play(float volume, float pitch, bool loop)
        {
            _startedAt = audio.backend.Now;
            _pitch = pitch;
            _loop = loop;
            _playing = true;
            // Without a running engine the frame is recorded as 0.
            audio.played.Add(new SoundRecord(clip.name, volume, pitch, loop, EngineContext.CurrentOrNull?.time.frameCount ?? 0));
        }

        public void Stop() => _playing = false;
        public void SetVolume(float volume) { }
        public void SetPitch(float pitch) => _pitch = pitch;

        /// <summary>
        /// A 2 second clip at pitch 2 plays for 1 second. The 0.01 floor avoids division by zero,
        /// so at pitch 0 it lasts 200 seconds. A looping voice plays until Stop or Dispose.
        /// </summary>
        public bool IsPlaying => _playing && (_loop || audio.backend.Now - _startedAt < clip.length / MathF.Max(0.01f, MathF.Abs(_pitch)));

        public void Dispose() => _playing = false;
    }

    readonly HeadlessBackend backend = backend;
}
