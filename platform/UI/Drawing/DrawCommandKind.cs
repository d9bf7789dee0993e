namespace Platform;

public enum DrawCommandKind
{
    /// <summary>A plain coloured rectangle.</summary>
    Rect,
    /// <summary>A texture region stretched over the rectangle (a simple sprite, a raw image).</summary>
    Texture,
    /// <summary>A nine-slice sprite: fixed corners, stretched edges and centre.</summary>
    Sliced,
    /// <summary>A sprite (or plain colour) shown up to a fraction, horizontally, vertically or radially.</summary>
    Filled,
    /// <summary>One run of text in one style on one line.</summary>
    Text,
    /// <summary>Starts clipping to <see cref="DrawCommand.Clip"/> (already intersected with the clip around it).</summary>
    PushClip,
    /// <summary>Returns to the clip before the matching push.</summary>
    PopClip,
}
