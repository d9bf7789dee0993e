namespace Platform;

/// <summary>
/// Metrics without a font file: every character is half the size wide (a bold one a little wider),
/// so text layout runs headless and gives the same result on every machine.
/// </summary>
public sealed class FixedAdvanceFontMetrics : IFontMetrics
{
    public const float CharacterAdvance = 0.5f;
    public const float BoldAdvance = 0.55f;

    public float Advance(int codepoint, bool bold) => bold ? BoldAdvance : CharacterAdvance;
    public float Ascent => 0.8f;
    public float LineHeight => 1.2f;
}
