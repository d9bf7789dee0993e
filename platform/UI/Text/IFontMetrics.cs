namespace Platform;

/// <summary>
/// Measures the interface font. All values are for a font size of 1 (multiply by the size); a font
/// size is the height of a line box from the top of the tallest letters to the bottom of the lowest.
/// </summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after this character.</summary>
    float Advance(int codepoint, bool bold);

    /// <summary>From the top of the line box to the baseline.</summary>
    float Ascent { get; }

    /// <summary>From one baseline to the next at a line spacing of 1.</summary>
    float LineHeight { get; }
}
