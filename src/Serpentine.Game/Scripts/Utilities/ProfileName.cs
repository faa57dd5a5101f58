using System.Globalization;
using System.Text;

namespace Serpentine.Game;

/// <summary>
/// The rules of a player's name: no control characters, no blanks around it, and at most
/// <see cref="MAX_LENGTH"/> letters (a letter with its marks counts once), which fit the header and
/// the seat panels of a match in every script the game shows.
/// </summary>
public static class ProfileName
{
    public const int MAX_LENGTH = 12;

    public static string Clean(string? typed)
    {
        var kept = new StringBuilder();
        foreach (var ch in typed ?? "")
            if (!char.IsControl(ch))
                kept.Append(ch);
        return Limit(kept.ToString().Trim()).Trim();
    }

    /// <summary>The first <see cref="MAX_LENGTH"/> letters of a text.</summary>
    public static string Limit(string text)
    {
        var info = new StringInfo(text);
        return info.LengthInTextElements <= MAX_LENGTH ? text : info.SubstringByTextElements(0, MAX_LENGTH);
    }
}
