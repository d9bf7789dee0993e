using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>
/// A box swept through the world that reports every collider on its way, not only the first: one hit per collider,
/// nearest first. A collider the box already overlaps where it starts counts at distance 0, at its point nearest the box's
/// centre, so a cast that starts against a surface still reads the texture coordinate there.
/// </summary>
internal static class BoxSweep
{
    // Long enough for any cast in a city; the tree query needs a bounded box.
    private const float UnboundedReach = 10000f;

    private static readonly Comparison<RaycastHit> NearestFirst = static (a, b) => a.Distance.CompareTo(b.Distance);

    public static int CastAll(PhysicsWorld world, Vector3 center, Vector3 halfExtents, Vector3 direction, RaycastHit[] results,
        Quaternion orientation, float maxDistance, int layerMask)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (results.Length == 0 || direction.LengthSquared() < 1e-12f || !(maxDistance > 0f)) return 0;
        world.Sync();
        var reach = float.IsPositiveInfinity(maxDistance) ? UnboundedReach : maxDistance;
        var dir = Vector3.Normalize(direction).ToJitter();
        var box = SupportPrimitives.CreateBox(halfExtents.ToJitter());
        var orient = orientation.ToJitter();
        var start = center.ToJitter();
        var end = start + dir * reach;
        ShapeHelper.CalculateBoundingBox(box, orient, start, out var from);
        ShapeHelper.CalculateBoundingBox(box, orient, end, out var to);
        var swept = new JBoundingBox(JVector.Min(from.Min, to.Min), JVector.Max(from.Max, to.Max));
        var candidates = world.SweepCandidates;
        TreeQuery.Overlapping(world.Jitter.DynamicTree, candidates, swept);

        var count = 0;
        var still = JVector.Zero;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not RigidBodyShape shape || shape is not IColliderShape tagged) continue;
            var collider = tagged.Owner;
            if ((layerMask & (1 << collider.SceneObject.Layer)) == 0) continue;
            var bodyOrientation = shape.RigidBody.Data.Orientation;
            var bodyPosition = shape.RigidBody.Data.Position;
            if (!NarrowPhase.Sweep(box, shape, orient, bodyOrientation, start, bodyPosition, dir, still,
                    out _, out var pointB, out _, out var lambda) || lambda > reach) continue;
            var hit = new RaycastHit { Collider = collider, Distance = lambda, TriangleIndex = -1, Normal = -Vector3.Normalize(dir.ToNumerics()) };
            hit.Point = lambda > 0f ? pointB.ToNumerics() : center;
            if (shape is MeshTriangle triangle) ReadTriangle(triangle, center, lambda > 0f, ref hit);
            count = Keep(results, count, hit, center);
        }
        // A span sorts with the cached delegate; Array.Sort with a comparer object would make a delegate every call.
        results.AsSpan(0, count).Sort(NearestFirst);
        return count;
    }

    private static void ReadTriangle(MeshTriangle triangle, Vector3 center, bool swept, ref RaycastHit hit)
    {
        triangle.GetWorldVertices(out var ja, out var jb, out var jc);
        Vector3 a = ja.ToNumerics(), b = jb.ToNumerics(), c = jc.ToNumerics();
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() > 1e-12f)
        {
            normal = Vector3.Normalize(normal);
            hit.Normal = normal;
            // Started inside: the point of the triangle's plane under the box's centre, pulled into the triangle.
            if (!swept) hit.Point = center - normal * Vector3.Dot(center - a, normal);
        }
        var weights = Vector3.Max(TriangleMath.Weights(hit.Point, a, b, c), Vector3.Zero);
        var sum = weights.X + weights.Y + weights.Z;
        weights = sum > 1e-6f ? weights / sum : new Vector3(1f / 3f);
        hit.Point = a * weights.X + b * weights.Y + c * weights.Z;
        hit.TriangleIndex = triangle.SourceTriangle;
        hit.TextureCoord = triangle.MeshOwner.TextureCoordAt(triangle.SourceTriangle, weights);
    }

    /// <summary>One entry per collider, the nearest of its shapes; when full, a nearer hit pushes out the farthest.</summary>
    private static int Keep(RaycastHit[] results, int count, in RaycastHit hit, Vector3 center)
    {
        for (var i = 0; i < count; i++)
        {
            if (results[i].Collider != hit.Collider) continue;
            if (Nearer(hit, results[i], center)) results[i] = hit;
            return count;
        }
        if (count < results.Length)
        {
            results[count] = hit;
            return count + 1;
        }
        var farthest = 0;
        for (var i = 1; i < count; i++) if (results[i].Distance > results[farthest].Distance) farthest = i;
        if (hit.Distance < results[farthest].Distance) results[farthest] = hit;
        return count;
    }

    private static bool Nearer(in RaycastHit a, in RaycastHit b, Vector3 center) =>
        a.Distance < b.Distance || (a.Distance == b.Distance && Vector3.DistanceSquared(a.Point, center) < Vector3.DistanceSquared(b.Point, center));
}
