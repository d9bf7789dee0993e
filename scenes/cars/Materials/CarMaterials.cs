using Platform;

namespace Velmora.Scenes;

/// <summary>The materials of one car: each car gets its own, because its paint mask and colour are its own.</summary>
internal static class CarMaterials
{
    public const string DamageMaskProperty = "_LerpMap";
    public const string MetalColorProperty = "_MetalColor";

    private static readonly Color GlassTint = new(0.1f, 0.17f, 0.27f, 0.58f);
    private static Texture2D? _noDamage;

    /// <summary>A black mask until the damage controller puts its own in: black means untouched paint.</summary>
    private static Texture2D NoDamage => LazyInitializer.EnsureInitialized(ref _noDamage, static () => Texture2D.Solid(Color.Black, "No damage"));

    public static Material Paint(Color color)
    {
        var material = new Material(CarPaintShader.Shader, "Car paint") { Color = color };
        material.SetTexture(DamageMaskProperty, NoDamage);
        material.SetColor(MetalColorProperty, new Color(0.74f, 0.75f, 0.77f));
        return material;
    }

    public const string CracksProperty = "_Cracks";

    /// <summary>Intact glass sets its crack amount to zero too: a uniform left unset keeps the value of the last pane drawn.</summary>
    public static Material Glass()
    {
        var material = new Material(CarGlassShader.Shader, "Car glass") { Color = GlassTint, Blend = BlendMode.Alpha, DoubleSided = true };
        material.SetFloat(CracksProperty, 0f);
        return material;
    }

    /// <summary>The same glass with a starred crack across each pane, for a window that has taken a hit.</summary>
    public static Material CrackedGlass()
    {
        var material = Glass();
        material.Name = "Car glass, cracked";
        material.SetFloat(CracksProperty, 1f);
        return material;
    }

    /// <summary>Wheels keep their own colours (rubber, rims) and share the paint shader's shadow handling, which suits their thin rims.</summary>
    public static Material Wheel()
    {
        var material = new Material(CarPaintShader.Shader, "Car wheels");
        material.SetTexture(DamageMaskProperty, NoDamage);
        return material;
    }
}
