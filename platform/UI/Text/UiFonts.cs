namespace Platform;

/// <summary>
/// The metrics text layout uses: those of the game font (DejaVu Sans) when a window draws; headless, the
/// same advances read from the font's files, or fixed ones where the files are missing.
/// <see cref="Generation"/> changes whenever the metrics do (a window opened or closed), so cached layouts
/// know to redo themselves.
/// </summary>
public static class UiFonts
{
    // Read once for the process: the metrics never change, and every thread may share them.
    private static readonly Lazy<IFontMetrics> FromFiles = new(() => (IFontMetrics?)FontFileMetrics.LoadGameFont() ?? new FixedAdvanceFontMetrics());

    [ThreadStatic] private static IFontMetrics? _headlessOverride;

    public static IFontMetrics Metrics => Application.IsHeadless ? _headlessOverride ?? FromFiles.Value : RaylibUiBackend.Instance.Fonts;

    /// <summary>Metrics this thread's headless layout uses instead of the font's (tests of layout with round numbers); null for the font's.</summary>
    public static IFontMetrics? HeadlessOverride { get => _headlessOverride; set => _headlessOverride = value; }

    public static int Generation => Application.IsHeadless ? 0 : RaylibUiBackend.Generation;
}
