/*
 * Turns parsed elements into positioned runs, grouped by line, in one pass. Build resets the state
 * and walks the elements: ScanText and the sprite case gather the pieces of a word, CommitWord
 * decides whether it fits, needs a new line or has to be split, AddRun places pieces at _x, and
 * EndLine measures and closes the line. Runs point into the source text and lines point into the
 * runs by index, so read them with the same text and before the next Build, which clears both
 * lists.
 */
using Platform;

namespace RichText;

/// <summary>
/// Breaks parsed text into lines: greedy word wrapping at spaces (a word wider than the line is split
/// between characters), explicit line breaks, sizes scaled by a factor (for auto-size). Its lists are
/// reused, so laying out the same text again allocates nothing.
/// </summary>
public sealed class TextLayout
{
    /// <summary>An inline sprite is this tall, in font sizes; its centre sits this far above the baseline.</summary>
    public const float SpriteHeight = 0.92f;
    public const float SpriteCentre = 0.31f;
    private const float SpritePadding = 0.06f;

    private readonly List<TextRun> _runs = new();
    private readonly List<TextLine> _lines = new();
    /// <summary>
    /// Pieces of the word not yet placed, one per element it touches, so a word whose style changes
    /// half-way, or that has a sprite against it, is measured and wrapped as a whole.
    /// </summary>
    private readonly List<(int Element, int Start, int Length, float Width)> _word = new();

    private string _text = "";
    private List<TextElement> _elements = null!;
    private IFontMetrics _metrics = null!;
    private SpriteSheet? _sprites;
    private float _scale;
    private float _maxWidth;
    private float _lineSpacing;
    private float _x;
    /// <summary>
    /// Where the last placed word ends; unlike _x it leaves out the spaces after that word.
    /// </summary>
    private float _contentWidth;
    private float _wordWidth;
    private int _lineStart;
    private int _visible;
    private bool _wrappedLine;

    public IReadOnlyList<TextRun> Runs => _runs;
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>All lines together.</summary>
    public float Height { get; private set; }

    /// <summary>
    /// Counts code points, spaces included, and each sprite as one; line breaks add nothing.
    /// </summary>
    public int VisibleCharacterCount => _visible;

    /// <summary>Whether a word had to be split because it was wider than the line.</summary>
    public bool SplitWords { get; private set; }

    public void Build(string text, List<TextElement> elements, float scale, float maxWidth, float lineSpacing, IFontMetrics metrics, SpriteSheet? sprites)
    {
        _text = text;
        _elements = elements;
        _metrics = metrics;
        _sprites = sprites;
        _scale = scale;
        // Zero or a negative width turns wrapping off, since no sum of widths exceeds infinity.
        _maxWidth = maxWidth <= 0 ? float.PositiveInfinity : maxWidth;
        _lineSpacing = lineSpacing;
        _runs.Clear();
        _lines.Clear();
        _word.Clear();
        _x = _contentWidth = _wordWidth = 0;
        _lineStart = 0;
        _visible = 0;
        _wrappedLine = false;
        Width = Height = 0;
        SplitWords = false;

        var lastSize = elements.Count > 0 ? elements[0].Size : 0f;
        for (var e = 0; e < elements.Count; e++)
        {
            var element = elements[e];
            lastSize = element.Size;
            switch (element.Kind)
            {
                case TextElementKind.LineBreak:
                    CommitWord();
                    EndLine(element.Size * scale, wrapped: false);
                    break;
                case TextElementKind.Sprite:
                    _word.Add((e, element.Start, 0, SpriteAdvance(element)));
                    _wordWidth += SpriteAdvance(element);
                    break;
                default:
                    ScanText(e, element);
                    break;
            }
        }
        // The end of the text closes the last line, so an empty list still gives one line, of
        // height 0, and text ending in a break gives an empty last line sized by that break.
        CommitWord();
        EndLine(lastSize * scale, wrapped: false);
    }

    private void ScanText(int index, in TextElement element)
    {
        var end = element.Start + element.Length;
        var i = element.Start;
        while (i < end)
        {
            var space = IsSpace(_text[i]);
            var segmentStart = i;
            var width = 0f;
            while (i < end && IsSpace(_text[i]) == space) width += CharAdvance(ref i, element);
            if (space)
            {
                // The word before the spaces goes in first, so that they follow it on its line.
                // They may run past the maximum width, as only words are tested against it.
                CommitWord();
                // Spaces where a line was wrapped are swallowed by the break.
                if (_wrappedLine && _x == 0) continue;
                AddRun(index, segmentStart, i - segmentStart, width);
            }
            else
            {
                _word.Add((index, segmentStart, i - segmentStart, width));
                _wordWidth += width;
            }
        }
    }

    private void CommitWord()
    {
        if (_word.Count == 0) return;
        // With a maximum of 100, _x at 70 and a word of 40, 110 is too wide and the word starts a
        // new line. The 0.01 absorbs rounding in the summed widths, and the test of _contentWidth
        // avoids closing a line that has no word yet.
        if (_x + _wordWidth > _maxWidth + 0.01f && _contentWidth > 0) EndLine(0, wrapped: true);
        if (_wordWidth > _maxWidth + 0.01f) PlaceSplitting();
        else
        {
            foreach (var piece in _word) AddRun(piece.Element, piece.Start, piece.Length, piece.Width);
        }
        _contentWidth = _x;
        _word.Clear();
        _wordWidth = 0;
    }

    /// <summary>A word too wide for any line goes in character by character, breaking where it must.</summary>
    private void PlaceSplitting()
    {
        SplitWords = true;
        foreach (var piece in _word)
        {
            var element = _elements[piece.Element];
            if (element.Kind == TextElementKind.Sprite)
            {
                if (_x + piece.Width > _maxWidth && _x > 0) EndLine(0, wrapped: true);
                AddRun(piece.Element, piece.Start, 0, piece.Width);
                continue;
            }
            var i = piece.Start;
            var end = piece.Start + piece.Length;
            while (i < end)
            {
                var start = i;
                var width = CharAdvance(ref i, element);
                // Testing _x lets a character wider than the whole line stand on its own line,
                // without an empty one before it.
                if (_x + width > _maxWidth + 0.01f && _x > 0)
                {
                    _contentWidth = _x;
                    EndLine(0, wrapped: true);
                }
                AddRun(piece.Element, start, i - start, width);
                _contentWidth = _x;
            }
        }
    }

    private void AddRun(int elementIndex, int start, int length, float width)
    {
        var element = _elements[elementIndex];
        var sprite = element.Kind == TextElementKind.Sprite;
        var visible = sprite ? 1 : CountCodepoints(start, length);
        // Text that carries straight on in the same style extends the line's last run: "ab", " "
        // and "cd" at 0, 2 and 3 become one run of length 5. A tag between two pieces leaves a gap
        // in the source, which keeps them apart. TextRun is a struct, so the changed copy must be
        // stored back.
        if (!sprite && _runs.Count > _lineStart)
        {
            var last = _runs[^1];
            if (!last.IsSprite && last.Start + last.Length == start && last.Size == element.Size * _scale && last.Bold == element.Bold && last.Color == element.Color)
            {
                last.Length += length;
                last.Width += width;
                last.VisibleCount += visible;
                _runs[^1] = last;
                _x += width;
                _visible += visible;
                return;
            }
        }
        _runs.Add(new TextRun
        {
            Line = _lines.Count,
            X = _x,
            Width = width,
            Start = start,
            Length = length,
            Size = element.Size * _scale,
            Bold = element.Bold,
            Color = element.Color,
            SpriteIndex = sprite ? element.SpriteIndex : -1,
            VisibleIndex = _visible,
            VisibleCount = visible,
        });
        _x += width;
        _visible += visible;
    }

    private void EndLine(float emptyLineSize, bool wrapped)
    {
        var maxSize = 0f;
        var maxAscent = 0f;
        for (var r = _lineStart; r < _runs.Count; r++)
        {
            maxSize = MathF.Max(maxSize, _runs[r].Size);
            maxAscent = MathF.Max(maxAscent, _runs[r].Size * _metrics.Ascent);
        }
        // A line without runs takes its height from the size passed in. Wrapping can pass 0,
        // because it only ends lines that already hold a run.
        if (maxSize == 0)
        {
            maxSize = emptyLineSize;
            maxAscent = emptyLineSize * _metrics.Ascent;
        }
        // For example, size 20, line height 1.2, spacing 1 and ascent 0.8 give a height of 24 and
        // a baseline at 16 + (24 - 20) / 2 = 18.
        var height = maxSize * _metrics.LineHeight * _lineSpacing;
        _lines.Add(new TextLine
        {
            FirstRun = _lineStart,
            RunCount = _runs.Count - _lineStart,
            Width = _contentWidth,
            Height = height,
            Baseline = maxAscent + (height - maxSize) * 0.5f,
        });
        Width = MathF.Max(Width, _contentWidth);
        Height += height;
        _lineStart = _runs.Count;
        _x = _contentWidth = 0;
        _wrappedLine = wrapped;
    }

    /// <summary>
    /// Moves i past one code point, by 2 for a surrogate pair and otherwise by 1, so splitting a
    /// word cannot cut a pair in half.
    /// </summary>
    private float CharAdvance(ref int i, in TextElement element)
    {
        var codepoint = (int)_text[i];
        if (char.IsHighSurrogate(_text[i]) && i + 1 < _text.Length && char.IsLowSurrogate(_text[i + 1]))
        {
            codepoint = char.ConvertToUtf32(_text[i], _text[i + 1]);
            i++;
        }
        i++;
        return _metrics.Advance(codepoint, element.Bold) * element.Size * _scale;
    }

    private float SpriteAdvance(in TextElement element)
    {
        var sprite = _sprites?.Get(element.SpriteIndex);
        var size = element.Size * _scale;
        // Without a sheet or a matching sprite the slot is square: at size 50 it is 50 * (0.92 +
        // 0.12) = 52 wide.
        var aspect = sprite == null ? 1f : sprite.Size.X / sprite.Size.Y;
        return size * (SpriteHeight * aspect + SpritePadding * 2);
    }

    private int CountCodepoints(int start, int length)
    {
        var count = 0;
        for (var i = start; i < start + length; i++)
            if (!char.IsLowSurrogate(_text[i])) count++;
        return count;
    }

    private static bool IsSpace(char c) => c is ' ' or '\t';
}
