using System.Numerics;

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

    private static void Add(PartGeometry part, CarShape s, BumperSpec spec, bool front)
    {
        var axle = front ? s.FrontAxle : s.RearAxle;
        var sideStart = front ? s.Nose - s.NoseRound : s.Tail + s.TailRound;
        var room = MathF.Abs(sideStart - axle) - s.ArchHalfChord - 0.04f;
        var wrap = Math.Clamp(spec.Wrap, 0.01f, MathF.Max(room, 0.01f));
        var middle = (spec.Bottom + spec.Top) * 0.5f;
        var h = (spec.Top - spec.Bottom) * 0.5f;
        var b = MathF.Min(spec.Bevel, h * 0.8f);
        Vector2[] section =
        [
            new(-Embed, -h), new(spec.Out - b, -h), new(spec.Out, -h + b),
            new(spec.Out, h - b), new(spec.Out - b, h), new(-Embed, h),
        ];
        Sweep.Along(part, EndOutline.Around(s, front, middle, wrap), section, Vector3.UnitY, spec.Tone);
    }
}
