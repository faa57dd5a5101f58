/*
 * Checks, with the machine's real Noto fonts, how text is split into runs by font face and how
 * HarfBuzzShaper turns it into glyphs. SplitRuns is tested alone first, then the shaper that works
 * on the same FontSet. The fixture opens the fonts once for the class, while each read of its
 * shaper property makes a new shaper over them.
 */
using Serpentine.Engine.Raylib.Text;

namespace Serpentine.Engine.Raylib.Tests;

public sealed class ShapingTests(InstalledFonts installed) : IClassFixture<InstalledFonts>
{
    /// <summary>
    /// These are the regular faces; the bold face of a family has the next number, so bold Hindi is
    /// 3.
    /// </summary>
    const int latin = 0, devanagari = 2, japanese = 4, emoji = 6;

    public static TheoryData<string, string, int> samples => new()
    {
        { "English", "Roll the die and climb the ladder!", latin },
        { "Turkish", "Zarı at: ğışçöü ĞİŞÇÖÜ, ağaç ışığı.", latin },
        { "Indonesian", "Lempar dadu dan naiki tangganya!", latin },
        { "Spanish", "¡Tira el dado! ¿Quién ganará? ñáéíóú ÑÁÉÍÓÚ", latin },
        { "Japanese", "サイコロを振ってください。蛇と梯子、ひらがなカタカナ漢字！", japanese },
        { "Hindi", "पासा फेंकें! क्षत्रिय खिलाड़ी हिन्दी में जीतें।", devanagari },
        // names: a skin tone, a family joined by zero-width joiners, a picture with its variation selector
        { "Emoji", "🐍🎲👍🏽👨‍👩‍👧❤️", emoji },
    };

    [Theory]
    [MemberData(nameof(samples))]
    public void Every_character_has_a_glyph_in_the_face_of_its_run(string language, string sample, int expectedFace)
    {
        foreach (var bold in new[] { false, true })
        {
            var runs = new List<FontRun>();
            installed.fonts.SplitRuns(sample, bold, runs);
            // The lengths must add up to the whole sample, so no character is dropped or counted
            // twice.
            Assert.Equal(sample.Length, runs.Sum(r => r.length));
            foreach (var run in runs)
                foreach (var rune in sample.AsSpan(run.start, run.length).EnumerateRunes())
                    // a variation selector only picks the look of the character before it; the shaper drops it
                    Assert.True(rune.Value is >= 0xFE00 and <= 0xFE0F || installed.fonts[run.face].Has(rune.Value), $"{language}: no glyph for U+{rune.Value:X4} in face {run.face}");
            // Runs of only spaces and punctuation are left out, since they do not show which
            // script's face was chosen.
            var letters = runs.Where(r => sample.AsSpan(r.start, r.length).ContainsAnyExcept(" !?,.:¡¿"));
            Assert.Contains(letters, r => r.face == expectedFace + (bold ? 1 : 0));
        }
    }

    [Theory]
    [InlineData("नमस्ते Alice जी", "Alice", latin)]
    [InlineData("こんにちは、Aliceさん", "Alice", latin)]
    [InlineData("Alice: पासा", "पासा", devanagari)]
    [InlineData("Ada 🐍🎲", "🐍🎲", emoji)]
    [InlineData("Fam 👨‍👩‍👧 Bo", "👨‍👩‍👧", emoji)]
    public void A_name_in_another_script_gets_a_run_of_its_own_face(string sentence, string word, int face)
    {
        var runs = new List<FontRun>();
        installed.fonts.SplitRuns(sentence, bold: false, runs);

        // The comparison must be ordinal, because a cultural one may ignore the zero-width joiners
        // inside the family emoji.
        var start = sentence.IndexOf(word, StringComparison.Ordinal);
        var run = Assert.Single(runs, r => r.start <= start && start < r.start + r.length);
        Assert.Equal(face, run.face);
        // The word has to end inside the run it starts in. The family emoji is 8 UTF-16 units long
        // (three pairs and two joiners), and a break at a joiner would fail here.
        Assert.True(run.start + run.length >= start + word.Length);
    }

    [Fact]
    public void Hindi_is_shaped_into_conjuncts_and_reordered_vowel_signs()
    {
        var shaper = installed.shaper;
        // The text is three code points (two consonants and the sign that joins them), so an
        // unjoined result would have at least three glyphs.
        var conjunct = shaper.Shape("क्ष", bold: false, size: 32);
        Assert.True(conjunct.glyphs.Length < "क्ष".EnumerateRunes().Count(), "क्ष should become one conjunct glyph");

        // The vowel sign ि is written after its consonant but drawn before it.
        var ki = shaper.Shape("कि", bold: false, size: 32);
        using var font = installed.fonts[devanagari].CreateFont(32);
        // The font's own glyph for the bare consonant shows which of the two shaped glyphs is the
        // vowel sign.
        var ka = font.GetGlyph('क');
        Assert.Equal(2, ki.glyphs.Length);
        Assert.NotEqual(ka, ki.glyphs[0].id);
        Assert.Equal(ka, ki.glyphs[1].id);
        Assert.True(ki.glyphs[0].x < ki.glyphs[1].x);
    }

    [Fact]
    public void Later_runs_keep_utf16_offsets_into_the_paragraph_and_start_where_the_pen_stopped()
    {
        // 'ı' takes two bytes in UTF-8, so byte offsets would put the Hindi cluster one place late.
        const string text = "Zarı कि";
        var at = text.IndexOf('क');
        var shaped = installed.shaper.Shape(text, bold: false, size: 32);

        var hindi = shaped.glyphs.Where(g => g.face == devanagari).ToList();
        Assert.Equal(2, hindi.Count);
        // Consonant and vowel sign form one cluster, so both glyphs carry 5, the index of the
        // consonant, although the sign is stored at 6.
        Assert.All(hindi, g => Assert.Equal(at, g.cluster));
        var latinEnd = shaped.glyphs.Where(g => g.face == latin).Max(g => g.x);
        Assert.True(shaped.PenAt(at) > latinEnd);
        // The small allowance is for float rounding where the Hindi run meets the pen.
        Assert.True(hindi.Min(g => g.x) >= shaped.PenAt(at) - 0.01f);
        Assert.True(shaped.PenAt(text.Length) > shaped.PenAt(at));
    }
}
