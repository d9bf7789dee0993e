/*
 * Draws the icons in code and keeps them in one dictionary keyed by sprite id. The first read of
 * Icons runs the three drawing methods together, and later reads return the stored dictionary.
 * Each method starts from a coloured Badge, paints shapes from back to front, and passes the image
 * to Finish with the id it is also stored under, so the two strings must be kept equal.
 */
using System.Numerics;
using Platform;
using static Velmora.Scenes.IconArt;

namespace Velmora.Scenes;

/// <summary>The shop's item icons, drawn once: a stack of flyers, a radio set and a billboard, each on a round badge.</summary>
internal static class ShopIconArt
{
    /// <summary>
    /// The drawing methods use absolute pixel coordinates laid out for 192, so changing this alone
    /// resizes the badge but not the shapes on it.
    /// </summary>
    public const int Size = 192;

    private static readonly Color Paper = Color.FromBytes(0xFB, 0xF6, 0xEA);
    private static readonly Color Ink = Color.FromBytes(0x2B, 0x31, 0x3E);

    private static Dictionary<string, Sprite>? _icons;

    /// <summary>The icons by the sprite ids the shop's items name; drawn once, and only read afterwards.</summary>
    public static IReadOnlyDictionary<string, Sprite> Icons => LazyInitializer.EnsureInitialized(ref _icons, static () => new()
    {
        ["shop_icon_flyers"] = Flyers(),
        ["shop_icon_radio"] = Radio(),
        ["shop_icon_billboards"] = Billboard(),
    });

    private static Sprite Flyers()
    {
        var image = Badge(Size, "Flyers", Color.FromBytes(0x7C, 0xC8, 0x8A), Color.FromBytes(0x2F, 0x7D, 0x4A));
        for (var i = 0; i < 3; i++)
        {
            // Sheets step right and towards smaller y, back to front: the offsets are (-18, 10),
            // (-2, 0) and (14, -10), which puts the front sheet's corner at (72, 36).
            var offset = new Vector2(-18 + i * 16, 10 - i * 10);
            var corner = new Vector2(58, 46) + offset;
            var sheet = new[] { corner, corner + new Vector2(70, -8), corner + new Vector2(80, 84), corner + new Vector2(10, 92) };
            // Sheets further back are mixed with more ink, 0.18 and then 0.12, while the front one
            // stays plain paper.
            image.FillPolygon(sheet, i == 2 ? Paper : Color.Lerp(Paper, Ink, 0.18f - i * 0.06f));
            image.StrokePolyline([.. sheet, sheet[0]], 2f, Ink.WithAlpha(0.35f));
        }
        var top = new Vector2(90, 26);
        image.FillCircle(top + new Vector2(34, 34), 13f, Color.FromBytes(0xF2, 0xA5, 0x41));
        image.StrokePolyline([top + new Vector2(22, 62), top + new Vector2(62, 58)], 5f, Ink);
        image.StrokePolyline([top + new Vector2(23, 76), top + new Vector2(64, 72)], 4f, Ink.WithAlpha(0.6f));
        image.StrokePolyline([top + new Vector2(24, 88), top + new Vector2(54, 85)], 4f, Ink.WithAlpha(0.6f));
        return Finish(image, "shop_icon_flyers");
    }

    private static Sprite Radio()
    {
        var image = Badge(Size, "Radio", Color.FromBytes(0x8F, 0xA8, 0xFF), Color.FromBytes(0x3D, 0x4F, 0xB8));
        // The aerial is drawn before the body, which then hides its lower end at y 74.
        image.StrokePolyline([new Vector2(72, 74), new Vector2(124, 34)], 5f, Ink);
        image.FillCircle(new Vector2(124, 34), 7f, Ink);
        var body = Box(40, 70, 112, 78);
        // The gradient runs from 70 to 148, the body's top and its top plus its height of 78; move
        // them together.
        image.FillRoundedRect(body, 16f, Brush.Vertical(Color.FromBytes(0xF2, 0xA5, 0x41), Color.FromBytes(0xC7, 0x7F, 0x22), 70, 148));
        image.StrokeRoundedRect(body, 16f, 3f, Ink.WithAlpha(0.5f));
        image.FillCircle(new Vector2(78, 109), 24f, Ink);
        image.StrokeCircle(new Vector2(78, 109), 14f, 3f, Color.White.WithAlpha(0.35f));
        image.FillRoundedRect(Box(112, 88, 28, 14), 4f, Paper);
        image.FillCircle(new Vector2(118, 126), 6f, Ink);
        image.FillCircle(new Vector2(136, 126), 6f, Ink);
        for (var i = 0; i < 2; i++)
        {
            // The second wave is wider and fainter: radius 22 at alpha 0.9, then 36 at 0.6.
            var r = 22f + i * 14f;
            image.StrokePolyline(Arc(new Vector2(150, 52), r, -0.9f, 0.2f), 4f, Paper.WithAlpha(0.9f - i * 0.3f));
        }
        return Finish(image, "shop_icon_radio");
    }

    private static Sprite Billboard()
    {
        var image = Badge(Size, "Billboard", Color.FromBytes(0xFF, 0xA8, 0x8A), Color.FromBytes(0xC0, 0x4A, 0x3A));
        // The posts begin at y 116 and the board ends at 124, so the board, painted later, covers
        // their tops and leaves no gap.
        image.FillRoundedRect(Box(62, 116, 12, 54), 3f, Ink);
        image.FillRoundedRect(Box(118, 116, 12, 54), 3f, Ink);
        var board = Box(30, 46, 132, 78);
        image.FillRoundedRect(board, 8f, Ink);
        // The picture sits 6 pixels inside the board on each side, and the hills below share its
        // bottom edge at y 118.
        image.FillRoundedRect(Box(36, 52, 120, 66), 5f, Brush.Vertical(Color.FromBytes(0x9C, 0xD8, 0xFF), Color.FromBytes(0x5A, 0xA8, 0xE8), 52, 118));
        image.FillPolygon([new Vector2(36, 118), new Vector2(80, 82), new Vector2(108, 104), new Vector2(126, 90), new Vector2(156, 118)], Color.FromBytes(0x4F, 0x9A, 0x5C));
        image.FillPolygon(UiShapes.Star(new Vector2(128, 72), 14f, 6f), Color.FromBytes(0xF6, 0xC3, 0x3B));
        image.FillRoundedRect(Box(26, 38, 140, 10), 4f, Color.FromBytes(0xF2, 0xA5, 0x41));
        return Finish(image, "shop_icon_billboards");
    }
}
