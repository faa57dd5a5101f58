namespace Serpentine.Game.Tests.Achievements;

/// <summary>One row of an achievement table: a game, what is played in it, and whether the achievement ends completed.</summary>
public sealed record AchievementCase(string Name, Achievement Achievement, Game Game, Action<AchievementMatch> Play, bool Completes)
{
    public static TheoryData<string> Names(IEnumerable<AchievementCase> cases) => new(cases.Select(c => c.Name));

    /// <summary>Plays the named case through the real match and checks the outcome and the stage's bounds.</summary>
    public static void Run(IEnumerable<AchievementCase> cases, string name)
    {
        var c = cases.Single(x => x.Name == name);
        using var match = new AchievementMatch(c.Game);
        c.Play(match);
        var a = c.Achievement;
        Assert.True(c.Completes == a.IsCompleted(), $"{a.ACHIEVEMENT_STRING} at {a.CurrentStage} / {a.MAX_STAGE}: expected {(c.Completes ? "completed" : "not completed")}");
        Assert.InRange(a.CurrentStage, 0, a.MAX_STAGE);
    }
}
