using System.Numerics;
using Platform;

namespace Vehicles;

/// <summary>
/// One physics step of a car under full simulation: a ray down each wheel's suspension, spring and damper
/// forces with the anti-roll bars, each tyre's grip solved with its spin, then air drag and downforce. The
/// forces go onto the car's rigidbody, and their opposites onto any movable body it stands on.
/// </summary>
internal static class VehicleDynamics
{
    private const float RpmPerRadPerSecond = 60f / MathF.Tau;

    public static void Step(VehicleRig rig, Rigidbody body, Transform car, VehicleSettings s, Powertrain power, in WheelControls controls, float dt)
    {
        var wheels = rig.Wheels;
        foreach (var w in wheels)
        {
            w.Probe(car, body, rig.WheelLayerMask);
            w.Load = w.SpringForce();
        }
        AntiRollBar.Apply(rig.FrontLeft, rig.FrontRight, s.AntiRollFront);
        AntiRollBar.Apply(rig.RearLeft, rig.RearRight, s.AntiRollRear);

        var tyre = TyreModel.From(s);
        var up = car.Up;
        var forward = car.Forward;
        var frontCount = 0;
        foreach (var w in wheels) if (w.IsFront) frontCount++;
        var frontBrake = controls.BrakePedal * controls.BrakeTorque * 2f * s.BrakeBias / frontCount;
        var rearBrake = controls.BrakePedal * controls.BrakeTorque * 2f * (1f - s.BrakeBias) / (wheels.Length - frontCount);
        var maxSpin = power.Ratio != 0f ? s.MaxRpm / RpmPerRadPerSecond / MathF.Abs(power.Ratio) : 250f;

        foreach (var w in wheels)
        {
            var handbrake = controls.Handbrake && !w.IsFront;
            var brake = (w.IsFront ? frontBrake : rearBrake) + (handbrake ? s.HandbrakeTorque : 0f);
            var drive = power.DriveTorque * w.DriveShare;
            var inertia = s.WheelInertia + power.ReflectedInertia * w.DriveShare;
            if (w.Grounded)
            {
                w.Load = MathF.Min(w.Load, w.StaticLoad * 4f);
                Push(body, w.GroundBody, w.HitNormal * w.Load, w.HitPoint);
                var heading = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(up, w.SteerAngle));
                var rolling = Vector3.Normalize(heading - w.HitNormal * Vector3.Dot(heading, w.HitNormal));
                var side = Vector3.Cross(w.HitNormal, rolling);
                var input = new TyreInput(Vector3.Dot(w.RelativeVelocity, rolling), Vector3.Dot(w.RelativeVelocity, side),
                    drive, brake, inertia, s.AntiLock && !handbrake, s.TractionControl);
                var grip = TyreSolver.Solve(w, input, tyre, dt);
                // Sideways the suspension links pass the tyre's pull to the body at the roll centre; the
                // driving and braking pull acts at the road, so the body squats and dives.
                Push(body, w.GroundBody, rolling * grip.X, w.HitPoint);
                Push(body, w.GroundBody, side * grip.Y, w.HitPoint + w.HitNormal * s.RollCenterHeight);
            }
            else
            {
                TyreSolver.SpinInAir(w, drive, brake, inertia, w.DriveShare > 0f ? maxSpin : 250f, dt);
            }
            w.SpinAngle = (w.SpinAngle + w.Omega * dt) % MathF.Tau;
            w.PlaceVisual(car);
            w.Publish();
        }
        Aerodynamics.Apply(body, up, s);
    }

    /// <summary>A force on the car, and the opposite one on a movable body under the wheel.</summary>
    private static void Push(Rigidbody body, Rigidbody? ground, Vector3 force, Vector3 point)
    {
        body.AddForceAtPosition(force, point);
        ground?.AddForceAtPosition(-force, point);
    }
}
