using System.Numerics;

namespace Velmora.Scenes;

/// <summary>
/// Turns a profile round an axis (the frame's forward): wheels, round lamps, steering wheels. The
/// profile runs with the solid's outside on its left in the (along, radius) plane, so each band knows
/// which way it faces even where the outline folds back, as in a recessed rim.
/// </summary>
internal static class Lathe
{
    /// <param name="alternate">When set, every other segment of a band ending at that profile index takes this tone (spokes, slots).</param>
    public static void Turn(PartGeometry part, Frame frame, IReadOnlyList<LathePoint> profile, int segments, (int Band, Tone Tone)? alternate = null)
    {
        for (var s = 0; s < segments; s++)
        {
            var a0 = MathF.Tau * s / segments;
            var a1 = MathF.Tau * (s + 1) / segments;
            var mid = (a0 + a1) * 0.5f;
            for (var i = 0; i + 1 < profile.Count; i++)
            {
                var p = profile[i];
                var q = profile[i + 1];
                var tone = alternate is { } alt && alt.Band == i + 1 && s % 2 == 1 ? alt.Tone : q.Tone;
                var radialNormal = q.Along - p.Along;
                var axialNormal = -(q.Radius - p.Radius);
                var outward = Radial(frame, mid) * radialNormal + frame.Forward * axialNormal;
                part.Add([At(frame, p, a0), At(frame, p, a1), At(frame, q, a1), At(frame, q, a0)], outward, tone);
            }
        }
    }

    private static Vector3 Radial(Frame frame, float angle) => frame.Right * MathF.Cos(angle) + frame.Up * MathF.Sin(angle);

    private static Vector3 At(Frame frame, LathePoint p, float angle) => frame.Origin + Radial(frame, angle) * p.Radius + frame.Forward * p.Along;
}
