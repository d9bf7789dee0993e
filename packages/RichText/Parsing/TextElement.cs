using Platform;

namespace RichText;

/// <summary>One piece of parsed text: a styled range of the source string, an inline sprite, or a line break.</summary>
public readonly record struct TextElement(
    TextElementKind Kind,
    int Start,
    int Length,
    float Size,
    bool Bold,
    Color? Color,
    int SpriteIndex = -1);
