namespace Platform;

/// <summary>
/// The metrics text layout uses: those of the game font (DejaVu Sans) when a window draws, the fixed
/// headless metrics otherwise. <see cref="Generation"/> changes whenever the metrics do (a window
/// opened or closed), so cached layouts know to redo themselves.
/// </summary>
public static class UiFonts
{
    private static readonly IFontMetrics Headless = new FixedAdvanceFontMetrics();

    public static IFontMetrics Metrics => Application.IsHeadless ? Headless : RaylibUiBackend.Instance.Fonts;

    public static int Generation => Application.IsHeadless ? 0 : RaylibUiBackend.Generation;
}
