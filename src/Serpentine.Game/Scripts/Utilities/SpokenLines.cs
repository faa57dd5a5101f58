namespace Serpentine.Game;

/// <summary>
/// What the game says aloud while spoken turns are on and the platform can speak: lines of the
/// localisation table with their placeholders filled, in the game's language.
/// </summary>
public static class SpokenLines
{
    /// <summary>Spoken turns are on and there is a speech service to say them.</summary>
    public static bool speaking => GameSettings.SpokenTurns && Application.speech.available;

    /// <summary>Says a line of the table after what is being said.</summary>
    public static void Say(string key, params object?[] values)
    {
        if (speaking)
            Speak(LocalNumbers.Format(LocalizationSystem.GetLocalizedValue(key), values), interrupt: false);
    }

    /// <summary>Says a text at once, dropping what was still to be said (the focus moved on).</summary>
    public static void SayNow(string text)
    {
        if (speaking && !string.IsNullOrWhiteSpace(text))
            Speak(text, interrupt: true);
    }

    static void Speak(string text, bool interrupt) => Application.speech.Say(text, GameSettings.IsoCode(GameSettings.Language), interrupt);
}
