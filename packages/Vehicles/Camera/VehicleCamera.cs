using System.Numerics;
using Platform;

namespace Vehicles;

/// <summary>
/// The third-person driving camera, on an object with a <see cref="Camera"/>. It sits behind and above its
/// target, turns after it smoothly (leaning toward where the car is actually going when it slides), springs
/// after its place relative to the car so bumps and turns never jerk it, looks a little ahead along the
/// motion, widens its view with speed, and never looks through the static world of <see cref="CollisionMask"/>:
/// it pulls in at once in front of a wall that comes between it and the car, climbs to look over the car while
/// pulled in, and eases back out when the way clears.
/// <see cref="Height"/> is added to the base height: the game raises it for tall cars.
/// </summary>
public sealed class VehicleCamera : Component
{
    // The view's box when the object has no camera of its own.
    private const float DefaultNearClip = 0.3f;
    private const float DefaultFieldOfView = 60f;
    private const float DefaultAspect = 16f / 9f;

    private Transform? _target;
    private Rigidbody? _targetBody;
    private Vector3 _offset;
    private Vector3 _offsetVelocity;
    private Quaternion _heading = Quaternion.Identity;
    private Vector3 _lookAhead;
    private bool _placed;
    private readonly CameraArm _arm = new();

    /// <summary>What the camera follows: a car, or the player on foot.</summary>
    public Transform? Target
    {
        get => _target;
        set
        {
            if (_target == value) return;
            _target = value;
            _targetBody = value?.SceneObject.GetComponentInParent<Rigidbody>();
            _arm.Ignored = _targetBody;
            Snap();
        }
    }

    /// <summary>Extra height above <see cref="BaseHeight"/>, metres; it also pulls the camera back a little.</summary>
    public float Height { get; set; } = 0.22f;

    /// <summary>Height of the camera above the target's origin before <see cref="Height"/> is added.</summary>
    public float BaseHeight { get; set; } = 1.75f;

    /// <summary>Distance behind the target, metres.</summary>
    public float Distance { get; set; } = 5.6f;

    /// <summary>Metres of extra distance per metre of <see cref="Height"/>, so a tall car fits the view.</summary>
    public float DistancePerHeight { get; set; } = 1.1f;

    /// <summary>Height above the target's origin the camera looks at (half of <see cref="Height"/> is added).</summary>
    public float LookHeight { get; set; } = 0.9f;

    /// <summary>How far ahead along the motion the camera looks, in seconds of travel (at most <see cref="MaxLookAhead"/> metres).</summary>
    public float LookAheadTime { get; set; } = 0.25f;
    public float MaxLookAhead { get; set; } = 6f;

    /// <summary>Frequency of the spring that pulls the camera to its place, hertz; it is critically damped.</summary>
    public float FollowFrequency { get; set; } = 1.6f;

    /// <summary>How quickly the camera turns after the car, per second.</summary>
    public float TurnSharpness { get; set; } = 4f;

    /// <summary>How much the camera swings toward the direction of travel when the car slides, 0 to 1.</summary>
    public float VelocityAlignment { get; set; } = 0.5f;

    /// <summary>Field of view at a standstill and at <see cref="WideFieldOfViewSpeed"/> km/h and faster, degrees.</summary>
    public float FieldOfView { get; set; } = 58f;
    public float WideFieldOfView { get; set; } = 70f;
    public float WideFieldOfViewSpeed { get; set; } = 160f;

    /// <summary>
    /// Layers of the static world (buildings, ground) the camera keeps out of and will not look through; 0 leaves it
    /// free. Leave out moving things (traffic, loose parts): the camera should not jump for them. The followed car's
    /// own colliders never count.
    /// </summary>
    public int CollisionMask { get => _arm.Mask; set => _arm.Mask = value; }

    /// <summary>How far the camera's near plane keeps off a wall it pulled in before, metres.</summary>
    public float CollisionMargin { get; set; } = 0.15f;

    /// <summary>How quickly the camera eases back out once a wall is out of the way, hertz.</summary>
    public float ReturnFrequency { get => _arm.ReturnFrequency; set => _arm.ReturnFrequency = value; }

    /// <summary>Metres the camera climbs when pulled in right up to the car, so it looks over the car, not into it.</summary>
    public float PulledInRise { get => _arm.Rise; set => _arm.Rise = value; }

    /// <summary>Metres the look point moves ahead of the car per metre the camera is pulled in, so a camera backed onto a wall still sees the road ahead.</summary>
    public float PulledInLookAhead { get; set; } = 0.45f;

    /// <summary>The least gap between the camera's near plane and the ground below it, metres.</summary>
    public float GroundClearance { get => _arm.GroundClearance; set => _arm.GroundClearance = value; }

    /// <summary>Jumps to the place behind the target at once (after a teleport, or when the target changes).</summary>
    public void Snap()
    {
        _placed = false;
        _arm.Reset();
        if (_target != null) Follow(0f);
    }

    protected override void WhenLateUpdate() => Follow(Time.DeltaTime);

    private void Follow(float dt)
    {
        if (_target == null || _target.SceneObject.IsDestroyed) return;
        var velocity = _targetBody != null && _targetBody.Motion != BodyMotion.Static ? _targetBody.Velocity : Vector3.Zero;
        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        var speed = flat.Length();

        var desired = Transform.LookRotation(DesiredDirection(flat, speed), Vector3.UnitY);
        _heading = _placed ? Quaternion.Slerp(_heading, desired, 1f - MathF.Exp(-TurnSharpness * dt)) : desired;

        var place = Vector3.Transform(new Vector3(0f, BaseHeight + Height, -(Distance + Height * DistancePerHeight)), _heading);
        var ahead = speed > 0.01f ? flat * MathF.Min(LookAheadTime, MaxLookAhead / speed) : Vector3.Zero;
        if (!_placed)
        {
            _offset = place;
            _offsetVelocity = Vector3.Zero;
            _lookAhead = ahead;
            _placed = true;
        }
        else if (dt > 0f)
        {
            SpringToward(place, dt);
            _lookAhead = Vector3.Lerp(_lookAhead, ahead, 1f - MathF.Exp(-3f * dt));
        }

        var camera = GetComponent<Camera>();
        if (camera != null)
        {
            var wide = Math.Clamp(speed * 3.6f / MathF.Max(WideFieldOfViewSpeed, 1f), 0f, 1f);
            camera.FieldOfView = FieldOfView + (WideFieldOfView - FieldOfView) * wide;
        }

        var origin = _target.Position;
        var pivot = origin + Vector3.UnitY * (LookHeight + Height);
        var position = _arm.Place(pivot, origin + _offset, NearPlaneBox(camera), CollisionMargin, dt);
        var look = origin + Vector3.UnitY * (LookHeight + Height * 0.5f) + _lookAhead
            + Vector3.Transform(Vector3.UnitZ, _heading) * (_arm.Shortening * PulledInLookAhead);
        Transform.Position = position;
        if (Vector3.DistanceSquared(look, position) > 1e-6f) Transform.Rotation = Transform.LookRotation(look - position, Vector3.UnitY);
    }

    /// <summary>
    /// Half extents of a box round the camera that holds its near plane whichever way the camera turns a little:
    /// half the plane's width and height across, the near distance along the view.
    /// </summary>
    private static Vector3 NearPlaneBox(Camera? camera)
    {
        var near = camera?.NearClip ?? DefaultNearClip;
        var halfHeight = near * MathF.Tan((camera?.FieldOfView ?? DefaultFieldOfView) * MathF.PI / 360f);
        var aspect = camera?.Aspect ?? DefaultAspect;
        return new Vector3(halfHeight * aspect, halfHeight, near);
    }

    /// <summary>The car's heading, swung toward its motion when it slides forward; backwards it keeps the heading.</summary>
    private Vector3 DesiredDirection(Vector3 flatVelocity, float speed)
    {
        var forward = _target!.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        if (speed < 3f) return forward;
        var travel = flatVelocity / speed;
        if (Vector3.Dot(travel, forward) <= 0f) return forward;
        var blended = Vector3.Lerp(forward, travel, Math.Clamp(VelocityAlignment, 0f, 1f));
        return blended.LengthSquared() > 1e-6f ? Vector3.Normalize(blended) : forward;
    }

    /// <summary>A critically damped spring, solved exactly for the step so that any frame time is steady.</summary>
    private void SpringToward(Vector3 place, float dt)
    {
        var omega = MathF.Tau * MathF.Max(FollowFrequency, 0.01f);
        var error = _offset - place;
        var decay = MathF.Exp(-omega * dt);
        var carry = _offsetVelocity + error * omega;
        _offset = place + (error + carry * dt) * decay;
        _offsetVelocity = (_offsetVelocity - carry * (omega * dt)) * decay;
    }
}
