/*
 * Checks how font files are searched for and what happens when they are missing or broken. Each
 * test builds a folder tree under its own temporary root and hands the locator an explicit folder,
 * an environment folder and system folders, in that order of rank. The later tests put a FontSet
 * on top of the locator and read the host's log, since a font that fails must be reported while
 * text still gets a typeface.
 */
using Serpentine.Engine.Raylib.Text;
using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Raylib.Tests;

public sealed class FontLocatorTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("serpentine-fonts-").FullName;

    string Folder(string name)
    {
        var path = Path.Combine(_root, name);
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>
    /// An empty file is enough here, because these tests ask only for the path found and never open
    /// the font.
    /// </summary>
    static void Touch(string folder, string file)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, file), []);
    }

    [Theory]
    [InlineData("explicit,environment,system", "explicit")]
    [InlineData("environment,system", "environment")]
    [InlineData("system", "system")]
    [InlineData("explicit,system", "explicit")]
    [InlineData("", null)]
    public void The_explicit_folder_wins_then_the_environment_then_the_system(string holders, string? expected)
    {
        var explicitFolder = Folder("explicit");
        var environment = Folder("environment");
        var system = Folder("system");
        // Every folder exists in every case, but only the named holders get the file, two levels
        // down. With "environment,system" the explicit folder is searched in vain and the
        // environment's copy wins.
        foreach (var holder in holders.Split(',', StringSplitOptions.RemoveEmptyEntries))
            Touch(Path.Combine(_root, holder, "nested", "deeper"), "NotoSans-Regular.ttf");
        var locator = new FontLocator(explicitFolder, environment, [system]);

        var found = locator.Find("NotoSans-Regular.ttf");

        if (expected is null)
            Assert.Null(found);
        else
            Assert.Equal(Path.Combine(_root, expected, "nested", "deeper", "NotoSans-Regular.ttf"), found);
    }

    [Fact]
    public void Earlier_names_win_within_a_folder_and_missing_folders_are_skipped()
    {
        var system = Folder("system");
        Touch(system, "NotoSansJP-Regular.otf");
        Touch(system, "NotoSansCJK-Regular.ttc");
        var locator = new FontLocator(Path.Combine(_root, "absent"), null, [system]);

        // The order of the arguments decides, not the order of creation: the JP file was made
        // first, yet the CJK name is asked for first.
        Assert.Equal(Path.Combine(system, "NotoSansCJK-Regular.ttc"), locator.Find("NotoSansCJK-Regular.ttc", "NotoSansJP-Regular.otf"));
    }

    [Fact]
    public void Missing_fonts_are_logged_once_and_text_still_lays_out()
    {
        using var host = new TestHost();
        var empty = Folder("empty");
        using var fonts = new FontSet(new FontLocator(empty, null, []));
        var shaper = new HarfBuzzShaper(fonts);

        var block = TextLayout.Build("Zarı at! पासा サイコロ", 20, bold: false, wrapWidth: 0, lineSpacing: 1, horizontal: 0, shaper);
        // Lays out a second time, in bold, so that a warning repeated per layout or per weight
        // would push the count below past one for each family.
        TextLayout.Build("again", 20, bold: true, wrapWidth: 0, lineSpacing: 1, horizontal: 0, shaper);

        Assert.Single(block.lines);
        Assert.True(block.height > 0);
        var warnings = host.log.Where(l => l.Contains("not found")).ToList();
        Assert.Equal(FontSet.families.Length, warnings.Count);
        Assert.All(FontSet.families, f => Assert.Single(warnings, w => w.Contains(f.regular[0])));
    }

    [Theory]
    [InlineData(true, "is unreadable or broken; the next font file found for it is used instead")]
    [InlineData(false, "is unreadable or broken; Latin text uses the default typeface")]
    public void A_broken_font_file_is_told_as_broken_and_the_next_file_of_its_name_is_tried(bool installedToo, string expected)
    {
        using var host = new TestHost();
        var broken = Folder("broken");
        File.WriteAllText(Path.Combine(broken, "NotoSans-Regular.ttf"), "not a font");
        var regular = Path.Combine(broken, "NotoSans-Regular.ttf");
        host.ExpectLogError(regular);
        host.ExpectLogError("not found");

        // The broken folder ranks first, so its file is met before any installed one. The true
        // case needs Noto Sans under /usr/share/fonts; in the false case no other file exists and
        // the default typeface must step in.
        using var fonts = new FontSet(new FontLocator(broken, null, installedToo ? ["/usr/share/fonts"] : []));

        Assert.Single(host.log, l => l.Contains($"font {regular} {expected}"));
        Assert.DoesNotContain(host.log, l => l.Contains("NotoSans-Regular.ttf not found"));
        Assert.Equal(installedToo ? "Noto Sans" : SkiaSharp.SKTypeface.Default.FamilyName, fonts[FontSet.Primary(bold: false)].typeface.FamilyName);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
