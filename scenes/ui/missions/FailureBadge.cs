/*
 * Paints the badge on the first read of Sprite, layer over layer from shadow to cross, and returns
 * the same sprite on later reads.
 */
using System.Numerics;
using Platform;

namespace Velmora.Scenes;

/// <summary>A red disc with a white cross, painted once.</summary>
internal static class FailureBadge
{
    private static Sprite? _sprite;

    public static Sprite Sprite => LazyInitializer.EnsureInitialized(ref _sprite, static () => Platform.Sprite.Create(Paint(), name: "Failure Badge"));

    private static UiImage Paint()
    {
        const int size = 120;
        var image = new UiImage(size, size, "Failure Badge");
        var centre = new Vector2(size * 0.5f, size * 0.5f);
        // The shadow is the disc's own circle shifted 3 pixels in y; with radius 56 around y 63 it
        // reaches 119, still inside the 120-pixel image.
        image.FillCircle(centre + new Vector2(0, 3), size * 0.5f - 4f, Color.Black.WithAlpha(0.35f));
        image.FillCircle(centre, size * 0.5f - 4f, Brush.Vertical(Color.FromBytes(0xF0, 0x6E, 0x66), UiPalette.Negative, 0, size));
        var arm = size * 0.2f;
        image.StrokePolyline([centre - new Vector2(arm, arm), centre + new Vector2(arm, arm)], 11f, Color.White);
        image.StrokePolyline([centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm)], 11f, Color.White);
        image.BleedEdges();
        return image;
    }
}
