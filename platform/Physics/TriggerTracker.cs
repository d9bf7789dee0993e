using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>
/// Triggers stay out of the simulation. After each step every live trigger asks the world what overlaps it
/// (and the other triggers, when one of the two moves with a rigidbody), and the difference with the step before
/// gives enter / stay / exit. Sleeping bodies are still found, so a body at rest inside does not "leave".
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld world)
{
    private static readonly Comparison<Collider> ById = static (a, b) => a.InstanceId.CompareTo(b.InstanceId);

    private readonly List<Collider> _triggers = new();
    private readonly List<(Collider Trigger, Collider Other)> _pendingExits = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();

    public int Count => _triggers.Count;

    /// <summary>The live triggers, in the order they were added.</summary>
    public List<Collider> Triggers => _triggers;

    public void Add(Collider trigger)
    {
        trigger.TriggerInside ??= new List<Collider>();
        trigger.TriggerFound ??= new List<Collider>();
        trigger.TriggerInside.Clear();
        _triggers.Add(trigger);
    }

    /// <summary>What the trigger held leaves it at the next step's callbacks.</summary>
    public void Remove(Collider trigger)
    {
        _triggers.Remove(trigger);
        var inside = trigger.TriggerInside!;
        for (var i = 0; i < inside.Count; i++) _pendingExits.Add((trigger, inside[i]));
        inside.Clear();
    }

    public void Collect(List<PhysicsEvent> events)
    {
        for (var i = 0; i < _pendingExits.Count; i++) Emit(events, ContactPhase.Exit, _pendingExits[i].Trigger, _pendingExits[i].Other);
        _pendingExits.Clear();

        for (var i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            var found = trigger.TriggerFound!;
            found.Clear();
            FindOverlaps(trigger, found);
            // Sorting through a comparer object makes a delegate of it on every call; the delegate itself sorts for free.
            found.Sort(ById);
            Diff(events, trigger, trigger.TriggerInside!, found);
            trigger.TriggerFound = trigger.TriggerInside;
            trigger.TriggerInside = found;
        }
    }

    /// <summary>Pose of the frame a trigger's shapes were built in: its rigidbody's, or its own object's.</summary>
    internal static void FramePose(Collider trigger, out JVector position, out JQuaternion orientation)
    {
        if (trigger.Body != null)
        {
            position = trigger.Body.Jitter.Data.Position;
            orientation = trigger.Body.Jitter.Data.Orientation;
            return;
        }
        var t = trigger.Transform;
        position = t.Position.ToJitter();
        orientation = t.Rotation.ToJitter();
    }

    private void FindOverlaps(Collider trigger, List<Collider> found)
    {
        FramePose(trigger, out var position, out var orientation);
        var tree = world.Jitter.DynamicTree;
        for (var s = 0; s < trigger.Shapes.Count; s++)
        {
            var shape = trigger.Shapes[s];
            shape.CalculateBoundingBox(orientation, position, out var box);
            TreeQuery.Overlapping(tree, _candidates, box);
            for (var c = 0; c < _candidates.Count; c++)
            {
                if (_candidates[c] is not RigidBodyShape other || other is not IColliderShape tagged) continue;
                var otherCollider = tagged.Owner;
                if (found.Contains(otherCollider) || !world.MayInteract(trigger, otherCollider)) continue;
                var body = other.RigidBody;
                var bodyOrientation = body.Data.Orientation;
                var bodyPosition = body.Data.Position;
                if (NarrowPhase.Overlap(shape, other, orientation, bodyOrientation, position, bodyPosition)) found.Add(otherCollider);
            }
            FindTriggerOverlaps(trigger, shape, position, orientation, found);
        }
    }

    private void FindTriggerOverlaps(Collider trigger, RigidBodyShape shape, JVector position, JQuaternion orientation, List<Collider> found)
    {
        for (var i = 0; i < _triggers.Count; i++)
        {
            var other = _triggers[i];
            if (other == trigger || found.Contains(other) || !world.MayInteract(trigger, other)) continue;
            FramePose(other, out var otherPosition, out var otherOrientation);
            for (var s = 0; s < other.Shapes.Count; s++)
            {
                var otherShape = other.Shapes[s];
                if (!NarrowPhase.Overlap(shape, otherShape, orientation, otherOrientation, position, otherPosition)) continue;
                found.Add(other);
                break;
            }
        }
    }

    /// <summary>Both lists are sorted by id: one merge gives exits, enters and stays in a fixed order.</summary>
    private static void Diff(List<PhysicsEvent> events, Collider trigger, List<Collider> before, List<Collider> now)
    {
        int i = 0, j = 0;
        while (i < before.Count || j < now.Count)
        {
            var order = i == before.Count ? 1 : j == now.Count ? -1 : ById(before[i], now[j]);
            if (order < 0) Emit(events, ContactPhase.Exit, trigger, before[i++]);
            else if (order > 0) Emit(events, ContactPhase.Enter, trigger, now[j++]);
            else
            {
                Emit(events, ContactPhase.Stay, trigger, now[j]);
                i++;
                j++;
            }
        }
    }

    /// <summary>
    /// Both sides hear of it. Between two triggers each side's own list reports it, so only the trigger's side is told here.
    /// </summary>
    private static void Emit(List<PhysicsEvent> events, ContactPhase phase, Collider trigger, Collider other)
    {
        events.Add(new PhysicsEvent(phase, trigger, other, null));
        if (!other.IsTrigger) events.Add(new PhysicsEvent(phase, other, trigger, null));
    }
}
