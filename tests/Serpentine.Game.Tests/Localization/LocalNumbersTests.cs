/*
 * Checks how counts and percentages are written in each offered language and that a written count
 * can be read back. The language is set through the stored preference, which the number formatting
 * follows.
 */
using Serpentine.Engine.Testing;

namespace Serpentine.Game.Tests.Localization;

public sealed class LocalNumbersTests : IDisposable
{
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    // The statistics show a share of matches with one place, a die face's share with two, and no places for none yet.
    [Theory]
    [InlineData(GameSettings.LANGUAGE_ENGLISH, "12,345", "0%", "12.5%", "16.67%")]
    [InlineData(GameSettings.LANGUAGE_TURKISH, "12.345", "%0", "%12,5", "%16,67")]
    [InlineData(GameSettings.LANGUAGE_INDONESIAN, "12.345", "0%", "12,5%", "16,67%")]
    [InlineData(GameSettings.LANGUAGE_SPANISH, "12.345", "0\u00a0%", "12,5\u00a0%", "16,67\u00a0%")]
    [InlineData(GameSettings.LANGUAGE_JAPANESE, "12,345", "0%", "12.5%", "16.67%")]
    [InlineData(GameSettings.LANGUAGE_HINDI, "12,345", "0%", "12.5%", "16.67%")]
    public void Counts_and_shares_are_written_as_the_language_writes_them(int language, string count, string none, string share, string face)
    {
        // Has to be stored before the first formatting call, which takes its separators and
        // percent sign from it.
        Prefs.SetInt("language", language);

        Assert.Equal(
            [count, none, share, face],
            new[] { LocalNumbers.Count(12345), LocalNumbers.Percent(0, 0), LocalNumbers.Percent(0.125, 1), LocalNumbers.Percent(1 / 6.0, 2) });
        // Parsing must accept the separator that Count wrote: "12.345" in Turkish is 12345, not a
        // fraction.
        Assert.True(LocalNumbers.TryParseCount(count, out var back));
        Assert.Equal(12345, back);
        // Four digits stay ungrouped in every language here, while 12345 is grouped.
        Assert.Equal("9999", LocalNumbers.Count(9999));
    }
}
