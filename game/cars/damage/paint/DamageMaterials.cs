using Platform;

namespace DamageSystem;

/// <summary>Ready-made materials for car damage: the painted body, the brush and the cracked window.</summary>
public static class DamageMaterials
{
    public const string ScratchColorProperty = "_ScratchColor";

    private static readonly Color BareMetal = new(0.78f, 0.79f, 0.81f);
    private static Texture2D? _noDamage;
    private static Texture2D? _cracks;

    /// <summary>A body in <paramref name="paint"/>; until a paint controller gives it a mask it shows no damage.</summary>
    public static Material CarBody(Color paint, string name = "Car body")
    {
        var material = new Material(DamageShaders.Body, name) { Color = paint };
        material.SetColor(ScratchColorProperty, BareMetal);
        material.SetTexture(PaintDamageController.LerpTexture, LazyInitializer.EnsureInitialized(ref _noDamage, static () => Texture2D.Solid(Color.Clear, "No damage")));
        return material;
    }

    public static Material Brush() => new(DamageShaders.Brush, "Damage brush");

    /// <summary>See-through glass with a web of cracks.</summary>
    public static Material CrackedGlass()
    {
        var material = new Material(Shader.Lit, "Cracked glass") { Color = new Color(0.78f, 0.85f, 0.92f, 0.75f), Blend = BlendMode.Alpha };
        material.MainTexture = LazyInitializer.EnsureInitialized(ref _cracks, static () => CrackTexture(128));
        return material;
    }

    /// <summary>Lines running out from an impact point, with a few rings: white where cracked, faintly tinted elsewhere.</summary>
    private static Texture2D CrackTexture(int size)
    {
        var pixels = new Color32[size * size];
        Array.Fill(pixels, new Color32(255, 255, 255, 110));
        var random = new Random(17);
        var centre = size * 0.42f;
        for (var ray = 0; ray < 14; ray++)
        {
            var angle = ray * MathF.Tau / 14f + (float)random.NextDouble() * 0.3f;
            float x = centre, y = centre;
            for (var step = 0; step < size; step++)
            {
                angle += ((float)random.NextDouble() - 0.5f) * 0.35f;
                x += MathF.Cos(angle);
                y += MathF.Sin(angle);
                if (x < 0 || y < 0 || x >= size || y >= size) break;
                pixels[(int)y * size + (int)x] = new Color32(255, 255, 255, 255);
            }
        }
        for (var ring = 1; ring <= 3; ring++)
        {
            var radius = ring * size * 0.09f;
            for (var a = 0; a < 360; a++)
            {
                var x = (int)(centre + MathF.Cos(a * MathF.PI / 180f) * radius);
                var y = (int)(centre + MathF.Sin(a * MathF.PI / 180f) * radius);
                if (x >= 0 && y >= 0 && x < size && y < size && random.NextDouble() < 0.7) pixels[y * size + x] = new Color32(255, 255, 255, 235);
            }
        }
        return new Texture2D(size, size, pixels, "Glass cracks");
    }
}
