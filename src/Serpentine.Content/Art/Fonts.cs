using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>Noto typefaces found on the system, with the default typeface when one is missing.</summary>
public static class Fonts
{
    static readonly string[] Folders = ["/usr/share/fonts/truetype/noto", "/usr/share/fonts/opentype/noto", "/usr/share/fonts/noto", "/usr/share/fonts/google-noto"];
    static readonly Dictionary<string, SKTypeface> Loaded = [];
    static readonly Lock Gate = new();

    public static SKTypeface SansBold => Get("NotoSans-Bold.ttf");
    public static SKTypeface SerifBold => Get("NotoSerif-Bold.ttf");
    public static SKTypeface Devanagari => Get("NotoSansDevanagari-Bold.ttf");
    public static SKTypeface Cjk => Get("NotoSansCJK-Bold.ttc");

    /// <summary>The first bold typeface, Latin then each other script, that has every letter of <paramref name="text"/>.</summary>
    public static SKTypeface BoldFor(string text) => new[] { SansBold, Devanagari, Cjk }.FirstOrDefault(f => Covers(f, text)) ?? SansBold;

    static bool Covers(SKTypeface face, string text)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyphs(text);
    }

    /// <summary>True when the file was found, so that tests can tell a fallback apart.</summary>
    public static bool Has(string file) => Find(file) is not null;

    static SKTypeface Get(string file)
    {
        lock (Gate)
        {
            if (Loaded.TryGetValue(file, out var face))
                return face;
            var path = Find(file);
            face = (path is null ? null : SKTypeface.FromFile(path)) ?? SKTypeface.Default;
            Loaded[file] = face;
            return face;
        }
    }

    static string? Find(string file) =>
        Folders.Select(f => Path.Combine(f, file)).FirstOrDefault(File.Exists);
}
