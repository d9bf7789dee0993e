using System.Numerics;
using Platform;

namespace Velmora.Scenes;

/// <summary>
/// The texture atlas of a car's painted parts. Each part gets its own rectangle of the unit square;
/// inside it every flat painted surface (a chart: the painted faces of one plane) gets its own place,
/// all at one texel density, so a damage mark drawn at the coordinate a ray reports lands on the spot
/// that was hit and nowhere else. Faces that never show scratches share one small cell of their part.
/// </summary>
internal static class UvLayout
{
    private const float ChartGap = 0.02f;
    private const float PlainCell = 0.04f;
    private const float PartGap = 4f / 1024f;

    public static Dictionary<PartGeometry, PartUv> Compute(IReadOnlyList<PartGeometry> parts)
    {
        var layouts = new List<PartCanvas>();
        foreach (var part in parts) layouts.Add(PartCanvas.Lay(part));

        var sizes = new Vector2[layouts.Count];
        var scale = FitScale(layouts, sizes);
        for (var i = 0; i < sizes.Length; i++) sizes[i] = layouts[i].Size * scale;
        var (offsets, _) = ShelfPacker.Pack(sizes, 1f - 2f * PartGap, PartGap);

        var result = new Dictionary<PartGeometry, PartUv>();
        for (var i = 0; i < layouts.Count; i++)
            result.Add(layouts[i].Part, layouts[i].Resolve(offsets[i] + new Vector2(PartGap), scale));
        return result;
    }

    /// <summary>Each pane of glass spans the whole texture square, which is where the crack pattern is drawn.</summary>
    public static PartUv Panes(PartGeometry glass)
    {
        Vector2[] corners = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
        var uv = new Vector2[glass.Faces.Count][];
        for (var f = 0; f < uv.Length; f++)
        {
            uv[f] = new Vector2[glass.Faces[f].Points.Length];
            for (var i = 0; i < uv[f].Length; i++) uv[f][i] = corners[i % corners.Length];
        }
        return new PartUv(uv, UvRect.Unit);
    }

    /// <summary>The largest metres-to-texture scale at which every part rectangle still fits in the unit square.</summary>
    private static float FitScale(List<PartCanvas> layouts, Vector2[] sizes)
    {
        float low = 0f, high = 1f;
        for (var step = 0; step < 40; step++)
        {
            var mid = (low + high) * 0.5f;
            for (var i = 0; i < sizes.Length; i++) sizes[i] = layouts[i].Size * mid;
            var (_, height) = ShelfPacker.Pack(sizes, 1f - 2f * PartGap, PartGap);
            var widest = 0f;
            foreach (var s in sizes) widest = MathF.Max(widest, s.X);
            if (height <= 1f - 2f * PartGap && widest <= 1f - 2f * PartGap) low = mid;
            else high = mid;
        }
        return low;
    }

    /// <summary>One part's charts laid out in metres, before the whole atlas is scaled.</summary>
    private sealed class PartCanvas
    {
        private readonly List<Chart> _charts;
        private readonly Vector2[] _offsets;
        private readonly Vector2 _plainOffset;

        private PartCanvas(PartGeometry part, List<Chart> charts, Vector2[] offsets, Vector2 plainOffset, Vector2 size)
        {
            Part = part;
            _charts = charts;
            _offsets = offsets;
            _plainOffset = plainOffset;
            Size = size;
        }

        public PartGeometry Part { get; }
        public Vector2 Size { get; }

        public static PartCanvas Lay(PartGeometry part)
        {
            var charts = Chart.Gather(part);
            var sizes = new List<Vector2>();
            var area = 0f;
            var widest = PlainCell;
            foreach (var c in charts)
            {
                sizes.Add(c.Size);
                area += (c.Size.X + ChartGap) * (c.Size.Y + ChartGap);
                widest = MathF.Max(widest, c.Size.X);
            }
            sizes.Add(new Vector2(PlainCell));
            var width = MathF.Max(widest, MathF.Sqrt(area) * 1.15f);
            var (offsets, height) = ShelfPacker.Pack(sizes, width, ChartGap);
            var used = 0f;
            for (var i = 0; i < sizes.Count; i++) used = MathF.Max(used, offsets[i].X + sizes[i].X);
            return new PartCanvas(part, charts, offsets[..^1], offsets[^1], new Vector2(used, height));
        }

        public PartUv Resolve(Vector2 origin, float scale)
        {
            var faces = Part.Faces;
            var uv = new Vector2[faces.Count][];
            var plain = origin + (_plainOffset + new Vector2(PlainCell * 0.5f)) * scale;
            for (var f = 0; f < faces.Count; f++)
            {
                uv[f] = new Vector2[faces[f].Points.Length];
                Array.Fill(uv[f], plain);
            }
            for (var c = 0; c < _charts.Count; c++)
            {
                var chart = _charts[c];
                foreach (var f in chart.Faces)
                    for (var i = 0; i < faces[f].Points.Length; i++)
                        uv[f][i] = origin + (_offsets[c] + chart.Project(faces[f].Points[i])) * scale;
            }
            return new PartUv(uv, new UvRect(origin.X, origin.Y, Size.X * scale, Size.Y * scale));
        }
    }

    /// <summary>The painted faces of a part that lie in one plane, flattened onto it.</summary>
    private sealed class Chart
    {
        private readonly Vector3 _u;
        private readonly Vector3 _v;
        private Vector2 _min = new(float.MaxValue);
        private Vector2 _max = new(float.MinValue);

        private Chart(Vector3 normal)
        {
            var up = MathF.Abs(normal.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
            _v = Vector3.Normalize(up - normal * Vector3.Dot(up, normal));
            _u = Vector3.Cross(_v, normal);
        }

        public List<int> Faces { get; } = new();
        public Vector2 Size => _max - _min;

        public Vector2 Project(Vector3 p) => new Vector2(Vector3.Dot(p, _u), Vector3.Dot(p, _v)) - _min;

        public static List<Chart> Gather(PartGeometry part)
        {
            var byPlane = new Dictionary<(int, int, int, int), Chart>();
            var charts = new List<Chart>();
            for (var f = 0; f < part.Faces.Count; f++)
            {
                var face = part.Faces[f];
                if (!face.Tone.IsPaint) continue;
                var n = face.Normal;
                var key = ((int)MathF.Round(n.X * 200f), (int)MathF.Round(n.Y * 200f), (int)MathF.Round(n.Z * 200f),
                    (int)MathF.Round(Vector3.Dot(n, face.Points[0]) * 200f));
                if (!byPlane.TryGetValue(key, out var chart))
                {
                    chart = new Chart(n);
                    byPlane.Add(key, chart);
                    charts.Add(chart);
                }
                chart.Faces.Add(f);
                foreach (var p in face.Points)
                {
                    var q = new Vector2(Vector3.Dot(p, chart._u), Vector3.Dot(p, chart._v));
                    chart._min = Vector2.Min(chart._min, q);
                    chart._max = Vector2.Max(chart._max, q);
                }
            }
            return charts;
        }
    }
}
