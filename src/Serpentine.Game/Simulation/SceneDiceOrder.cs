using Serpentine.Game.Model;

namespace Serpentine.Game;

/// <summary>
/// A seed's numbers in the order the match scene draws them: the computer seats' names first, then
/// the die's first face, and after every roll the faces the die tumbles through before it shows the
/// number. Played on these, a seed gives the model the match the scene plays on it.
/// </summary>
public sealed class SceneDiceOrder(SeededRandom random) : IRandomSource
{
    // the die tumbles through all but the last of its 20 faces at random (GameManager rolls it with 20)
    const int TumbleFaces = 19;
    const int Faces = 6;

    /// <summary>Makes the draws the scene makes before its first roll, for a match of <paramref name="seats"/>.</summary>
    public void DrawBeforeFirstRoll(int seats)
    {
        // as GameUtilities.GetRandomComputerNames does: a name for each seat, drawn again until it is new
        Span<int> drawn = stackalloc int[seats];
        for (var i = 0; i < seats; i++)
        {
            int name;
            do
                name = random.Next(GameUtilities.COMPUTER_NAMES.Length);
            while (drawn[..i].Contains(name));
            drawn[i] = name;
        }
        random.Next(Faces);
    }

    public int Next(int maxExclusive) => AfterTumble(random.Next(maxExclusive));

    public int Next(int minValue, int maxExclusive) => AfterTumble(random.Next(minValue, maxExclusive));

    int AfterTumble(int roll)
    {
        for (var i = 0; i < TumbleFaces; i++)
            random.Next(Faces);
        return roll;
    }
}
