/*
 * Writes the game's art to PNG sheets for judging by eye: one for each board theme and picture
 * family, then the interface, the menu and the icon. With --icons and a folder it writes only the
 * icon files and ends. Otherwise one ArtProvider supplies the sprites, and each Sheet is laid out
 * in fixed pixel positions and saved to the output folder.
 */
using Serpentine.Game;
using Serpentine.Content.Art;
using Serpentine.ContactSheet;
using Serpentine.Engine;
using SkiaSharp;

if (args is ["--icons", var iconFolder])
{
    Directory.CreateDirectory(iconFolder);
    foreach (var icon in WindowIconPainter.All())
        File.WriteAllBytes(Path.Combine(iconFolder, $"serpentine-{icon.width}.png"), Pictures.EncodePng(icon));
    using (var svg = File.Create(Path.Combine(iconFolder, "serpentine.svg")))
        WindowIconPainter.DrawScalable(svg);
    Console.WriteLine($"icons written to {iconFolder}");
    return 0;
}
if (args.Length != 1 || args[0] is "-h" or "--help")
{
    Console.WriteLine("usage: Serpentine.ContactSheet OUTPUT-FOLDER\n       Serpentine.ContactSheet --icons FOLDER\nWrites one PNG per board theme and one per picture family into OUTPUT-FOLDER;\nwith --icons, the game's icon as serpentine-SIZE.png at each size a desktop asks for.");
    // A single argument gets here only as a request for help, which counts as success; no
    // arguments or too many end with 2.
    return args.Length == 1 ? 0 : 2;
}

var output = args[0];
Directory.CreateDirectory(output);
// The provider is given the connections from the game's own board definitions, keyed by theme
// name.
var art = new ArtProvider(BoardTables.All, AchievementIcons.Names);
var catalog = art.Catalog;

foreach (var theme in ThemeTable.Names)
{
    var root = $"{ArtCatalog.BoardsRoot}/{theme}";
    var board = Sprites(art, root + "/Board");
    var sheet = new Sheet(2200, 2050, SKColors.DimGray);
    // The squares are laid out ten by ten, so a set of any other size is left out and its area
    // stays empty.
    if (board.Count == 100)
        sheet.Board(board, 20, 20, 1000);
    // the numbers lie over the squares in the match, as here
    sheet.Place(First(art, root + "/Numbers"), 20, 20, 1000, 1000);
    sheet.Place(First(art, root + "/Background"), 1040, 20, 576, 1024);
    sheet.Place(First(art, root + "/Thumbnail"), 1640, 20, 520, 520);
    sheet.Place(First(art, root + "/Custom/Board"), 1640, 560, 256, 256);
    sheet.Place(First(art, root + "/Custom/Dice"), 1910, 560, 256, 256);
    var dice = Sprites(art, root + "/Dice");
    // The dice are shown twice, at 160 pixels and at 64, to see whether they still read when
    // small.
    for (var i = 0; i < dice.Count; i++)
        sheet.Place(dice[i], 20 + i * 170, 1060, 160, 160);
    for (var i = 0; i < dice.Count; i++)
        sheet.Place(dice[i], 20 + i * 70, 1240, 64, 64);
    // The same board again at half the size, with squares of 50 pixels.
    if (board.Count == 100)
        sheet.Board(board, 1040, 1060, 500);
    sheet.Save(Path.Combine(output, $"board-{theme}.png"));
}

foreach (var (family, folder, cell) in new[] { ("avatars", "Images/Avatars", 96), ("stones", "Images/Game/Stones", 96), ("icons", "Achievements/Icons", 96) })
{
    var items = Sprites(art, folder);
    var columns = 8;
    // Rounds up, so 9 pictures take (9 + 7) / 8 = 2 rows; an empty folder still gets one.
    var rows = Math.Max(1, (items.Count + columns - 1) / columns);
    // The extra 600 pixels of width hold the enlarged pictures. The least height of 620 leaves
    // room for their three rows of 200 below the margin of 16.
    var sheet = new Sheet(columns * (cell + 16) + 16 + 600, Math.Max(rows * (cell + 16) + 16, 620), new SKColor(0x40, 0x44, 0x50));
    // Fills row by row: picture 9 goes to column 1 of row 1, at 128, 128.
    for (var i = 0; i < items.Count; i++)
        sheet.Place(items[i], 16 + i % columns * (cell + 16), 16 + i / columns * (cell + 16), cell, cell);
    // The first six pictures again at 190 pixels, in two columns to the right of the grid.
    for (var i = 0; i < Math.Min(items.Count, 6); i++)
        sheet.Place(items[i], columns * (cell + 16) + 16 + i % 2 * 290, 16 + i / 2 * 200, 190, 190);
    sheet.Save(Path.Combine(output, $"{family}.png"));
}

// Ordinal sorting gives the sheet the same order on every machine, whatever the catalogue's own
// order or the language.
var misc = catalog.Keys.Where(k => k.StartsWith("Images/UI", StringComparison.Ordinal) || k.StartsWith("Images/Screens", StringComparison.Ordinal) || k.StartsWith("Images/Localization", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
var pieces = misc.SelectMany(f => Sprites(art, f)).ToList();
// Six pieces to a row: 13 pieces give 13 / 6 + 1 = 3 rows of 280, and 200 to spare.
var uiSheet = new Sheet(1800, 200 + (pieces.Count / 6 + 1) * 280, new SKColor(0x3A, 0x3F, 0x4C));
for (var i = 0; i < pieces.Count; i++)
{
    var x = 20 + i % 6 * 295;
    var y = 20 + i / 6 * 280;
    var s = pieces[i];
    // A sprite with a border is made to be stretched, so it is drawn nine-sliced at 270 by 180 to
    // show its corners. Others get a box no larger than themselves, at most 250 by 230, which
    // leaves room for the name below.
    var big = s.border != Vector4.Zero;
    uiSheet.Place(s, x, y, big ? 270 : (int)Math.Min(250, s.rect.width), big ? 180 : (int)Math.Min(230, s.rect.height), stretch: big);
    uiSheet.Label(s.name, x, y + 250);
}
uiSheet.Save(Path.Combine(output, "interface.png"));

var menuSheet = new Sheet(1500, 1000, new SKColor(0x3A, 0x3F, 0x4C));
// The cast gives null for anything that is not a sprite, and Place skips null, so a missing
// picture leaves a gap and does not end the run.
menuSheet.Place(art.Load("Images/UI/Menu/background", typeof(Sprite)) as Sprite, 20, 20, 540, 960);
menuSheet.Place(art.Load("Images/UI/Menu/logo", typeof(Sprite)) as Sprite, 580, 20, 900, 320);
var chests = Sprites(art, "Images/Screens/DailyRewardScreen");
for (var i = 0; i < chests.Count; i++)
    menuSheet.Place(chests[i], 580 + i * 300, 400, 280, 280);
menuSheet.Save(Path.Combine(output, "menu.png"));

// the icon at each size as shown, then the small ones four times as large, on a light and a dark ground
var iconSheet = new Sheet(1340, 1200, new SKColor(0xE8, 0xE8, 0xEC));
iconSheet.Shade(0, 600, 1340, 600, new SKColor(0x20, 0x22, 0x28));
// The same two rows are drawn at 20 on the light ground and at 620 on the dark one, which begins
// at 600. The icons differ in width, so x moves on by each one's own.
foreach (var top in new[] { 20, 620 })
{
    var x = 20;
    foreach (var icon in WindowIconPainter.All())
    {
        iconSheet.Pixels(icon, x, top, 1);
        x += icon.width + 16;
    }
    x = 20;
    foreach (var icon in WindowIconPainter.All(48))
    {
        iconSheet.Pixels(icon, x, top + 300, 4);
        x += icon.width * 4 + 24;
    }
}
iconSheet.Save(Path.Combine(output, "icon.png"));
Console.WriteLine($"contact sheets written to {output}");
return 0;

static List<Sprite> Sprites(ArtProvider art, string folder) => art.LoadAll(folder, typeof(Sprite)).Cast<Sprite>().ToList();

// Gives null for an empty folder, which Place accepts.
static Sprite? First(ArtProvider art, string folder) => Sprites(art, folder).FirstOrDefault();
