/*
 * Pins the exact samples of selected clips with a 64-bit fingerprint, so that any change in the
 * synthesis shows up as a changed number.
 */
using Serpentine.Content.Sound;

namespace Serpentine.Content.Tests.Sound;

public class SoundDeterminismTests
{
    /// <summary>Pinned fingerprints: a change here means every player's sounds changed (bump the generator version).</summary>
    [Theory]
    [InlineData("Tap", 15677089795076534936UL)]
    [InlineData("ThrowDice_SciFi", 4344494088267870698UL)]
    [InlineData("Snake_MoveDown_Greek", 3094602795877729613UL)]
    [InlineData("Level_Win", 5230121851637719051UL)]
    [InlineData("Japan_Ambience", 9984096164093048860UL)]
    [InlineData("MenuMusic", 16943621604012998003UL)]
    public void Clips_are_the_same_on_every_run(string name, ulong fingerprint)
    {
        // A new provider forces a new synthesis; the shared one in RenderedSounds could hand back
        // a clip made earlier.
        var fresh = (AudioClip)new SoundProvider().Load("Audio/" + name, typeof(AudioClip))!;
        Assert.Equal(fingerprint, Fingerprint(fresh.samples));
    }

    static ulong Fingerprint(float[] samples)
    {
        var h = 14695981039346656037UL;
        foreach (var x in samples)
        {
            // The raw bits are mixed in, so even a change in the last bit of one sample counts.
            // The multiplication after each xor makes the order of the samples matter.
            h ^= BitConverter.SingleToUInt32Bits(x);
            h *= 1099511628211UL;
        }
        return h;
    }
}
