namespace Platform;

/// <summary>Shows any texture, a render texture included, stretched over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    public ITextureSource? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 coordinates from the top-left of the picture.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override void Draw(in UiDrawContext context)
    {
        if (Texture == null) context.AddRect(context.Rect, Color);
        else context.AddTexture(context.Rect, Texture, UvRect, Color);
    }
}
