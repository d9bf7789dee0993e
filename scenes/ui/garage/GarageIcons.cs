/*
 * Draws the padlock and the two arrows on a 64 square, each on the first read of its property, and
 * keeps the sprites for later reads. The previous and next arrows come from one method that
 * mirrors its points.
 */
using System.Numerics;
using Platform;

namespace Velmora.Scenes;

/// <summary>The garage's own icons, drawn once in white so an image's colour tints them: a padlock and the two arrows.</summary>
internal static class GarageIcons
{
    private const int Size = 64;
    private static Sprite? _lock;
    private static Sprite? _previous;
    private static Sprite? _next;

    public static Sprite Lock => LazyInitializer.EnsureInitialized(ref _lock, static () => Sprite.Create(DrawLock(), name: "Lock"));
    public static Sprite Previous => LazyInitializer.EnsureInitialized(ref _previous, static () => Sprite.Create(DrawChevron(pointsLeft: true), name: "Previous"));
    public static Sprite Next => LazyInitializer.EnsureInitialized(ref _next, static () => Sprite.Create(DrawChevron(pointsLeft: false), name: "Next"));

    private static UiImage DrawLock()
    {
        var image = new UiImage(Size, Size, "Lock");
        image.FillRoundedRect(new Rect(12, 28, 40, 30), 6f, Color.White);
        // Fills where the function is negative: a ring around (32, 28) between radii 8.5 and 15.5.
        // At (32, 16) it gives -3.5, inside; at the centre 8.5, outside. The rectangle cuts the
        // ring off at y 30, leaving the arch.
        image.Fill(p => MathF.Abs(Vector2.Distance(p, new Vector2(32, 28)) - 12f) - 3.5f, Color.White, new Rect(14, 10, 36, 20));
        // The legs stand at 32 less and plus 12, the ring's middle line, and are as thick as the
        // ring.
        image.StrokePolyline([new Vector2(20, 28), new Vector2(20, 22)], 7f, Color.White);
        image.StrokePolyline([new Vector2(44, 28), new Vector2(44, 22)], 7f, Color.White);
        image.FillCircle(new Vector2(32, 40), 4.5f, Color.Black.WithAlpha(0.55f));
        image.StrokePolyline([new Vector2(32, 42), new Vector2(32, 49)], 4f, Color.Black.WithAlpha(0.55f));
        image.BleedEdges();
        return image;
    }

    private static UiImage DrawChevron(bool pointsLeft)
    {
        var image = new UiImage(Size, Size, pointsLeft ? "Previous" : "Next");
        // The right arrow's values are the left's taken from 64: 20 becomes 44 and 40 becomes 24.
        var tip = pointsLeft ? 20f : 44f;
        var back = pointsLeft ? 40f : 24f;
        image.StrokePolyline([new Vector2(back, 14), new Vector2(tip, 32), new Vector2(back, 50)], 8f, Color.White);
        image.BleedEdges();
        return image;
    }
}
