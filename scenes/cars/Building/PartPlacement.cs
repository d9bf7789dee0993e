/*
 * Looks up a part's pivot, kind, hinge axis and anchor by name, keeping no state. Panels with
 * hinges on the body take their pivot from the car's shape, while fenders, bumpers and glass take
 * theirs from Middle, so their faces must be collected before For runs. A zero axis means no
 * hinge.
 */
using System.Numerics;
using Vehicles;

namespace Velmora.Scenes;

/// <summary>Where each part's origin goes and how it swings: hinged panels pivot on their hinge line, the rest on their middle.</summary>
internal static class PartPlacement
{
    /// <summary>Bumpers hang from a point off their middle, so a loose one droops at one end.</summary>
    private static readonly Vector3 FrontBumperAnchor = new(-0.39f, 0f, 0f);
    private static readonly Vector3 RearBumperAnchor = new(-0.53f, 0f, 0f);
    private static readonly Vector3 HoodAnchor = new(0f, 0.01f, 0f);

    public static (Vector3 Pivot, CarPartKind Kind, Vector3 Axis, Vector3 Anchor) For(string name, CarShape s, PartGeometry geometry)
    {
        // Door axes are vertical, so this height moves only the origin, not the swing.
        var doorY = (s.Sill + s.Belt) * 0.5f;
        // A positive right-handed turn opens the panel: a left door reaches back from its front
        // edge, and +Y carries its rear end towards -X, outward. Unlisted names become Glass.
        return name switch
        {
            CarPartNames.Body => (Vector3.Zero, CarPartKind.Body, Vector3.Zero, Vector3.Zero),
            CarPartNames.Hood => (new Vector3(0f, s.Belt, s.WindscreenBase), CarPartKind.Hood, -Vector3.UnitX, HoodAnchor),
            CarPartNames.Trunk => (s.Rear == RearStyle.Notch ? new Vector3(0f, s.Belt, s.RearWindowBase) : new Vector3(0f, s.Roof, s.RoofRear),
                CarPartKind.Trunk, Vector3.UnitX, Vector3.Zero),
            CarPartNames.DoorFrontLeft => (new Vector3(-s.HalfWidth, doorY, s.DoorFront), CarPartKind.Door, Vector3.UnitY, Vector3.Zero),
            CarPartNames.DoorFrontRight => (new Vector3(s.HalfWidth, doorY, s.DoorFront), CarPartKind.Door, -Vector3.UnitY, Vector3.Zero),
            CarPartNames.DoorRearLeft => (new Vector3(-s.HalfWidth, doorY, s.DoorSplit), CarPartKind.Door, Vector3.UnitY, Vector3.Zero),
            CarPartNames.DoorRearRight => (new Vector3(s.HalfWidth, doorY, s.DoorSplit), CarPartKind.Door, -Vector3.UnitY, Vector3.Zero),
            CarPartNames.FenderLeft or CarPartNames.FenderRight => (Middle(geometry), CarPartKind.Fender, Vector3.Zero, Vector3.Zero),
            CarPartNames.BumperFront => (Middle(geometry), CarPartKind.Bumper, -Vector3.UnitZ, FrontBumperAnchor),
            CarPartNames.BumperRear => (Middle(geometry), CarPartKind.Bumper, -Vector3.UnitZ, RearBumperAnchor),
            _ => (Middle(geometry), CarPartKind.Glass, Vector3.Zero, Vector3.Zero),
        };
    }

    /// <summary>
    /// Centre of the bounding box, so dense detail at one end doesn't pull it: x from -0.2 to 0.8
    /// gives 0.3.
    /// </summary>
    public static Vector3 Middle(PartGeometry geometry)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var face in geometry.Faces)
        foreach (var p in face.Points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        // Without points the bounds stay inverted, which selects zero.
        return min.X > max.X ? Vector3.Zero : (min + max) * 0.5f;
    }
}
