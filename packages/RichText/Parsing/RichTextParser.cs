/*
 * Scans the text once and emits elements that refer to it by position, for TextLayout to place.
 * Parse keeps the start of the pending plain text in runStart; at a line break, a carriage return
 * or a recognised tag, Flush emits that text in the style in force. TryApply then changes the
 * style stacks or adds a sprite. The stacks are fields cleared at the start of each Parse, so tags
 * left open do not leak into the next text, and one parser must not run two parses at once.
 */
using System.Globalization;
using Platform;

namespace RichText;

/// <summary>
/// Splits text into styled elements. Tags: &lt;b&gt;, &lt;size=N&gt; (or N%), &lt;color=#rrggbb&gt;,
/// &lt;color=#rrggbbaa&gt; or a colour name, their closing tags, and &lt;sprite index=N&gt; (or
/// &lt;sprite=N&gt;). Anything else in angle brackets stays as text; a closing tag with nothing open
/// is dropped. One parser keeps its style stacks between calls, so parsing allocates nothing once warm.
/// </summary>
public sealed class RichTextParser
{
    /// <summary>
    /// Open sizes, innermost last. Sizes, colours and bold are tracked apart, so tags of different
    /// kinds may close in any order.
    /// </summary>
    private readonly List<float> _sizes = new();
    private readonly List<Color> _colors = new();
    private int _boldDepth;

    /// <summary>Fills <paramref name="output"/> (cleared first) with the elements of <paramref name="text"/>.</summary>
    public void Parse(string text, bool richText, float baseSize, bool baseBold, List<TextElement> output)
    {
        output.Clear();
        _sizes.Clear();
        _colors.Clear();
        _boldDepth = 0;
        var runStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n')
            {
                Flush(text, runStart, i, baseSize, baseBold, output);
                // The break carries the current size, from which TextLayout gets the height of an
                // empty line.
                output.Add(new TextElement(TextElementKind.LineBreak, i, 1, CurrentSize(baseSize), IsBold(baseBold), CurrentColor()));
                runStart = ++i;
                continue;
            }
            if (c == '\r')
            {
                Flush(text, runStart, i, baseSize, baseBold, output);
                // Carriage returns are left out of the elements, so a Windows line ending gives a
                // single break.
                runStart = ++i;
                continue;
            }
            if (richText && c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    var flushEnd = i;
                    // A refused tag turns only its '<' into text, and the scan goes on right after
                    // it. In "a <3 <b>x" the first try sees "3 <b" and fails; the second '<' then
                    // opens bold.
                    if (TryApply(tag, baseSize, baseBold, output, text, runStart, flushEnd))
                    {
                        runStart = i = close + 1;
                        continue;
                    }
                }
            }
            i++;
        }
        Flush(text, runStart, text.Length, baseSize, baseBold, output);
    }

    /// <summary>
    /// Each accepted tag flushes before it touches the style, because Flush reads the current
    /// stacks and the earlier text must keep its old style. On false nothing has been emitted or
    /// changed.
    /// </summary>
    private bool TryApply(ReadOnlySpan<char> tag, float baseSize, bool baseBold, List<TextElement> output, string text, int runStart, int runEnd)
    {
        tag = tag.Trim();
        if (Is(tag, "b"))
        {
            Flush(text, runStart, runEnd, baseSize, baseBold, output);
            _boldDepth++;
            return true;
        }
        if (Is(tag, "/b"))
        {
            Flush(text, runStart, runEnd, baseSize, baseBold, output);
            if (_boldDepth > 0) _boldDepth--;
            return true;
        }
        if (Is(tag, "/size"))
        {
            Flush(text, runStart, runEnd, baseSize, baseBold, output);
            if (_sizes.Count > 0) _sizes.RemoveAt(_sizes.Count - 1);
            return true;
        }
        if (Is(tag, "/color"))
        {
            Flush(text, runStart, runEnd, baseSize, baseBold, output);
            if (_colors.Count > 0) _colors.RemoveAt(_colors.Count - 1);
            return true;
        }
        // Percentages build on the size in force: with a base of 40, 50% gives 20 and another 50%
        // inside it gives 10.
        if (TryValue(tag, "size", out var sizeText) && TryParseSize(sizeText, CurrentSize(baseSize), out var size))
        {
            Flush(text, runStart, runEnd, baseSize, baseBold, output);
            _sizes.Add(size);
            return true;
        }
        if (TryValue(tag, "color", out var colorText) && TryParseColor(colorText, out var color))
        {
            Flush(text, runStart, runEnd, baseSize, baseBold, output);
            _colors.Add(color);
            return true;
        }
        if (TryParseSprite(tag, out var index))
        {
            Flush(text, runStart, runEnd, baseSize, baseBold, output);
            output.Add(new TextElement(TextElementKind.Sprite, runEnd, 0, CurrentSize(baseSize), IsBold(baseBold), CurrentColor(), index));
            return true;
        }
        return false;
    }

    private void Flush(string text, int start, int end, float baseSize, bool baseBold, List<TextElement> output)
    {
        // Tags side by side leave an empty range, which adds no element.
        if (end <= start) return;
        output.Add(new TextElement(TextElementKind.Text, start, end - start, CurrentSize(baseSize), IsBold(baseBold), CurrentColor()));
    }

    private float CurrentSize(float baseSize) => _sizes.Count == 0 ? baseSize : _sizes[^1];
    private bool IsBold(bool baseBold) => baseBold || _boldDepth > 0;
    private Color? CurrentColor() => _colors.Count == 0 ? null : _colors[^1];

    private static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);

    /// <summary>"name=value" (the value may be quoted).</summary>
    private static bool TryValue(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!tag.StartsWith(name, StringComparison.OrdinalIgnoreCase)) return false;
        var rest = tag[name.Length..].TrimStart();
        // The '=' must follow the name directly or after spaces, so "size = 20" passes and
        // "sizes=20" does not.
        if (rest.Length == 0 || rest[0] != '=') return false;
        value = Unquote(rest[1..].Trim());
        return value.Length > 0;
    }

    /// <summary>
    /// Strips one pair of matching quotes. The length check keeps a lone quote mark from being
    /// sliced as if it were a pair.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0] ? value[1..^1] : value;

    private static bool TryParseSize(ReadOnlySpan<char> text, float current, out float size)
    {
        var percent = text.EndsWith("%");
        if (percent) text = text[..^1];
        else if (text.EndsWith("px", StringComparison.OrdinalIgnoreCase)) text = text[..^2];
        // The invariant culture keeps '.' as the decimal point on every machine. Zero, negative
        // and infinite sizes are refused, which leaves the tag as text.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out size) || size <= 0 || float.IsInfinity(size)) return false;
        if (percent) size = current * size / 100f;
        return true;
    }

    private static bool TryParseColor(ReadOnlySpan<char> text, out Color color)
    {
        if (text.Length > 0 && text[0] == '#')
        {
            var hex = text[1..];
            if ((hex.Length == 6 || hex.Length == 8) && uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            {
                // Six digits get an opaque alpha: ff8000 becomes ff8000ff, which the shifts below
                // cut into FF, 80, 00 and FF.
                if (hex.Length == 6) v = (v << 8) | 0xFF;
                color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
                return true;
            }
            color = default;
            return false;
        }
        return NamedColors.TryGet(text, out color);
    }

    /// <summary>"sprite index=N" or "sprite=N".</summary>
    private static bool TryParseSprite(ReadOnlySpan<char> tag, out int index)
    {
        index = -1;
        if (!tag.StartsWith("sprite", StringComparison.OrdinalIgnoreCase)) return false;
        var rest = tag[6..].Trim();
        if (rest.StartsWith("index", StringComparison.OrdinalIgnoreCase)) rest = rest[5..].TrimStart();
        if (rest.Length == 0 || rest[0] != '=') return false;
        var value = Unquote(rest[1..].Trim());
        // NumberStyles.None takes digits only, so a sign is refused. That matters because TextRun
        // treats a negative index as text. Whether the sheet has such a sprite is not checked
        // here.
        return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out index) && index >= 0;
    }
}
