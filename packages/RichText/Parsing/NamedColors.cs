/*
 * Maps colour names, in any letter case, to colours for RichTextParser, which asks here when a
 * colour value does not start with '#'.
 */
using Platform;

namespace RichText;

/// <summary>The colour names the colour tag understands.</summary>
public static class NamedColors
{
    /// <summary>
    /// The accent entry is read from UiPalette once, when this table is built.
    /// </summary>
    private static readonly Dictionary<string, Color> ByName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.FromBytes(0xFF, 0x00, 0x00),
        ["green"] = Color.FromBytes(0x00, 0xFF, 0x00),
        ["blue"] = Color.FromBytes(0x00, 0x00, 0xFF),
        ["yellow"] = Color.FromBytes(0xFF, 0xFF, 0x00),
        ["orange"] = Color.FromBytes(0xFF, 0x80, 0x00),
        ["purple"] = Color.FromBytes(0xA0, 0x20, 0xF0),
        ["grey"] = Color.FromBytes(0x80, 0x80, 0x80),
        ["gray"] = Color.FromBytes(0x80, 0x80, 0x80),
        ["lightblue"] = Color.FromBytes(0xAD, 0xD8, 0xE6),
        ["accent"] = UiPalette.Accent,
    };

    public static bool TryGet(ReadOnlySpan<char> name, out Color color)
    {
        // Searches by span, so no string is allocated for the name; this needs a comparer that
        // supports spans, as OrdinalIgnoreCase does.
        var lookup = ByName.GetAlternateLookup<ReadOnlySpan<char>>();
        return lookup.TryGetValue(name, out color);
    }
}
