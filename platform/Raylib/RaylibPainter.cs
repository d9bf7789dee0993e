using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform;

/// <summary>2D drawing with the game font (DejaVu Sans: Latin and Cyrillic glyphs, which raylib's built-in font lacks).</summary>
internal sealed class RaylibPainter : IPainter2D, IDisposable
{
    // Glyphs are rasterised large and mipmapped, so titles stay sharp and small labels stay clean.
    private const int AtlasSize = 128;
    private Font _font;
    private bool _loaded;

    public Vector2 ScreenSize => new(Rl.GetScreenWidth(), Rl.GetScreenHeight());

    public void FillRect(float x, float y, float width, float height, Color color) =>
        Rl.DrawRectangleRec(new Rectangle(x, y, width, height), ToRaylib(color));

    public void DrawText(string text, Vector2 position, float size, Color color) =>
        Rl.DrawTextEx(Font, text, position, size, 0f, ToRaylib(color));

    public Vector2 MeasureText(string text, float size) => Rl.MeasureTextEx(Font, text, size, 0f);

    public void Dispose()
    {
        if (_loaded) Rl.UnloadFont(_font);
        _loaded = false;
    }

    /// <summary>Rasterises the font now, so the first frame with text does not wait for it.</summary>
    public void Prepare() => _ = Font;

    internal static Raylib_cs.Color ToRaylib(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    private Font Font
    {
        get
        {
            if (_loaded) return _font;
            _loaded = true;
            var path = ContentPaths.Font("DejaVuSans.ttf");
            var codepoints = GlyphSet.Codepoints;
            _font = path != null ? Rl.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length) : Rl.GetFontDefault();
            if (path != null) Rl.GenTextureMipmaps(ref _font.Texture);
            Rl.SetTextureFilter(_font.Texture, path != null ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            return _font;
        }
    }
}
