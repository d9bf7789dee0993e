using Rl = Raylib_cs.Raylib;

namespace Platform;

/// <summary>Decodes image files into textures (no GPU needed, so it works headless too).</summary>
internal static class ImageFiles
{
    public static unsafe Texture2D Load(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"The image file '{path}' does not exist.", path);
        var image = Rl.LoadImage(path);
        try
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0)
                throw new InvalidDataException($"The image file '{path}' could not be decoded (PNG, BMP, TGA and JPG are supported).");
            var colors = Rl.LoadImageColors(image);
            var w = image.Width;
            var h = image.Height;
            var pixels = new Color32[w * h];
            // Files list the top row first; textures keep the bottom row first.
            for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var c = colors[(h - 1 - y) * w + x];
                pixels[y * w + x] = new Color32(c.R, c.G, c.B, c.A);
            }
            Rl.UnloadImageColors(colors);
            return new Texture2D(w, h, pixels, Path.GetFileNameWithoutExtension(path));
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
