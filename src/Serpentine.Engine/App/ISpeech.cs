namespace Serpentine.Engine;

/// <summary>Says short lines aloud through the platform's speech service, where it has one.</summary>
public interface ISpeech
{
    /// <summary>False when the platform has no speech service: nothing is said.</summary>
    bool available { get; }

    /// <summary>Says the text in a language (a two-letter code); interrupt first drops what is still to be said.</summary>
    void Say(string text, string language, bool interrupt);
}

/// <summary>The speech of a platform without a speech service.</summary>
public sealed class NoSpeech : ISpeech
{
    public static readonly NoSpeech instance = new();

    public bool available => false;

    public void Say(string text, string language, bool interrupt)
    {
    }
}
