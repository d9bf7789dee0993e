using Platform;

namespace Velmora.Scenes.City;

/// <summary>
/// The city needs only two materials: every static surface is lit and coloured by its vertices, so
/// that a ground cell merges into one mesh; the place markers glow through.
/// </summary>
internal sealed class CityMaterials
{
    public Material Static { get; } = new(Shader.Lit, "City");

    public Material Marker { get; } = new(Shader.Unlit, "Place marker")
    {
        Blend = BlendMode.Alpha,
        DoubleSided = true,
        Color = CityPalette.Accent,
    };
}
