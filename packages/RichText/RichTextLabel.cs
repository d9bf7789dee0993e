using System.Numerics;
using Platform;

namespace RichText;

/// <summary>
/// A text label with rich-text tags (bold, size, colour, inline sprites), alignment, word wrapping,
/// overflow, optional auto-size, line spacing and a typewriter limit. Parsing is redone only when the
/// text or its style changes and layout only when that or the rectangle changes; drawing a label that
/// did not change allocates nothing. With <see cref="RichText"/> off it is a plain label.
/// </summary>
public class RichTextLabel : Graphic, ILayoutElement
{
    private readonly RichTextParser _parser = new();
    private readonly List<TextElement> _elements = new();
    private readonly TextLayout _layout = new();
    private readonly TextLayout _unwrapped = new();
    private string _text = "";
    private bool _richText = true;
    private float _fontSize = 36f;
    private bool _bold;
    private bool _wordWrapping = true;
    private bool _autoSize;
    private float _fontSizeMin = 18f;
    private float _fontSizeMax = 72f;
    private float _lineSpacing = 1f;
    private SpriteSheet? _spriteSheet;
    private int _parseVersion;
    private bool _parsed;
    private LayoutKey _layoutKey;
    private LayoutKey _unwrappedKey;

    public RichTextLabel() => RaycastTarget = false;

    /// <summary>The text with its tags.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (ReferenceEquals(_text, value) || _text == value) return;
            _text = value;
            Reparse();
        }
    }

    /// <summary>Whether tags are read as tags; off shows them as text.</summary>
    public bool RichText { get => _richText; set => SetParse(ref _richText, value); }

    /// <summary>In canvas units: the height of a line box without extra spacing.</summary>
    public float FontSize { get => _fontSize; set => SetParse(ref _fontSize, MathF.Max(1f, value)); }

    /// <summary>The whole label in bold (a &lt;b&gt; tag bolds a part).</summary>
    public bool Bold { get => _bold; set => SetParse(ref _bold, value); }

    public HorizontalAlignment HorizontalAlignment { get; set; }
    public VerticalAlignment VerticalAlignment { get; set; }
    public TextOverflow Overflow { get; set; }

    public bool WordWrapping { get => _wordWrapping; set => SetLayout(ref _wordWrapping, value); }

    /// <summary>Picks the largest size between the minimum and the maximum at which the text fits its rectangle.</summary>
    public bool AutoSize { get => _autoSize; set => SetLayout(ref _autoSize, value); }
    public float FontSizeMin { get => _fontSizeMin; set => SetLayout(ref _fontSizeMin, MathF.Max(1f, value)); }
    public float FontSizeMax { get => _fontSizeMax; set => SetLayout(ref _fontSizeMax, MathF.Max(1f, value)); }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get => _lineSpacing; set => SetLayout(ref _lineSpacing, MathF.Max(0.1f, value)); }

    /// <summary>How many characters are shown (tags excluded, a sprite counts as one): a typewriter counts it up.</summary>
    public int MaxVisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The sprites of &lt;sprite index=N&gt;; the interface icons (0 money, 1 reputation) when not set.</summary>
    public SpriteSheet SpriteSheet
    {
        get => _spriteSheet ?? UiStyle.Icons;
        set
        {
            _spriteSheet = value;
            // Sprite widths follow the sheet's sprites, so the layout must be redone.
            _parseVersion++;
            SetLayoutDirty();
        }
    }

    /// <summary>The layout for the current rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            var rect = RectTransform.Rect;
            return EnsureLayout(rect.Width, rect.Height);
        }
    }

    /// <summary>Every character the text shows, for a typewriter to count to.</summary>
    public int VisibleCharacterCount => Layout.VisibleCharacterCount;

    /// <summary>The font size used after auto-size (the set size otherwise).</summary>
    public float ActualFontSize { get; private set; }

    public float MinWidth => 0;
    public float MinHeight => 0;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    /// <summary>The width of the text without wrapping.</summary>
    public float PreferredWidth => EnsureUnwrapped().Width;

    /// <summary>The height of the text wrapped at the current width.</summary>
    public float PreferredHeight => Layout.Height;

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    /// <summary>The size the text needs when wrapped at <paramref name="width"/> (no wrapping: 0 or less).</summary>
    public Vector2 GetPreferredValues(float width)
    {
        EnsureParsed();
        var probe = new TextLayout();
        probe.Build(_text, _elements, 1f, _wordWrapping ? width : float.PositiveInfinity, _lineSpacing, UiFonts.Metrics, SpriteSheet);
        return new Vector2(probe.Width, probe.Height);
    }

    protected override void Draw(in UiDrawContext context)
    {
        var rect = context.Rect;
        var layout = EnsureLayout(rect.Width, rect.Height);
        var lines = layout.Lines;
        var runs = layout.Runs;
        var top = VerticalAlignment switch
        {
            VerticalAlignment.Middle => rect.YMax - (rect.Height - layout.Height) * 0.5f,
            VerticalAlignment.Bottom => rect.Y + layout.Height,
            _ => rect.YMax,
        };
        var align = HorizontalAlignment switch { HorizontalAlignment.Center => 0.5f, HorizontalAlignment.Right => 1f, _ => 0f };
        var metrics = UiFonts.Metrics;
        var sheet = SpriteSheet;
        var limit = MaxVisibleCharacters;
        var lineTop = top;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            if (Overflow == TextOverflow.Truncate && l > 0 && lineTop - line.Height < rect.Y - 0.5f) break;
            var left = rect.X + (rect.Width - line.Width) * align;
            var baseline = lineTop - line.Baseline;
            for (var r = line.FirstRun; r < line.FirstRun + line.RunCount; r++)
            {
                var run = runs[r];
                if (run.VisibleIndex >= limit) return;
                if (run.IsSprite) DrawSprite(context, sheet, run, left, baseline);
                else
                {
                    var length = LengthOf(run, limit - run.VisibleIndex);
                    var colour = run.Color is { } c ? c.WithAlpha(c.A * Color.A) : Color;
                    context.AddText(new Vector2(left + run.X, baseline + run.Size * metrics.Ascent), run.Width, _text, run.Start, length, run.Size, run.Bold, colour);
                }
            }
            lineTop -= line.Height;
        }
    }

    private void DrawSprite(in UiDrawContext context, SpriteSheet sheet, in TextRun run, float left, float baseline)
    {
        var sprite = sheet.Get(run.SpriteIndex);
        if (sprite == null) return;
        var height = run.Size * TextLayout.SpriteHeight;
        var width = height * sprite.Size.X / sprite.Size.Y;
        var x = left + run.X + (run.Width - width) * 0.5f;
        var y = baseline + run.Size * TextLayout.SpriteCentre - height * 0.5f;
        context.AddSprite(new Rect(x, y, width, height), sprite, Platform.Color.White.WithAlpha(Color.A));
    }

    /// <summary>How many chars of the run show when only <paramref name="visible"/> characters may.</summary>
    private int LengthOf(in TextRun run, int visible)
    {
        if (visible >= run.VisibleCount) return run.Length;
        var i = run.Start;
        var end = run.Start + run.Length;
        for (var shown = 0; i < end && shown < visible; shown++)
            i += char.IsHighSurrogate(_text[i]) && i + 1 < end ? 2 : 1;
        return i - run.Start;
    }

    private TextLayout EnsureLayout(float width, float height)
    {
        EnsureParsed();
        var key = new LayoutKey(_parseVersion, UiFonts.Generation, _wordWrapping ? width : -1f, _autoSize ? height : -1f);
        if (key == _layoutKey) return _layout;
        _layoutKey = key;
        var maxWidth = _wordWrapping ? width : float.PositiveInfinity;
        var metrics = UiFonts.Metrics;
        var scale = 1f;
        if (_autoSize) scale = FitScale(maxWidth, width, height, metrics);
        _layout.Build(_text, _elements, scale, maxWidth, _lineSpacing, metrics, SpriteSheet);
        ActualFontSize = _fontSize * scale;
        return _layout;
    }

    /// <summary>The largest scale within the size limits at which the text fits, by bisection.</summary>
    private float FitScale(float maxWidth, float width, float height, IFontMetrics metrics)
    {
        var low = MathF.Min(_fontSizeMin, _fontSizeMax) / _fontSize;
        var high = MathF.Max(_fontSizeMin, _fontSizeMax) / _fontSize;
        if (Fits(high)) return high;
        for (var i = 0; i < 10; i++)
        {
            var mid = (low + high) * 0.5f;
            if (Fits(mid)) low = mid;
            else high = mid;
        }
        return low;

        bool Fits(float scale)
        {
            _layout.Build(_text, _elements, scale, maxWidth, _lineSpacing, metrics, SpriteSheet);
            return _layout.Height <= height + 0.01f && _layout.Width <= width + 0.01f && !_layout.SplitWords;
        }
    }

    private TextLayout EnsureUnwrapped()
    {
        EnsureParsed();
        var key = new LayoutKey(_parseVersion, UiFonts.Generation, -1f, -1f);
        if (key == _unwrappedKey) return _unwrapped;
        _unwrappedKey = key;
        _unwrapped.Build(_text, _elements, 1f, float.PositiveInfinity, _lineSpacing, UiFonts.Metrics, SpriteSheet);
        return _unwrapped;
    }

    private void EnsureParsed()
    {
        if (_parsed) return;
        _parser.Parse(_text, _richText, _fontSize, _bold, _elements);
        _parsed = true;
        _parseVersion++;
    }

    private void Reparse()
    {
        _parsed = false;
        SetLayoutDirty();
    }

    private void SetParse<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Reparse();
    }

    private void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        // Wrapping and spacing change the layout without a new parse: a new version forces it.
        _parseVersion++;
        SetLayoutDirty();
    }

    private readonly record struct LayoutKey(int ParseVersion, int Metrics, float Width, float Height);
}
