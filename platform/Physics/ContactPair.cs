using System.Numerics;
using Jitter2.Dynamics;

namespace Platform;

/// <summary>Two colliders in contact, through one or more Jitter arbiters (a mesh gives one per touched triangle).</summary>
internal sealed class ContactPair
{
    /// <summary>A has the lower instance id, so the order of callbacks never depends on which body Jitter lists first.</summary>
    public Collider A = null!;
    public Collider B = null!;
    public long Key;
    public readonly List<Arbiter> Arbiters = new();
    public readonly Collision SeenByA = new();
    public readonly Collision SeenByB = new();

    /// <summary>Touching as of the last callbacks delivered.</summary>
    public bool Touching;

    /// <summary>A first arbiter appeared since the last callbacks.</summary>
    public bool Began;

    /// <summary>B's velocity relative to A at the first contact point, before the solver acted.</summary>
    public Vector3 ImpactVelocity;

    /// <summary>Where they first touched, kept for a touch that ends within the same step.</summary>
    public Vector3 FirstPoint;
    public Vector3 FirstNormalTowardsA;

    public static long KeyOf(Collider a, Collider b)
    {
        var (lo, hi) = a.InstanceId < b.InstanceId ? (a, b) : (b, a);
        return ((long)lo.InstanceId << 32) | (uint)hi.InstanceId;
    }

    public void Reset(Collider first, Collider second)
    {
        (A, B) = first.InstanceId < second.InstanceId ? (first, second) : (second, first);
        Key = KeyOf(first, second);
        Arbiters.Clear();
        Touching = false;
        Began = false;
        ImpactVelocity = Vector3.Zero;
        FirstPoint = Vector3.Zero;
        FirstNormalTowardsA = Vector3.UnitY;
    }
}
