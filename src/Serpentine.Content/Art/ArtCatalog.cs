using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>Every folder of pictures the game loads, with the items of each in the order the game expects.</summary>
public static class ArtCatalog
{
    public const string BoardsRoot = "Images/Game/Boards";

    public static Dictionary<string, List<ArtItem>> Build(IReadOnlyDictionary<string, BoardLayout> layouts, IReadOnlyDictionary<string, IReadOnlyList<(int from, int to)>> tables)
    {
        var folders = new Dictionary<string, List<ArtItem>>();
        foreach (var (theme, layout) in layouts)
            AddTheme(folders, theme, layout, tables.TryGetValue(theme, out var t) ? t : []);
        return folders;
    }

    static void AddTheme(Dictionary<string, List<ArtItem>> folders, string theme, BoardLayout layout, IReadOnlyList<(int from, int to)> table)
    {
        var root = $"{BoardsRoot}/{theme}";
        var key = $"{root}/Board/board-{TableHash(table)}";
        var squares = new List<ArtItem>();
        for (var i = 0; i < BoardLayout.Squares; i++)
        {
            var x = i % BoardLayout.Columns * BoardLayout.SquarePixels;
            var y = i / BoardLayout.Columns * BoardLayout.SquarePixels;
            squares.Add(new ArtItem($"square_{i:D3}", key, BoardLayout.Pixels, BoardLayout.Pixels, c => BoardPainter.Draw(c, theme, layout))
            {
                Cut = new SKRectI(x, y, x + BoardLayout.SquarePixels, y + BoardLayout.SquarePixels),
            });
        }
        folders[$"{root}/Board"] = squares;
    }

    /// <summary>A short fingerprint of a snake and ladder table, so that a changed table draws a new board.</summary>
    static string TableHash(IReadOnlyList<(int from, int to)> table)
    {
        var text = string.Join(";", table.Select(c => $"{c.from}>{c.to}"));
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..10].ToLowerInvariant();
    }
}
