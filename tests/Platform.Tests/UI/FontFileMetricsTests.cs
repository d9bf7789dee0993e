/*
 * Checks the character widths and ascent measured from the game's font file, as fractions of the
 * line height.
 */
namespace Platform.Tests.UI;

public sealed class FontFileMetricsTests
{
    [Fact]
    public void Advances_are_whole_pixels_of_the_atlas_and_unknown_characters_measure_as_a_question_mark()
    {
        var metrics = FontFileMetrics.LoadGameFont()!;

        // 'A' is 1401 of 2384 units at a 96 pixel atlas: 56.4 pixels, kept as 56.
        Assert.Equal(56f / 96f, metrics.Advance('A', false));
        Assert.Equal(metrics.Advance(' ', false), metrics.Advance(0xA0, false));
        Assert.Equal(metrics.Advance('?', false), metrics.Advance('中', false));
        Assert.True(metrics.Advance('A', true) > metrics.Advance('A', false), "bold is wider");
        // 1901 of 2384 units is 0.7974; whole pixels would give 76/96 = 0.792 or 77/96 = 0.802.
        Assert.Equal(0.797f, metrics.Ascent);
    }
}
