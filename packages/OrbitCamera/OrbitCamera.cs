using System.Numerics;
using Platform;

namespace OrbitCamera;

/// <summary>
/// A virtual camera that circles its <see cref="Follow"/> target and looks at it. <see cref="HorizontalAxis"/>
/// turns it around the target, <see cref="VerticalAxis"/> raises it from <see cref="MinPitch"/> to
/// <see cref="MaxPitch"/>, <see cref="Distance"/> sets how far away it stands; the orbit eases towards
/// new values over <see cref="Damping"/>. Going live with a target, it starts the orbit from wherever its
/// object was put. Without a target it stands still where its object is.
/// </summary>
public sealed class OrbitCamera : VirtualCamera
{
    /// <summary>The steepest pitch allowed either way; straight up or down has no upright view.</summary>
    public const float PitchLimit = 89f;

    private const float Degrees = 180f / MathF.PI;

    /// <summary>Added to the target's position to give the point circled and looked at (say, a car's middle rather than its wheels' contact).</summary>
    public Vector3 TargetOffset;

    /// <summary>Metres the camera stands to the left of its orbit, looking the same way, so the target shows right of the middle of the picture (negative: left).</summary>
    public float SideShift;

    public float MinPitch = 5f;
    public float MaxPitch = 60f;
    public float MinDistance = 2f;
    public float MaxDistance = 12f;

    /// <summary>Seconds the orbit takes to cover about two-thirds of a change of the axes; 0 follows them at once.</summary>
    public float Damping = 0.12f;

    private Transform? _follow;
    private float _horizontalAxis;
    private float _verticalAxis = 0.5f;
    private float _distance = 6f;

    // The eased orbit, trailing the axes.
    private float _yaw;
    private float _vertical;
    private float _radius;
    private bool _hasOrbit;

    /// <summary>What the camera circles. Clearing it stops the orbit where the camera is, even part way through easing.</summary>
    public Transform? Follow
    {
        get => _follow;
        set
        {
            if (value == null && _follow != null && _hasOrbit) SettleAxes();
            _follow = value;
        }
    }

    /// <summary>Degrees around the target, kept in [-180, 180). At 0 the camera looks along world +Z; more moves it to its left.</summary>
    public float HorizontalAxis
    {
        get => _horizontalAxis;
        set => _horizontalAxis = WrapAngle(value);
    }

    /// <summary>Height of the orbit: 0 at <see cref="MinPitch"/>, 1 at <see cref="MaxPitch"/>; clamped to that range.</summary>
    public float VerticalAxis
    {
        get => _verticalAxis;
        set => _verticalAxis = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Distance from the circled point, within <see cref="MinDistance"/> and <see cref="MaxDistance"/>.</summary>
    public float Distance
    {
        get
        {
            var nearest = MathF.Max(0f, MinDistance);
            return Math.Clamp(_distance, nearest, MathF.Max(nearest, MaxDistance));
        }
        set => _distance = value;
    }

    /// <summary>The pitch in degrees that <see cref="VerticalAxis"/> stands for; positive looks down.</summary>
    public float Pitch => PitchAt(_verticalAxis);

    public override void UpdateState(float deltaTime)
    {
        if (_follow == null)
        {
            State = CameraPose.Of(Transform);
            return;
        }
        if (!_hasOrbit) SnapOrbit();
        var k = Damping <= 0f ? 1f : 1f - MathF.Exp(-MathF.Max(0f, deltaTime) / Damping);
        _yaw = WrapAngle(_yaw + DeltaAngle(_yaw, _horizontalAxis) * k);
        _vertical += (_verticalAxis - _vertical) * k;
        _radius += (Distance - _radius) * k;
        var pose = PoseAround(Centre, _yaw, PitchAt(_vertical), _radius, SideShift);
        pose.ApplyTo(Transform);
        State = pose;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (_follow != null) StartFrom(Transform.Position);
    }

    private Vector3 Centre => _follow!.Position + TargetOffset;

    /// <summary>Sets the axes so that the orbit passes through <paramref name="position"/>, as far as the limits allow, and goes there at once.</summary>
    private void StartFrom(Vector3 position)
    {
        var offset = position - Centre;
        // A shifted camera stands beside its orbit: find the heading whose right-hand shift leads back onto it.
        var across = MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z);
        if (SideShift != 0f && across > MathF.Abs(SideShift))
        {
            var heading = MathF.Atan2(offset.X, offset.Z) - MathF.PI - MathF.Asin(SideShift / across);
            offset += RightAt(heading * Degrees) * SideShift;
        }
        var length = offset.Length();
        if (length > 1e-4f)
        {
            var forward = -offset / length;
            HorizontalAxis = MathF.Atan2(forward.X, forward.Z) * Degrees;
            var pitch = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * Degrees;
            var span = HighestPitch - LowestPitch;
            VerticalAxis = span < 1e-4f ? 0f : (pitch - LowestPitch) / span;
            Distance = length;
        }
        SnapOrbit();
    }

    // The axes take the eased values, so a later target carries on from where the camera stands.
    private void SettleAxes()
    {
        _horizontalAxis = _yaw;
        _verticalAxis = _vertical;
        _distance = _radius;
    }

    private void SnapOrbit()
    {
        _yaw = _horizontalAxis;
        _vertical = _verticalAxis;
        _radius = Distance;
        _hasOrbit = true;
    }

    private float LowestPitch => Math.Clamp(MathF.Min(MinPitch, MaxPitch), -PitchLimit, PitchLimit);

    private float HighestPitch => Math.Clamp(MathF.Max(MinPitch, MaxPitch), -PitchLimit, PitchLimit);

    private float PitchAt(float vertical) => LowestPitch + (HighestPitch - LowestPitch) * vertical;

    private static CameraPose PoseAround(Vector3 centre, float yaw, float pitch, float radius, float sideShift)
    {
        var rotation = Quaternion.CreateFromYawPitchRoll(yaw / Degrees, pitch / Degrees, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return new CameraPose(centre - forward * radius - RightAt(yaw) * sideShift, rotation);
    }

    private static Vector3 RightAt(float yaw) => Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromYawPitchRoll(yaw / Degrees, 0f, 0f));

    private static float WrapAngle(float degrees)
    {
        var wrapped = (degrees + 180f) % 360f;
        if (wrapped < 0f) wrapped += 360f;
        return wrapped - 180f;
    }

    private static float DeltaAngle(float from, float to) => WrapAngle(to - from);
}
