/*
 * Opens a hidden window on the GL thread, reads the advance widths of the space and the no-break
 * space (0xA0) there, and compares them back on the test thread.
 */
namespace Platform.Tests.Rendering;

[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class GameFontTests(GlThread gl)
{
    [WindowFact]
    public void The_no_break_space_of_french_text_is_as_wide_as_a_space()
    {
        var (space, noBreak) = gl.Invoke(() =>
        {
            using var host = WindowHost.Open("Font test", 320, 200, hidden: true);
            return (UiFonts.Metrics.Advance(' ', false), UiFonts.Metrics.Advance(0xA0, false));
        });

        Assert.True(space > 0.2f, $"a space has width, was {space}");
        Assert.Equal(space, noBreak);
    }
}
