namespace Serpentine.Engine.Backends.Headless;

/// <summary>One start of a sound in the headless backend.</summary>
public sealed record SoundRecord(string clip, float volume, float pitch, bool loop, int frame);
