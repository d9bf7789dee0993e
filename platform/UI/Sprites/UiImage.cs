using System.Numerics;

namespace Platform;

/// <summary>
/// An RGBA picture made in code (the interface's sprites and icons), with anti-aliased drawing of
/// simple shapes. Row 0 is the top. The window's interface backend uploads it on first use and again
/// after <see cref="MarkChanged"/>; headless it never leaves the CPU.
/// </summary>
public sealed class UiImage : ITextureSource
{
    private readonly byte[] _pixels;

    public UiImage(int width, int height, string name = "UiImage")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"An image needs a positive size, not {width}×{height}.");
        Width = width;
        Height = height;
        Name = name;
        _pixels = new byte[width * height * 4];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public bool FlipY => false;

    /// <summary>Counts changes, so the uploaded copy can tell it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>RGBA bytes, row by row from the top, not premultiplied.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    public uint TextureId => UiTextures.IdOf(this);

    internal int UploadedVersion = -1;
    internal int UploadedGeneration = -1;
    internal uint GpuId;

    public void MarkChanged() => Version++;

    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = Index(x, y);
        _pixels[i] = color.R8;
        _pixels[i + 1] = color.G8;
        _pixels[i + 2] = color.B8;
        _pixels[i + 3] = color.A8;
    }

    /// <summary>Paints a shape given by its signed distance (negative inside, in pixels), blended over what is there.</summary>
    public void Fill(Func<Vector2, float> signedDistance, Brush brush, Rect? bounds = null)
    {
        var area = bounds ?? new Rect(0, 0, Width, Height);
        var x0 = Math.Max(0, (int)MathF.Floor(area.X) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(area.Y) - 1);
        var x1 = Math.Min(Width, (int)MathF.Ceiling(area.XMax) + 1);
        var y1 = Math.Min(Height, (int)MathF.Ceiling(area.YMax) + 1);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(0.5f - signedDistance(centre), 0f, 1f);
                if (coverage <= 0f) continue;
                var colour = brush.At(centre);
                Blend(x, y, colour.WithAlpha(colour.A * coverage));
            }
        }
        MarkChanged();
    }

    public void FillRoundedRect(Rect rect, float radius, Brush brush) =>
        Fill(p => UiShapes.RoundedRect(p, rect, radius), brush, rect);

    /// <summary>A rounded outline of <paramref name="width"/> pixels just inside the rectangle.</summary>
    public void StrokeRoundedRect(Rect rect, float radius, float width, Brush brush) =>
        Fill(p => MathF.Abs(UiShapes.RoundedRect(p, rect, radius) + width * 0.5f) - width * 0.5f, brush, rect);

    public void FillCircle(Vector2 centre, float radius, Brush brush) =>
        Fill(p => Vector2.Distance(p, centre) - radius, brush, new Rect(centre.X - radius, centre.Y - radius, radius * 2, radius * 2));

    public void StrokeCircle(Vector2 centre, float radius, float width, Brush brush) =>
        Fill(p => MathF.Abs(Vector2.Distance(p, centre) - radius) - width * 0.5f, brush,
            new Rect(centre.X - radius - width, centre.Y - radius - width, (radius + width) * 2, (radius + width) * 2));

    public void FillPolygon(Vector2[] points, Brush brush) =>
        Fill(p => UiShapes.Polygon(p, points), brush, Bounds(points));

    /// <summary>A line through the points with round ends and joins.</summary>
    public void StrokePolyline(Vector2[] points, float width, Brush brush)
    {
        var bounds = Bounds(points);
        Fill(p => UiShapes.Polyline(p, points) - width * 0.5f, brush,
            new Rect(bounds.X - width, bounds.Y - width, bounds.Width + width * 2, bounds.Height + width * 2));
    }

    /// <summary>Copies another image in at a position, replacing the pixels there.</summary>
    public void Blit(UiImage source, int x, int y)
    {
        for (var sy = 0; sy < source.Height; sy++)
        {
            var ty = y + sy;
            if (ty < 0 || ty >= Height) continue;
            for (var sx = 0; sx < source.Width; sx++)
            {
                var tx = x + sx;
                if (tx < 0 || tx >= Width) continue;
                Array.Copy(source._pixels, source.Index(sx, sy), _pixels, Index(tx, ty), 4);
            }
        }
        MarkChanged();
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of a visible neighbour (alpha stays 0), so smooth
    /// sampling at the edge of a shape does not pull in dark fringes.
    /// </summary>
    public void BleedEdges(int passes = 4)
    {
        var next = (byte[])_pixels.Clone();
        for (var pass = 0; pass < passes; pass++)
        {
            var any = false;
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    var i = Index(x, y);
                    if (_pixels[i + 3] != 0 || (_pixels[i] | _pixels[i + 1] | _pixels[i + 2]) != 0) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= Width || ny >= Height) continue;
                            var j = Index(nx, ny);
                            if (_pixels[j + 3] == 0 && (_pixels[j] | _pixels[j + 1] | _pixels[j + 2]) == 0) continue;
                            r += _pixels[j]; g += _pixels[j + 1]; b += _pixels[j + 2]; n++;
                        }
                    }
                    if (n == 0) continue;
                    next[i] = (byte)(r / n); next[i + 1] = (byte)(g / n); next[i + 2] = (byte)(b / n);
                    any = true;
                }
            }
            Array.Copy(next, _pixels, _pixels.Length);
            if (!any) break;
        }
        MarkChanged();
    }

    private void Blend(int x, int y, Color top)
    {
        var under = GetPixel(x, y);
        var a = top.A + under.A * (1f - top.A);
        if (a <= 0f) return;
        var r = (top.R * top.A + under.R * under.A * (1f - top.A)) / a;
        var g = (top.G * top.A + under.G * under.A * (1f - top.A)) / a;
        var b = (top.B * top.A + under.B * under.A * (1f - top.A)) / a;
        SetPixel(x, y, new Color(r, g, b, a));
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {Width}×{Height}.");
        return (y * Width + x) * 4;
    }

    private static Rect Bounds(Vector2[] points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.MinMax(min, max);
    }

    public override string ToString() => $"{Name} ({Width}×{Height})";
}
