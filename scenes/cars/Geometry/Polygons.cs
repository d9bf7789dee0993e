using System.Numerics;

namespace Velmora.Scenes;

/// <summary>Cutting convex polygons with planes.</summary>
internal static class Polygons
{
    /// <summary>The part of a convex polygon where Dot(normal, p) ≥ offset.</summary>
    public static Vector3[] Clip(IReadOnlyList<Vector3> polygon, Vector3 normal, float offset)
    {
        var result = new List<Vector3>(polygon.Count + 2);
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            var da = Vector3.Dot(normal, a) - offset;
            var db = Vector3.Dot(normal, b) - offset;
            if (da >= 0f) result.Add(a);
            if ((da >= 0f) != (db >= 0f)) result.Add(Vector3.Lerp(a, b, da / (da - db)));
        }
        return result.ToArray();
    }
}
