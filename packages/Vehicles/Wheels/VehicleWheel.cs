using System.Numerics;
using Platform;

namespace Vehicles;

/// <summary>
/// One wheel of a <see cref="VehicleController"/>: a ray-cast suspension and a tyre. Where its object stands when
/// the car is set up is where the wheel centre sits with the car at rest. That object (or <see cref="Visual"/>) is
/// also the wheel that is seen: it moves with the suspension, turns with the steering and spins with the road.
/// A length or rate left at zero comes from the car's <see cref="VehicleSettings"/>.
/// </summary>
public sealed class VehicleWheel : Component
{
    /// <summary>Which corner this is; unset, it is read from the name ("FL", "FR", "RL", "RR") or the position.</summary>
    public WheelCorner? Corner { get; set; }

    public float Radius { get; set; }

    /// <summary>Full travel of the suspension, metres.</summary>
    public float SuspensionDistance { get; set; }

    /// <summary>Spring rate, newtons per metre; zero works it out from the weight on the wheel and the spring frequency.</summary>
    public float Spring { get; set; }

    /// <summary>Damper rate, newton-seconds per metre; zero works it out from the damping ratio.</summary>
    public float Damper { get; set; }

    /// <summary>Multiplies the tyre grip (a worn or a wet tyre is below 1).</summary>
    public float Friction { get; set; } = 1f;

    /// <summary>The object moved as the visible wheel; unset, this wheel's own object.</summary>
    public Transform? Visual { get; set; }

    // ---- What the last physics step found ----

    public bool IsGrounded { get; internal set; }

    /// <summary>How far the spring is compressed from full extension, metres.</summary>
    public float Compression { get; internal set; }

    /// <summary>Weight on the tyre, newtons.</summary>
    public float Load { get; internal set; }

    /// <summary>(wheel surface speed − road speed) / road speed: positive spinning, negative braking.</summary>
    public float SlipRatio { get; internal set; }

    /// <summary>Angle between where the tyre points and where it travels, degrees.</summary>
    public float SlipAngle { get; internal set; }

    /// <summary>Spin, radians per second (positive rolls forward).</summary>
    public float AngularVelocity { get; internal set; }

    /// <summary>Steering angle, degrees (positive to the right).</summary>
    public float SteerAngle { get; internal set; }

    public Vector3 ContactPoint { get; internal set; }
    public Vector3 ContactNormal { get; internal set; }
    public Collider? GroundCollider { get; internal set; }

    public float Rpm => AngularVelocity * 60f / MathF.Tau;
}
