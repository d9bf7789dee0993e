using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>
/// The simulation of one host: a deterministic Jitter world stepped at the fixed step, the bodies made for
/// rigidbodies and static colliders, and the trigger and collision callbacks. Made on first use for the
/// current host (and installed as its physics stepper); a new host gets a new, empty world.
/// </summary>
public sealed class PhysicsWorld : IPhysicsStepper, IDisposable
{
    private static readonly HostLocal<Slot> State = new(static () => new Slot());

    private readonly GameHost? _host;
    private readonly List<HingeJoint> _hinges = new();
    private readonly List<PhysicsEvent> _events = new();
    private readonly ContactTracker _contacts;
    private readonly TriggerTracker _triggers;
    private readonly BodySync _sync;

    private PhysicsWorld(GameHost? host)
    {
        _host = host;
        Jitter = new World
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = new JVector(0f, -9.81f, 0f),
            // Extra iterations keep hinge limits from giving way under hard braking.
            SolverIterations = (12, 4),
        };
        Jitter.BroadPhaseFilter = new CollisionFilter(Layers);
        _contacts = new ContactTracker(this);
        _triggers = new TriggerTracker(this);
        _sync = new BodySync(this, Jitter, _contacts, _triggers, _hinges);
        Queries = new PhysicsQueries(this);
    }

    /// <summary>The world of the current host, made (and given to the host) on first use.</summary>
    public static PhysicsWorld Current
    {
        get
        {
            var slot = State.Value;
            var world = slot.World;
            if (world != null && !world.IsDisposed) return world;
            var host = GameHost.Current;
            world = slot.World = new PhysicsWorld(host);
            if (host != null) host.Physics = world;
            return world;
        }
    }

    /// <summary>
    /// Bodies a box sweep may meet; one list per world, so sweeps in other hosts never share it. Sized for a whole
    /// city block up front: growing it the first time a sweep meets more would allocate in the middle of a drive.
    /// </summary>
    internal List<IDynamicTreeProxy> SweepCandidates { get; } = new(1024);

    /// <summary>Steps on Jitter's worker threads; same results (the solver is deterministic), worth it with many bodies.</summary>
    public bool Multithreaded { get; set; }

    public Vector3 Gravity
    {
        get => Jitter.Gravity.ToNumerics();
        set => Jitter.Gravity = value.ToJitter();
    }

    public long StepCount { get; private set; }
    public int BodyCount => _sync.Bodies.Count;
    public int ContactPairCount => _contacts.PairCount;
    public int TriggerCount => _triggers.Count;
    public bool IsDisposed { get; private set; }

    internal World Jitter { get; }
    internal LayerMatrix Layers { get; } = new();
    internal PhysicsQueries Queries { get; }

    public void Step(float fixedDeltaTime)
    {
        if (IsDisposed) return;
        Sync();
        var bodies = _sync.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.TransformMoved()) body.PlaceFromTransform();
            if (body.IsMovable) body.Owner!.BeforeStep(fixedDeltaTime);
        }
        for (var i = 0; i < _hinges.Count; i++)
        {
            _hinges[i].ApplySpring(fixedDeltaTime);
            _hinges[i].StopAtLimits(fixedDeltaTime);
        }

        Jitter.Step(fixedDeltaTime, Multithreaded);
        StepCount++;

        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsMovable) continue;
            // A kinematic body carried by a moving parent keeps the pose the parent just gave it; the next step places it there.
            var carried = body.Owner!.IsKinematic && body.TransformMoved();
            if (body.Jitter.IsActive && !carried) body.WriteTransform();
            body.Owner!.AfterStep();
        }
        for (var i = _hinges.Count - 1; i >= 0; i--) _hinges[i].CheckBreak(fixedDeltaTime);

        _contacts.Collect(_events);
        _triggers.Collect(_events);
        try
        {
            for (var i = 0; i < _events.Count; i++) PhysicsCallbacks.Deliver(_events[i]);
        }
        finally
        {
            _events.Clear();
            _contacts.ReleaseEnded();
        }
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Jitter.Dispose();
        if (_host != null && _host.Physics == this) _host.Physics = null;
    }

    /// <summary>A new host starts without a world; one made before it (with no host to step it) is let go.</summary>
    internal static void Reset()
    {
        State.ValueIfMade?.World?.Dispose();
        State.Reset();
    }

    /// <summary>The nearest live rigidbody on the object or a parent.</summary>
    internal static Rigidbody? FindLiveRigidbody(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { IsActiveAndEnabled: true } rigidbody) return rigidbody;
        }
        return null;
    }

    /// <summary>Applies the component changes made since the last step; queries call it so they see them at once.</summary>
    internal void Sync() => _sync.Sync();

    internal List<Collider> TriggersForQueries() => _triggers.Triggers;

    internal bool TryGetCollider(ulong shapeId, out Collider collider) => _sync.TryGetCollider(shapeId, out collider);

    /// <summary>Whether a trigger may report another collider: layers collide, not the same body, not both still, not grouped.</summary>
    internal bool MayInteract(Collider trigger, Collider other)
    {
        if (!Layers.Collides(trigger.SceneObject.Layer, other.SceneObject.Layer)) return false;
        var a = trigger.Body;
        var b = other.Body;
        if (a != null && a == b) return false;
        if (a?.IsMovable != true && b?.IsMovable != true) return false;
        return a == null || b == null || !a.Ignores(b);
    }

    internal void ColliderChanged(Collider collider) => _sync.ColliderChanged(collider);

    internal void RigidbodyChanged(Rigidbody rigidbody) => _sync.RigidbodyChanged(rigidbody);

    internal void BodyChanged() => _sync.MarkDirty();

    internal void HingeEnabled(HingeJoint hinge)
    {
        if (IsDisposed) return;
        _hinges.Add(hinge);
        _sync.MarkDirty();
    }

    internal void HingeDisabled(HingeJoint hinge) => _hinges.Remove(hinge);

    internal void HingeChanged() => _sync.MarkDirty();

    private sealed class Slot
    {
        public PhysicsWorld? World;
    }
}
