namespace Serpentine.Game;

/// <summary>The achievements' keys in catalogue order, for those who draw the icons: icon NN is the achievement at place NN - 1.</summary>
public static class AchievementIcons
{
    public static IReadOnlyList<string> Names { get; } = AchievementUtilities.achievementPool.Select(a => a.ACHIEVEMENT_STRING).ToList();
}
