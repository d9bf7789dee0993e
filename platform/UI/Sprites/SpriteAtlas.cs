using System.Numerics;

namespace Platform;

/// <summary>
/// Packs sprites into one texture (shelf by shelf), so a panel full of them draws from a single
/// texture. Each sprite's edge pixels are repeated into the padding around it, so smooth sampling at
/// its edges never reads a neighbour.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly List<Sprite> _sprites = new();
    private readonly int _padding;
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    public SpriteAtlas(string name, int width, int height, int padding = 4)
    {
        Texture = new UiImage(width, height, name);
        _padding = padding;
        _shelfX = padding;
        _shelfY = padding;
    }

    public UiImage Texture { get; }
    public int Count => _sprites.Count;
    public Sprite this[int index] => _sprites[index];

    /// <summary>Copies <paramref name="source"/> into the atlas and returns the sprite showing it.</summary>
    public Sprite Add(string name, UiImage source, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        if (_shelfX + source.Width + _padding > Texture.Width)
        {
            _shelfX = _padding;
            _shelfY += _shelfHeight + _padding;
            _shelfHeight = 0;
        }
        if (_shelfY + source.Height + _padding > Texture.Height || source.Width + 2 * _padding > Texture.Width)
            throw new InvalidOperationException($"'{name}' ({source.Width}×{source.Height}) does not fit in the atlas '{Texture.Name}'.");
        var x = _shelfX;
        var y = _shelfY;
        Texture.Blit(source, x, y);
        Extrude(x, y, source.Width, source.Height);
        _shelfX += source.Width + _padding;
        _shelfHeight = Math.Max(_shelfHeight, source.Height);
        var sprite = new Sprite(Texture, new Rect(x, y, source.Width, source.Height), border, pixelsPerUnit, name);
        _sprites.Add(sprite);
        return sprite;
    }

    private void Extrude(int x, int y, int width, int height)
    {
        var reach = _padding / 2;
        for (var d = 1; d <= reach; d++)
        {
            for (var i = -d; i < width + d; i++)
            {
                var sx = Math.Clamp(x + i, x, x + width - 1);
                Copy(sx, y, x + i, y - d);
                Copy(sx, y + height - 1, x + i, y + height - 1 + d);
            }
            for (var j = -d; j < height + d; j++)
            {
                var sy = Math.Clamp(y + j, y, y + height - 1);
                Copy(x, sy, x - d, y + j);
                Copy(x + width - 1, sy, x + width - 1 + d, y + j);
            }
        }
    }

    private void Copy(int fromX, int fromY, int toX, int toY)
    {
        if (toX < 0 || toY < 0 || toX >= Texture.Width || toY >= Texture.Height) return;
        Texture.SetPixel(toX, toY, Texture.GetPixel(fromX, fromY));
    }
}
