namespace Platform;

/// <summary>The interface font as the window draws it: its files, the size its atlas is rasterised at and the line metrics layout uses.</summary>
internal static class GameFont
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    /// <summary>Pixel height of the atlas: the window's advances are whole pixels at this size.</summary>
    public const int AtlasSize = 96;

    // DejaVu Sans: ascender 1901 and descender -483 font units, so the baseline sits at 0.797 of the line box.
    public const float Ascent = 0.797f;

    // A little air between lines: the line box alone makes lines touch.
    public const float LineHeight = 1.12f;

    private const int NoBreakSpace = 0xA0;

    /// <summary>The character whose advance is used: Raylib gives the no-break space none, which would glue French text to its colons.</summary>
    public static int Measured(int codepoint) => codepoint == NoBreakSpace ? ' ' : codepoint;
}
