using Serpentine.Engine.Backends;
using Serpentine.Engine.Raylib.Text;

namespace Serpentine.Engine.Raylib.Tests;

public sealed class TextLayoutTests
{
    const float size = 10;

    /// <summary>
    /// Casting glyph ids back to characters works only with MonospaceShaper, where the id is the
    /// character.
    /// </summary>
    static string[] Lines(TextBlock block) =>
        [.. block.lines.Select(l => new string(block.paragraphs[l.paragraph].glyphs.AsSpan(l.glyphStart, l.glyphCount).ToArray().Select(g => (char)g.id).ToArray()))];

    /// <summary>
    /// A space at a break stays on its line but does not count: "aa bb " fits in 50. A wrap width
    /// of 0 means no wrapping, and a word that is too long stays whole. The mark 。 may not start a
    /// line, so it takes the character before it along.
    /// </summary>
    [Theory]
    [InlineData("aa bb cc", 50, "aa bb |cc")]
    [InlineData("aa bb cc", 0, "aa bb cc")]
    [InlineData("aa bb cc", 200, "aa bb cc")]
    [InlineData("aaaaaaa bb", 30, "aaaaaaa |bb")]
    [InlineData("a\n\nbb", 0, "a||bb")]
    [InlineData("あいうえお", 25, "あい|うえ|お")]
    [InlineData("あい。うえ", 25, "あ|い。|うえ")]
    [InlineData("「あい」です", 45, "「あい」|です")]
    [InlineData("Aliceさんです", 55, "Alice|さんです")]
    public void Lines_break_at_spaces_and_between_japanese_characters(string text, float wrapWidth, string expected)
    {
        var block = TextLayout.Build(text, size, bold: false, wrapWidth, lineSpacing: 1, horizontal: 0, new MonospaceShaper());

        Assert.Equal(expected.Split('|'), Lines(block));
    }

    [Theory]
    [InlineData("おわって、つづき", 55, "おわって、|つづき")] // never between the small tsu and the sound it doubles
    [InlineData("あいうえおる。", 60, "あいう|えおる。")] // a lone kana and its full stop take two more from above
    [InlineData("あいうえおか", 55, "あいう|えおか")]
    [InlineData("あいうえー", 45, "あい|うえー")] // the long-vowel mark stays with its kana
    [InlineData("ミッションでダイヤを25こあつめる", 150, "ミッションでダイヤを|25こあつめる")] // between phrases, not inside あつめる
    [InlineData("いまやめると、このゲームはおわって", 140, "いまやめると、このゲームは|おわって")] // after the particle, not "お / わって"
    [InlineData("あいうえおかきくけこさしす", 100, "あいうえおかきくけこ|さしす")] // no phrase break near: the line stays full
    [InlineData("あいうえお", 25, "あい|うえ|お")] // no better break: the line above cannot give without overflowing
    [InlineData("ああか\u3099", 25, "ああ|か\u3099")] // a combining voiced mark stays on its kana
    [InlineData("12,5\u00a0% あ", 65, "12,5\u00a0% |あ")] // a no-break space holds the number to its sign
    [InlineData("एक बार और फेंको", 60, "एक बार |और |फेंको")] // Hindi breaks at spaces only
    [InlineData("क्षत्रिय पासा", 30, "क्षत्रिय |पासा")] // a word wider than the line keeps its conjuncts whole
    [InlineData("サイコロक्ष", 45, "サイコロ|क्ष")]
    public void Japanese_and_hindi_lines_break_by_their_scripts_rules(string text, float wrapWidth, string expected)
    {
        var block = TextLayout.Build(text, size, bold: false, wrapWidth, lineSpacing: 1, horizontal: 0, new MonospaceShaper());

        Assert.Equal(expected.Split('|'), Lines(block));
    }

    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(1, 0f, 15f)]
    [InlineData(2, 0f, 30f)]
    public void Lines_are_aligned_within_the_widest_line(int horizontal, float firstX, float secondX)
    {
        // The lines are 50 and 20 wide, so the second has 30 to spare: centring shifts it by 15
        // and right alignment by 30.
        var block = TextLayout.Build("aa bb cc", size, bold: false, wrapWidth: 50, lineSpacing: 1, horizontal, new MonospaceShaper());

        Assert.Equal(50f, block.width);
        Assert.Equal(firstX, block.lines[0].x);
        // The second line starts at pen 60 ("cc" after "aa bb "), so its shift includes that.
        Assert.Equal(secondX - 60f, block.lines[1].x);
    }

    [Theory]
    [InlineData(1f, 25f)]
    [InlineData(2f, 37.5f)]
    public void Lines_are_spaced_by_the_line_height_and_the_spacing_factor(float lineSpacing, float height)
    {
        // A line is 1.25 times the size, 12.5 here. The factor stretches only the step to the next
        // line: 12.5 + 2 * 12.5 = 37.5.
        var block = TextLayout.Build("a\nb", size, bold: false, wrapWidth: 0, lineSpacing, horizontal: 0, new MonospaceShaper());

        Assert.Equal(height, block.height);
        Assert.Equal(12.5f * lineSpacing, block.lines[1].baseline - block.lines[0].baseline);
        // One line of 12.5 holds ascent 8 and descent 2 centred: baseline at 1.25 + 8.
        Assert.Equal(9.25f, block.lines[0].baseline, 3);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.UpperCenter, 30f, 0f)]
    [InlineData(TextAnchor.MiddleRight, 60f, 15f)]
    [InlineData(TextAnchor.MiddleCenter, 30f, 15f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 30f)]
    [InlineData(TextAnchor.LowerRight, 60f, 30f)]
    public void A_block_is_placed_in_its_box_by_anchor(TextAnchor anchor, float x, float y)
    {
        // The box leaves 100 - 40 = 60 across and 50 - 20 = 30 down; middle anchors take half of
        // that, right and lower ones all of it.
        Assert.Equal(new Vector2(x, y), TextLayout.Place(anchor, new Vector2(100, 50), new Vector2(40, 20)));
    }
}
