/*
 * Draws a quest giver's portrait in code, back to front, so each fill covers what was painted
 * before it and the order of the calls decides what stays visible. Paint lays down the backdrop,
 * bust and face, calls PaintHair, then adds the eyes, glasses, mouth and rim. Shapes are distance
 * functions, negative inside and positive outside, in pixels with y growing downwards. Taking the
 * maximum of two distances keeps only the area the shapes share.
 */
using System.Numerics;
using Platform;

namespace Velmora.Missions.UI;

/// <summary>Paints a quest giver's bust: a round backdrop, shoulders in their clothes, a face and hair.</summary>
internal static class PortraitArt
{
    /// <summary>
    /// The bust is placed with literal coordinates for 256 pixels, while the backdrop follows this
    /// value; changing it alone would pull the two apart.
    /// </summary>
    public const int Size = 256;

    public static UiImage Paint(string name, PortraitLook look)
    {
        var image = new UiImage(Size, Size, name);
        var centre = new Vector2(Size * 0.5f, Size * 0.5f);
        var radius = Size * 0.5f - 2f;
        image.FillCircle(centre, radius, Brush.Vertical(Lighten(look.Backdrop, 0.25f), look.Backdrop, 0, Size));

        // Everything of the bust is clipped to the backdrop's circle.
        float Clip(Vector2 p, float distance) => MathF.Max(distance, Vector2.Distance(p, centre) - radius);

        // Painted before the shoulders and face so that it shows only around them: it spans x 70
        // to 186, the face 84 to 172. The hair over the forehead comes later, from the default
        // case of PaintHair.
        if (look.HairStyle == PortraitHair.Long)
            image.Fill(p => Clip(p, UiShapes.RoundedRect(p, new Rect(70, 74, 116, 130), 48)), look.Hair);
        // Reaches down to y 318, past the image, so the lower rounded corners never show.
        var shoulders = new Rect(36, 188, 184, 130);
        image.Fill(p => Clip(p, UiShapes.RoundedRect(p, shoulders, 70)), Brush.Vertical(Lighten(look.Clothes, 0.12f), look.Clothes, 188, 256));
        image.Fill(p => Clip(p, UiShapes.RoundedRect(p, new Rect(110, 150, 36, 50), 14)), Darken(look.Skin, 0.12f));
        image.FillPolygon([new Vector2(104, 190), new Vector2(128, 222), new Vector2(152, 190)], Darken(look.Skin, 0.05f));

        var face = new Vector2(128, 118);
        // Needs no clipping: the ellipse ends at x 84 and 172 and y 66 and 170, well inside the
        // backdrop.
        image.Fill(p => EllipseDistance(p, face, new Vector2(44, 52)), look.Skin);
        PaintHair(image, look, face);
        image.FillCircle(face + new Vector2(-16, 2), 5f, Color.FromBytes(0x2B, 0x22, 0x1E));
        image.FillCircle(face + new Vector2(16, 2), 5f, Color.FromBytes(0x2B, 0x22, 0x1E));
        if (look.Glasses)
        {
            image.StrokeCircle(face + new Vector2(-16, 2), 12f, 3f, Color.FromBytes(0x1E, 0x1E, 0x24));
            image.StrokeCircle(face + new Vector2(16, 2), 12f, 3f, Color.FromBytes(0x1E, 0x1E, 0x24));
            image.StrokePolyline([face + new Vector2(-4, 0), face + new Vector2(4, 0)], 3f, Color.FromBytes(0x1E, 0x1E, 0x24));
        }
        image.StrokePolyline([face + new Vector2(-12, 26), face + new Vector2(0, 31), face + new Vector2(12, 26)], 3.5f, Darken(look.Skin, 0.35f));
        image.StrokeCircle(centre, radius - 1.5f, 3f, Color.White.WithAlpha(0.35f));
        image.BleedEdges();
        return image;
    }

    /// <summary>
    /// Must run after the face is filled, because the hair overlaps the forehead, and before the
    /// eyes and glasses, which lie on top.
    /// </summary>
    private static void PaintHair(UiImage image, PortraitLook look, Vector2 face)
    {
        switch (look.HairStyle)
        {
            case PortraitHair.Bald:
                // Only a fringe above the ears is left.
                image.Fill(p => EllipseDistance(p, face + new Vector2(-42, -6), new Vector2(10, 20)), look.Hair);
                image.Fill(p => EllipseDistance(p, face + new Vector2(42, -6), new Vector2(10, 20)), look.Hair);
                break;
            case PortraitHair.Bun:
                image.FillCircle(face + new Vector2(0, -62), 22f, look.Hair);
                // The second term cuts the ellipse off below y 104, which leaves a cap with a
                // straight hairline.
                image.Fill(p => MathF.Max(EllipseDistance(p, face + new Vector2(0, -6), new Vector2(48, 52)), p.Y - (face.Y - 14)), look.Hair);
                break;
            default:
                // The hairline drops a quarter pixel for each pixel sideways: y 106 in the middle,
                // y 116 at 40 pixels to either side. Short and Long both end up here.
                image.Fill(p => MathF.Max(EllipseDistance(p, face + new Vector2(0, -8), new Vector2(49, 50)), p.Y - (face.Y - 12) - 0.25f * MathF.Abs(p.X - face.X)), look.Hair);
                break;
        }
    }

    /// <summary>
    /// Zero on the outline, but only an approximate pixel distance elsewhere, since it scales by
    /// the smaller radius. With radii 44 and 52 the centre gives -44. Both radii must be above
    /// zero.
    /// </summary>
    private static float EllipseDistance(Vector2 p, Vector2 centre, Vector2 radii)
    {
        var q = (p - centre) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    /// <summary>
    /// Moves each channel the given share of the way to 1 and keeps alpha: 0.2 lightened by 0.25
    /// gives 0.4.
    /// </summary>
    private static Color Lighten(Color c, float amount) => new(c.R + (1 - c.R) * amount, c.G + (1 - c.G) * amount, c.B + (1 - c.B) * amount, c.A);

    private static Color Darken(Color c, float amount) => new(c.R * (1 - amount), c.G * (1 - amount), c.B * (1 - amount), c.A);
}
