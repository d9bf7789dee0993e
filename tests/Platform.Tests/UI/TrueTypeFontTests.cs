/*
 * Checks the TrueType reader against the real DejaVuSans.ttf, which each test loads anew through
 * GameFont. A character is first turned into a glyph index, and that index then gives the advance,
 * the outline and the horizontal bounds. Index 0 stands for a missing character, so the tests
 * treat only indexes above it as found.
 */
namespace Platform.Tests.UI;

public sealed class TrueTypeFontTests
{
    private static TrueTypeFont GameFont() => TrueTypeFont.Load(ContentPaths.Font("DejaVuSans.ttf")!);

    [Fact]
    public void The_game_font_gives_its_line_metrics_and_known_advances()
    {
        var font = GameFont();

        Assert.Equal(2048, font.UnitsPerEm);
        // The descender is negative because it lies below the baseline; 1901 + 483 gives the 2384
        // units of a line.
        Assert.Equal((1901, -483), (font.Ascender, font.Descender));
        Assert.Equal(1401, font.AdvanceWidth(font.GlyphIndex('A')));
        Assert.Equal(651, font.AdvanceWidth(font.GlyphIndex(' ')));
        Assert.True(font.AdvanceWidth(font.GlyphIndex('W')) > font.AdvanceWidth(font.GlyphIndex('i')), "a W is wider than an i");
    }

    [Fact]
    public void Cyrillic_and_accented_letters_have_glyphs_and_missing_characters_map_to_the_missing_glyph()
    {
        var font = GameFont();

        foreach (var c in "ЖжЁёéçñ¿₽€")
        {
            var glyph = font.GlyphIndex(c);
            Assert.True(glyph > 0 && glyph < font.GlyphCount, $"'{c}' has a glyph, was {glyph}");
            Assert.True(font.HasOutline(glyph), $"'{c}' has an outline");
            var (xMin, xMax) = font.HorizontalBounds(glyph);
            Assert.True(xMax > xMin, $"'{c}' has width");
        }
        // Upper and lower case must not share a glyph, which the loop above would let pass.
        Assert.NotEqual(font.GlyphIndex('Ж'), font.GlyphIndex('ж'));
        // Beyond the basic plane too: the font has some emoticons but no Chinese.
        Assert.True(font.GlyphIndex(0x1F600) > 0, "an emoticon beyond the basic plane has a glyph");
        Assert.Equal(0, font.GlyphIndex('中'));
        Assert.Equal(0, font.GlyphIndex(0x2A6D6));
        // A negative number is no code point, yet it gives the missing glyph instead of an
        // exception.
        Assert.Equal(0, font.GlyphIndex(-1));
    }

    [Fact]
    public void Spaces_have_an_advance_but_no_outline()
    {
        var font = GameFont();

        foreach (var space in new[] { ' ', '\u00a0' })
        {
            var glyph = font.GlyphIndex(space);
            Assert.True(glyph > 0, $"U+{(int)space:X4} has a glyph");
            Assert.False(font.HasOutline(glyph));
            Assert.Equal((0, 0), font.HorizontalBounds(glyph));
            Assert.True(font.AdvanceWidth(glyph) > 0);
        }
    }

    [Fact]
    public void A_file_that_is_not_a_font_or_is_cut_short_is_refused()
    {
        Assert.Throws<InvalidDataException>(() => TrueTypeFont.Parse([1, 2, 3]));
        var bytes = File.ReadAllBytes(ContentPaths.Font("DejaVuSans.ttf")!);
        // The first 4096 bytes still begin like a real font, so the refusal has to come from data
        // missing further on.
        Assert.Throws<InvalidDataException>(() => TrueTypeFont.Parse(bytes[..4096]));
    }
}
