using Serpentine.Content.Sound;

namespace Serpentine.Content.Tests.Sound;

/// <summary>One provider for all sound tests, so that each clip is synthesised once per run.</summary>
static class RenderedSounds
{
    static readonly SoundProvider Provider = new();

    public static AudioClip Get(string name) =>
        Provider.Load(SoundCatalogue.Folder + name, typeof(AudioClip)) as AudioClip
        ?? throw new InvalidOperationException($"no clip for {name}");

    public static TheoryData<string> Names(Func<SoundEntry, bool> which) => new(SoundCatalogue.AllWithTakes.Where(which).Select(e => e.Name));

    public static double Peak(float[] samples) => samples.Max(x => Math.Abs((double)x));

    public static double Decibels(double level) => 20 * Math.Log10(level);
}
