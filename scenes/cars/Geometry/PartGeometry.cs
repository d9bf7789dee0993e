using System.Numerics;

namespace Velmora.Scenes;

/// <summary>
/// The faces of one car part in the car's own space, collected before they become a mesh. Every face
/// is given with a direction it should face, so callers never have to get the corner order right.
/// </summary>
internal sealed class PartGeometry
{
    private const float MinEdge = 1e-5f;

    public PartGeometry(string name) => Name = name;

    public string Name { get; }
    public List<Face> Faces { get; } = new();

    /// <summary>Adds a convex polygon facing <paramref name="outward"/>; repeated corners are dropped and slivers ignored.</summary>
    public void Add(ReadOnlySpan<Vector3> corners, Vector3 outward, Tone tone)
    {
        var points = new List<Vector3>(corners.Length);
        foreach (var c in corners)
            if (points.Count == 0 || Vector3.Distance(points[^1], c) > MinEdge) points.Add(c);
        while (points.Count > 1 && Vector3.Distance(points[0], points[^1]) <= MinEdge) points.RemoveAt(points.Count - 1);
        DropStraightCorners(points);
        if (points.Count < 3) return;
        var normal = NewellNormal(points);
        if (normal.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(normal, outward) < 0f)
        {
            points.Reverse();
            normal = -normal;
        }
        Faces.Add(new Face(points.ToArray(), Vector3.Normalize(normal), tone));
    }

    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Tone tone) => Add([a, b, c, d], outward, tone);

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Tone tone) => Add([a, b, c], outward, tone);

    public void AddRange(IEnumerable<Face> faces) => Faces.AddRange(faces);

    /// <summary>Copies another part's faces in, placed by <paramref name="transform"/> (rotation and translation only).</summary>
    public void AddPlaced(PartGeometry other, Matrix4x4 transform)
    {
        foreach (var face in other.Faces)
        {
            var points = new Vector3[face.Points.Length];
            for (var i = 0; i < points.Length; i++) points[i] = Vector3.Transform(face.Points[i], transform);
            Faces.Add(face with { Points = points, Normal = Vector3.Normalize(Vector3.TransformNormal(face.Normal, transform)) });
        }
    }

    /// <summary>Corners lying on the straight line between their neighbours would give the fan a triangle of no area.</summary>
    private static void DropStraightCorners(List<Vector3> points)
    {
        for (var i = 0; i < points.Count && points.Count >= 3;)
        {
            var before = points[(i + points.Count - 1) % points.Count];
            var after = points[(i + 1) % points.Count];
            var a = points[i] - before;
            var b = after - points[i];
            if (Vector3.Cross(a, b).Length() <= 1e-6f * a.Length() * b.Length() + 1e-12f) points.RemoveAt(i);
            else i++;
        }
    }

    /// <summary>Twice the area vector of a polygon; for a flat one it is its normal, even when corners line up.</summary>
    private static Vector3 NewellNormal(List<Vector3> points)
    {
        var n = Vector3.Zero;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            n += Vector3.Cross(a, b);
        }
        return n;
    }
}
