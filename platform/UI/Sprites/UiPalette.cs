/*
 * Fixed colours and control tints shared by the interface code, held as static values built once.
 * UiStyle passes several of them to the drawing routines when its atlas is first requested, so
 * those shades end up baked into sprite pixels, while ControlTints describes how a control is
 * coloured per state.
 */
namespace Platform;

/// <summary>The interface colours: dark translucent surfaces, warm light text and one amber accent.</summary>
public static class UiPalette
{
    /// <summary>
    /// TitleScreen holds its own copy of these bytes, so a change here must be repeated there to
    /// keep the two ambers equal.
    /// </summary>
    public static readonly Color Accent = Color.FromBytes(0xF2, 0xA5, 0x41);
    public static readonly Color AccentLight = Color.FromBytes(0xF8, 0xC0, 0x6E);
    public static readonly Color AccentDark = Color.FromBytes(0xC7, 0x7F, 0x22);

    /// <summary>
    /// The fourth byte is alpha: 0xE6 is 230 of 255, about 0.9, so a little of the background shows
    /// through.
    /// </summary>
    public static readonly Color Panel = Color.FromBytes(0x14, 0x18, 0x21, 0xE6);
    /// <summary>
    /// White at 28 of 255, about 0.11; UiStyle also uses it for the neutral button.
    /// </summary>
    public static readonly Color PanelEdge = Color.FromBytes(0xFF, 0xFF, 0xFF, 0x1C);
    public static readonly Color Surface = Color.FromBytes(0x2B, 0x31, 0x3E);
    public static readonly Color SurfaceLight = Color.FromBytes(0x38, 0x40, 0x50);
    public static readonly Color Track = Color.FromBytes(0x0B, 0x0E, 0x14, 0xD0);

    public static readonly Color TextPrimary = Color.FromBytes(0xF3, 0xF0, 0xE8);
    public static readonly Color TextSecondary = Color.FromBytes(0xA3, 0xAB, 0xB8);
    public static readonly Color TextOnAccent = Color.FromBytes(0x24, 0x17, 0x06);

    public static readonly Color Money = Color.FromBytes(0xF6, 0xC3, 0x3B);
    public static readonly Color MoneyDark = Color.FromBytes(0xB9, 0x7A, 0x12);
    public static readonly Color Reputation = Color.FromBytes(0x6F, 0xB8, 0xFF);
    public static readonly Color ReputationDark = Color.FromBytes(0x2F, 0x6F, 0xC8);

    public static readonly Color Positive = Color.FromBytes(0x6C, 0xC0, 0x70);
    public static readonly Color Negative = Color.FromBytes(0xE5, 0x53, 0x4B);

    /// <summary>State tints of controls: the sprites are drawn a little dimmed at rest and at full light under the pointer.</summary>
    public static readonly ColorBlock ControlTints = new(
        Normal: new Color(0.90f, 0.90f, 0.90f),
        Highlighted: Color.White,
        Pressed: new Color(0.72f, 0.72f, 0.72f),
        Disabled: new Color(0.55f, 0.55f, 0.55f, 0.55f));
}
