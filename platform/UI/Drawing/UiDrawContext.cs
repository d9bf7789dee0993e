using System.Numerics;

namespace Platform;

/// <summary>
/// What a graphic needs to add its draw commands: its rectangle, and the mapping from its own space
/// (canvas units, y up) to window pixels, with the alpha of the canvas groups above and its state tint.
/// </summary>
public readonly struct UiDrawContext
{
    private readonly CanvasDrawList _list;
    private readonly Matrix4x4 _toScreen;
    private readonly float _screenHeight;
    private readonly Color _tint;

    internal UiDrawContext(CanvasDrawList list, Matrix4x4 toScreen, float screenHeight, Rect rect, float alpha, Color tint, float referencePixelsPerUnit)
    {
        _list = list;
        _toScreen = toScreen;
        _screenHeight = screenHeight;
        _tint = tint;
        Rect = rect;
        Alpha = alpha;
        ReferencePixelsPerUnit = referencePixelsPerUnit;
        var xAxis = new Vector2(toScreen.M11, toScreen.M12);
        var yAxis = new Vector2(toScreen.M21, toScreen.M22);
        ScaleX = xAxis.Length();
        ScaleY = yAxis.Length();
        Rotation = -MathF.Atan2(toScreen.M12, toScreen.M11) * (180f / MathF.PI);
    }

    /// <summary>The graphic's rectangle in its own space.</summary>
    public Rect Rect { get; }

    /// <summary>The product of the canvas group alphas above the graphic.</summary>
    public float Alpha { get; }

    public float ReferencePixelsPerUnit { get; }

    /// <summary>Window pixels per unit along the graphic's own axes.</summary>
    public float ScaleX { get; }
    public float ScaleY { get; }

    /// <summary>Degrees clockwise on screen.</summary>
    public float Rotation { get; }

    /// <summary>A point of the graphic's own space in window pixels.</summary>
    public Vector2 ToWindow(Vector2 local)
    {
        var screen = Vector2.Transform(local, _toScreen);
        return new Vector2(screen.X, _screenHeight - screen.Y);
    }

    /// <summary>The colour as drawn: tinted by the state tint and faded by the groups.</summary>
    public Color Final(Color color) =>
        new(color.R * _tint.R, color.G * _tint.G, color.B * _tint.B, color.A * _tint.A * Alpha);

    public void AddRect(Rect local, Color color)
    {
        var command = Box(DrawCommandKind.Rect, local, color);
        _list.Add(command);
    }

    public void AddTexture(Rect local, ITextureSource texture, Rect uv, Color color)
    {
        var command = Box(DrawCommandKind.Texture, local, color);
        command.Texture = texture;
        command.Uv = uv;
        _list.Add(command);
    }

    public void AddSprite(Rect local, Sprite sprite, Color color) => AddTexture(local, sprite.Texture, sprite.Uv, color);

    /// <summary>A nine-slice sprite; <paramref name="unitsPerPixel"/> sizes its corners in this space.</summary>
    public void AddSliced(Rect local, Sprite sprite, Color color, float unitsPerPixel, bool fillCenter)
    {
        var command = Box(DrawCommandKind.Sliced, local, color);
        command.Texture = sprite.Texture;
        command.Uv = sprite.Uv;
        SetBorder(ref command, local, sprite, unitsPerPixel);
        command.FillCenter = fillCenter;
        _list.Add(command);
    }

    /// <summary>
    /// A sprite shown up to a fraction. A bordered sprite filled along an axis keeps its corners: it is
    /// drawn nine-sliced over the whole rectangle and cut off at the fill.
    /// </summary>
    public void AddFilled(Rect local, Sprite? sprite, Color color, FillMethod method, int origin, float amount, bool clockwise, float unitsPerPixel = 1f)
    {
        var command = Box(DrawCommandKind.Filled, local, color);
        command.Texture = sprite?.Texture;
        command.Uv = sprite?.Uv ?? new Rect(0, 0, 1, 1);
        if (sprite != null && sprite.HasBorder && method != FillMethod.Radial360) SetBorder(ref command, local, sprite, unitsPerPixel);
        command.FillMethod = method;
        command.FillOrigin = origin;
        command.FillAmount = Math.Clamp(amount, 0f, 1f);
        command.FillClockwise = clockwise;
        _list.Add(command);
    }

    /// <summary>One run of text whose line top-left is <paramref name="localTopLeft"/>; sizes are in this space's units.</summary>
    public void AddText(Vector2 localTopLeft, float width, string text, int start, int length, float fontSize, bool bold, Color color)
    {
        if (length <= 0) return;
        var command = Box(DrawCommandKind.Text, new Rect(localTopLeft.X, localTopLeft.Y - fontSize, width, fontSize), color);
        command.Text = text;
        command.TextStart = start;
        command.TextLength = length;
        command.FontSize = fontSize * ScaleY;
        command.Bold = bold;
        _list.Add(command);
    }

    private void SetBorder(ref DrawCommand command, Rect local, Sprite sprite, float unitsPerPixel)
    {
        var border = sprite.Border * unitsPerPixel;
        // Corners shrink together when the rectangle is smaller than they are.
        var fitX = border.X + border.Z > local.Width && border.X + border.Z > 0 ? local.Width / (border.X + border.Z) : 1f;
        var fitY = border.Y + border.W > local.Height && border.Y + border.W > 0 ? local.Height / (border.Y + border.W) : 1f;
        command.Border = new Vector4(border.X * fitX * ScaleX, border.Y * fitY * ScaleY, border.Z * fitX * ScaleX, border.W * fitY * ScaleY);
        var texture = sprite.Texture;
        command.UvBorder = new Vector4(sprite.Border.X / texture.Width, sprite.Border.Y / texture.Height, sprite.Border.Z / texture.Width, sprite.Border.W / texture.Height);
        command.FillCenter = true;
    }

    private DrawCommand Box(DrawCommandKind kind, Rect local, Color color) => new()
    {
        Kind = kind,
        Position = ToWindow(new Vector2(local.X, local.YMax)),
        Size = new Vector2(local.Width * ScaleX, local.Height * ScaleY),
        Rotation = MathF.Abs(Rotation) < 1e-3f ? 0f : Rotation,
        Color = Final(color),
    };
}
