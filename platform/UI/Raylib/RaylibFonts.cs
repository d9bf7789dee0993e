/*
 * Loads the regular and bold fonts once at construction, hands them to drawing code, and answers
 * glyph advances as fractions of the font size, which the caller multiplies by the size it draws
 * at. Advances are measured on first request and kept in one table per weight.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform;

/// <summary>
/// The game font in two weights (DejaVu Sans and DejaVu Sans Bold from the content folder), rasterised
/// large and mipmapped so both titles and small labels stay clean, and its metrics for text layout.
/// </summary>
internal sealed unsafe class RaylibFonts : IFontMetrics, IDisposable
{
    /// <summary>
    /// Codepoints 0 to 0x4FF are cached; others are measured on each call.
    /// </summary>
    private const int CachedCodepoints = 0x500;

    private readonly Font _regular;
    private readonly Font _bold;
    private readonly float[] _regularAdvances = new float[CachedCodepoints];
    private readonly float[] _boldAdvances = new float[CachedCodepoints];

    public RaylibFonts()
    {
        _regular = Load(GameFont.RegularFile);
        // Regular must load first: without a bold file both fields share one texture, which
        // Dispose must unload once.
        _bold = Load(GameFont.BoldFile, fallback: _regular);
        // -1 marks an unmeasured entry, because zero is a valid advance.
        Array.Fill(_regularAdvances, -1f);
        Array.Fill(_boldAdvances, -1f);
    }

    public float Ascent => GameFont.Ascent;

    public float LineHeight => GameFont.LineHeight;

    public Font Get(bool bold) => bold ? _bold : _regular;

    public float Advance(int codepoint, bool bold)
    {
        codepoint = GameFont.Measured(codepoint);
        var cache = bold ? _boldAdvances : _regularAdvances;
        if ((uint)codepoint < CachedCodepoints)
        {
            var cached = cache[codepoint];
            if (cached >= 0f) return cached;
            return cache[codepoint] = Measure(Get(bold), codepoint);
        }
        return Measure(Get(bold), codepoint);
    }

    public void Dispose()
    {
        if (_bold.Texture.Id != _regular.Texture.Id) Rl.UnloadFont(_bold);
        Rl.UnloadFont(_regular);
    }

    private static float Measure(Font font, int codepoint)
    {
        var index = Rl.GetGlyphIndex(font, codepoint);
        var advance = font.Glyphs[index].AdvanceX;
        // An advance of 32 at base size 64 gives 0.5; a zero advance falls back to the glyph's
        // width in the atlas.
        return (advance == 0 ? font.Recs[index].Width : advance) / font.BaseSize;
    }

    private static Font Load(string file, Font? fallback = null)
    {
        var path = ContentPaths.Font(file);
        if (path == null) return fallback ?? Rl.GetFontDefault();
        var codepoints = GlyphSet.Codepoints;
        var font = Rl.LoadFontEx(path, GameFont.AtlasSize, codepoints, codepoints.Length);
        // Trilinear filtering needs the mipmaps, so they are generated first.
        Rl.GenTextureMipmaps(ref font.Texture);
        Rl.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }
}
