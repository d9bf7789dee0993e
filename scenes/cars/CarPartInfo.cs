using System.Numerics;
using Platform;

namespace Velmora.Scenes;

/// <summary>
/// On every part of a car model: what it is and how it swings. Hinged panels have their object's
/// origin on the hinge line; <see cref="HingeAnchor"/> and <see cref="HingeAxis"/> are in the part's
/// own space, with the positive direction of the axis opening the panel (right-hand rule). A wheel's
/// axis is its spin axis through its centre.
/// </summary>
public sealed class CarPartInfo : Component
{
    public CarPartKind Kind { get; internal set; }

    /// <summary>Zero for parts that only fall off (body, fenders, glass).</summary>
    public Vector3 HingeAxis { get; internal set; }

    public Vector3 HingeAnchor { get; internal set; }

    public bool HasHinge => HingeAxis != Vector3.Zero;

    /// <summary>The part's rectangle of the paint atlas; empty for glass and wheels, which have no paint.</summary>
    public UvRect UvRegion { get; internal set; }
}
