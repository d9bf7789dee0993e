using Platform;

namespace RichText;

/// <summary>
/// A piece of one line in one style: characters of the source text, or an inline sprite. X is from the
/// start of its line; the visible index counts the characters before it (sprites count as one).
/// </summary>
public struct TextRun
{
    public int Line;
    public float X;
    public float Width;
    public int Start;
    public int Length;
    public float Size;
    public bool Bold;
    public Color? Color;
    public int SpriteIndex;
    public int VisibleIndex;
    public int VisibleCount;

    public readonly bool IsSprite => SpriteIndex >= 0;
}
