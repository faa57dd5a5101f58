using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Match;
using static Serpentine.Game.GameManager.Player.PlayerType;

namespace Serpentine.Game.Tests.Tutorial;

/// <summary>The tutorial match as the menu starts it: the player against a computer on Classic, tutorial not completed.</summary>
public sealed class TutorialFixture : IDisposable
{
    public readonly MatchFixture match;

    /// <summary>Every square each seat's stone stood on, in order, as the script played out.</summary>
    public readonly List<int>[] visited = [[], []];

    public TutorialFixture(Action? settings = null)
    {
        match = new MatchFixture(BoardInfo.BoardTheme.Classic, () =>
        {
            TutorialInfo.TutorialCompleted = false;
            settings?.Invoke();
        }, HUMAN, COMPUTER);
        host.WaitUntil(() => tutorial is { tutorialStep: 1 } && SceneObject.FindObjectOfType<FadeAnimator>()?.fadeImage is not { raycastTarget: true },
            "the tutorial to show its first step", 5);
    }

    public TestHost host => match.host;

    public TutorialController? tutorial => SceneObject.FindObjectOfType<TutorialController>();

    public string Sentence => tutorial?.tutorialTextTop?.text ?? "";

    public int Position(int seat) => match.Stone(seat).RoutePosition;

    /// <summary>Steps frames until the script reaches a step, noting every square the stones stand on.</summary>
    public void RunToStep(int step)
    {
        host.WaitUntil(() =>
        {
            Note();
            return tutorial?.tutorialStep == step && NothingMoves();
        }, $"the tutorial to reach step {step} with the stones at rest", 60);
        host.Step(2);
    }

    bool NothingMoves() => !match.manager.isRolling && match.manager.playerList.All(p => !p.stone!.isMoving);

    void Note()
    {
        for (var seat = 0; seat < 2; seat++)
        {
            var p = Position(seat);
            if (visited[seat].Count == 0 || visited[seat][^1] != p)
                visited[seat].Add(p);
        }
    }

    public void Dispose() => match.Dispose();
}
