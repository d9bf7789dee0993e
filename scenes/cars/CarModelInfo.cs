using Velmora.Cars;
using Platform;

namespace Velmora.Scenes;

/// <summary>On the root of every car model: which model it is, its measurements and the materials its parts share.</summary>
public sealed class CarModelInfo : Component
{
    public CarId Id { get; internal set; }
    public CarDimensions Dimensions { get; internal set; } = null!;

    /// <summary>Shared by the body panels; its "_LerpMap" is the paint-damage mask, drawn in their atlas coordinates.</summary>
    public Material PaintMaterial { get; internal set; } = null!;

    public Material GlassMaterial { get; internal set; } = null!;

    /// <summary>The glass with a crack across each pane, for windows that are about to shatter.</summary>
    public Material CrackedGlassMaterial { get; internal set; } = null!;
    public Material WheelMaterial { get; internal set; } = null!;

    /// <summary>The car's colour; setting it repaints every body panel at once.</summary>
    public Color Paint
    {
        get => PaintMaterial.Color;
        set => PaintMaterial.Color = value;
    }
}
