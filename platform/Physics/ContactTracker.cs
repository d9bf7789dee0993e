/*
 * Groups Jitter's arbiters by pair of colliders and turns their comings and goings into enter,
 * stay and exit events. Begin and End only record arbiters; Collect then compares each pair's
 * arbiter count with its state at the previous Collect and appends two events per phase, one seen
 * from each side. The events hold the pair's own Collision objects, so ReleaseEnded must wait
 * until they have been delivered. _byArbiter and _byKey lead to the pairs listed in _pairs, whose
 * sorting by key fixes the order of events.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>
/// Follows Jitter's arbiters (begin and end events during the step) per pair of colliders and turns them into
/// enter / stay / exit callbacks after the step, in the order of the pairs' collider ids.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld world)
{
    private readonly Dictionary<Arbiter, ContactPair> _byArbiter = new();
    private readonly Dictionary<long, ContactPair> _byKey = new();
    private readonly List<ContactPair> _pairs = new();
    private readonly List<ContactPair> _ended = new();
    private readonly Stack<ContactPair> _pool = new();

    public int PairCount => _pairs.Count;

    public void Begin(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!world.TryGetCollider(data.Key.Key1, out var first) || !world.TryGetCollider(data.Key.Key2, out var second)) return;
        var key = ContactPair.KeyOf(first, second);
        if (!_byKey.TryGetValue(key, out var pair))
        {
            pair = _pool.Count > 0 ? _pool.Pop() : new ContactPair();
            pair.Reset(first, second);
            _byKey.Add(key, pair);
            Insert(pair);
        }
        pair.Arbiters.Add(arbiter);
        _byArbiter[arbiter] = pair;
        // Only the first arbiter of a new touch records the impact: a mesh touched on three
        // triangles gives three arbiters but one enter.
        if (pair.Touching || pair.Began) return;
        pair.Began = true;
        RecordImpact(pair, arbiter);
    }

    public void End(Arbiter arbiter)
    {
        // The pair stays listed even with no arbiters left, so that Collect can still report its
        // exit, or both enter and exit for a touch that began and ended between two calls.
        if (_byArbiter.Remove(arbiter, out var pair)) pair.Arbiters.Remove(arbiter);
    }

    /// <summary>Drops the arbiters of a collider whose shapes leave the world (Jitter says nothing then); it exits on the next step.</summary>
    public void Forget(Collider collider)
    {
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            if (pair.A != collider && pair.B != collider) continue;
            for (var j = 0; j < pair.Arbiters.Count; j++) _byArbiter.Remove(pair.Arbiters[j]);
            pair.Arbiters.Clear();
        }
    }

    public void Collect(List<PhysicsEvent> events)
    {
        var kept = 0;
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            var touching = pair.Arbiters.Count > 0;
            if (!pair.Touching)
            {
                if (pair.Began)
                {
                    Fill(pair, entering: true);
                    Emit(events, ContactPhase.Enter, pair);
                }
                // A touch that is already over gets its exit right after its enter. Both events
                // share the Collision objects, so this exit still shows the contact filled in for
                // the enter.
                if (!touching) Emit(events, ContactPhase.Exit, pair);
            }
            else if (touching)
            {
                Fill(pair, entering: false);
                Emit(events, ContactPhase.Stay, pair);
            }
            else
            {
                // Contacts and impulse are emptied for the exit, while RelativeVelocity keeps what
                // the last Fill wrote.
                pair.SeenByA.ClearContacts();
                pair.SeenByB.ClearContacts();
                Emit(events, ContactPhase.Exit, pair);
            }
            pair.Touching = touching;
            pair.Began = false;
            // Compacts in place and keeps the order, which the binary search in Insert relies on:
            // if 20 ends among keys 10, 20, 30, then 10 and 30 end up in slots 0 and 1.
            if (touching) _pairs[kept++] = pair;
            else
            {
                _byKey.Remove(pair.Key);
                _ended.Add(pair);
            }
        }
        _pairs.RemoveRange(kept, _pairs.Count - kept);
    }

    /// <summary>Ended pairs are reused only once their last callbacks have been delivered.</summary>
    public void ReleaseEnded()
    {
        for (var i = 0; i < _ended.Count; i++) _pool.Push(_ended[i]);
        _ended.Clear();
    }

    private void Insert(ContactPair pair)
    {
        // Finds the first slot whose key is not smaller: among keys 10, 20, 30, a new 25 goes in
        // at index 2.
        int lo = 0, hi = _pairs.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (_pairs[mid].Key < pair.Key) lo = mid + 1;
            else hi = mid;
        }
        _pairs.Insert(lo, pair);
    }

    private static void Emit(List<PhysicsEvent> events, ContactPhase phase, ContactPair pair)
    {
        events.Add(new PhysicsEvent(phase, pair.A, pair.B, pair.SeenByA));
        events.Add(new PhysicsEvent(phase, pair.B, pair.A, pair.SeenByB));
    }

    private static void RecordImpact(ContactPair pair, Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var aIsBody1 = IsBody1(pair, arbiter);
        // These values hold if no slot is in use: body 1's position, an upward normal and the
        // plain difference of linear velocities.
        JVector r1 = JVector.Zero, r2 = JVector.Zero, normal = JVector.UnitY;
        var point = arbiter.Body1.Data.Position;
        for (var k = 0; k < 4; k++)
        {
            if (!InUse(data.UsageMask, k)) continue;
            ref var c = ref ContactAt(ref data, k);
            r1 = c.RelativePosition1;
            r2 = c.RelativePosition2;
            normal = c.Normal;
            point = arbiter.Body1.Data.Position + r1;
            break;
        }
        var bodyTwoRelative = PointVelocity(arbiter.Body2, r2) - PointVelocity(arbiter.Body1, r1);
        pair.ImpactVelocity = aIsBody1 ? bodyTwoRelative : -bodyTwoRelative;
        pair.FirstPoint = point.ToNumerics();
        pair.FirstNormalTowardsA = aIsBody1 ? -normal.ToNumerics() : normal.ToNumerics();
    }

    private static void Fill(ContactPair pair, bool entering)
    {
        pair.SeenByA.Begin(pair.A, pair.B);
        pair.SeenByB.Begin(pair.B, pair.A);
        var impulseOnA = Vector3.Zero;
        var current = Vector3.Zero;
        var first = true;
        for (var i = 0; i < pair.Arbiters.Count; i++)
        {
            var arbiter = pair.Arbiters[i];
            ref var data = ref arbiter.Handle.Data;
            var aIsBody1 = IsBody1(pair, arbiter);
            for (var k = 0; k < 4; k++)
            {
                if (!InUse(data.UsageMask, k)) continue;
                ref var c = ref ContactAt(ref data, k);
                var p1 = (arbiter.Body1.Data.Position + c.RelativePosition1).ToNumerics();
                var p2 = (arbiter.Body2.Data.Position + c.RelativePosition2).ToNumerics();
                var n = c.Normal.ToNumerics();
                // Jitter's normal runs from body 1 to body 2, so it is flipped when A is body 1.
                var towardsA = aIsBody1 ? -n : n;
                // Negative while the bodies overlap: with p1 lying 0.02 further along n than p2,
                // it is -0.02.
                var separation = Vector3.Dot(p2 - p1, n);
                var point = (p1 + p2) * 0.5f;
                pair.SeenByA.AddContact(new ContactPoint(point, towardsA, separation));
                pair.SeenByB.AddContact(new ContactPoint(point, -towardsA, separation));
                impulseOnA += towardsA * c.Impulse;
                if (!first) continue;
                first = false;
                var bodyTwoRelative = PointVelocity(arbiter.Body2, c.RelativePosition2) - PointVelocity(arbiter.Body1, c.RelativePosition1);
                current = aIsBody1 ? bodyTwoRelative : -bodyTwoRelative;
            }
        }
        // No slot was in use, as when the pair's arbiters have all ended: the remembered first
        // point stands in, so an enter still carries one contact, with zero impulse.
        if (first)
        {
            pair.SeenByA.AddContact(new ContactPoint(pair.FirstPoint, pair.FirstNormalTowardsA, 0f));
            pair.SeenByB.AddContact(new ContactPoint(pair.FirstPoint, -pair.FirstNormalTowardsA, 0f));
        }
        var relative = entering ? pair.ImpactVelocity : current;
        pair.SeenByA.RelativeVelocity = relative;
        pair.SeenByB.RelativeVelocity = -relative;
        pair.SeenByA.Impulse = impulseOnA;
        pair.SeenByB.Impulse = -impulseOnA;
    }

    /// <summary>
    /// Valid now, or used by the last solve: a sliding contact breaks as the bodies move within the step and is made
    /// again in the next, so after the step only the solver's bit may still show it.
    /// </summary>
    private static bool InUse(uint usageMask, int slot) => (usageMask & ((1u << slot) | (1u << (slot + 4)))) != 0;

    /// <summary>
    /// Jitter's body order is independent of instance ids, so it is checked per arbiter. A's Body
    /// must still be set here.
    /// </summary>
    private static bool IsBody1(ContactPair pair, Arbiter arbiter) => arbiter.Body1 == pair.A.Body!.Jitter;

    private static Vector3 PointVelocity(RigidBody body, JVector offset)
    {
        ref var data = ref body.Data;
        // The % operator is Jitter's cross product: at 2 rad/s about Z, a point 1 along X gains 2
        // along Y.
        return (data.Velocity + (data.AngularVelocity % offset)).ToNumerics();
    }

    /// <summary>
    /// Returns a reference into the arbiter's data rather than a copy; callers pass 0 to 3, and 3
    /// takes the default case.
    /// </summary>
    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }
}
