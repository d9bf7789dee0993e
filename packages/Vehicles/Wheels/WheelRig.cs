using System.Numerics;
using Platform;

namespace Vehicles;

/// <summary>
/// A wheel as the simulation sees it: its geometry in the car's own frame, worked out once at set-up, and
/// what the ray under it found this step. The <see cref="VehicleWheel"/> component shows the results.
/// </summary>
internal sealed class WheelRig
{
    public WheelRig(VehicleWheel wheel, WheelCorner corner) { Wheel = wheel; Corner = corner; Visual = wheel.Visual ?? wheel.Transform; }

    public VehicleWheel Wheel { get; }
    public WheelCorner Corner { get; }
    public Transform Visual { get; }
    public bool IsFront => Corner is WheelCorner.FrontLeft or WheelCorner.FrontRight;
    public bool IsLeft => Corner is WheelCorner.FrontLeft or WheelCorner.RearLeft;

    // Set-up, in the car's frame.
    public float Radius;
    public float Travel;
    public float Spring;
    public float Damper;
    public float Grip;

    /// <summary>Body mass this wheel carries at rest, and its weight.</summary>
    public float MassShare;
    public float StaticLoad;

    /// <summary>Wheel centre at rest, and the top of the suspension the ray starts from.</summary>
    public Vector3 RestLocal;
    public Vector3 MountLocal;

    /// <summary>The visual wheel's rotation relative to the car, as authored.</summary>
    public Quaternion VisualRotation;

    /// <summary>Share of the engine torque this wheel gets (0 for a wheel that is not driven).</summary>
    public float DriveShare;

    // This step.
    public bool Grounded;
    public float Compression;
    public float CompressionSpeed;
    public float Load;
    public Vector3 HitPoint;
    public Vector3 HitNormal;
    public Collider? HitCollider;
    public Rigidbody? GroundBody;
    public Vector3 RelativeVelocity;
    public float SteerAngle;
    public float Omega;
    public float SpinAngle;
    public float SlipRatio;
    public float SlipAngle;

    /// <summary>Casts down the suspension and measures the spring.</summary>
    public void Probe(Transform car, Rigidbody body, int layerMask)
    {
        var up = car.Up;
        var reach = Travel + Radius;
        if (!Physics.Raycast(CarFrame.ToWorld(car, MountLocal), -up, out var hit, reach, layerMask))
        {
            Grounded = false;
            Compression = CompressionSpeed = Load = 0f;
            HitCollider = null;
            GroundBody = null;
            return;
        }
        Grounded = true;
        Compression = Math.Clamp(reach - hit.Distance, 0f, Travel);
        HitPoint = hit.Point;
        HitNormal = hit.Normal;
        HitCollider = hit.Collider;
        GroundBody = hit.Rigidbody;
        var ground = GroundBody == null || GroundBody.Motion == BodyMotion.Static ? Vector3.Zero : GroundBody.GetPointVelocity(hit.Point);
        RelativeVelocity = body.GetPointVelocity(hit.Point) - ground;
        CompressionSpeed = -Vector3.Dot(RelativeVelocity, up);
    }

    /// <summary>Spring and damper push, stiffening hard over the last part of the travel (the bump stop).</summary>
    public float SpringForce()
    {
        if (!Grounded) return 0f;
        var force = Spring * Compression + Damper * CompressionSpeed;
        var bump = Compression - 0.85f * Travel;
        if (bump > 0f) force += Spring * 10f * bump;
        return MathF.Max(0f, force);
    }

    /// <summary>Puts the visual wheel where the suspension holds it, turned by the steering and spun by the road.</summary>
    public void PlaceVisual(Transform car)
    {
        var drop = Grounded ? Travel - Compression : Travel;
        var centre = MountLocal - Vector3.UnitY * drop;
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle);
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinAngle);
        Visual.SetPositionAndRotation(CarFrame.ToWorld(car, centre), car.Rotation * steer * spin * VisualRotation);
    }

    /// <summary>Puts the visual wheel back where it stood when the car was set up.</summary>
    public void RestoreVisual(Transform car) =>
        Visual.SetPositionAndRotation(CarFrame.ToWorld(car, RestLocal), car.Rotation * VisualRotation);

    /// <summary>Copies this step's results onto the component.</summary>
    public void Publish()
    {
        Wheel.IsGrounded = Grounded;
        Wheel.Compression = Compression;
        Wheel.Load = Load;
        Wheel.SlipRatio = SlipRatio;
        Wheel.SlipAngle = SlipAngle;
        Wheel.AngularVelocity = Omega;
        Wheel.SteerAngle = SteerAngle * (180f / MathF.PI);
        Wheel.ContactPoint = Grounded ? HitPoint : Vector3.Zero;
        Wheel.ContactNormal = Grounded ? HitNormal : Vector3.Zero;
        Wheel.GroundCollider = HitCollider;
    }
}
