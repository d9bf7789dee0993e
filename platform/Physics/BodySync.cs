/*
 * Turns queued component changes into Jitter bodies and shapes. ColliderChanged and
 * RigidbodyChanged only queue a component, once, guarded by its PendingSync flag; Sync does the
 * work. It creates or removes rigidbody bodies, detaches and reattaches the queued colliders,
 * settles centres of mass and masses, and finally syncs the hinges. A solid collider without a
 * live rigidbody goes on a static body kept per scene object, which exists only while it carries
 * colliders. Triggers go to the trigger tracker instead of a Jitter body.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Platform;

/// <summary>
/// Keeps Jitter's bodies and shapes in line with the rigidbody and collider components. Changes are queued and
/// applied together before each step or query: bodies first, then the colliders they carry, then the joints.
/// </summary>
internal sealed class BodySync(PhysicsWorld world, World jitter, ContactTracker contacts, TriggerTracker triggers, List<HingeJoint> hinges)
{
    private readonly World _jitter = jitter;
    private readonly ContactTracker _contacts = contacts;
    private readonly TriggerTracker _triggers = triggers;
    private readonly List<HingeJoint> _hinges = hinges;
    private readonly List<PhysicsBody> _bodies = new();
    private readonly Dictionary<SceneObject, PhysicsBody> _staticBodies = new();
    private readonly Dictionary<ulong, Collider> _colliderByShape = new();
    private readonly List<Rigidbody> _pendingRigidbodies = new();
    private readonly List<Collider> _pendingColliders = new();
    private readonly List<Collider> _scratch = new();
    private bool _dirty;

    /// <summary>Every body, parents before their children.</summary>
    public List<PhysicsBody> Bodies => _bodies;

    /// <summary>
    /// Finds solid colliders only, as the shapes of triggers are not entered in the map.
    /// </summary>
    public bool TryGetCollider(ulong shapeId, out Collider collider) => _colliderByShape.TryGetValue(shapeId, out collider!);

    public void ColliderChanged(Collider collider)
    {
        if (world.IsDisposed) return;
        collider.World = world;
        if (collider.PendingSync) return;
        collider.PendingSync = true;
        _pendingColliders.Add(collider);
        _dirty = true;
    }

    public void RigidbodyChanged(Rigidbody rigidbody)
    {
        if (world.IsDisposed) return;
        rigidbody.World = world;
        if (rigidbody.PendingSync) return;
        rigidbody.PendingSync = true;
        _pendingRigidbodies.Add(rigidbody);
        _dirty = true;
    }

    /// <summary>
    /// Makes the next Sync run with nothing queued, so that flags set on bodies and the hinges are
    /// still looked at.
    /// </summary>
    public void MarkDirty() => _dirty = true;

    /// <summary>Applies the changes made since the last step: bodies first, then the colliders they carry, then joints.</summary>
    public void Sync()
    {
        if (!_dirty || world.IsDisposed) return;
        _dirty = false;
        // Must come before the colliders: AttachCollider asks the rigidbody for its Body, and
        // without one a solid collider would land on a static body.
        for (var i = 0; i < _pendingRigidbodies.Count; i++) SyncRigidbody(_pendingRigidbodies[i]);
        _pendingRigidbodies.Clear();
        // The count is read on each turn, so colliders queued by the rigidbody pass or during this
        // loop are handled in the same Sync.
        for (var i = 0; i < _pendingColliders.Count; i++)
        {
            var collider = _pendingColliders[i];
            collider.PendingSync = false;
            // Rebuilt from scratch whatever changed; a collider that is no longer active is only
            // detached.
            DetachCollider(collider);
            if (collider.IsActiveAndEnabled) AttachCollider(collider);
        }
        _pendingColliders.Clear();
        // Waits until the colliders are attached, because centre and inertia are measured from
        // their shapes.
        for (var i = 0; i < _bodies.Count; i++) FinishBody(_bodies[i]);
        for (var i = 0; i < _hinges.Count; i++) _hinges[i].Sync(world);
    }

    private void SyncRigidbody(Rigidbody rigidbody)
    {
        rigidbody.PendingSync = false;
        var live = rigidbody.IsActiveAndEnabled;
        if (rigidbody.Body != null && !live)
        {
            RemoveBody(rigidbody.Body);
            rigidbody.BodyRemoved();
        }
        // A live rigidbody that already has a body keeps it; only a missing body is built below.
        if (!live || rigidbody.Body != null) return;

        var body = AddBody(rigidbody.SceneObject, rigidbody);
        body.Group = rigidbody.CollisionGroup;
        // Without an explicit centre the body starts at zero, and FinishBody measures the real one
        // once the shapes are there.
        body.CenterOfMass = rigidbody.ExplicitCenterOfMass ?? Vector3.Zero;
        body.CenterOfMassDirty = rigidbody.ExplicitCenterOfMass == null;
        body.MassDirty = true;
        rigidbody.Body = body;
        rigidbody.Configure(body.Jitter);
        body.PlaceFromTransform();
        // The colliders below now belong to this body, unless a rigidbody further down claims them.
        _scratch.Clear();
        // This also collects colliders under nested rigidbodies; AttachCollider looks up the owner
        // of each one again. Those that sat on static bodies are moved over.
        rigidbody.SceneObject.GetComponentsInChildren(_scratch);
        for (var i = 0; i < _scratch.Count; i++) ColliderChanged(_scratch[i]);
    }

    private PhysicsBody AddBody(SceneObject frameObject, Rigidbody? owner)
    {
        var jitterBody = _jitter.CreateRigidBody();
        var body = new PhysicsBody(jitterBody, frameObject, owner);
        // Both bodies of a pair carry these handlers, and only the one that is Body1 passes the
        // contact on, so a pair is reported once.
        jitterBody.BeginCollide += arbiter => { if (arbiter.Body1 == jitterBody) _contacts.Begin(arbiter); };
        jitterBody.EndCollide += arbiter => { if (arbiter.Body1 == jitterBody) _contacts.End(arbiter); };
        // Parents come before their children, so a child's pose is written after its parent moved.
        var index = _bodies.Count;
        while (index > 0 && _bodies[index - 1].Depth > body.Depth) index--;
        // The walk back from the end stops behind the last body that is not deeper: a new depth 1
        // among 0, 1, 1, 3 goes in at index 3, after its equals.
        _bodies.Insert(index, body);
        return body;
    }

    /// <summary>
    /// Colliders on the same scene object share one static body, created on first need and removed
    /// by DetachCollider with the last of them.
    /// </summary>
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
        // A copy, because DetachCollider removes entries from the body's own list.
        var colliders = body.Colliders.ToArray();
        foreach (var collider in colliders)
        {
            DetachCollider(collider);
            // Queued again so that the collider finds its next home, a rigidbody further up or a
            // static body.
            ColliderChanged(collider);
        }
        body.IsRemoved = true;
        _jitter.Remove(body.Jitter);
        _bodies.Remove(body);
        if (body.Owner == null) _staticBodies.Remove(body.FrameObject);
        // Sync cleared the flag before coming here; raising it makes the next Sync pass over
        // bodies and hinges again.
        _dirty = true;
    }

    private void AttachCollider(Collider collider)
    {
        var body = PhysicsWorld.FindLiveRigidbody(collider.SceneObject)?.Body;
        collider.World = world;
        if (collider.IsTrigger)
        {
            // A trigger without a rigidbody gets no static body: its shapes are built at the
            // origin, unrotated, with only the scale applied, and its Body stays null.
            var placement = body?.PlacementOf(collider.SceneObject)
                            ?? new ShapePlacement(Vector3.Zero, Quaternion.Identity, PhysicsBody.ShapeScale(collider.Transform));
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
                // Preserve leaves mass and inertia alone for each shape; MassDirty below lets
                // FinishBody set them once for the whole body.
                body.Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
                // A shape that never moves need not be tracked for movement at every step.
                if (!body.IsMovable) _jitter.DynamicTree.DeactivateProxy(shape);
                _colliderByShape[shape.ShapeId] = collider;
            }
            collider.Body = body;
            body.Colliders.Add(collider);
            body.MassDirty = true;
        }
        // Remembers how the collider was attached, since IsTrigger may have changed by the time
        // DetachCollider has to undo it.
        collider.AttachedAsTrigger = collider.IsTrigger;
        collider.IsAttached = true;
    }

    private void DetachCollider(Collider collider)
    {
        // Makes detaching harmless for a collider that was never attached or is already detached.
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
        // A static body whose only collider changed is therefore removed here and created anew by
        // the AttachCollider that follows.
        if (body.Owner == null && body.Colliders.Count == 0 && !body.IsRemoved) RemoveBody(body);
    }

    private void FinishBody(PhysicsBody body)
    {
        var owner = body.Owner;
        // Static bodies have no owner and need neither a centre nor a mass.
        if (owner == null || body.IsRemoved) return;
        if (body.CenterOfMassDirty)
        {
            body.CenterOfMassDirty = false;
            // The shape centre is measured in the body's current frame, so it is added to the
            // present centre: (0, 1, 0) plus a measured (0, 0.5, 0) gives (0, 1.5, 0).
            var target = owner.ExplicitCenterOfMass ?? body.CenterOfMass + BodyMass.ShapeCentre(body);
            if (Vector3.DistanceSquared(target, body.CenterOfMass) > 1e-12f)
            {
                body.CenterOfMass = target;
                // The shapes were placed for the old centre, so they are built again for the new
                // one before the body is put back at its transform.
                RebuildColliders(body);
                body.PlaceFromTransform();
            }
        }
        // Comes after recentring, which raises MassDirty again through the rebuilt colliders;
        // inertia taken earlier would belong to the old centre.
        if (!body.MassDirty) return;
        body.MassDirty = false;
        // The flag is already cleared for other motions too, so a later switch to Dynamic gets its
        // mass only if MassDirty is raised again.
        if (owner.Motion == BodyMotion.Dynamic) BodyMass.SetMass(body, owner.Mass);
    }

    private void RebuildColliders(PhysicsBody body)
    {
        // Copied because both calls below change the list. The body survives being empty in
        // between, as only bodies without an owner are removed then.
        var colliders = body.Colliders.ToArray();
        foreach (var collider in colliders)
        {
            DetachCollider(collider);
            AttachCollider(collider);
        }
    }
}
