using Serpentine.Engine;

namespace Serpentine.Content;

/// <summary>
/// What one painter or synthesiser makes of each theme it knows. A theme it does not know gets the
/// part of <paramref name="fallback"/>, said once in the log as an error: a theme was added without it.
/// </summary>
public sealed class ThemeParts<TTheme, TPart>(string maker, TTheme fallback, IReadOnlyDictionary<TTheme, TPart> parts)
    where TTheme : notnull
{
    /// <summary>The themes with a part of their own.</summary>
    public IReadOnlyList<TTheme> Themes { get; } = parts.Keys.ToList();

    public TPart Of(TTheme theme)
    {
        if (parts.TryGetValue(theme, out var part))
            return part;
        Log.Once(LogLevel.Error, maker + " " + theme, $"{maker} has nothing of its own for the theme {theme}; it makes the {fallback} one");
        return parts[fallback];
    }
}
