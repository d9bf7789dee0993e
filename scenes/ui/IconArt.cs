using System.Numerics;
using Platform;

namespace Velmora.Scenes;

/// <summary>Helpers the drawn icons share: a round badge behind each, and rectangles by corner.</summary>
internal static class IconArt
{
    /// <summary>A round tinted badge filling the image, darker towards its foot.</summary>
    public static UiImage Badge(int size, string name, Color light, Color dark)
    {
        var image = new UiImage(size, size, name);
        var c = new Vector2(size * 0.5f, size * 0.5f);
        var r = size * 0.5f - 2f;
        image.FillCircle(c, r, Brush.Vertical(light, dark, 0, size));
        image.StrokeCircle(c, r - 1.5f, 3f, Color.White.WithAlpha(0.22f));
        return image;
    }

    public static Rect Box(float x, float y, float width, float height) => new(x, y, width, height);

    public static Sprite Finish(UiImage image, string name)
    {
        image.BleedEdges();
        return Sprite.Create(image, name: name);
    }

    /// <summary>Points along a circle from one angle to another (radians, clockwise from the right).</summary>
    public static Vector2[] Arc(Vector2 centre, float radius, float from, float to, int steps = 12)
    {
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = from + (to - from) * i / steps;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }
}
