/*
 * Turns one profile round the axle with Lathe to make a wheel. The frame faces away from the car
 * on either side, so left and right share the profile, with +hw always outwards.
 */
using System.Numerics;

namespace Velmora.Scenes;

/// <summary>A wheel round its own centre: tyre with chamfered shoulders and a recessed rim on the side facing out.</summary>
internal static class Wheels
{
    private const int Segments = 12;

    public static PartGeometry Build(string name, CarShape s, WheelLook look, bool left)
    {
        var part = new PartGeometry(name);
        var frame = Frame.Facing(Vector3.Zero, left ? -Vector3.UnitX : Vector3.UnitX, Vector3.UnitY);
        var r = s.WheelRadius;
        var hw = s.WheelWidth * 0.5f;
        // The caps keep narrow tyres in shape: half-width 0.10 gives the full 0.03, but 0.05 gives
        // 0.02.
        var bevel = MathF.Min(0.03f, hw * 0.4f);
        var rimRadius = r * 0.64f;
        var recess = MathF.Min(0.035f, hw * 0.5f);
        var rubber = Tone.Trim(CarColors.Rubber);
        var tread = Tone.Trim(CarColors.Tread);
        var rim = Tone.Trim(look.Rim);
        LathePoint[] profile =
        [
            new(0f, -hw, rubber),
            new(r, -hw, rubber),
            new(r, hw - bevel, tread),
            new(r - bevel, hw, rubber),
            new(rimRadius, hw, rubber),
            new(rimRadius, hw - recess, rim),
            new(r * 0.22f, hw - recess, rim),
            new(0f, hw - recess + 0.015f, Tone.Trim(look.Hub)),
        ];
        (int, Tone)? spokes = look.Spokes > 0 ? (6, Tone.Trim(CarColors.Well)) : null;
        // Two segments for each spoke leave one for the gap beside it, so 5 spokes make a
        // ten-sided wheel.
        Lathe.Turn(part, frame, profile, look.Spokes > 0 ? look.Spokes * 2 : Segments, spokes);
        return part;
    }
}
