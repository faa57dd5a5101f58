using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>Every folder of pictures the game loads, with the items of each in the order the game expects.</summary>
public static class ArtCatalog
{
    public const string BoardsRoot = "Images/Game/Boards";
    /// <summary>The folder name's ending of a board's pictures for high contrast: outlined snakes and ladders, numbers on solid badges.</summary>
    public const string HighContrast = "HighContrast";

    /// <summary>Where the boards players make are served, each in a folder named by the game.</summary>
    public const string PlayerBoardsRoot = BoardsRoot + "/Workshop";
    /// <summary>
    /// A cached PNG whose size differs from the item's is drawn again, so a changed size takes
    /// effect without a new GeneratorVersion.
    /// </summary>
    public const int ThumbnailSize = 512;
    public const int CarouselSize = 384;

    /// <summary>
    /// The layouts are taken only when an item is drawn. An achievement's icon is numbered by its place
    /// in <paramref name="achievements"/> (keys in catalogue order) and drawn, and cached, by its key.
    /// </summary>
    public static Dictionary<string, List<ArtItem>> Build(IReadOnlyDictionary<string, Lazy<BoardLayout>> layouts, IReadOnlyDictionary<string, IReadOnlyList<(int from, int to)>> tables, IReadOnlyList<string> achievements)
    {
        var folders = new Dictionary<string, List<ArtItem>>();
        foreach (var (theme, layout) in layouts)
            AddBoard(folders, $"{BoardsRoot}/{theme}", theme, layout, tables.TryGetValue(theme, out var t) ? t : []);
        folders["Images/Avatars"] = Enumerable.Range(0, AvatarPainter.Count)
            .Select(id => Whole($"Images/Avatars/avatar_{id + 1:D2}", AvatarPainter.Size, AvatarPainter.Size, c => AvatarPainter.Draw(c, id)))
            .ToList();
        folders["Achievements/Icons"] = achievements
            .Select((key, place) => Whole($"Achievements/Icons/{key}", IconPainter.Size, IconPainter.Size, c => IconPainter.Draw(c, key), $"{place + 1:D2}"))
            .ToList();
        folders["Images/Screens/DailyRewardScreen"] =
        [
            Whole("Images/Screens/DailyRewardScreen/chest_01", TreasurePainter.ChestSize, TreasurePainter.ChestSize, TreasurePainter.ClosedChest),
            Whole("Images/Screens/DailyRewardScreen/chest_02", TreasurePainter.ChestSize, TreasurePainter.ChestSize, TreasurePainter.OpenChest),
            Whole("Images/Screens/DailyRewardScreen/chest_light", TreasurePainter.LightSize, TreasurePainter.LightSize, TreasurePainter.Light),
        ];
        if (layouts.TryGetValue("Classic", out var classic))
            folders["Images/Screens/HowToScreen"] = Enumerable.Range(1, HowToPainter.Steps)
                .Select(step => Whole($"Images/Screens/HowToScreen/howto_{step}", HowToPainter.Width, HowToPainter.Height, c => HowToPainter.Draw(c, step, classic.Value)))
                .ToList();
        folders["Images/UI"] = UiPainter.Pieces
            .Select(p => Whole($"Images/UI/{p.Name}", p.Width, p.Height, p.Paint) with { Border = p.Border })
            .ToList();
        folders["Images/UI/Menu"] =
        [
            Whole("Images/UI/Menu/background", BackgroundPainter.Width, BackgroundPainter.Height, MenuPainter.Background),
            Whole("Images/UI/Menu/logo", MenuPainter.LogoWidth, MenuPainter.LogoHeight, MenuPainter.Logo),
        ];
        folders["Images/Localization"] = LanguagePainter.Languages
            .Select(l => Whole($"Images/Localization/{l.Name}", LanguagePainter.Width, LanguagePainter.Height, c => LanguagePainter.Draw(c, l.Name)))
            .ToList();
        folders["Images/Game"] =
        [
            Whole("Images/Game/square_highlight", BoardLayout.SquarePixels, BoardLayout.SquarePixels, BoardExtras.Highlight),
            Whole("Images/Game/start_square", BoardLayout.SquarePixels, BoardLayout.SquarePixels, BoardExtras.Start),
            Whole("Images/Game/stone_glow", BoardExtras.GlowSize, BoardExtras.GlowSize, BoardExtras.StoneGlow),
            Whole("Images/Game/start_area", BoardExtras.StartAreaWidth, BoardExtras.StartAreaHeight, BoardExtras.StartArea),
        ];
        folders["Images/Game/Stones"] = Enumerable.Range(0, StonePainter.Count)
            .Select(id => Whole($"Images/Game/Stones/pieces_{id + 1:D2}", StonePainter.Size, StonePainter.Size, c => StonePainter.Draw(c, id)))
            .ToList();
        return folders;
    }

    /// <summary>The folders of a player's board below its root: drawn in a theme's art from its own snakes and ladders.</summary>
    public static Dictionary<string, List<ArtItem>> PlayerBoard(string root, string theme, Lazy<BoardLayout> layout, IReadOnlyList<(int from, int to)> table)
    {
        var folders = new Dictionary<string, List<ArtItem>>();
        AddBoard(folders, root, theme, layout, table);
        return folders;
    }

    static void AddBoard(Dictionary<string, List<ArtItem>> folders, string root, string theme, Lazy<BoardLayout> layout, IReadOnlyList<(int from, int to)> table)
    {
        var hash = TableHash(table);
        folders[$"{root}/Board"] = Squares($"{root}/Board/board-{hash}", c => BoardPainter.Draw(c, theme, layout.Value));
        folders[$"{root}/Board{HighContrast}"] = Squares($"{root}/Board{HighContrast}/board-{hash}", c => BoardPainter.Draw(c, theme, layout.Value, outlined: true));
        folders[$"{root}/Numbers"] = [Whole($"{root}/Numbers/numbers-{hash}", BoardLayout.Pixels, BoardLayout.Pixels, c => NumberPainter.Draw(c, theme, layout.Value), "numbers")];
        folders[$"{root}/Numbers{HighContrast}"] = [Whole($"{root}/Numbers{HighContrast}/numbers-{hash}", BoardLayout.Pixels, BoardLayout.Pixels, c => NumberPainter.Draw(c, theme, layout.Value, solid: true), "numbers")];
        // what does not show the snakes and ladders is the theme's own picture, drawn and kept once
        var themeRoot = $"{BoardsRoot}/{theme}";
        folders[$"{root}/Background"] = [Whole($"{themeRoot}/Background/background", BackgroundPainter.Width, BackgroundPainter.Height, c => BackgroundPainter.Draw(c, theme))];
        folders[$"{root}/Dice"] = Enumerable.Range(1, 6)
            .Select(face => Whole($"{themeRoot}/Dice/dice_{face}", DicePainter.Size, DicePainter.Size, c => DicePainter.Draw(c, theme, face)))
            .ToList();
        folders[$"{root}/Thumbnail"] = [Whole($"{root}/Thumbnail/thumbnail-{hash}", ThumbnailSize, ThumbnailSize, c => PreviewPainter.Thumbnail(c, theme, layout.Value, ThumbnailSize), "thumbnail")];
        folders[$"{root}/Custom/Board"] = [Whole($"{root}/Custom/Board/board-{hash}", CarouselSize, CarouselSize, c => PreviewPainter.CustomBoard(c, theme, layout.Value, CarouselSize), "board")];
        folders[$"{root}/Custom/Dice"] = [Whole($"{themeRoot}/Custom/Dice/dice", CarouselSize, CarouselSize, c => PreviewPainter.CustomDice(c, theme, CarouselSize))];
    }

    // The board's 100 squares, cut from one picture of the whole board.
    static List<ArtItem> Squares(string key, Action<SKCanvas> paint)
    {
        var squares = new List<ArtItem>();
        for (var i = 0; i < BoardLayout.Squares; i++)
        {
            var x = i % BoardLayout.Columns * BoardLayout.SquarePixels;
            var y = i / BoardLayout.Columns * BoardLayout.SquarePixels;
            squares.Add(new ArtItem($"square_{i:D3}", key, BoardLayout.Pixels, BoardLayout.Pixels, paint)
            {
                Cut = new SKRectI(x, y, x + BoardLayout.SquarePixels, y + BoardLayout.SquarePixels),
            });
        }
        return squares;
    }

    /// <summary>An item drawn on a texture of its own; its name is the last part of the key unless given.</summary>
    static ArtItem Whole(string key, int width, int height, Action<SKCanvas> paint, string? name = null) =>
        new(name ?? key[(key.LastIndexOf('/') + 1)..], key, width, height, paint);

    /// <summary>A short fingerprint of a snake and ladder table, so that a changed table draws a new board.</summary>
    static string TableHash(IReadOnlyList<(int from, int to)> table)
    {
        // A table of 4 to 14 and 9 to 31 becomes "4>14;9>31". The order of the pairs counts, so
        // the same pairs in another order give another hash.
        var text = string.Join(";", table.Select(c => $"{c.from}>{c.to}"));
        // Ten hex digits, or 40 bits, keep the file names short.
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..10].ToLowerInvariant();
    }
}
