namespace Serpentine.Game;

/// <summary>One flag per board theme, keyed by the theme's name; the stage counts the flags set.</summary>
public abstract class ThemeFlagsAchievement<T> : Achievement<T> where T : ThemeFlagsAchievement<T>, new()
{
    protected abstract string ThemePrefix { get; }

    public override int MAX_STAGE => ThemeTable.Rows.Count;

    protected bool GetThemeFlag(BoardInfo.BoardTheme t) => AchievementPrefs.ReadFlag(ThemePrefix + t);

    protected void SetThemeFlag(BoardInfo.BoardTheme t, bool value) => SetFlag(ThemePrefix + t, value);

    /// <summary>Sets the flag of theme t and writes the count of set flags as the stage.</summary>
    protected void MarkAndCount(BoardInfo.BoardTheme t)
    {
        SetThemeFlag(t, true);
        CurrentStage = ThemeTable.Rows.Count(r => GetThemeFlag(r.Theme));
    }
}
