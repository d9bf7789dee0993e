using System.Numerics;
using Jitter2.Dynamics;

namespace Platform;

/// <summary>
/// One Jitter body and the scene object whose frame it follows: a <see cref="Rigidbody"/>'s object, or an object
/// whose colliders have no rigidbody (a static body). The Jitter body sits at the centre of mass, turned like the object.
/// </summary>
internal sealed class PhysicsBody
{
    public const float StaticFriction = 0.5f;

    public PhysicsBody(RigidBody jitter, SceneObject frameObject, Rigidbody? owner)
    {
        Jitter = jitter;
        FrameObject = frameObject;
        Owner = owner;
        Depth = DepthOf(frameObject.Transform);
        jitter.Tag = this;
    }

    public RigidBody Jitter { get; }
    public SceneObject FrameObject { get; }
    public Rigidbody? Owner { get; }

    /// <summary>Hierarchy depth: parents write their pose before their children.</summary>
    public int Depth { get; }

    /// <summary>Colliders whose shapes use this body's frame (triggers included, though Jitter never sees them).</summary>
    public readonly List<Collider> Colliders = new();

    /// <summary>Bodies this one must not collide with (those joined to it by a hinge, unless asked otherwise).</summary>
    public readonly List<PhysicsBody> IgnoredBodies = new();

    public Vector3 CenterOfMass;
    public int Group;
    public bool MassDirty;
    public bool CenterOfMassDirty;
    public bool IsRemoved;

    private long _syncedStamp = -1;

    public bool IsStatic => Owner == null || Owner.Motion == BodyMotion.Static;

    /// <summary>Static when neither it nor its owner moves at all.</summary>
    public bool IsMovable => Owner != null && Owner.Motion != BodyMotion.Static;

    public bool Ignores(PhysicsBody other)
    {
        if (Group != 0 && Group == other.Group) return true;
        for (var i = 0; i < IgnoredBodies.Count; i++) if (IgnoredBodies[i] == other) return true;
        return false;
    }

    /// <summary>True when someone moved the object since the body last read or wrote it.</summary>
    public bool TransformMoved()
    {
        return FrameObject.Transform.ChangeStamp != _syncedStamp;
    }

    public void PlaceFromTransform()
    {
        var t = FrameObject.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        _syncedStamp = t.ChangeStamp;
        Jitter.Orientation = rotation.ToJitter();
        Jitter.Position = (position + Vector3.Transform(CenterOfMass, rotation)).ToJitter();
    }

    public void WriteTransform()
    {
        var rotation = Quaternion.Normalize(Jitter.Data.Orientation.ToNumerics());
        var position = Jitter.Data.Position.ToNumerics() - Vector3.Transform(CenterOfMass, rotation);
        var t = FrameObject.Transform;
        t.SetPositionAndRotation(position, rotation);
        // The body's own write is not a teleport.
        _syncedStamp = t.ChangeStamp;
    }

    /// <summary>Where a collider's object sits inside this body's frame (centre of mass at the origin).</summary>
    public ShapePlacement PlacementOf(SceneObject obj) => PlacementIn(FrameObject.Transform, CenterOfMass, obj.Transform);

    public static ShapePlacement PlacementIn(Transform frame, Vector3 centerOfMass, Transform obj)
    {
        var inverse = Quaternion.Inverse(frame.Rotation);
        var translation = Vector3.Transform(obj.Position - frame.Position, inverse) - centerOfMass;
        var rotation = Quaternion.Normalize(inverse * obj.Rotation);
        return new ShapePlacement(translation, rotation, ShapeScale(obj));
    }

    /// <summary>The object's scale for its shapes; an object scaled to nothing keeps a sliver, which Jitter can still handle.</summary>
    public static Vector3 ShapeScale(Transform obj) => Vector3.Max(Vector3.Abs(obj.LossyScale), new Vector3(MinimumScale));

    private const float MinimumScale = 1e-3f;

    private static int DepthOf(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }
}
