using System.Buffers.Binary;

namespace Platform;

/// <summary>
/// The parts of a TrueType file that text layout needs, read on the CPU: the character map (formats 4 and 12),
/// the horizontal metrics, the line metrics and each glyph's horizontal bounds. Immutable once read, so one
/// copy serves every thread.
/// </summary>
public sealed class TrueTypeFont
{
    private readonly byte[] _data;
    private readonly int _hmtx;
    private readonly int _loca;
    private readonly int _glyf;
    private readonly int _cmap;
    private readonly int _cmapFormat;
    private readonly bool _longOffsets;

    private TrueTypeFont(byte[] data)
    {
        _data = data;
        var head = Table("head");
        var hhea = Table("hhea");
        _hmtx = Table("hmtx");
        _loca = Table("loca");
        _glyf = Table("glyf");
        UnitsPerEm = U16(head + 18);
        _longOffsets = S16(head + 50) != 0;
        Ascender = S16(hhea + 4);
        Descender = S16(hhea + 6);
        MetricCount = U16(hhea + 34);
        GlyphCount = U16(Table("maxp") + 4);
        (_cmap, _cmapFormat) = UnicodeMap(Table("cmap"));
    }

    public int UnitsPerEm { get; }

    /// <summary>The line metrics of the horizontal header, in font units (the descender is negative).</summary>
    public int Ascender { get; }
    public int Descender { get; }

    public int GlyphCount { get; }
    private int MetricCount { get; }

    public static TrueTypeFont Load(string path) => Parse(File.ReadAllBytes(path));

    /// <summary>Reads a font file's bytes; a file that is not a TrueType font or lacks a table throws <see cref="InvalidDataException"/>.</summary>
    public static TrueTypeFont Parse(byte[] data)
    {
        try
        {
            return new TrueTypeFont(data);
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new InvalidDataException("The font file is cut short.", e);
        }
    }

    /// <summary>The glyph a codepoint maps to; 0 (the missing glyph) when the font has none for it.</summary>
    public int GlyphIndex(int codepoint)
    {
        if (codepoint < 0) return 0;
        return _cmapFormat == 12 ? Format12(codepoint) : codepoint > 0xFFFF ? 0 : Format4(codepoint);
    }

    /// <summary>How far the pen moves after the glyph, in font units.</summary>
    public int AdvanceWidth(int glyph)
    {
        var metric = Math.Min(glyph, MetricCount - 1);
        return U16(_hmtx + metric * 4);
    }

    /// <summary>Whether the glyph has an outline (a space or a no-break space has none).</summary>
    public bool HasOutline(int glyph) => GlyphLength(glyph) > 0;

    /// <summary>The left and right edges of the glyph's outline, in font units; zero for a glyph without one.</summary>
    public (int XMin, int XMax) HorizontalBounds(int glyph)
    {
        if (!HasOutline(glyph)) return (0, 0);
        var at = _glyf + GlyphOffset(glyph);
        return (S16(at + 2), S16(at + 6));
    }

    private int GlyphLength(int glyph) =>
        (uint)glyph >= (uint)GlyphCount ? 0 : GlyphOffset(glyph + 1) - GlyphOffset(glyph);

    private int GlyphOffset(int glyph) =>
        _longOffsets ? (int)U32(_loca + glyph * 4) : U16(_loca + glyph * 2) * 2;

    private int Format4(int codepoint)
    {
        var segments = U16(_cmap + 6) / 2;
        var ends = _cmap + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var ranges = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            if (U16(ends + s * 2) < codepoint) continue;
            var start = U16(starts + s * 2);
            if (start > codepoint) return 0;
            var delta = S16(deltas + s * 2);
            var range = U16(ranges + s * 2);
            if (range == 0) return (codepoint + delta) & 0xFFFF;
            var glyph = U16(ranges + s * 2 + range + (codepoint - start) * 2);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    private int Format12(int codepoint)
    {
        var groups = (int)U32(_cmap + 12);
        for (var g = 0; g < groups; g++)
        {
            var at = _cmap + 16 + g * 12;
            var start = U32(at);
            if (codepoint < start) return 0;
            if (codepoint <= U32(at + 4)) return (int)(U32(at + 8) + ((uint)codepoint - start));
        }
        return 0;
    }

    /// <summary>The Unicode subtable: the full-range one (format 12) when there is one, else the basic-plane one (format 4).</summary>
    private (int Offset, int Format) UnicodeMap(int cmap)
    {
        var best = (Offset: -1, Format: 0);
        var count = U16(cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(record);
            var encoding = U16(record + 2);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            var offset = cmap + (int)U32(record + 4);
            var format = U16(offset);
            if (format == 12 || (format == 4 && best.Format != 12)) best = (offset, format);
        }
        if (best.Offset < 0) throw new InvalidDataException("The font has no Unicode character map of format 4 or 12.");
        return best;
    }

    private int Table(string tag)
    {
        if (_data.Length < 12) throw new InvalidDataException("Not a TrueType font: the file is too short.");
        var count = U16(4);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            if (_data[record] == tag[0] && _data[record + 1] == tag[1] && _data[record + 2] == tag[2] && _data[record + 3] == tag[3])
                return (int)U32(record + 8);
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at, 2));
    private int S16(int at) => BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(at, 2));
    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at, 4));
}
