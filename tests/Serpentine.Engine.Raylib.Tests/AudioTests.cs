/*
 * Checks the audio backend in two halves: the conversion of float samples to 16-bit wave data and
 * back, and the life of voices. One voice test runs without a device and reads time from a
 * variable it moves by hand, so playing states follow from clip length, pitch and looping. The
 * other opens whatever device exists and runs on a stopwatch, calling Update until the one-shot
 * ends.
 */
using Serpentine.Engine.Raylib.Audio;

namespace Serpentine.Engine.Raylib.Tests;

[Collection(RaylibCollection.name)]
public sealed class AudioTests
{
    /// <summary>
    /// Samples are interleaved, so the count is frames times channels: 0.3 seconds in stereo at
    /// 8000 Hz is 2400 frames and 4800 values.
    /// </summary>
    static AudioClip Clip(float seconds, int channels = 1, int frequency = 8000) =>
        new("tone", [.. Enumerable.Range(0, (int)(seconds * frequency) * channels).Select(i => MathF.Sin(i * 0.05f) * 0.5f)], channels, frequency);

    [Fact]
    public void Samples_are_clamped_to_16_bits_and_survive_a_wave_file_round_trip()
    {
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 3f, -3f, float.NaN];
        var pcm = Pcm16.FromFloats(samples);
        // The figures fit a scale of 32767 with rounding: 0.5 gives 16383.5, hence 16384. Values
        // beyond 1 stop at the ends, and NaN becomes silence.
        Assert.Equal([0, 16384, -16384, 32767, -32767, 32767, -32767, 0], pcm.Select(s => (int)s));

        var wav = new byte[Pcm16.HeaderSize + pcm.Length * 2];
        Pcm16.WriteWav(pcm, channels: 2, frequency: 22050, wav);
        var back = WavReader.Read("back", wav);

        Assert.Equal(2, back.channels);
        Assert.Equal(22050, back.frequency);
        Assert.Equal(samples.Length, back.samples.Length);
        for (var i = 0; i < samples.Length; i++)
            Assert.Equal(pcm[i] / 32768f, back.samples[i], 3);
    }

    [Fact]
    public void Without_a_device_voices_are_silent_but_keep_time()
    {
        var now = 0.0;
        using var audio = new RaylibAudio(openDevice: false, () => now);
        var shot = audio.CreateVoice(Clip(1f));
        var music = audio.CreateVoice(Clip(0.5f));
        Assert.False(audio.isReady);

        shot.Play(1f, pitch: 2f, loop: false);
        music.Play(0.5f, 1f, loop: true);
        now = 0.4;
        audio.Update();
        Assert.True(shot.isPlaying);
        // At pitch 2 the one-second clip lasts half a second, so it plays at 0.4 and is over at
        // 0.6, without another Update.
        now = 0.6;
        Assert.False(shot.isPlaying);
        now = 10;
        Assert.True(music.isPlaying);
        music.Stop();
        Assert.False(music.isPlaying);

        shot.Play(1f, 1f, false);
        shot.Dispose();
        Assert.False(shot.isPlaying);
    }

    [Fact]
    public void With_whatever_device_the_machine_has_voices_play_loop_stop_and_unload()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        using var audio = new RaylibAudio(openDevice: true, () => clock.Elapsed.TotalSeconds);
        using var shot = audio.CreateVoice(Clip(0.3f, channels: 2));
        using var music = audio.CreateVoice(Clip(0.2f));

        shot.Play(0.01f, 1.5f, loop: false);
        music.Play(0.01f, 1f, loop: true);
        // A one-shot ends on its own (a null device may drain it at once); a loop plays on.
        while (shot.isPlaying && clock.Elapsed.TotalSeconds < 5)
        {
            audio.Update();
            Thread.Sleep(10);
        }

        Assert.False(shot.isPlaying);
        Assert.True(music.isPlaying);
        music.SetPitch(0.5f);
        music.SetVolume(0f);
        music.Stop();
        Assert.False(music.isPlaying);
    }
}
