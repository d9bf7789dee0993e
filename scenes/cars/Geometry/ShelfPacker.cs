using System.Numerics;

namespace Velmora.Scenes;

/// <summary>Lays rectangles in rows, tallest first, inside a given width; simple and good enough for a few dozen charts.</summary>
internal static class ShelfPacker
{
    /// <summary>The lower-left corner of each rectangle, and the height used.</summary>
    public static (Vector2[] Offsets, float Height) Pack(IReadOnlyList<Vector2> sizes, float width, float gap)
    {
        var order = new int[sizes.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => sizes[b].Y.CompareTo(sizes[a].Y) is var c && c != 0 ? c : a.CompareTo(b));

        var offsets = new Vector2[sizes.Count];
        float x = 0f, y = 0f, rowHeight = 0f;
        foreach (var i in order)
        {
            var size = sizes[i];
            if (x > 0f && x + size.X > width)
            {
                y += rowHeight + gap;
                x = 0f;
                rowHeight = 0f;
            }
            offsets[i] = new Vector2(x, y);
            x += size.X + gap;
            rowHeight = MathF.Max(rowHeight, size.Y);
        }
        return (offsets, y + rowHeight);
    }
}
