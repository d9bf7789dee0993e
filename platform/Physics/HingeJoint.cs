using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JitterHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Platform;

/// <summary>
/// Hinges this object's <see cref="Rigidbody"/> to <see cref="ConnectedBody"/> (or to the world when null) about
/// <see cref="Axis"/> through <see cref="Anchor"/>, both in this object's local space. The angle counts from the pose
/// the two bodies had when they were joined, positive for a right-handed turn about the axis.
/// </summary>
public sealed class HingeJoint : Component
{
    // Jitter's limits are soft; with these and the step-ahead stop below a slammed door stays within a degree of its stop.
    private const float LimitBias = 0.4f;
    private const float LimitSoftness = 0.00001f;

    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _axis = Vector3.UnitX;
    private bool _useLimits;
    private JointLimits _limits = new(-45f, 45f);
    private bool _useSpring;
    private JointSpring _spring;
    private bool _enableCollision;

    private JitterHinge? _joint;
    private PhysicsBody? _body;
    private PhysicsBody? _connected;
    private JVector _axisInBody;
    private JVector _anchorInBody;
    private PhysicsWorld? _world;

    /// <summary>Raised once when the joint breaks under more than <see cref="BreakForce"/>; the component is then destroyed.</summary>
    public event Action<HingeJoint>? Broken;

    /// <summary>The body it hangs on; null hinges it to the world. Changing it joins the bodies anew from where they are.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set { if (_connectedBody == value) return; _connectedBody = value; Rejoin(); }
    }

    public Vector3 Anchor { get => _anchor; set { _anchor = value; Rejoin(); } }

    public Vector3 Axis
    {
        get => _axis;
        set
        {
            if (value.LengthSquared() < 1e-12f) throw new ArgumentException("A hinge axis cannot be zero.", nameof(value));
            _axis = Vector3.Normalize(value);
            Rejoin();
        }
    }

    public bool UseLimits { get => _useLimits; set { _useLimits = value; ApplyLimits(); } }

    /// <summary>Degrees, within -180..180.</summary>
    public JointLimits Limits
    {
        get => _limits;
        set
        {
            if (!(value.Min <= value.Max) || value.Min < -180f || value.Max > 180f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Hinge limits run from a minimum to a maximum within -180..180 degrees.");
            _limits = value;
            ApplyLimits();
        }
    }

    public bool UseSpring { get => _useSpring; set { _useSpring = value; WakeBodies(); } }

    public JointSpring Spring { get => _spring; set { _spring = value; WakeBodies(); } }

    /// <summary>Whether the joined bodies still collide with each other (off by default, or a door would stick in its frame).</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set { _enableCollision = value; Rejoin(); }
    }

    /// <summary>Newtons the joint takes before it breaks; infinite by default.</summary>
    public float BreakForce { get; set; } = float.PositiveInfinity;

    public bool IsBroken { get; private set; }

    /// <summary>Current angle in degrees.</summary>
    public float Angle => _joint?.HingeAngle.Angle.Degree ?? 0f;

    /// <summary>How fast it turns, degrees per second.</summary>
    public float Velocity => _joint == null ? 0f : RelativeSpin() * (180f / MathF.PI);

    protected internal override void WhenEnabled()
    {
        _world = PhysicsWorld.Current;
        _world.HingeEnabled(this);
    }

    protected internal override void WhenDisabled()
    {
        DestroyJoint();
        _world?.HingeDisabled(this);
    }

    /// <summary>Makes the Jitter joint once both bodies exist, and drops it when either body changed.</summary>
    internal void Sync(PhysicsWorld world)
    {
        var body = SceneObject.GetComponent<Rigidbody>() is { IsActiveAndEnabled: true } own ? own.Body : null;
        PhysicsBody? connected = null;
        if (_connectedBody != null)
        {
            connected = _connectedBody.IsActiveAndEnabled ? _connectedBody.Body : null;
            if (connected == null) body = null;
        }
        if (_joint != null && (_body != body || _connected != connected)) DestroyJoint();
        if (_joint != null || body == null || body == connected) return;

        var anchor = Transform.TransformPoint(_anchor).ToJitter();
        var axis = Vector3.Normalize(Transform.TransformDirection(_axis)).ToJitter();
        var other = connected?.Jitter ?? world.Jitter.NullBody;
        _joint = new JitterHinge(world.Jitter, other, body.Jitter, anchor, axis, Limit(), JointDrive.None);
        _joint.HingeAngle.LimitBias = LimitBias;
        _joint.HingeAngle.LimitSoftness = LimitSoftness;
        _body = body;
        _connected = connected;
        var orientation = body.Jitter.Data.Orientation;
        _axisInBody = JVector.ConjugatedTransform(axis, orientation);
        _anchorInBody = JVector.ConjugatedTransform(anchor - body.Jitter.Data.Position, orientation);
        if (connected != null && !_enableCollision)
        {
            body.IgnoredBodies.Add(connected);
            connected.IgnoredBodies.Add(body);
        }
    }

    internal bool Uses(PhysicsBody body) => _joint != null && (_body == body || _connected == body);

    internal void DestroyJoint()
    {
        if (_joint == null) return;
        // Bodies resting on the joint would otherwise sleep on in mid-air.
        WakeBodies();
        _joint.Remove();
        if (_connected != null && !_enableCollision)
        {
            _body!.IgnoredBodies.Remove(_connected);
            _connected.IgnoredBodies.Remove(_body);
        }
        _joint = null;
        _body = null;
        _connected = null;
    }

    /// <summary>The spring acts as an immediate change of spin on both bodies, so it does not lag a step behind.</summary>
    internal void ApplySpring(float dt)
    {
        if (!_useSpring || _joint == null) return;
        var b2 = _body!.Jitter;
        var b1 = _joint.Body1;
        if (!b2.IsActive && !b1.IsActive) return;
        var error = _spring.TargetPosition * (MathF.PI / 180f) - _joint.HingeAngle.Angle.Radian;
        var torque = _spring.Spring * error - _spring.Damper * RelativeSpin();
        var angularImpulse = WorldAxis() * (torque * dt);
        b2.AngularVelocity += JVector.Transform(angularImpulse, b2.Data.InverseInertiaWorld);
        if (b1.MotionType == MotionType.Dynamic) b1.AngularVelocity -= JVector.Transform(angularImpulse, b1.Data.InverseInertiaWorld);
    }

    /// <summary>
    /// Jitter's limit acts only once it is passed, so a door slammed at speed would overshoot by a step's turn.
    /// Before the step, a turn that would cross a limit is slowed to land on it.
    /// </summary>
    internal void StopAtLimits(float dt)
    {
        if (!_useLimits || _joint == null) return;
        var b2 = _body!.Jitter;
        var b1 = _joint.Body1;
        if (!b2.IsActive && !b1.IsActive) return;
        var angle = _joint.HingeAngle.Angle.Radian;
        var spin = RelativeSpin();
        var next = angle + spin * dt;
        var min = _limits.Min * (MathF.PI / 180f);
        var max = _limits.Max * (MathF.PI / 180f);
        float allowed;
        if (spin > 0f && next > max) allowed = MathF.Max(0f, (max - angle) / dt);
        else if (spin < 0f && next < min) allowed = MathF.Min(0f, (min - angle) / dt);
        else return;

        // Turn each body about the hinge itself (not its centre of mass), shared by their inertia about the hinge.
        var axis = WorldAxis();
        var anchor = b2.Data.Position + JVector.Transform(_anchorInBody, b2.Data.Orientation);
        var inertia2 = InertiaAboutHinge(b2, axis, anchor);
        var inertia1 = b1.MotionType == MotionType.Dynamic ? InertiaAboutHinge(b1, axis, anchor) : float.PositiveInfinity;
        var change = allowed - spin;
        var share2 = float.IsPositiveInfinity(inertia1) ? 1f : inertia1 / (inertia1 + inertia2);
        TurnAbout(b2, axis * (change * share2), anchor);
        if (share2 < 1f) TurnAbout(b1, axis * (-change * (1f - share2)), anchor);
    }

    private static float InertiaAboutHinge(RigidBody body, JVector axis, JVector anchor)
    {
        var inverse = JVector.Dot(axis, JVector.Transform(axis, body.Data.InverseInertiaWorld));
        var offset = body.Data.Position - anchor;
        var across = offset - axis * JVector.Dot(offset, axis);
        return (inverse > 1e-12f ? 1f / inverse : 0f) + body.Mass * across.LengthSquared();
    }

    private static void TurnAbout(RigidBody body, JVector spinChange, JVector anchor)
    {
        body.AngularVelocity += spinChange;
        body.Velocity += spinChange % (body.Data.Position - anchor);
    }

    internal void CheckBreak(float dt)
    {
        if (_joint == null || float.IsPositiveInfinity(BreakForce)) return;
        if (_joint.BallSocket.Impulse.Length() / dt <= BreakForce) return;
        DestroyJoint();
        IsBroken = true;
        Broken?.Invoke(this);
        SceneObject.Destroy(this);
    }

    private float RelativeSpin()
    {
        var spin = _body!.Jitter.Data.AngularVelocity - _joint!.Body1.Data.AngularVelocity;
        return JVector.Dot(spin, WorldAxis());
    }

    private JVector WorldAxis() => JVector.Transform(_axisInBody, _body!.Jitter.Data.Orientation);

    private AngularLimit Limit() => _useLimits ? AngularLimit.FromDegree(_limits.Min, _limits.Max) : AngularLimit.Full;

    private void ApplyLimits()
    {
        if (_joint == null) return;
        _joint.HingeAngle.Limit = Limit();
        WakeBodies();
    }

    private void WakeBodies()
    {
        _body?.Owner?.WakeUp();
        _connected?.Owner?.WakeUp();
    }

    private void Rejoin()
    {
        DestroyJoint();
        _world?.HingeChanged();
    }
}
