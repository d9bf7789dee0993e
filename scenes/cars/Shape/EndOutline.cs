using System.Numerics;

namespace Velmora.Scenes;

/// <summary>The plan view (x, z) of the body's rounded nose and tail corners, as the lower body lofts them.</summary>
internal static class EndOutline
{
    /// <summary>Left corner of the nose (or tail) from the straight side to the end face, as (half-width, z).</summary>
    public static List<Vector2> Corner(CarShape s, bool front)
    {
        var points = new List<Vector2>();
        var round = front ? s.NoseRound : s.TailRound;
        var start = front ? s.Nose - s.NoseRound : s.Tail + s.TailRound;
        var sign = front ? 1f : -1f;
        for (var k = 0; k <= s.EndSteps; k++)
        {
            var a = MathF.PI * 0.5f * k / s.EndSteps;
            points.Add(new Vector2(s.HalfWidth - round * (1f - MathF.Cos(a)), start + sign * round * MathF.Sin(a)));
        }
        return points;
    }

    /// <summary>A path round the front (left to right) or the back (right to left) at height y, starting and ending <paramref name="wrap"/> along the sides.</summary>
    public static List<Vector3> Around(CarShape s, bool front, float y, float wrap)
    {
        var corner = Corner(s, front);
        var side = corner[0];
        var wrapEnd = side.Y - (front ? wrap : -wrap);
        var firstSign = front ? -1f : 1f;
        var path = new List<Vector3> { new(firstSign * side.X, y, wrapEnd) };
        foreach (var p in corner) path.Add(new Vector3(firstSign * p.X, y, p.Y));
        for (var k = corner.Count - 1; k >= 0; k--) path.Add(new Vector3(-firstSign * corner[k].X, y, corner[k].Y));
        path.Add(new Vector3(-firstSign * side.X, y, wrapEnd));
        return path;
    }
}
