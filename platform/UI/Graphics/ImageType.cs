namespace Platform;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: the sprite's border keeps its size, edges and centre stretch.</summary>
    Sliced,
    /// <summary>Shown up to <see cref="Image.FillAmount"/> by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
