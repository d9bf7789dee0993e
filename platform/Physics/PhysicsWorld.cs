using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>
/// The simulation of one host: a deterministic Jitter world stepped at the fixed step, the bodies made for
/// rigidbodies and static colliders, and the trigger and collision callbacks. Made on first use for the
/// current host (and installed as its physics stepper); a new host gets a new, empty world.
/// </summary>
public sealed class PhysicsWorld : IPhysicsStepper, IDisposable
{
    private static PhysicsWorld? _current;

    private readonly GameHost? _host;
    private readonly List<PhysicsBody> _bodies = new();
    private readonly Dictionary<SceneObject, PhysicsBody> _staticBodies = new();
    private readonly Dictionary<ulong, Collider> _colliderByShape = new();
    private readonly List<Rigidbody> _pendingRigidbodies = new();
    private readonly List<Collider> _pendingColliders = new();
    private readonly List<HingeJoint> _hinges = new();
    private readonly List<PhysicsEvent> _events = new();
    private readonly List<Collider> _scratch = new();
    private readonly ContactTracker _contacts;
    private readonly TriggerTracker _triggers;
    private bool _dirty;
    private bool _disposed;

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
        Queries = new PhysicsQueries(this);
    }

    /// <summary>The world of the current host, made (and given to the host) on first use.</summary>
    public static PhysicsWorld Current
    {
        get
        {
            var host = GameHost.Current;
            if (_current == null || _current._host != host || _current._disposed)
            {
                _current?.Dispose();
                _current = new PhysicsWorld(host);
                if (host != null) host.Physics = _current;
            }
            return _current;
        }
    }

    /// <summary>Steps on Jitter's worker threads; same results (the solver is deterministic), worth it with many bodies.</summary>
    public bool Multithreaded { get; set; }

    public Vector3 Gravity
    {
        get => Jitter.Gravity.ToNumerics();
        set => Jitter.Gravity = value.ToJitter();
    }

    public long StepCount { get; private set; }
    public int BodyCount => _bodies.Count;
    public int ContactPairCount => _contacts.PairCount;
    public int TriggerCount => _triggers.Count;

    internal World Jitter { get; }
    internal LayerMatrix Layers { get; } = new();
    internal PhysicsQueries Queries { get; }

    public void Step(float fixedDeltaTime)
    {
        if (_disposed) return;
        Sync();
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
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

        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (!body.IsMovable) continue;
            if (body.Jitter.IsActive) body.WriteTransform();
            body.Owner!.AfterStep();
        }
        for (var i = _hinges.Count - 1; i >= 0; i--) _hinges[i].CheckBreak(fixedDeltaTime);

        _contacts.Collect(_events);
        _triggers.Collect(_events);
        try
        {
            for (var i = 0; i < _events.Count; i++) Deliver(_events[i]);
        }
        finally
        {
            _events.Clear();
            _contacts.ReleaseEnded();
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Jitter.Dispose();
        if (_host != null && _host.Physics == this) _host.Physics = null;
        if (_current == this) _current = null;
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

    internal List<Collider> TriggersForQueries() => _triggers.Triggers;

    internal bool TryGetCollider(ulong shapeId, out Collider collider) => _colliderByShape.TryGetValue(shapeId, out collider!);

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

    internal void ColliderChanged(Collider collider)
    {
        if (_disposed) return;
        collider.World = this;
        if (collider.PendingSync) return;
        collider.PendingSync = true;
        _pendingColliders.Add(collider);
        _dirty = true;
    }

    internal void RigidbodyChanged(Rigidbody rigidbody)
    {
        if (_disposed) return;
        rigidbody.World = this;
        if (rigidbody.PendingSync) return;
        rigidbody.PendingSync = true;
        _pendingRigidbodies.Add(rigidbody);
        _dirty = true;
    }

    internal void BodyChanged() => _dirty = true;

    internal void HingeEnabled(HingeJoint hinge)
    {
        if (_disposed) return;
        _hinges.Add(hinge);
        _dirty = true;
    }

    internal void HingeDisabled(HingeJoint hinge) => _hinges.Remove(hinge);

    internal void HingeChanged() => _dirty = true;

    /// <summary>Applies the changes made since the last step: bodies first, then the colliders they carry, then joints.</summary>
    internal void Sync()
    {
        if (!_dirty || _disposed) return;
        _dirty = false;
        for (var i = 0; i < _pendingRigidbodies.Count; i++) SyncRigidbody(_pendingRigidbodies[i]);
        _pendingRigidbodies.Clear();
        for (var i = 0; i < _pendingColliders.Count; i++)
        {
            var collider = _pendingColliders[i];
            collider.PendingSync = false;
            DetachCollider(collider);
            if (collider.IsActiveAndEnabled) AttachCollider(collider);
        }
        _pendingColliders.Clear();
        for (var i = 0; i < _bodies.Count; i++) FinishBody(_bodies[i]);
        for (var i = 0; i < _hinges.Count; i++) _hinges[i].Sync(this);
    }

    private void SyncRigidbody(Rigidbody rigidbody)
    {
        rigidbody.PendingSync = false;
        var live = rigidbody.IsActiveAndEnabled;
        if (rigidbody.Body != null && !live)
        {
            RemoveBody(rigidbody.Body);
            rigidbody.Body = null;
        }
        if (!live || rigidbody.Body != null) return;

        var body = AddBody(rigidbody.SceneObject, rigidbody);
        body.Group = rigidbody.CollisionGroup;
        body.CenterOfMass = rigidbody.ExplicitCenterOfMass ?? Vector3.Zero;
        body.CenterOfMassDirty = rigidbody.ExplicitCenterOfMass == null;
        body.MassDirty = true;
        rigidbody.Body = body;
        rigidbody.Configure(body.Jitter);
        body.PlaceFromTransform();
        // The colliders below now belong to this body, unless a rigidbody further down claims them.
        _scratch.Clear();
        rigidbody.SceneObject.GetComponentsInChildren(_scratch);
        for (var i = 0; i < _scratch.Count; i++) ColliderChanged(_scratch[i]);
    }

    private PhysicsBody AddBody(SceneObject frameObject, Rigidbody? owner)
    {
        var jitterBody = Jitter.CreateRigidBody();
        var body = new PhysicsBody(jitterBody, frameObject, owner);
        jitterBody.BeginCollide += arbiter => { if (arbiter.Body1 == jitterBody) _contacts.Begin(arbiter); };
        jitterBody.EndCollide += arbiter => { if (arbiter.Body1 == jitterBody) _contacts.End(arbiter); };
        // Parents come before their children, so a child's pose is written after its parent moved.
        var index = _bodies.Count;
        while (index > 0 && _bodies[index - 1].Depth > body.Depth) index--;
        _bodies.Insert(index, body);
        return body;
    }

    private PhysicsBody StaticBodyFor(SceneObject obj)
    {
        if (_staticBodies.TryGetValue(obj, out var body)) return body;
        body = AddBody(obj, null);
        body.Jitter.MotionType = MotionType.Static;
        body.Jitter.Friction = PhysicsBody.StaticFriction;
        body.PlaceFromTransform();
        _staticBodies.Add(obj, body);
        return body;
    }

    private void RemoveBody(PhysicsBody body)
    {
        for (var i = 0; i < _hinges.Count; i++) if (_hinges[i].Uses(body)) _hinges[i].DestroyJoint();
        var colliders = body.Colliders.ToArray();
        foreach (var collider in colliders)
        {
            DetachCollider(collider);
            ColliderChanged(collider);
        }
        body.IsRemoved = true;
        Jitter.Remove(body.Jitter);
        _bodies.Remove(body);
        if (body.Owner == null) _staticBodies.Remove(body.FrameObject);
        _dirty = true;
    }

    private void AttachCollider(Collider collider)
    {
        var body = FindLiveRigidbody(collider.SceneObject)?.Body;
        collider.World = this;
        if (collider.IsTrigger)
        {
            var placement = body?.PlacementOf(collider.SceneObject)
                            ?? new ShapePlacement(Vector3.Zero, Quaternion.Identity, Vector3.Abs(collider.Transform.LossyScale));
            collider.BuildShapes(placement, collider.Shapes);
            collider.Body = body;
            body?.Colliders.Add(collider);
            _triggers.Add(collider);
        }
        else
        {
            body ??= StaticBodyFor(collider.SceneObject);
            collider.BuildShapes(body.PlacementOf(collider.SceneObject), collider.Shapes);
            for (var i = 0; i < collider.Shapes.Count; i++)
            {
                var shape = collider.Shapes[i];
                body.Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
                _colliderByShape[shape.ShapeId] = collider;
            }
            collider.Body = body;
            body.Colliders.Add(collider);
            body.MassDirty = true;
        }
        collider.AttachedAsTrigger = collider.IsTrigger;
        collider.IsAttached = true;
    }

    private void DetachCollider(Collider collider)
    {
        if (!collider.IsAttached) return;
        var body = collider.Body;
        if (collider.AttachedAsTrigger) _triggers.Remove(collider);
        else if (body != null)
        {
            _contacts.Forget(collider);
            for (var i = 0; i < collider.Shapes.Count; i++)
            {
                var shape = collider.Shapes[i];
                _colliderByShape.Remove(shape.ShapeId);
                if (!body.IsRemoved) body.Jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }
            body.MassDirty = true;
        }
        collider.Shapes.Clear();
        collider.Body = null;
        collider.IsAttached = false;
        if (body == null) return;
        body.Colliders.Remove(collider);
        if (body.Owner == null && body.Colliders.Count == 0 && !body.IsRemoved) RemoveBody(body);
    }

    private void FinishBody(PhysicsBody body)
    {
        var owner = body.Owner;
        if (owner == null || body.IsRemoved) return;
        if (body.CenterOfMassDirty)
        {
            body.CenterOfMassDirty = false;
            var target = owner.ExplicitCenterOfMass ?? body.CenterOfMass + ShapeCentre(body);
            if (Vector3.DistanceSquared(target, body.CenterOfMass) > 1e-12f)
            {
                body.CenterOfMass = target;
                RebuildColliders(body);
                body.PlaceFromTransform();
            }
        }
        if (!body.MassDirty) return;
        body.MassDirty = false;
        if (owner.Motion == BodyMotion.Dynamic) SetMass(body, owner.Mass);
    }

    private void RebuildColliders(PhysicsBody body)
    {
        var colliders = body.Colliders.ToArray();
        foreach (var collider in colliders)
        {
            DetachCollider(collider);
            AttachCollider(collider);
        }
    }

    /// <summary>Volume-weighted centre of the body's solid convex shapes, in its current frame.</summary>
    private static Vector3 ShapeCentre(PhysicsBody body)
    {
        var sum = JVector.Zero;
        var total = 0f;
        foreach (var shape in SolidConvexShapes(body))
        {
            shape.CalculateMassInertia(out _, out var centre, out var mass);
            sum += centre * mass;
            total += mass;
        }
        return total > 1e-9f ? (sum * (1f / total)).ToNumerics() : Vector3.Zero;
    }

    /// <summary>Mass as set, spread by volume over the convex shapes; a body of mesh triangles only gets the inertia of a 1 m cube.</summary>
    private static void SetMass(PhysicsBody body, float mass)
    {
        var inertia = new JSymmetricMatrix();
        var total = 0f;
        foreach (var shape in SolidConvexShapes(body))
        {
            shape.CalculateMassInertia(out var shapeInertia, out _, out var shapeMass);
            inertia += shapeInertia;
            total += shapeMass;
        }
        inertia = total > 1e-9f ? JSymmetricMatrix.Multiply(inertia, mass / total) : JSymmetricMatrix.CreateScale(mass / 6f, mass / 6f, mass / 6f);
        body.Jitter.SetMassInertia(inertia, mass);
    }

    private static IEnumerable<RigidBodyShape> SolidConvexShapes(PhysicsBody body)
    {
        foreach (var collider in body.Colliders)
        {
            if (collider.AttachedAsTrigger) continue;
            foreach (var shape in collider.Shapes)
                if (shape is ColliderShape) yield return shape;
        }
    }

    private static void Deliver(in PhysicsEvent e)
    {
        var obj = e.Self.SceneObject;
        DeliverTo(obj, e);
        var owner = e.Self.AttachedRigidbody;
        if (owner != null && owner.SceneObject != obj) DeliverTo(owner.SceneObject, e);
    }

    private static void DeliverTo(SceneObject obj, in PhysicsEvent e)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (e.Collision != null)
            {
                switch (e.Phase)
                {
                    case ContactPhase.Enter: c.WhenCollisionEnter(e.Collision); break;
                    case ContactPhase.Stay: c.WhenCollisionStay(e.Collision); break;
                    default: c.WhenCollisionExit(e.Collision); break;
                }
            }
            else
            {
                switch (e.Phase)
                {
                    case ContactPhase.Enter: c.WhenTriggerEnter(e.Other); break;
                    case ContactPhase.Stay: c.WhenTriggerStay(e.Other); break;
                    default: c.WhenTriggerExit(e.Other); break;
                }
            }
        }
    }
}
