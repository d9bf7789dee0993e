/*
 * Paints the interface's sprites in code, each into a new UiImage. Every drawing layers fills and
 * strokes from back to front in pixel coordinates with Y pointing down, then leaves through
 * Finish. Custom shapes are given to Fill as distance functions, negative inside and positive
 * outside. Some measures scale with the size while others are fixed pixels, so a very small size
 * can leave no room for the shape.
 */
using System.Numerics;

namespace Platform;

/// <summary>The drawings behind <see cref="UiStyle"/>'s sprites.</summary>
internal static class UiArt
{
    public static UiImage Panel(int size, float radius)
    {
        var image = new UiImage(size, size, "Panel");
        var rect = new Rect(0, 0, size, size);
        var top = Color.FromBytes(0x1B, 0x20, 0x2B, 0xEB);
        var bottom = Color.FromBytes(0x11, 0x14, 0x1C, 0xEB);
        image.FillRoundedRect(rect, radius, Brush.Vertical(top, bottom, 0, size));
        image.StrokeRoundedRect(rect, radius, 1.5f, UiPalette.PanelEdge);
        return Finish(image);
    }

    /// <summary>
    /// The lip is an intersection: the larger of two distances is negative only where both are,
    /// here inside the button and above row radius * 0.9. A radius of 12 ends it at row 10.8. The
    /// edge is stroked last, over the lip.
    /// </summary>
    public static UiImage Button(int size, float radius, Color top, Color bottom, Color edge)
    {
        var image = new UiImage(size, size, "Button");
        var rect = new Rect(0, 0, size, size);
        image.FillRoundedRect(rect, radius, Brush.Vertical(top, bottom, 0, size));
        // A lighter top lip and a darker edge give the button a little body.
        image.Fill(p => MathF.Max(UiShapes.RoundedRect(p, rect, radius), p.Y - radius * 0.9f), Color.White.WithAlpha(0.10f), rect);
        image.StrokeRoundedRect(rect, radius, 1.5f, edge);
        return Finish(image);
    }

    /// <summary>
    /// A corner radius of half the height turns the ends into half circles, provided the width is
    /// at least the height.
    /// </summary>
    public static UiImage Pill(int width, int height, Color top, Color bottom)
    {
        var image = new UiImage(width, height, "Pill");
        image.FillRoundedRect(new Rect(0, 0, width, height), height * 0.5f, Brush.Vertical(top, bottom, 0, height));
        return Finish(image);
    }

    public static UiImage Handle(int size)
    {
        var image = new UiImage(size, size, "Handle");
        var centre = new Vector2(size * 0.5f, size * 0.5f);
        // The 4 pixels left around the knob make room for its shadow, which sits 1.5 lower and
        // fades softly because its distance is divided by 3. The size must exceed 8.
        var radius = size * 0.5f - 4f;
        image.Fill(p => (Vector2.Distance(p, centre + new Vector2(0, 1.5f)) - radius) / 3f, Color.Black.WithAlpha(0.45f));
        image.FillCircle(centre, radius, Brush.Vertical(Color.FromBytes(0xFF, 0xFC, 0xF5), Color.FromBytes(0xE4, 0xDE, 0xD2), centre.Y - radius, centre.Y + radius));
        image.StrokeCircle(centre, radius - 2.5f, 4f, UiPalette.Accent);
        return Finish(image);
    }

    public static UiImage CheckBox(int size)
    {
        var image = new UiImage(size, size, "CheckBox");
        // The box is inset by one pixel on each side, which leaves room for its edge.
        var rect = new Rect(1, 1, size - 2, size - 2);
        image.FillRoundedRect(rect, 10f, UiPalette.Track);
        image.StrokeRoundedRect(rect, 10f, 2f, Color.White.WithAlpha(0.28f));
        return Finish(image);
    }

    public static UiImage CheckMark(int size)
    {
        var image = new UiImage(size, size, "CheckMark");
        // The points are laid out on a 48 pixel grid. At size 96 the scale is 2, so (13, 25) lands
        // on (26, 50) and the stroke is 13 wide.
        var s = size / 48f;
        image.StrokePolyline([new Vector2(13, 25) * s, new Vector2(21, 33) * s, new Vector2(36, 16) * s], 6.5f * s, UiPalette.Accent);
        return Finish(image);
    }

    /// <summary>A gold coin with a raised rim and a stamped currency sign.</summary>
    public static UiImage Coin(int size)
    {
        var image = new UiImage(size, size, "Coin");
        var c = new Vector2(size * 0.5f, size * 0.5f);
        // The margin of 3 holds the dark disc drawn 2 pixels lower: at size 64 the radius is 29
        // and the disc ends at row 63.
        var r = size * 0.5f - 3f;
        var light = Color.FromBytes(0xFF, 0xE0, 0x7A);
        image.FillCircle(c + new Vector2(0, 2), r, UiPalette.MoneyDark);
        image.FillCircle(c, r, Brush.Linear(light, UiPalette.Money, c - new Vector2(r, r) * 0.7f, c + new Vector2(r, r) * 0.7f));
        image.StrokeCircle(c, r * 0.78f, r * 0.07f, UiPalette.MoneyDark.WithAlpha(0.55f));
        image.StrokeCircle(c, r - 1f, 2f, UiPalette.MoneyDark.WithAlpha(0.8f));
        // The sign reaches 0.36 r above and below the centre, and the bar 0.56 r, so the bar
        // sticks out at both ends.
        var sign = CurrencySign(c, r * 0.36f);
        image.StrokePolyline(sign, r * 0.15f, UiPalette.MoneyDark);
        image.StrokePolyline([c + new Vector2(0, -r * 0.56f), c + new Vector2(0, r * 0.56f)], r * 0.11f, UiPalette.MoneyDark);
        return Finish(image);
    }

    /// <summary>A five-pointed star with a light edge.</summary>
    public static UiImage Star(int size)
    {
        var image = new UiImage(size, size, "Star");
        var c = new Vector2(size * 0.5f, size * 0.53f);
        var outer = size * 0.5f - 3f;
        var star = UiShapes.Star(c, outer, outer * 0.45f);
        var shadow = UiShapes.Star(c + new Vector2(0, 2), outer, outer * 0.45f);
        image.FillPolygon(shadow, UiPalette.ReputationDark);
        image.FillPolygon(star, Brush.Vertical(Color.FromBytes(0xB4, 0xDC, 0xFF), UiPalette.Reputation, c.Y - outer, c.Y + outer * 0.8f));
        // The shifted absolute value keeps only a band inside the edge, where the distance lies
        // between -2.4 and 0: -1.2 gives -1.2, while -3 gives 0.6 and falls outside.
        image.Fill(p => MathF.Abs(UiShapes.Polygon(p, star) + 1.2f) - 1.2f, Color.White.WithAlpha(0.45f));
        return Finish(image);
    }

    /// <summary>An S drawn as two half-loops, the way a dollar or peso sign is written.</summary>
    private static Vector2[] CurrencySign(Vector2 centre, float height)
    {
        // Points per loop. Dividing by steps - 1 makes the last one land exactly on the loop's
        // end: the upper loop stops at -1.5 pi and the lower starts at -0.5 pi, both at the
        // centre, so the halves join.
        const int steps = 14;
        var r = height * 0.5f;
        // Each loop has radius height / 2 and sits that far from the centre, so the whole sign is
        // twice height tall.
        var upper = centre - new Vector2(0, r);
        var lower = centre + new Vector2(0, r);
        var points = new Vector2[steps * 2];
        for (var i = 0; i < steps; i++)
        {
            // The upper loop runs from its right end over the top to the middle; the lower loop from the middle around to its left end.
            var a = MathF.PI * (-0.15f - 1.35f * i / (steps - 1));
            points[i] = upper + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * new Vector2(1.05f, 1f);
            var b = MathF.PI * (-0.5f + 1.35f * i / (steps - 1));
            points[steps + i] = lower + new Vector2(MathF.Cos(b), MathF.Sin(b)) * r * new Vector2(1.05f, 1f);
        }
        return points;
    }

    private static UiImage Finish(UiImage image)
    {
        // Runs last because it works on the finished pixels.
        image.BleedEdges();
        return image;
    }
}
