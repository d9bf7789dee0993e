using Platform;

namespace DamageSystem;

/// <summary>
/// A panel on a hinge (doors, hood, trunk, bumpers): closed while intact, swinging open on its hinge once damaged
/// (half-broken, still attached), and off the car when broken.
/// </summary>
public class HingJointBreakablePart : PhysicsBreakablePart
{
    public HingeJoint? HingeJoint;

    /// <summary>Relative health at or below which the panel swings open.</summary>
    public float HingeActivationKoef = 0.9f;

    /// <summary>Kept with the part's settings; the half-break opens the hinge up to its full authored limit.</summary>
    public float MaxHingeKoef = 0.4f;

    public bool UseSpring;
    public bool SpringTargetPosIsZero;
    public float SpringValue = 350f;

    private bool _isHalfBreaked;
    private float _maxHingeLimit;

    public bool IsHalfBreaked => _isHalfBreaked;

    protected override void WhenCreated()
    {
        HingeJoint ??= GetComponent<HingeJoint>();
        if (HingeJoint != null)
        {
            HingeJoint.UseSpring = UseSpring;
            var authored = HingeJoint.Limits;
            _maxHingeLimit = authored.Max;
            // Closed: the range shrinks to the closed position (kept in order when the authored lower limit is negative).
            HingeJoint.Limits = new JointLimits(MathF.Min(0f, authored.Min), MathF.Max(0f, authored.Min));
        }
        base.WhenCreated();
    }

    public override void Reset()
    {
        base.Reset();
        _isHalfBreaked = false;
        if (HingeJoint == null) return;
        if (UseSpring) HingeJoint.Spring = new JointSpring(0f, 0f, _maxHingeLimit);
        HingeJoint.ConnectedBody = null;
        SetConvex(false);
    }

    public override void GetDamage(float damage)
    {
        base.GetDamage(damage);
        if (relativeHealth <= HingeActivationKoef || _isHalfBreaked) HalfBreak();
    }

    public override void Break()
    {
        base.Break();
        if (HingeJoint == null) return;
        HingeJoint.ConnectedBody = null;
        // Switched off at once so the falling panel is not pinned to the world until the end of the frame.
        HingeJoint.Enabled = false;
        SceneObject.Destroy(HingeJoint);
        HingeJoint = null;
    }

    private void HalfBreak()
    {
        _isHalfBreaked = true;
        SendBrokenEvent();
        if (HingeJoint != null) HingeJoint.ConnectedBody = MainParentsRigidbody;
        if (Collider != null) Collider.Enabled = true;
        SetConvex(true);
        Loosen();
        if (HingeJoint == null) return;
        if (UseSpring) HingeJoint.Spring = new JointSpring(SpringValue, 0f, SpringTargetPosIsZero ? 0f : _maxHingeLimit);
        HingeJoint.Limits = new JointLimits(HingeJoint.Limits.Min, MathF.Max(HingeJoint.Limits.Min, _maxHingeLimit));
    }
}
