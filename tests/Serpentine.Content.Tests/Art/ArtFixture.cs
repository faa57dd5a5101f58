using Serpentine.Content.Art;
using Serpentine.Game;

namespace Serpentine.Content.Tests.Art;

/// <summary>One provider over the game's real board tables, shared by a test class so that pictures are drawn once.</summary>
public sealed class ArtFixture
{
    public ArtProvider Art { get; } = new(BoardTables.All, AchievementIcons.Names);

    public IReadOnlyList<Sprite> Sprites(string folder) => Art.LoadAll(folder, typeof(Sprite)).Cast<Sprite>().ToList();
}
