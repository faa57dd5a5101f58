using Serpentine.Content.Art;
using Serpentine.Engine;
using Serpentine.Game;

namespace Serpentine.Content.Tests.Art;

/// <summary>One provider over the game's real board tables, shared by a test class so that pictures are drawn once.</summary>
public sealed class ArtFixture
{
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<(int from, int to)>> Tables =
        Enum.GetValues<BoardInfo.BoardTheme>().ToDictionary(
            t => t.ToString(),
            t => (IReadOnlyList<(int from, int to)>)BoardInfo.ThemeToBoardInfo(t).nodeConnections.Select(c => (c.from, c.to)).ToList());

    public ArtProvider Art { get; } = new(Tables);

    public IReadOnlyList<Sprite> Sprites(string folder) => Art.LoadAll(folder, typeof(Sprite)).Cast<Sprite>().ToList();
}
