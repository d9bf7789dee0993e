namespace Platform;

/// <summary>
/// The game font's advances read from its files on the CPU and rounded as the window's atlas rounds them
/// (whole pixels at the atlas size), so headless layout measures text as the window does. Built once and
/// never changed, so one instance serves every thread.
/// </summary>
public sealed class FontFileMetrics : IFontMetrics
{
    private const int Fallback = '?';

    private readonly float[] _regular;
    private readonly float[] _bold;

    public FontFileMetrics(TrueTypeFont regular, TrueTypeFont? bold = null)
    {
        _regular = Advances(regular);
        _bold = bold == null ? _regular : Advances(bold);
    }

    public float Ascent => GameFont.Ascent;
    public float LineHeight => GameFont.LineHeight;

    /// <summary>The game font from the content folder (or the system's DejaVu); null when its file is nowhere.</summary>
    public static FontFileMetrics? LoadGameFont()
    {
        var regular = ContentPaths.Font(GameFont.RegularFile);
        if (regular == null) return null;
        var bold = ContentPaths.Font(GameFont.BoldFile);
        return new FontFileMetrics(TrueTypeFont.Load(regular), bold == null ? null : TrueTypeFont.Load(bold));
    }

    public float Advance(int codepoint, bool bold)
    {
        var table = bold ? _bold : _regular;
        codepoint = GameFont.Measured(codepoint);
        // A character the atlas does not hold is drawn as its question mark.
        return (uint)codepoint < (uint)table.Length && table[codepoint] >= 0f ? table[codepoint] : table[Fallback];
    }

    /// <summary>The advance of every character of the atlas, in line-box heights; -1 for those it does not hold.</summary>
    private static float[] Advances(TrueTypeFont font)
    {
        var codepoints = GlyphSet.Codepoints;
        var size = 0;
        foreach (var c in codepoints) size = Math.Max(size, c + 1);
        var table = new float[size];
        Array.Fill(table, -1f);
        // Raylib scales so that ascender to descender spans the atlas size.
        var scale = (float)GameFont.AtlasSize / (font.Ascender - font.Descender);
        foreach (var c in codepoints) table[c] = AtlasAdvance(font, c, scale) / GameFont.AtlasSize;
        return table;
    }

    /// <summary>The advance the atlas keeps in pixels; one of zero falls back to the width of the glyph's bitmap, as the window measures.</summary>
    private static float AtlasAdvance(TrueTypeFont font, int codepoint, float scale)
    {
        var glyph = font.GlyphIndex(codepoint);
        if (glyph == 0) return 0f;
        // A glyph without an outline gets no bitmap and keeps no advance, except the space.
        if (!font.HasOutline(glyph) && codepoint != ' ') return 0f;
        var advance = (int)(font.AdvanceWidth(glyph) * scale);
        if (advance != 0) return advance;
        var (xMin, xMax) = font.HorizontalBounds(glyph);
        return MathF.Ceiling(xMax * scale) - MathF.Floor(xMin * scale);
    }
}
