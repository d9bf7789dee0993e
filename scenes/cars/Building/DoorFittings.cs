/*
 * Adds black trim boxes to the door parts: a mirror on its arm and a handle for the front doors,
 * plus rear door handles when rearHandles is true, with side (−1 left, +1 right) mirroring the X
 * offsets.
 */
using System.Numerics;
using Vehicles;

namespace Velmora.Scenes;

/// <summary>Wing mirrors on the front doors and handles near the rear edge of each opening door.</summary>
internal static class DoorFittings
{
    private static readonly Tone Black = Tone.Trim(CarColors.BlackPlastic);

    public static void Build(CarGeometry car, CarBlueprint bp, bool rearHandles)
    {
        var s = bp.Shape;
        for (var side = -1; side <= 1; side += 2)
        {
            var left = side < 0;
            var front = car[CarPartNames.Door('F', left)];
            var x = side * s.HalfWidth;
            var mirror = new Vector3(x + side * 0.09f, s.Belt + 0.06f, s.DoorFront - 0.1f);
            // The arm ends 0.08 out from the door and the mirror begins at 0.055 (0.09 less half
            // of 0.07), so they overlap without a gap.
            Solids.Box(front, Frame.At(new Vector3(x + side * 0.04f, s.Belt + 0.02f, s.DoorFront - 0.1f)), new Vector3(0.08f, 0.03f, 0.05f), Black);
            Solids.BevelBox(front, Frame.At(mirror), new Vector3(0.07f, 0.1f, 0.14f), 0.02f, Black);
            Handle(front, side, x, s.Belt - 0.1f, s.DoorSplit + 0.1f);
            // Z falls towards the tail, so +0.1 lies just ahead of the door's rear edge; without
            // four doors that edge is taken 0.9 behind DoorSplit.
            if (rearHandles) Handle(car[CarPartNames.Door('R', left)], side, x, s.Belt - 0.1f, (s.FourDoors ? s.DoorRear : s.DoorSplit - 0.9f) + 0.1f);
        }
    }

    private static void Handle(PartGeometry door, int side, float x, float y, float z)
    {
        var frame = Frame.Facing(new Vector3(x + side * 0.008f, y, z), new Vector3(side, 0f, 0f), Vector3.UnitY);
        Solids.Box(door, frame, new Vector3(0.13f, 0.028f, 0.016f), Black, skipBack: true);
    }
}
