namespace Platform;

/// <summary>
/// The metrics text layout uses: those of the game font (DejaVu Sans) when a window draws, the fixed
/// headless metrics otherwise. <see cref="Generation"/> changes whenever the metrics do, so cached
/// layouts know to redo themselves.
/// </summary>
public static class UiFonts
{
    private static readonly IFontMetrics Headless = new FixedAdvanceFontMetrics();
    private static IFontMetrics? _override;
    private static int _overrides;

    public static IFontMetrics Metrics => _override ?? (Application.IsHeadless ? Headless : RaylibUiBackend.Instance.Fonts);

    public static int Generation => HashCode.Combine(_overrides, Application.IsHeadless, RaylibUiBackend.Generation);

    /// <summary>Measures with other metrics (tests that need a particular font shape); null restores the default.</summary>
    public static void Use(IFontMetrics? metrics)
    {
        _override = metrics;
        _overrides++;
    }

    /// <summary>The width of a run of plain text at a font size.</summary>
    public static float Measure(ReadOnlySpan<char> text, float size, bool bold)
    {
        var metrics = Metrics;
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var codepoint = (int)text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                codepoint = char.ConvertToUtf32(text[i], text[++i]);
            width += metrics.Advance(codepoint, bold);
        }
        return width * size;
    }
}
