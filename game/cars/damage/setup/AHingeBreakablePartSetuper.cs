using System.Numerics;
using Platform;

namespace DamageSystem.Setup;

/// <summary>A panel on a hinge to the car's body: the physics panel setup plus the joint and its spring.</summary>
public abstract class AHingeBreakablePartSetuper : ABreakablePhysicsPartSetuper
{
    private readonly Rigidbody? _rootRigidbody;

    protected AHingeBreakablePartSetuper(int breakableLayerMask, Rigidbody? rootRigidbody) : base(breakableLayerMask) =>
        _rootRigidbody = rootRigidbody;

    public virtual Vector3 JointAnchor => Vector3.Zero;

    public virtual Vector3 Axis => Vector3.UnitZ;

    public virtual bool UseLimits => true;

    public virtual JointLimits Limits => new(0f, 30f);

    public virtual bool UseSpring => true;

    public virtual bool SpringTargetToZerp => false;

    public virtual float SpringValue => 80f;

    public override void SetupBreakable(PhysicsBreakablePart breakable)
    {
        base.SetupBreakable(breakable);
        if (breakable is not HingJointBreakablePart hinge) return;
        hinge.UseSpring = UseSpring;
        hinge.SpringTargetPosIsZero = SpringTargetToZerp;
        hinge.SpringValue = SpringValue;
        hinge.MainParentsRigidbody = _rootRigidbody;
    }

    /// <summary>The part's hinge breakable; any other breakable on it is replaced.</summary>
    public override PhysicsBreakablePart GetBreakablePart(Transform transform)
    {
        var existing = PartMeshes.LivePart<HingJointBreakablePart>(transform);
        if (existing != null) return existing;
        foreach (var component in transform.SceneObject.Components)
        {
            if (component is not BreakableBase other || !other.Enabled) continue;
            // Switched off at once: destruction waits for the end of the frame, and the setup must not count it.
            other.Enabled = false;
            SceneObject.Destroy(other);
        }
        return transform.SceneObject.AddComponent<HingJointBreakablePart>();
    }

    public virtual void SetupHingeJoint(HingeJoint joint)
    {
        joint.ConnectedBody = _rootRigidbody;
        joint.Anchor = JointAnchor;
        joint.Axis = Axis;
        joint.UseLimits = UseLimits;
        joint.Limits = Limits;
    }

    public override void Setup(Transform transform)
    {
        base.Setup(transform);
        SetupHingeJoint(transform.SceneObject.GetComponent<HingeJoint>() ?? transform.SceneObject.AddComponent<HingeJoint>());
    }
}
