using System.Numerics;
using Platform;

namespace Vehicles;

/// <summary>
/// The cheap drive of a car far from the player: the body is kinematic and moved along its heading like a
/// bicycle, at a speed that the same engine, gearbox and brakes change; one ray keeps it on the road. The
/// wheels still turn and spin, so a distant car looks the same.
/// </summary>
internal sealed class SimpleDrive
{
    private const float Gravity = 9.81f;

    /// <summary>Speed along the heading, metres per second.</summary>
    public float Speed { get; private set; }

    public void Begin(float forwardSpeed) => Speed = forwardSpeed;

    public void Step(VehicleRig rig, Rigidbody body, Transform car, VehicleSettings s, Powertrain power, in WheelControls controls, float steerAngle, float dt)
    {
        var push = power.DriveTorque / rig.WheelRadius / s.Mass;
        var brakeDeceleration = MathF.Min(controls.BrakePedal * controls.BrakeTorque * 2f / rig.WheelRadius / s.Mass, s.Grip * Gravity);
        var resist = brakeDeceleration + s.RollingResistance * Gravity + s.DragCoefficient * Speed * Speed / s.Mass;
        var next = Speed + push * dt;
        Speed = MathF.Abs(next) <= resist * dt ? 0f : next - MathF.CopySign(resist * dt, next);

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Speed * MathF.Tan(steerAngle) / rig.Wheelbase * dt);
        var rotation = Quaternion.Normalize(turn * Level(car.Rotation));
        var position = car.Position + Vector3.Transform(Vector3.UnitZ, rotation) * (Speed * dt);
        var reach = rig.RideHeight + 3f;
        if (Physics.Raycast(position + Vector3.UnitY * (rig.RideHeight + 1f), -Vector3.UnitY, out var hit, reach, rig.WheelLayerMask))
            position.Y = hit.Point.Y + rig.RideHeight;
        body.MovePosition(position);
        body.MoveRotation(rotation);

        foreach (var w in rig.Wheels)
        {
            w.Grounded = true;
            w.Compression = w.Travel - (w.MountLocal.Y - w.RestLocal.Y);
            w.Load = w.StaticLoad;
            w.Omega = Speed / w.Radius;
            w.SlipRatio = w.SlipAngle = 0f;
            w.SpinAngle = (w.SpinAngle + w.Omega * dt) % MathF.Tau;
            w.PlaceVisual(car);
            w.Publish();
        }
    }

    /// <summary>The rotation with its pitch and roll taken out: a simply driven car stays upright.</summary>
    private static Quaternion Level(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        forward.Y = 0f;
        return forward.LengthSquared() < 1e-6f ? Quaternion.Identity : Transform.LookRotation(Vector3.Normalize(forward), Vector3.UnitY);
    }
}
