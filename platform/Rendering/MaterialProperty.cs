using System.Numerics;

namespace Platform;

public enum MaterialPropertyKind { Float, Vector, Texture }

/// <summary>One named shader input of a material: a float, a vector (colours are vectors too) or a texture.</summary>
public sealed class MaterialProperty
{
    internal MaterialProperty(string name) => Name = name;

    public string Name { get; }
    public MaterialPropertyKind Kind { get; internal set; }
    public Vector4 Value { get; internal set; }
    public Texture? Texture { get; internal set; }
}
