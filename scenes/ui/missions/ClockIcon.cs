/*
 * Paints a stopwatch face into a 64-pixel image on the first read of Sprite and hands out that
 * same sprite from then on; each later shape covers the ones before it.
 */
using System.Numerics;
using Platform;

namespace Velmora.Scenes;

/// <summary>An amber stopwatch face, painted once.</summary>
internal static class ClockIcon
{
    private static Sprite? _sprite;

    public static Sprite Sprite => LazyInitializer.EnsureInitialized(ref _sprite, static () => Platform.Sprite.Create(Paint(), name: "Clock"));

    private static UiImage Paint()
    {
        const int size = 64;
        var image = new UiImage(size, size, "Clock");
        var centre = new Vector2(size * 0.5f, size * 0.55f);
        var radius = size * 0.38f;
        // The crown goes first so that the face covers its foot: with the centre at y 35.2 and
        // radius 24.32 it spans about y 1.9 to 12.9, ending 2 pixels inside the rim.
        image.FillPolygon([centre + new Vector2(-5, -radius - 9), centre + new Vector2(5, -radius - 9), centre + new Vector2(4, -radius + 2), centre + new Vector2(-4, -radius + 2)], UiPalette.Accent);
        image.FillCircle(centre, radius, UiPalette.Track);
        image.StrokeCircle(centre, radius, 5f, UiPalette.Accent);
        image.StrokePolyline([centre, centre + new Vector2(0, -radius * 0.62f)], 4.5f, UiPalette.TextPrimary);
        image.StrokePolyline([centre, centre + new Vector2(radius * 0.45f, radius * 0.2f)], 4.5f, UiPalette.TextPrimary);
        image.BleedEdges();
        return image;
    }
}
