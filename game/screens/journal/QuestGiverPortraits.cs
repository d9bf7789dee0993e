using System.Collections.Concurrent;
using System.Numerics;
using Platform;

namespace Velmora.UI;

/// <summary>
/// The quest givers' portraits, drawn on first use: a bust on a round badge whose colours come from the
/// portrait's name, so each quest giver keeps the same face in every scene and every run.
/// </summary>
public static class QuestGiverPortraits
{
    private const int Size = 192;

    private static readonly Color[] Backgrounds =
    [
        Color.FromBytes(0x3D, 0x6E, 0xA8), Color.FromBytes(0x8E, 0x4C, 0x9E), Color.FromBytes(0x3E, 0x8C, 0x6A),
        Color.FromBytes(0xB0, 0x5A, 0x3C), Color.FromBytes(0x4A, 0x5C, 0x7A), Color.FromBytes(0x9C, 0x7A, 0x2E),
    ];

    private static readonly Color[] Skins =
    [
        Color.FromBytes(0xF1, 0xC9, 0xA5), Color.FromBytes(0xD9, 0xA0, 0x76), Color.FromBytes(0xA8, 0x72, 0x4D), Color.FromBytes(0xE8, 0xB8, 0x8F),
    ];

    private static readonly Color[] Clothes =
    [
        Color.FromBytes(0x2B, 0x31, 0x3E), Color.FromBytes(0xF2, 0xA5, 0x41), Color.FromBytes(0xE5, 0xE1, 0xD8), Color.FromBytes(0x5B, 0x2A, 0x2A),
    ];

    private static readonly Color[] Hair =
    [
        Color.FromBytes(0x3B, 0x27, 0x1C), Color.FromBytes(0x1E, 0x1A, 0x18), Color.FromBytes(0x8A, 0x4B, 0x2A), Color.FromBytes(0xC9, 0xA2, 0x5E),
        Color.FromBytes(0x9A, 0x9A, 0x9A),
    ];

    // Drawn once per name for the whole process; hosts on several threads may ask at once.
    private static readonly ConcurrentDictionary<string, Sprite> Drawn = new(StringComparer.Ordinal);

    /// <summary>The portrait called <paramref name="name"/>; an empty name gives none.</summary>
    public static Sprite? Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        return Drawn.TryGetValue(name, out var sprite) ? sprite : Drawn.GetOrAdd(name, static key => Sprite.Create(Draw(key), name: key));
    }

    private static UiImage Draw(string name)
    {
        var seed = StableHash(name);
        var background = Backgrounds[seed % (uint)Backgrounds.Length];
        var skin = Skins[(seed >> 8) % (uint)Skins.Length];
        var clothes = Clothes[(seed >> 16) % (uint)Clothes.Length];
        var image = new UiImage(Size, Size, name);
        var centre = new Vector2(Size * 0.5f, Size * 0.5f);
        var radius = Size * 0.5f - 2f;
        image.FillCircle(centre, radius, Brush.Vertical(Color.Lerp(background, Color.White, 0.25f), background, 0, Size));

        // Everything of the bust stays inside the badge.
        float Badge(Vector2 p) => Vector2.Distance(p, centre) - radius;
        var shoulders = new Vector2(centre.X, Size * 0.98f);
        image.Fill(p => MathF.Max(Badge(p), Ellipse(p, shoulders, new Vector2(Size * 0.36f, Size * 0.30f))), clothes);
        image.Fill(p => MathF.Max(Badge(p), Ellipse(p, new Vector2(centre.X, Size * 0.70f), new Vector2(Size * 0.09f, Size * 0.08f))), skin);
        var head = new Vector2(centre.X, Size * 0.44f);
        image.FillCircle(head, Size * 0.18f, skin);
        var hair = Hair[(seed >> 24) % (uint)Hair.Length];
        image.Fill(p => MathF.Max(Vector2.Distance(p, head) - Size * 0.195f, p.Y - (head.Y - Size * 0.07f)), hair);
        var eyes = Color.FromBytes(0x2A, 0x20, 0x1A);
        image.FillCircle(head + new Vector2(-Size * 0.065f, Size * 0.015f), Size * 0.018f, eyes);
        image.FillCircle(head + new Vector2(Size * 0.065f, Size * 0.015f), Size * 0.018f, eyes);
        image.StrokePolyline([head + new Vector2(-Size * 0.05f, Size * 0.09f), head + new Vector2(0, Size * 0.105f), head + new Vector2(Size * 0.05f, Size * 0.09f)],
            Size * 0.012f, eyes.WithAlpha(0.7f));
        image.StrokeCircle(centre, radius - 1.5f, 3f, Color.White.WithAlpha(0.5f));
        return image;
    }

    // Roughly the distance in pixels to an axis-aligned ellipse, good enough for anti-aliased edges.
    private static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        var d = (p - centre) / radii;
        return (d.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    // string.GetHashCode changes between runs; the portrait must not.
    private static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text) hash = (hash ^ c) * 16777619u;
        return hash;
    }
}
