using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Platform;

/// <summary>
/// A collision volume on a scene object. It belongs to the nearest live <see cref="Rigidbody"/> on its object
/// or a parent; without one it is static. Several colliders under one rigidbody make one compound body.
/// A trigger reports what enters, stays in and leaves it instead of pushing back.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>A trigger is kept out of the simulation: it only reports overlaps.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            if (value) CheckCanBeTrigger();
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Offset of the volume from the object's origin, in the object's own units.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    /// <summary>The rigidbody this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => IsAttached ? Body?.Owner : PhysicsWorld.FindLiveRigidbody(SceneObject);

    public int Layer => SceneObject.Layer;

    internal PhysicsWorld? World;
    internal PhysicsBody? Body;
    internal bool IsAttached;
    internal bool AttachedAsTrigger;
    internal bool PendingSync;
    internal readonly List<RigidBodyShape> Shapes = new();

    // What a trigger held at the last step, and the scratch list for this step; both sorted by instance id.
    internal List<Collider>? TriggerInside;
    internal List<Collider>? TriggerFound;

    /// <summary>
    /// Rebuilds the shapes from the object's current scale and its place under its rigidbody. They are taken when the
    /// collider is built (enabled, or a property changed); moving or scaling the object inside its body later needs this.
    /// </summary>
    public void Refresh() => ShapeChanged();

    internal abstract void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes);

    /// <summary>Rebuilds the collider's shapes before the next physics step or query.</summary>
    protected void ShapeChanged()
    {
        if (IsActiveAndEnabled || IsAttached) (World ?? PhysicsWorld.Current).ColliderChanged(this);
    }

    private protected virtual void CheckCanBeTrigger() { }

    protected internal override void WhenEnabled() => PhysicsWorld.Current.ColliderChanged(this);

    protected internal override void WhenDisabled() => World?.ColliderChanged(this);
}
