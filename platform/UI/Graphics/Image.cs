/*
 * Draws a sprite or a flat rectangle in the graphic's colour, and offers the sprite's size to the
 * layout as its preferred size. Draw picks the drawing call from the type and from whether a
 * sprite is set, passing the rectangle through Fit where the aspect ratio may be kept. Setting the
 * sprite or the type marks the layout dirty; the remaining settings are plain values that Draw
 * reads.
 */
using System.Numerics;

namespace Platform;

/// <summary>Shows a sprite, or a plain colour without one: simple, nine-sliced or filled (progress bars, radial timers).</summary>
public sealed class Image : Graphic, ILayoutElement
{
    private Sprite? _sprite;
    private ImageType _type;
    private float _fillAmount = 1f;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value) return;
            _sprite = value;
            SetLayoutDirty();
        }
    }

    public ImageType Type
    {
        get => _type;
        set
        {
            if (_type == value) return;
            _type = value;
            SetLayoutDirty();
        }
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }

    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }
    public bool FillClockwise { get; set; } = true;

    /// <summary>Sliced: whether the middle is drawn (off gives a frame).</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Simple and filled: letterboxes the sprite instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sliced: more sprite pixels per unit (2 draws the corners half as large).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    public float MinWidth => 0;
    public float MinHeight => 0;
    /// <summary>
    /// Sprite pixels times canvas units per pixel: 200 pixels at 50 pixels per unit, with a canvas
    /// reference of 100, prefer 400 units. The null test must come first because UnitsPerPixel
    /// needs a sprite.
    /// </summary>
    public float PreferredWidth => _sprite == null ? 0 : _sprite.Size.X * UnitsPerPixel();
    public float PreferredHeight => _sprite == null ? 0 : _sprite.Size.Y * UnitsPerPixel();
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    /// <summary>
    /// Nothing to prepare: the sizes above are worked out from the sprite whenever they are read.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (_sprite == null) return;
        var rect = RectTransform;
        // The anchors are joined first so that SizeDelta is the whole size and not an addition to
        // a stretched span.
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new Vector2(PreferredWidth, PreferredHeight);
    }

    protected internal override void Draw(in UiDrawContext context)
    {
        var rect = context.Rect;
        // The floor of 1e-4 keeps a zero or negative multiplier from dividing by zero or turning
        // the scale negative. With a reference of 100, a sprite at 100 pixels per unit and a
        // multiplier of 2, one sprite pixel covers 0.5 units.
        var unitsPerPixel = _sprite == null ? 1f : context.ReferencePixelsPerUnit / _sprite.PixelsPerUnit / MathF.Max(1e-4f, PixelsPerUnitMultiplier);
        switch (_type)
        {
            // A sliced image whose sprite is missing or has no border falls through to the default
            // case and is drawn like a simple one.
            case ImageType.Sliced when _sprite != null && _sprite.HasBorder:
                context.AddSliced(rect, _sprite, Color, unitsPerPixel, FillCenter);
                break;
            case ImageType.Filled:
                context.AddFilled(Fit(rect), _sprite, Color, FillMethod, FillOrigin, _fillAmount, FillClockwise, unitsPerPixel);
                break;
            default:
                if (_sprite == null) context.AddRect(rect, Color);
                else context.AddSprite(Fit(rect), _sprite, Color);
                break;
        }
    }

    private Rect Fit(Rect rect)
    {
        if (!PreserveAspect || _sprite == null || rect.Width <= 0 || rect.Height <= 0) return rect;
        var aspect = _sprite.Size.X / _sprite.Size.Y;
        // The limiting side is kept and the other is shrunk and centred. A 2:1 sprite in a 300 by
        // 100 rectangle becomes 200 by 100, moved right by 50; in a 100 by 100 one it becomes 100
        // by 50, moved up by 25.
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - width) * 0.5f, rect.Y, width, rect.Height);
        }
        var height = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - height) * 0.5f, rect.Width, height);
    }

    private float UnitsPerPixel() => (Canvas?.RootCanvas.ReferencePixelsPerUnit ?? 100f) / _sprite!.PixelsPerUnit;
}
