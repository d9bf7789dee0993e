namespace RichText;

public enum TextElementKind
{
    /// <summary>Characters of the source text in one style.</summary>
    Text,
    /// <summary>An inline sprite.</summary>
    Sprite,
    /// <summary>A line break in the source.</summary>
    LineBreak,
}
