using System.Numerics;

namespace Platform;

/// <summary>
/// The interface's sprites, drawn in code on first use into one atlas: a dark translucent panel,
/// neutral and accent buttons, slider parts, a toggle, and the money and reputation icons.
/// Sizes are in pixels at 100 per unit, so on the 1920x1080 reference canvas one pixel is one unit.
/// </summary>
public static class UiStyle
{
    // Drawn once for the process: the atlas never changes, and hosts on several threads may ask for it at once.
    private static readonly Lazy<Assets> Shared = new(static () => new Assets());

    public static SpriteAtlas Atlas => Get().Atlas;

    /// <summary>Nine-slice rounded panel, dark and translucent with a faint edge.</summary>
    public static Sprite Panel => Get().Panel;

    /// <summary>Nine-slice rounded button in the neutral surface colour.</summary>
    public static Sprite Button => Get().Button;

    /// <summary>Nine-slice rounded button in the accent colour (the main action of a window).</summary>
    public static Sprite ButtonAccent => Get().ButtonAccent;

    public static Sprite SliderTrack => Get().SliderTrack;
    public static Sprite SliderFill => Get().SliderFill;
    public static Sprite SliderHandle => Get().SliderHandle;
    public static Sprite ToggleBox => Get().ToggleBox;
    public static Sprite ToggleCheck => Get().ToggleCheck;

    /// <summary>A gold coin.</summary>
    public static Sprite MoneyIcon => Get().Money;

    /// <summary>A blue star.</summary>
    public static Sprite ReputationIcon => Get().Reputation;

    /// <summary>The icons of rich text: 0 money, 1 reputation.</summary>
    public static SpriteSheet Icons => Get().Icons;

    private static Assets Get() => Shared.Value;

    private sealed class Assets
    {
        public readonly SpriteAtlas Atlas = new("UI atlas", 512, 256);
        public readonly Sprite Panel, Button, ButtonAccent, SliderTrack, SliderFill, SliderHandle, ToggleBox, ToggleCheck, Money, Reputation;
        public readonly SpriteSheet Icons;

        public Assets()
        {
            Money = Atlas.Add("Money", UiArt.Coin(96), pixelsPerUnit: 100f);
            Reputation = Atlas.Add("Reputation", UiArt.Star(96), pixelsPerUnit: 100f);
            Panel = Atlas.Add("Panel", UiArt.Panel(96, 24), new Vector4(32), 100f);
            Button = Atlas.Add("Button", UiArt.Button(64, 14, UiPalette.SurfaceLight, UiPalette.Surface, UiPalette.PanelEdge), new Vector4(22), 100f);
            ButtonAccent = Atlas.Add("ButtonAccent", UiArt.Button(64, 14, UiPalette.AccentLight, UiPalette.Accent, UiPalette.AccentDark), new Vector4(22), 100f);
            SliderTrack = Atlas.Add("SliderTrack", UiArt.Pill(40, 16, UiPalette.Track, UiPalette.Track), new Vector4(10, 8, 10, 8), 100f);
            SliderFill = Atlas.Add("SliderFill", UiArt.Pill(40, 16, UiPalette.AccentLight, UiPalette.Accent), new Vector4(10, 8, 10, 8), 100f);
            SliderHandle = Atlas.Add("SliderHandle", UiArt.Handle(48), pixelsPerUnit: 100f);
            ToggleBox = Atlas.Add("ToggleBox", UiArt.CheckBox(48), new Vector4(16), 100f);
            ToggleCheck = Atlas.Add("ToggleCheck", UiArt.CheckMark(48), pixelsPerUnit: 100f);
            Atlas.Texture.MarkChanged();
            Icons = new SpriteSheet(Money, Reputation);
        }
    }
}
