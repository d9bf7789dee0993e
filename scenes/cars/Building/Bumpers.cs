/*
 * Sweeps a six-point bumper section round each end of the body into that end's part, after
 * limiting the wrap to the room before the wheel arch and the bevel to the section's height.
 */
using System.Numerics;
using Vehicles;

namespace Velmora.Scenes;

/// <summary>The bumper bars: a bevelled section swept round the end of the body and a little way along its sides.</summary>
internal static class Bumpers
{
    private const float Embed = 0.03f;

    public static void Build(CarGeometry car, CarBlueprint bp)
    {
        Add(car[CarPartNames.BumperFront], bp.Shape, bp.FrontBumper, front: true);
        Add(car[CarPartNames.BumperRear], bp.Shape, bp.RearBumper, front: false);
    }

    private static void Add(PartGeometry part, CarShape s, BumperDesign design, bool front)
    {
        var axle = front ? s.FrontAxle : s.RearAxle;
        var sideStart = front ? s.Nose - s.NoseRound : s.Tail + s.TailRound;
        var room = MathF.Abs(sideStart - axle) - s.ArchHalfChord - 0.04f;
        // The inner Max keeps the upper limit at 0.01 or more, since Math.Clamp throws when its
        // limits cross.
        var wrap = Math.Clamp(design.Wrap, 0.01f, MathF.Max(room, 0.01f));
        var middle = (design.Bottom + design.Top) * 0.5f;
        var h = (design.Top - design.Bottom) * 0.5f;
        // Even at the 0.8 limit, a flat outer face of 0.4 h remains between the bevels.
        var b = MathF.Min(design.Bevel, h * 0.8f);
        Vector2[] section =
        [
            new(-Embed, -h), new(design.Out - b, -h), new(design.Out, -h + b),
            new(design.Out, h - b), new(design.Out - b, h), new(-Embed, h),
        ];
        Sweep.Along(part, EndOutline.Around(s, front, middle, wrap), section, Vector3.UnitY, design.Tone);
    }
}
