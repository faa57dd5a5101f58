namespace Serpentine.Game;

/// <summary>The match's texts (stand-in until the text table lands): a key shows as itself.</summary>
public static class MatchTexts
{
    public static string Get(string key) => key;
}
