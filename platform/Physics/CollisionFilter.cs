using Jitter2.Collision;

namespace Platform;

/// <summary>
/// Keeps shape pairs out of the narrow phase when their layers do not collide, their bodies share a group, or a
/// hinge joins them. Jitter may call it from worker threads; it only reads.
/// </summary>
internal sealed class CollisionFilter(LayerMatrix layers) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        var colliderA = a.Owner;
        var colliderB = b.Owner;
        if (!layers.Collides(colliderA.SceneObject.Layer, colliderB.SceneObject.Layer)) return false;
        var bodyA = colliderA.Body;
        var bodyB = colliderB.Body;
        // Two bodies that never move never touch: a city of overlapping static boxes would otherwise fill the pair set.
        if (bodyA is { IsMovable: false } && bodyB is { IsMovable: false }) return false;
        return bodyA == null || bodyB == null || !bodyA.Ignores(bodyB);
    }
}
