/*
 * Paints five advertisement pictures in code and hands them out as one set keyed by topic name.
 * The first read of Illustrations runs the five drawing methods together and stores the set; later
 * reads return the stored one. A drawing method starts from a coloured badge, lays shapes over it
 * from back to front, and passes the image to Finish for its sprite. Coordinates are pixels on the
 * badge, with y growing downwards.
 */
using System.Numerics;
using Platform;
using Velmora.Ads;
using static Velmora.Scenes.IconArt;

namespace Velmora.Scenes;

/// <summary>The pictures of the house advertisements, one per topic, drawn once on round badges.</summary>
internal static class AdArt
{
    /// <summary>
    /// The shapes below use fixed pixel positions for a 256 square, so a new size would not scale
    /// them.
    /// </summary>
    public const int Size = 256;

    private static readonly Color Paper = Color.FromBytes(0xFB, 0xF6, 0xEA);
    private static readonly Color Ink = Color.FromBytes(0x2B, 0x31, 0x3E);
    private static readonly Color Amber = Color.FromBytes(0xF2, 0xA5, 0x41);
    private static readonly Color Gold = Color.FromBytes(0xF6, 0xC3, 0x3B);

    private static AdIllustrations? _illustrations;

    /// <summary>
    /// The keys are the AdTopic member names as strings, so a new topic needs its own entry here.
    /// If two threads race on the first read, the drawings may run twice, but one set is kept.
    /// </summary>
    public static AdIllustrations Illustrations => LazyInitializer.EnsureInitialized(ref _illustrations, static () => new(new Dictionary<string, Sprite>
    {
        [nameof(AdTopic.Garage)] = Garage(),
        [nameof(AdTopic.Shop)] = Shop(),
        [nameof(AdTopic.Rating)] = Rating(),
        [nameof(AdTopic.Missions)] = Missions(),
        [nameof(AdTopic.Driving)] = Driving(),
    }));

    private static Sprite Garage()
    {
        var image = Badge(Size, "Garage", Color.FromBytes(0x8F, 0xA8, 0xFF), Color.FromBytes(0x3D, 0x4F, 0xB8));
        // A little hatchback in profile, with a spark over it for the new parts.
        image.FillPolygon([new Vector2(76, 126), new Vector2(100, 88), new Vector2(160, 88), new Vector2(188, 126)], Paper);
        image.FillPolygon([new Vector2(92, 122), new Vector2(108, 96), new Vector2(126, 96), new Vector2(126, 122)], Color.FromBytes(0x9C, 0xD8, 0xFF));
        image.FillPolygon([new Vector2(136, 122), new Vector2(136, 96), new Vector2(154, 96), new Vector2(172, 122)], Color.FromBytes(0x9C, 0xD8, 0xFF));
        // The body starts at 118 and is painted after the cabin and windows, so it hides their
        // lower edges at 126 and 122 and leaves no seam.
        image.FillRoundedRect(Box(48, 118, 164, 50), 16f, Brush.Vertical(Amber, Color.FromBytes(0xC7, 0x7F, 0x22), 118, 168));
        image.FillRoundedRect(Box(196, 130, 14, 12), 4f, Paper);
        foreach (var x in new[] { 90f, 172f })
        {
            // The wheels centre on 168, the body's bottom edge, so their lower halves stick out
            // below it.
            image.FillCircle(new Vector2(x, 168), 22f, Ink);
            image.FillCircle(new Vector2(x, 168), 9f, Color.FromBytes(0xB8, 0xC2, 0xD6));
        }
        image.FillPolygon(UiShapes.Star(new Vector2(190, 66), 20f, 7f, 4), Gold);
        return Finish(image, "ad_garage");
    }

    private static Sprite Shop()
    {
        var image = Badge(Size, "Shop", Color.FromBytes(0xFF, 0xA8, 0x8A), Color.FromBytes(0xC0, 0x4A, 0x3A));
        // A megaphone calling out a star.
        image.FillPolygon([new Vector2(62, 112), new Vector2(150, 66), new Vector2(150, 190), new Vector2(62, 150)], Paper);
        // The grip (x 44 to 70) and the rim (146 to 164) cover the cone's cut ends at 62 and 150.
        image.FillRoundedRect(Box(44, 108, 26, 46), 6f, Amber);
        image.FillRoundedRect(Box(146, 60, 18, 136), 6f, Amber);
        image.StrokePolyline([new Vector2(82, 150), new Vector2(92, 192)], 12f, Paper);
        image.FillPolygon(UiShapes.Star(new Vector2(200, 92), 30f, 13f), Gold);
        image.StrokePolyline(Arc(new Vector2(164, 128), 58f, -0.45f, 0.45f), 6f, Paper.WithAlpha(0.8f));
        return Finish(image, "ad_shop");
    }

    private static Sprite Rating()
    {
        var image = Badge(Size, "Rating", Color.FromBytes(0x7C, 0xC8, 0x8A), Color.FromBytes(0x2F, 0x7D, 0x4A));
        for (var i = 0; i < 5; i++)
        {
            // Spreads the stars over an arch in steps of 31.5 degrees: i = 0 gives 207 degrees,
            // near (51, 129); i = 2 gives 270, the top at (128, 82); i = 4 gives 333, near (205,
            // 129).
            var angle = MathF.PI * (1.15f + 0.175f * i);
            var centre = new Vector2(128, 168) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 86f;
            // The shadow lies 3 pixels lower and must come before its star, which then covers all
            // but the lower fringe.
            image.FillPolygon(UiShapes.Star(centre + new Vector2(0, 3), 24f, 10f), Ink.WithAlpha(0.3f));
            image.FillPolygon(UiShapes.Star(centre, 24f, 10f), Gold);
        }
        image.FillRoundedRect(Box(78, 150, 100, 58), 12f, Paper);
        image.StrokePolyline([new Vector2(100, 178), new Vector2(120, 194), new Vector2(156, 162)], 9f, Color.FromBytes(0x2F, 0x7D, 0x4A));
        return Finish(image, "ad_rating");
    }

    private static Sprite Missions()
    {
        var image = Badge(Size, "Missions", Color.FromBytes(0xF8, 0xC0, 0x6E), Color.FromBytes(0xC7, 0x7F, 0x22));
        // A parcel with a clock beside it.
        var box = Box(52, 104, 112, 96);
        // The lid and tape repeat this box's numbers, and the gradient runs over its top and
        // bottom, 104 to 200; move them together.
        image.FillRoundedRect(box, 8f, Brush.Vertical(Color.FromBytes(0xD9, 0xA2, 0x6A), Color.FromBytes(0xB0, 0x78, 0x44), 104, 200));
        image.FillRoundedRect(Box(52, 104, 112, 24), 6f, Color.FromBytes(0xE8, 0xB8, 0x80));
        image.FillRoundedRect(Box(98, 104, 20, 96), 2f, Paper.WithAlpha(0.85f));
        var clock = new Vector2(176, 94);
        // The face reaches left to 132 and down to 138, over the parcel's top right corner, so it
        // is painted after the parcel.
        image.FillCircle(clock, 44f, Paper);
        image.StrokeCircle(clock, 40f, 6f, Ink);
        image.StrokePolyline([clock, clock + new Vector2(0, -26)], 6f, Ink);
        // The hands are offsets from the clock's centre: (0, -26) points straight up, (18, 8)
        // right and slightly down.
        image.StrokePolyline([clock, clock + new Vector2(18, 8)], 6f, Ink);
        image.FillCircle(clock, 6f, Amber);
        return Finish(image, "ad_missions");
    }

    private static Sprite Driving()
    {
        var image = Badge(Size, "Driving", Color.FromBytes(0x9C, 0xD8, 0xFF), Color.FromBytes(0x3A, 0x86, 0xC8));
        // A steering wheel.
        var c = new Vector2(128, 128);
        image.StrokeCircle(c, 74f, 22f, Ink);
        image.StrokeCircle(c, 74f, 8f, Color.FromBytes(0x55, 0x5E, 0x70));
        image.FillCircle(c, 24f, Ink);
        // The spokes run about 70 out from the hub, past the rim's inner edge at 63 (74 less half
        // of 22), so no gap shows.
        image.StrokePolyline([c + new Vector2(-70, -6), c, c + new Vector2(70, -6)], 16f, Ink);
        image.StrokePolyline([c, c + new Vector2(0, 70)], 16f, Ink);
        image.FillCircle(c, 11f, Amber);
        return Finish(image, "ad_driving");
    }
}
