/*
 * Answers each query by bringing the world up to date, storing the query's inputs in fields, then
 * letting Jitter's dynamic tree or a candidate list narrow down the shapes to test. The tree's
 * filter callbacks receive only a proxy or a result, so the layer mask, the ray and the nearest
 * mesh hit reach them through those fields. Each query overwrites them, so two queries must not
 * run at once on one instance. Triggers are not in the tree; rays and overlaps visit them in a
 * second pass over the world's trigger list, and box casts leave them out.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>
/// Rays, box casts and box overlaps against one world. Mesh triangles are tested here rather than by Jitter,
/// whose ray misses a ray landing exactly on a shared edge; the test also gives the weights for the texture coordinate.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsWorld _world;
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private readonly DynamicTree.SweepCastFilterPre _sweepFilter;
    private readonly DynamicTree.SweepCastFilterPost _sweepAfterStart;
    /// <summary>
    /// Kept between overlap queries so that each one need not allocate a new list.
    /// </summary>
    private readonly List<IDynamicTreeProxy> _candidates = new();

    private int _mask;
    private Vector3 _rayOrigin;
    private Vector3 _rayDirection;
    /// <summary>
    /// Starts at the ray's limit and shrinks to each nearer triangle's distance, so it is both the
    /// reach still open and the best mesh hit so far.
    /// </summary>
    private float _meshDistance;
    private MeshTriangle? _meshHit;
    private Vector3 _meshWeights;

    public PhysicsQueries(PhysicsWorld world)
    {
        _world = world;
        // The delegates are made once here, because converting a method or a capturing lambda at
        // each query would allocate.
        _rayFilter = RayFilter;
        _sweepFilter = proxy => InMask(proxy);
        // A lambda of 0 means the box already touches the collider where it starts; dropping it
        // lets the sweep go on to the first collider ahead.
        _sweepAfterStart = static result => result.Lambda > 0f;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool includeTriggers)
    {
        hit = default;
        hit.TriangleIndex = -1;
        // A direction shorter than about 1e-6 has no usable heading to normalize. The negated
        // comparison also turns away a NaN distance, which a plain "<= 0" would let through.
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0f)) return false;
        _world.Sync();
        var dir = Vector3.Normalize(direction);
        var limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        _mask = layerMask;
        _rayOrigin = origin;
        _rayDirection = dir;
        _meshDistance = limit;
        _meshHit = null;

        // RayFilter refuses every mesh triangle, so this result covers other shapes only; the
        // nearest triangle is left in _meshHit as a side effect of the walk.
        var found = _world.Jitter.DynamicTree.RayCast(origin.ToJitter(), dir.ToJitter(), limit, _rayFilter, null,
            out var proxy, out var normal, out var lambda);
        // The direction has unit length, so lambda is a distance and compares directly with the
        // mesh hit: a box at 4 loses to a triangle at 3, and a tie goes to the triangle.
        if (found && proxy is IColliderShape tagged && lambda < _meshDistance)
        {
            hit.Collider = tagged.Owner;
            hit.Distance = lambda;
            // A ray that starts inside a shape gets no normal from Jitter: it faces back along the ray.
            hit.Normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal.ToNumerics()) : -dir;
        }
        else if (_meshHit != null)
        {
            found = true;
            hit.Collider = _meshHit.Owner;
            hit.Distance = _meshDistance;
            _meshHit.GetWorldVertices(out var a, out var b, out var c);
            // Counter-clockwise vertices make this cross product point out of the front.
            // BuildShapes leaves out triangles with almost no area, so there is a length to divide
            // by.
            hit.Normal = Vector3.Normalize(((b - a) % (c - a)).ToNumerics());
            hit.TriangleIndex = _meshHit.SourceTriangle;
            hit.TextureCoord = _meshHit.MeshOwner.TextureCoordAt(_meshHit.SourceTriangle, _meshWeights);
        }
        else found = false;

        // The solid hit's distance becomes the triggers' limit: with a wall at 5, a trigger at 3
        // replaces it and one at 7 is ignored.
        if (includeTriggers) found |= RaycastTriggers(ref hit, found ? hit.Distance : limit);
        // Lets go of the triangle, so a finished query does not keep a replaced mesh alive.
        _meshHit = null;
        if (!found) return false;
        hit.Point = origin + dir * hit.Distance;
        return true;
    }

    public bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion orientation, float maxDistance, int layerMask)
    {
        hit = default;
        hit.TriangleIndex = -1;
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0f)) return false;
        _world.Sync();
        _mask = layerMask;
        var dir = Vector3.Normalize(direction).ToJitter();
        var half = halfExtents.ToJitter();
        var orient = orientation.ToJitter();
        var position = center.ToJitter();
        var limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!_world.Jitter.DynamicTree.SweepCastBox(half, orient, position, dir, limit, _sweepFilter, _sweepAfterStart,
                out var proxy, out _, out var pointB, out var normal, out var lambda) || proxy is not IColliderShape tagged) return false;
        hit.Collider = tagged.Owner;
        hit.Distance = lambda;
        hit.Point = pointB.ToNumerics();
        // Jitter's sweep normal points along the sweep into the surface; turn it back towards the caster.
        hit.Normal = -Vector3.Normalize(normal.ToNumerics());
        if (proxy is MeshTriangle triangle)
        {
            triangle.GetWorldVertices(out var a, out var b, out var c);
            // The sweep gives a point but no barycentric weights, so they are worked out from the
            // triangle's world vertices.
            var weights = TriangleMath.Weights(hit.Point, a.ToNumerics(), b.ToNumerics(), c.ToNumerics());
            hit.TriangleIndex = triangle.SourceTriangle;
            hit.TextureCoord = triangle.MeshOwner.TextureCoordAt(triangle.SourceTriangle, weights);
        }
        return true;
    }

    /// <summary>Every collider the oriented box overlaps, each once, in instance-id order.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<Collider>? results, int layerMask, bool includeTriggers, bool firstOnly)
    {
        results?.Clear();
        _world.Sync();
        _mask = layerMask;
        var box = SupportPrimitives.CreateBox(halfExtents.ToJitter());
        var orient = orientation.ToJitter();
        var position = center.ToJitter();
        // The tree compares only axis-aligned bounds, so a turned box can pick up candidates it
        // doesn't touch; NarrowPhase.Overlap below decides.
        ShapeHelper.CalculateBoundingBox(box, orient, position, out var bounds);
        TreeQuery.Overlapping(_world.Jitter.DynamicTree, _candidates, bounds);
        var count = 0;
        Collider? last = null;
        for (var i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i] is not RigidBodyShape shape || shape is not IColliderShape tagged) continue;
            var collider = tagged.Owner;
            // A mesh has one shape per triangle, so its collider can turn up many times. For
            // overlapping candidates A, A, B, A, the second is stopped by "last" and the fourth by
            // the list. Without a list only "last" guards the count, which is enough for CheckBox,
            // as it stops at the first overlap.
            if (collider == last || !InMask(collider) || (results != null && results.Contains(collider))) continue;
            var bodyOrientation = shape.RigidBody.Data.Orientation;
            var bodyPosition = shape.RigidBody.Data.Position;
            if (!NarrowPhase.Overlap(box, shape, orient, bodyOrientation, position, bodyPosition)) continue;
            last = collider;
            count++;
            if (firstOnly) return count;
            results?.Add(collider);
        }
        if (includeTriggers) count += OverlapTriggers(box, orient, position, results, firstOnly && count == 0);
        // Candidates come in tree order and triggers after them; sorting makes the order
        // independent of both.
        results?.Sort(static (a, b) => a.InstanceId.CompareTo(b.InstanceId));
        return results?.Count ?? count;
    }

    private bool RayFilter(IDynamicTreeProxy proxy)
    {
        if (!InMask(proxy)) return false;
        if (proxy is not MeshTriangle triangle) return true;
        triangle.GetWorldVertices(out var a, out var b, out var c);
        // The strict comparison keeps the first of two triangles hit at the same distance, as on a
        // shared edge.
        if (TriangleMath.RayHitsFront(_rayOrigin, _rayDirection, a.ToNumerics(), b.ToNumerics(), c.ToNumerics(), _meshDistance, out var distance, out var weights)
            && distance < _meshDistance)
        {
            _meshDistance = distance;
            _meshHit = triangle;
            _meshWeights = weights;
        }
        // Jitter's own test is skipped: it misses exactly on edges.
        return false;
    }

    /// <summary>
    /// Changes the hit only when a trigger lies within the limit, so an earlier solid hit survives
    /// a miss. The limit shrinks with each hit, leaving the nearest trigger.
    /// </summary>
    private bool RaycastTriggers(ref RaycastHit hit, float limit)
    {
        var found = false;
        var origin = _rayOrigin.ToJitter();
        var dir = _rayDirection.ToJitter();
        foreach (var trigger in _world.TriggersForQueries())
        {
            if (!InMask(trigger)) continue;
            TriggerTracker.FramePose(trigger, out var position, out var orientation);
            for (var s = 0; s < trigger.Shapes.Count; s++)
            {
                var shape = trigger.Shapes[s];
                if (!NarrowPhase.RayCast(shape, orientation, position, origin, dir, out var lambda, out var normal) || lambda > limit) continue;
                limit = lambda;
                found = true;
                hit.Collider = trigger;
                hit.Distance = lambda;
                hit.Normal = Vector3.Normalize(normal.ToNumerics());
                // An earlier mesh hit may have filled these two, and they would be wrong for a
                // trigger.
                hit.TriangleIndex = -1;
                hit.TextureCoord = Vector2.Zero;
            }
        }
        return found;
    }

    private int OverlapTriggers(SupportPrimitives.Box box, JQuaternion orient, JVector position, List<Collider>? results, bool firstOnly)
    {
        var count = 0;
        foreach (var trigger in _world.TriggersForQueries())
        {
            if (!InMask(trigger)) continue;
            TriggerTracker.FramePose(trigger, out var triggerPosition, out var triggerOrientation);
            for (var s = 0; s < trigger.Shapes.Count; s++)
            {
                if (!NarrowPhase.Overlap(box, trigger.Shapes[s], orient, triggerOrientation, position, triggerPosition)) continue;
                count++;
                results?.Add(trigger);
                if (firstOnly) return count;
                // One overlapping shape is enough; going on would count and list the same trigger
                // again.
                break;
            }
        }
        return count;
    }

    private bool InMask(IDynamicTreeProxy proxy) => proxy is IColliderShape tagged && InMask(tagged.Owner);

    /// <summary>
    /// Each layer is one bit: layer 3 tests 1 &lt;&lt; 3 = 8, so a mask of 12 accepts it and a mask
    /// of 4 does not.
    /// </summary>
    private bool InMask(Collider collider) => (_mask & (1 << collider.SceneObject.Layer)) != 0;
}
