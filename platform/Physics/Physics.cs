using System.Numerics;

namespace Platform;

/// <summary>Scene queries and settings of the current host's physics world.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    public static Vector3 Gravity
    {
        get => PhysicsWorld.Current.Gravity;
        set => PhysicsWorld.Current.Gravity = value;
    }

    /// <summary>Stops (or restores) contacts and trigger reports between two layers.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) =>
        PhysicsWorld.Current.Layers.SetIgnored(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => !PhysicsWorld.Current.Layers.Collides(layerA, layerB);

    /// <summary>The first collider along the ray within <paramref name="maxDistance"/>; triggers only when asked.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool includeTriggers = false) =>
        PhysicsWorld.Current.Queries.Raycast(origin, direction, out hit, maxDistance, layerMask, includeTriggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>
    /// Sweeps a box (half extents, turned by <paramref name="orientation"/>) along a direction and returns the first
    /// collider it meets. Colliders the box already overlaps where it starts are not reported.
    /// </summary>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        PhysicsWorld.Current.Queries.BoxCast(center, halfExtents, direction, out hit, orientation, maxDistance, layerMask);

    /// <summary>
    /// Sweeps a box like <see cref="BoxCast"/> but fills <paramref name="results"/> with every collider it meets, one hit each,
    /// nearest first, and returns how many. Colliders the box overlaps where it starts are reported at distance 0.
    /// </summary>
    public static int BoxCastNonAlloc(Vector3 center, Vector3 halfExtents, Vector3 direction, RaycastHit[] results, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        BoxSweep.CastAll(PhysicsWorld.Current, center, halfExtents, direction, results, orientation, maxDistance, layerMask);

    /// <summary>Fills <paramref name="results"/> with every collider the oriented box overlaps (each once, by instance id).</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<Collider> results,
        int layerMask = AllLayers, bool includeTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        return PhysicsWorld.Current.Queries.OverlapBox(center, halfExtents, orientation, results, layerMask, includeTriggers, firstOnly: false);
    }

    /// <summary>Whether the oriented box overlaps any collider.</summary>
    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers, bool includeTriggers = false) =>
        PhysicsWorld.Current.Queries.OverlapBox(center, halfExtents, orientation, null, layerMask, includeTriggers, firstOnly: true) > 0;
}
