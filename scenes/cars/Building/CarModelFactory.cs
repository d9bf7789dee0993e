/*
 * Turns a blueprint into a finished car model in one pass. Build creates the named parts in one
 * shared geometry, lets the builders add to and reshape them in turn, then lays out the paint
 * atlas. Place and Wheel next turn parts into models, with a dictionary of pivots linking glass to
 * the panel that carries it, and Measure takes the length and height from the same geometry. The
 * order matters: shapes must be final before the atlas is computed, and painted parts placed
 * before glass.
 */
using System.Numerics;
using Platform;
using Vehicles;

namespace Velmora.Scenes;

/// <summary>Builds a model from its blueprint: the body and cabin, thick panels, details, the paint atlas, pivots and wheels.</summary>
internal static class CarModelFactory
{
    public static CarModel Build(CarBlueprint bp)
    {
        var s = bp.Shape;
        var geometry = new CarGeometry();
        // Every part exists, in a fixed order, before any builder adds to it.
        foreach (var name in CarPartNames.Painted) _ = geometry[name];
        foreach (var name in CarPartNames.Glass) _ = geometry[name];

        LowerBody.Build(geometry, s);
        Greenhouse.Build(geometry, bp);
        Panels.Thicken(geometry);
        PanelGaps.Open(geometry, s);
        Bumpers.Build(geometry, bp);
        Lamps.Build(geometry, bp);
        DoorFittings.Build(geometry, bp, rearHandles: s.FourDoors);
        Interior.Build(geometry, s, bp.SeatRows);
        // Runs before the atlas is computed, so faces added to painted parts here are laid out
        // with the rest; a null Extras adds nothing.
        bp.Extras?.Invoke(geometry, bp);

        var painted = new List<PartGeometry>();
        foreach (var name in CarPartNames.Painted) painted.Add(geometry[name]);
        var atlas = UvLayout.Compute(painted);

        var placements = new Dictionary<string, Vector3>();
        var parts = new List<PartModel>();
        foreach (var name in CarPartNames.Painted)
            parts.Add(Place(geometry[name], s, null, placements, atlas[geometry[name]], PartMaterial.Paint));
        // Glass comes second because Place looks up the parent's pivot, which the painted loop has
        // stored; an absent parent would throw KeyNotFoundException.
        foreach (var name in CarPartNames.Glass)
            parts.Add(Place(geometry[name], s, GlassParent(name, bp), placements, UvLayout.Panes(geometry[name]), PartMaterial.Glass));
        foreach (var name in CarPartNames.Wheels) parts.Add(Wheel(name, bp));

        return new CarModel(bp.Id, bp.Paint, Measure(bp, geometry), parts);
    }

    private static PartModel Place(PartGeometry part, CarShape s, string? parent, Dictionary<string, Vector3> pivots, PartUv? uv, PartMaterial material)
    {
        var (pivot, kind, axis, anchor) = PartPlacement.For(part.Name, s, part);
        pivots[part.Name] = pivot;
        // Pivots are stored in car space, so a child subtracts its parent's: glass pivoting at
        // height 0.9 on a door pivoting at 0.5 gets a local height of 0.4.
        var local = parent == null ? pivot : pivot - pivots[parent];
        var region = material == PartMaterial.Paint ? uv!.Region : default;
        return new PartModel(part.Name, parent, local, PartMeshes.Build(part, pivot, uv), material, kind, axis, anchor, region);
    }

    /// <summary>Side windows ride on the doors they sit in, and a tailgate carries the rear window.</summary>
    private static string? GlassParent(string name, CarBlueprint bp) => name switch
    {
        CarPartNames.GlassFrontLeft => CarPartNames.DoorFrontLeft,
        CarPartNames.GlassFrontRight => CarPartNames.DoorFrontRight,
        CarPartNames.GlassRearLeft when bp.Windows.RearGlassInDoor => CarPartNames.DoorRearLeft,
        CarPartNames.GlassRearRight when bp.Windows.RearGlassInDoor => CarPartNames.DoorRearRight,
        CarPartNames.GlassBack when bp.Shape.Rear == RearStyle.Tailgate => CarPartNames.Trunk,
        _ => null,
    };

    private static PartModel Wheel(string name, CarBlueprint bp)
    {
        var s = bp.Shape;
        // The name's first two letters choose the corner: F is front and L is left, anything else
        // means rear or right. Left is negative X.
        var left = name[1] == 'L';
        var front = name[0] == 'F';
        var center = new Vector3(left ? -s.Track * 0.5f : s.Track * 0.5f, s.WheelRadius, front ? s.FrontAxle : s.RearAxle);
        var mesh = PartMeshes.Build(Wheels.Build(name, s, bp.Wheels, left), Vector3.Zero, null);
        return new PartModel(name, null, center, mesh, PartMaterial.Wheel, CarPartKind.Wheel, Vector3.UnitX, Vector3.Zero, default);
    }

    private static CarDimensions Measure(CarBlueprint bp, CarGeometry geometry)
    {
        var s = bp.Shape;
        // Starts from the wheels' outer edges, as the wheels are built outside this geometry: with
        // the front axle at 1.3 and a radius of 0.3, front is at least 1.6.
        float front = s.FrontAxle + s.WheelRadius, rear = s.RearAxle - s.WheelRadius, top = 0f;
        foreach (var part in geometry.Parts)
        foreach (var face in part.Faces)
        foreach (var p in face.Points)
        {
            front = MathF.Max(front, p.Z);
            rear = MathF.Min(rear, p.Z);
            top = MathF.Max(top, p.Y);
        }
        return new CarDimensions
        {
            Length = front - rear,
            Width = s.Width,
            Height = top,
            Wheelbase = s.Wheelbase,
            Track = s.Track,
            WheelRadius = s.WheelRadius,
            WheelWidth = s.WheelWidth,
            GroundClearance = s.Bottom,
            CenterOfMass = new Vector3(0f, s.Bottom + (s.Belt - s.Bottom) * 0.5f, s.FrontAxle * 0.1f),
            DriverEye = new Vector3(-s.SeatOffset, s.Sill + 0.9f, s.DoorSplit + 0.22f),
            IsTall = bp.IsTall,
        };
    }
}
