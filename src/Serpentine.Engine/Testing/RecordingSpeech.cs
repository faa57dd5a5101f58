namespace Serpentine.Engine.Testing;

/// <summary>A speech service that keeps what it was asked to say, for tests.</summary>
public sealed class RecordingSpeech : ISpeech
{
    public readonly List<(string text, string language, bool interrupt)> said = [];

    public bool available { get; set; } = true;

    public void Say(string text, string language, bool interrupt) => said.Add((text, language, interrupt));
}
