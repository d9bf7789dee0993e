using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>
/// Puts its object (and the colliders on it and its children) under the physics simulation. Dynamic bodies
/// write their pose to the transform after each step; moving the transform yourself teleports the body.
/// Move kinematic bodies with <see cref="MovePosition"/> / <see cref="MoveRotation"/> so that they push what they meet.
/// </summary>
public sealed class Rigidbody : Component
{
    private BodyMotion _motion = BodyMotion.Dynamic;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private float _friction = 0.5f;
    private float _restitution;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private RigidbodyConstraints _constraints;
    private int _collisionGroup;
    private Vector3? _explicitCenterOfMass;

    private Vector3 _force;
    private Vector3 _torque;
    private Vector3 _angularAcceleration;
    private Vector3? _moveTarget;
    private Quaternion? _rotateTarget;
    private bool _drivenThisStep;
    private bool _wakeRequested;

    internal PhysicsWorld? World;
    internal PhysicsBody? Body;
    internal bool PendingSync;

    public BodyMotion Motion
    {
        get => _motion;
        set
        {
            if (_motion == value) return;
            _motion = value;
            if (Body == null) return;
            ApplyMotion(Body.Jitter);
            Body.MassDirty = true;
            World!.BodyChanged();
        }
    }

    public bool IsKinematic
    {
        get => _motion == BodyMotion.Kinematic;
        set => Motion = value ? BodyMotion.Kinematic : BodyMotion.Dynamic;
    }

    /// <summary>Kilograms; spread over the colliders by their volume.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A mass is positive and finite.");
            _mass = value;
            if (Body == null) return;
            Body.MassDirty = true;
            World!.BodyChanged();
        }
    }

    /// <summary>Linear drag per second: each step the velocity loses drag × step of itself.</summary>
    public float Drag { get => _drag; set { _drag = Math.Max(0f, value); ApplyDamping(); } }

    public float AngularDrag { get => _angularDrag; set { _angularDrag = Math.Max(0f, value); ApplyDamping(); } }

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; if (Body != null) Body.Jitter.AffectedByGravity = value; }
    }

    /// <summary>Coulomb friction of this body's surfaces (combined with the other body's by Jitter).</summary>
    public float Friction
    {
        get => _friction;
        set { _friction = Math.Max(0f, value); if (Body != null) Body.Jitter.Friction = _friction; }
    }

    /// <summary>Bounciness from 0 (none) to 1.</summary>
    public float Restitution
    {
        get => _restitution;
        set { _restitution = Math.Clamp(value, 0f, 1f); if (Body != null) Body.Jitter.Restitution = _restitution; }
    }

    /// <summary>World velocity of the centre of mass, metres per second.</summary>
    public Vector3 Velocity
    {
        get => Body != null && _motion != BodyMotion.Static ? Body.Jitter.Data.Velocity.ToNumerics() : _velocity;
        set
        {
            _velocity = value;
            if (Body == null || _motion == BodyMotion.Static) return;
            Body.Jitter.Velocity = value.ToJitter();
            WakeUp();
        }
    }

    /// <summary>World angular velocity, radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null && _motion != BodyMotion.Static ? Body.Jitter.Data.AngularVelocity.ToNumerics() : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body == null || _motion == BodyMotion.Static) return;
            Body.Jitter.AngularVelocity = value.ToJitter();
            WakeUp();
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set { _constraints = value; if (Body != null) Body.Jitter.AllowedMotion = AllowedMotion(value); }
    }

    /// <summary>Bodies that share a non-zero group never collide with each other (a car and its doors, say).</summary>
    public int CollisionGroup
    {
        get => _collisionGroup;
        set { _collisionGroup = value; if (Body != null) Body.Group = value; }
    }

    /// <summary>
    /// Centre of mass in the object's local frame. Worked out from the colliders present when the body is made,
    /// unless set; call <see cref="ResetCenterOfMass"/> to work it out again from the colliders it has now.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => Body?.CenterOfMass ?? _explicitCenterOfMass ?? Vector3.Zero;
        set { _explicitCenterOfMass = value; RequestCenterOfMass(); }
    }

    /// <summary>Where the centre of mass is now; after the transform was moved it follows the transform before the body does.</summary>
    public Vector3 WorldCenterOfMass => Body == null ? Transform.TransformPoint(CenterOfMass)
        : Body.TransformMoved() ? Transform.Position + Vector3.Transform(Body.CenterOfMass, Transform.Rotation)
        : Body.Jitter.Position.ToNumerics();

    internal Vector3? ExplicitCenterOfMass => _explicitCenterOfMass;

    public void ResetCenterOfMass()
    {
        _explicitCenterOfMass = null;
        RequestCenterOfMass();
    }

    /// <summary>World position of the object as the simulation has it; setting it teleports the body.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set { Transform.Position = value; Body?.PlaceFromTransform(); }
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set { Transform.Rotation = value; Body?.PlaceFromTransform(); }
    }

    public bool IsSleeping => Body != null && _motion == BodyMotion.Dynamic && !Body.Jitter.IsActive;

    public void WakeUp()
    {
        if (Body == null) return;
        Body.Jitter.SetActivationState(true);
        _wakeRequested = true;
    }

    public void Sleep()
    {
        if (Body == null) return;
        Body.Jitter.SetActivationState(false);
        _wakeRequested = false;
    }

    /// <summary>Velocity of a world point fixed to the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_motion != BodyMotion.Dynamic) return;
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _force += force * _mass; break;
            case ForceMode.Impulse: ChangeVelocity(force / _mass); break;
            case ForceMode.VelocityChange: ChangeVelocity(force); break;
        }
        WakeUp();
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_motion != BodyMotion.Dynamic) return;
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Acceleration: _angularAcceleration += torque; break;
            case ForceMode.Impulse: ChangeAngularVelocity(InverseInertiaTimes(torque)); break;
            case ForceMode.VelocityChange: ChangeAngularVelocity(torque); break;
        }
        WakeUp();
    }

    /// <summary>A force at a world point: it pushes the centre of mass and turns the body about it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPosition, ForceMode mode = ForceMode.Force)
    {
        // Mass-free modes at a point are their mass-weighted counterparts, so the turning part stays physical.
        if (mode == ForceMode.Acceleration) { force *= _mass; mode = ForceMode.Force; }
        else if (mode == ForceMode.VelocityChange) { force *= _mass; mode = ForceMode.Impulse; }
        AddForce(force, mode);
        AddTorque(Vector3.Cross(worldPosition - WorldCenterOfMass, force), mode);
    }

    /// <summary>Moves a kinematic body to this position during the next step (other bodies get pushed); teleports the others.</summary>
    public void MovePosition(Vector3 position) => _moveTarget = position;

    public void MoveRotation(Quaternion rotation) => _rotateTarget = Quaternion.Normalize(rotation);

    protected internal override void WhenEnabled() => PhysicsWorld.Current.RigidbodyChanged(this);

    protected internal override void WhenDisabled() => World?.RigidbodyChanged(this);

    /// <summary>Copies every setting onto a freshly made Jitter body.</summary>
    internal void Configure(RigidBody body)
    {
        ApplyMotion(body);
        body.AffectedByGravity = _useGravity;
        body.Friction = _friction;
        body.Restitution = _restitution;
        body.AllowedMotion = AllowedMotion(_constraints);
        body.Damping = Damping();
        if (_motion == BodyMotion.Static) return;
        body.Velocity = _velocity.ToJitter();
        body.AngularVelocity = _angularVelocity.ToJitter();
    }

    /// <summary>Leaving the simulation (disabled, deactivated) ends the motion: it comes back at rest.</summary>
    internal void BodyRemoved()
    {
        Body = null;
        _velocity = _angularVelocity = Vector3.Zero;
        _force = _torque = _angularAcceleration = Vector3.Zero;
        _moveTarget = null;
        _rotateTarget = null;
        _drivenThisStep = _wakeRequested = false;
    }

    /// <summary>Turns what was asked since the last step (forces, kinematic moves) into velocities for this step.</summary>
    internal void BeforeStep(float dt)
    {
        var body = Body!.Jitter;
        if (_moveTarget.HasValue || _rotateTarget.HasValue) DriveToTargets(body, dt);
        if (_motion != BodyMotion.Dynamic || (_force == Vector3.Zero && _torque == Vector3.Zero && _angularAcceleration == Vector3.Zero)) return;
        body.Velocity += (_force * (dt / _mass)).ToJitter();
        body.AngularVelocity += (InverseInertiaTimes(_torque) * dt + _angularAcceleration * dt).ToJitter();
        _force = _torque = _angularAcceleration = Vector3.Zero;
    }

    /// <summary>A kinematic body driven to a target this step goes back to its own velocity afterwards.</summary>
    internal void AfterStep()
    {
        // Jitter can put an island to sleep at the start of the very step that was meant to wake it; the new
        // velocity is still there, so asking again makes it count from the next step.
        if (_wakeRequested && !Body!.Jitter.IsActive) Body.Jitter.SetActivationState(true);
        _wakeRequested = false;
        if (!_drivenThisStep) return;
        _drivenThisStep = false;
        Body!.Jitter.Velocity = _velocity.ToJitter();
        Body.Jitter.AngularVelocity = _angularVelocity.ToJitter();
    }

    internal static Quaternion ShortestDelta(Quaternion from, Quaternion to)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        return delta.W < 0 ? Quaternion.Negate(delta) : delta;
    }

    private void DriveToTargets(RigidBody body, float dt)
    {
        var rotation = _rotateTarget ?? Transform.Rotation;
        var position = _moveTarget ?? Transform.Position;
        _moveTarget = null;
        _rotateTarget = null;
        if (_motion != BodyMotion.Kinematic)
        {
            Transform.SetPositionAndRotation(position, rotation);
            Body!.PlaceFromTransform();
            return;
        }
        var targetCentre = position + Vector3.Transform(Body!.CenterOfMass, rotation);
        body.Velocity = ((targetCentre - body.Position.ToNumerics()) / dt).ToJitter();
        var delta = ShortestDelta(body.Orientation.ToNumerics(), rotation);
        var sinHalf = MathF.Sqrt(Math.Max(0f, 1f - delta.W * delta.W));
        body.AngularVelocity = sinHalf < 1e-6f
            ? JVector.Zero
            : (new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f)) / dt)).ToJitter();
        WakeUp();
        _drivenThisStep = true;
    }

    private void ChangeVelocity(Vector3 delta)
    {
        if (Body == null) { _velocity += delta; return; }
        Body.Jitter.Velocity += delta.ToJitter();
    }

    private void ChangeAngularVelocity(Vector3 delta)
    {
        if (Body == null) { _angularVelocity += delta; return; }
        Body.Jitter.AngularVelocity += delta.ToJitter();
    }

    private Vector3 InverseInertiaTimes(Vector3 torque)
    {
        if (Body == null) return torque / _mass;
        var t = torque.ToJitter();
        return JVector.Transform(t, Body.Jitter.Data.InverseInertiaWorld).ToNumerics();
    }

    private void RequestCenterOfMass()
    {
        if (Body == null) return;
        Body.CenterOfMassDirty = true;
        World!.BodyChanged();
    }

    private void ApplyMotion(RigidBody body) => body.MotionType = _motion switch
    {
        BodyMotion.Static => MotionType.Static,
        BodyMotion.Kinematic => MotionType.Kinematic,
        _ => MotionType.Dynamic,
    };

    private void ApplyDamping()
    {
        if (Body != null) Body.Jitter.Damping = Damping();
    }

    private (float linear, float angular) Damping()
    {
        var dt = Time.FixedDeltaTime;
        return (Math.Clamp(_drag * dt, 0f, 1f), Math.Clamp(_angularDrag * dt, 0f, 1f));
    }

    private static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
