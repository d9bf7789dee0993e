/*
 * Compares glyph widths from two sources: the metrics of an open window and those loaded from the
 * font files on the CPU. Window work runs inside gl.Invoke and hands out plain numbers, because
 * the host is disposed when the lambda ends. Both sources go through the same Width method, so a
 * difference can come only from the metrics.
 */
namespace Platform.Tests.Rendering;

[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class GameFontTests(GlThread gl)
{
    // Texts of the four languages the game speaks, with their accents, no-break spaces and symbols.
    private static readonly string[] Texts =
    [
        "Deliver the parcel to the harbour before 18:00",
        "Livrez le colis au port avant 18 h\u00a0: c’est urgent\u00a0!",
        "Доставьте посылку в порт до 18:00 — Жёлтый «Москвич»",
        "Entregue el paquete en el puerto — ¿Listo? ¡Vamos! Año, niño",
        "12 500 ₽ · 36 € · № 4 … “Quoted”",
    ];

    /// <summary>
    /// With five texts in regular and bold this makes 5 × 2 × 6 = 60 widths to compare.
    /// </summary>
    private static readonly float[] Sizes = [18f, 24f, 28f, 36f, 48f, 72f];

    [WindowFact]
    public void The_no_break_space_of_french_text_is_as_wide_as_a_space()
    {
        var (space, noBreak) = gl.Invoke(() =>
        {
            using var host = WindowHost.Open("Font test", 320, 200, hidden: true);
            return (UiFonts.Metrics.Advance(' ', false), UiFonts.Metrics.Advance(0xA0, false));
        });

        // Without this check, two advances of zero would pass as equal.
        Assert.True(space > 0.2f, $"a space has width, was {space}");
        Assert.Equal(space, noBreak);
    }

    [WindowFact]
    public void Text_measured_from_the_font_files_is_as_wide_as_the_window_measures_it()
    {
        var cpu = FontFileMetrics.LoadGameFont();
        Assert.NotNull(cpu);
        var window = gl.Invoke(() =>
        {
            using var host = WindowHost.Open("Font test", 320, 200, hidden: true);
            var metrics = UiFonts.Metrics;
            var widths = new List<(string Text, bool Bold, float Size, float Width)>();
            foreach (var text in Texts)
            foreach (var bold in new[] { false, true })
            foreach (var size in Sizes)
                widths.Add((text, bold, size, Width(metrics, text, bold, size)));
            return widths;
        });

        // Mismatches of more than a pixel are collected, so a failure lists all of them and not
        // just the first.
        var off = new List<string>();
        foreach (var (text, bold, size, width) in window)
        {
            var measured = Width(cpu, text, bold, size);
            if (MathF.Abs(measured - width) > 1f) off.Add($"'{text}' {(bold ? "bold " : "")}at {size}: {measured:F2} px on the CPU, {width:F2} px in the window");
        }
        Assert.True(off.Count == 0, string.Join("\n", off));
        // Catches metrics that agree only because both are near zero: at size 24 a text must be
        // wider than 120 pixels.
        Assert.True(window.TrueForAll(w => w.Width > w.Size * 5f), "every text has width");
    }

    /// <summary>
    /// Advance is a fraction of the font size, so each is scaled before it is summed; no kerning is
    /// added. The loop moves by one UTF-16 unit and ConvertToUtf32 throws on the second half of a
    /// surrogate pair, so the texts must keep to characters of a single unit.
    /// </summary>
    private static float Width(IFontMetrics metrics, string text, bool bold, float size)
    {
        var width = 0f;
        for (var i = 0; i < text.Length; i++) width += metrics.Advance(char.ConvertToUtf32(text, i), bold) * size;
        return width;
    }
}
