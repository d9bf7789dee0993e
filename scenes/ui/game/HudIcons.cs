/*
 * Draws the pause, map and journal icons on first use and keeps them in static fields, so every
 * image showing an icon shares one sprite. A property passes its drawing method to Make, which
 * supplies a blank 96 square, lets the method paint it, then finishes the image and wraps it in a
 * sprite. The drawing methods therefore only paint.
 */
using System.Numerics;
using Platform;

namespace Velmora.Scenes;

/// <summary>The driving screens' white icons, drawn once in code; images tint them.</summary>
internal static class HudIcons
{
    private const int Size = 96;

    private static Sprite? _pause;
    private static Sprite? _map;
    private static Sprite? _journal;

    public static Sprite Pause => LazyInitializer.EnsureInitialized(ref _pause, static () => Make("Pause", DrawPause));
    public static Sprite Map => LazyInitializer.EnsureInitialized(ref _map, static () => Make("Map", DrawMap));
    public static Sprite Journal => LazyInitializer.EnsureInitialized(ref _journal, static () => Make("Journal", DrawJournal));

    /// <summary>
    /// The finishing calls follow the drawing, so they work on the complete picture.
    /// </summary>
    private static Sprite Make(string name, Action<UiImage> draw)
    {
        var image = new UiImage(Size, Size, name);
        draw(image);
        image.BleedEdges();
        image.MarkChanged();
        return Sprite.Create(image, name: name);
    }

    private static void DrawPause(UiImage image)
    {
        // The two bars span 24 to 42 and 54 to 72, which centres the pair on 48, the middle of the
        // square.
        image.FillRoundedRect(new Rect(24, 18, 18, 60), 6f, Color.White);
        image.FillRoundedRect(new Rect(54, 18, 18, 60), 6f, Color.White);
    }

    // A map folded in three, its middle panel a shade darker, with a pin on it.
    private static void DrawMap(UiImage image)
    {
        Vector2 P(float x, float y) => new(x, y);
        image.FillPolygon([P(12, 24), P(36, 14), P(36, 72), P(12, 82)], Color.White);
        // Two clear pixels on either side of this panel, 36 to 38 and 58 to 60, show as the folds.
        image.FillPolygon([P(38, 14), P(58, 24), P(58, 82), P(38, 72)], Color.White.WithAlpha(0.72f));
        image.FillPolygon([P(60, 24), P(84, 14), P(84, 72), P(60, 82)], Color.White);
        image.FillCircle(P(48, 40), 9f, UiPalette.Accent);
        image.FillPolygon([P(40, 44), P(56, 44), P(48, 60)], UiPalette.Accent);
        image.FillCircle(P(48, 40), 3.5f, Color.White);
    }

    // A bound notebook with lines of text.
    private static void DrawJournal(UiImage image)
    {
        image.FillRoundedRect(new Rect(20, 12, 58, 72), 8f, Color.White);
        image.FillRoundedRect(new Rect(20, 12, 12, 72), 4f, Color.White.WithAlpha(0.7f));
        var ink = Color.FromBytes(0x14, 0x18, 0x21, 0xB0);
        // The rows start at 26, 39, 52 and 65; the last is 20 wide instead of 30, like the end of
        // a paragraph.
        for (var line = 0; line < 4; line++)
            image.FillRoundedRect(new Rect(40, 26 + line * 13, line == 3 ? 20 : 30, 5), 2.5f, ink);
    }
}
