using System.Numerics;

namespace Vehicles;

/// <summary>
/// The tyre of one wheel for one step: spin and road force are solved together, implicitly, so that a stiff
/// tyre on a light wheel stays steady at any speed and a car at rest stays put. Forward and sideways slip are
/// combined into one slip whose grip follows <see cref="TyreCurve"/>; the anti-lock and the traction control
/// keep the forward slip near the peak of that curve.
/// </summary>
internal static class TyreSolver
{
    /// <summary>Slip is measured against at least this speed, which keeps it finite at walking pace and at rest.</summary>
    private const float MinSlipSpeed = 1.5f;

    /// <summary>The anti-lock lets the brake take the slip to this share of its peak.</summary>
    private const float AntiLockSlip = 0.85f;

    /// <summary>
    /// Solves the wheel on the ground for a step of <paramref name="h"/> seconds: returns the force along the
    /// tyre's forward and sideways directions and leaves the new spin in the rig.
    /// </summary>
    public static Vector2 Solve(WheelRig w, in TyreInput input, in TyreModel tyre, float h)
    {
        var r = w.Radius;
        var inertia = input.Inertia;
        var load = w.Load;
        var speed = MathF.Max(MathF.Abs(input.ForwardSpeed), MinSlipSpeed);
        var slip = w.Omega * r - input.ForwardSpeed;
        var tanAngle = input.SideSpeed / speed;
        var forwardSlip = slip / speed / tyre.PeakSlipRatio;
        var sideSlip = tanAngle / tyre.TanPeakSlipAngle;
        var perSlip = TyreCurve.GripPerSlip(MathF.Sqrt(forwardSlip * forwardSlip + sideSlip * sideSlip), tyre.SlidingGrip);
        var peak = w.Grip * load;
        var forwardStiffness = peak * perSlip / tyre.PeakSlipRatio;
        var sideStiffness = peak * perSlip / tyre.TanPeakSlipAngle;

        // The slip speed after the step, for a wheel torque T: (slip + h·r·T / I) / d, the wheel and the body
        // both answering the tyre force.
        var k = h * forwardStiffness / speed;
        var d = 1f + k * (r * r / inertia + 1f / w.MassShare);
        var spinPerTorque = h / inertia * (1f - k * r * r / (inertia * d));

        var drive = input.DriveTorque;
        if (input.TractionControl && drive != 0f)
        {
            var limit = TorqueForSlip(MathF.CopySign(tyre.PeakSlipRatio * speed, drive), slip, d, inertia, r, h);
            drive = drive > 0f ? MathF.Min(drive, MathF.Max(limit, 0f)) : MathF.Max(drive, MathF.Min(limit, 0f));
        }

        var free = SpinAfter(w.Omega, slip, drive, forwardStiffness, speed, d, inertia, r, h);
        var friction = input.BrakeTorque + tyre.RollingResistance * load * r;
        var holds = MathF.Abs(free) <= spinPerTorque * friction;
        var brake = holds ? -free / spinPerTorque : -MathF.CopySign(friction, free);
        if (input.AntiLock && input.BrakeTorque > 0f && MathF.Abs(input.ForwardSpeed) > 1f)
        {
            var deepest = -MathF.CopySign(AntiLockSlip * tyre.PeakSlipRatio * speed, input.ForwardSpeed);
            var limit = TorqueForSlip(deepest, slip, d, inertia, r, h) - drive;
            var eased = input.ForwardSpeed > 0f ? MathF.Max(brake, MathF.Min(limit, 0f)) : MathF.Min(brake, MathF.Max(limit, 0f));
            if (eased != brake) holds = false;
            brake = eased;
        }

        var torque = drive + brake;
        var slipAfter = (slip + h * r * torque / inertia) / d;
        var forward = forwardStiffness * slipAfter / speed;
        var sideAfter = input.SideSpeed / (1f + h * sideStiffness / (w.MassShare * speed));
        var side = -sideStiffness * sideAfter / speed;

        // Friction circle: never more than the peak grip in any direction.
        var total = forward * forward + side * side;
        if (total > peak * peak)
        {
            var scale = peak / MathF.Sqrt(total);
            forward *= scale;
            side *= scale;
        }

        w.Omega = holds ? 0f : w.Omega + h * (torque - r * forward) / inertia;
        w.SlipRatio = slip / speed;
        w.SlipAngle = MathF.Atan(tanAngle) * (180f / MathF.PI);
        return new Vector2(forward, side);
    }

    /// <summary>Spin of a wheel off the ground: only the drive and the brakes act on it.</summary>
    public static void SpinInAir(WheelRig w, float driveTorque, float brakeTorque, float inertia, float maxSpin, float h)
    {
        var free = w.Omega + h * driveTorque / inertia;
        var stop = h * brakeTorque / inertia;
        w.Omega = MathF.Abs(free) <= stop ? 0f : free - MathF.CopySign(stop, free);
        w.Omega = Math.Clamp(w.Omega, -maxSpin, maxSpin);
        w.SlipRatio = 0f;
        w.SlipAngle = 0f;
    }

    /// <summary>The wheel torque that leaves the slip speed at <paramref name="target"/> after the step.</summary>
    private static float TorqueForSlip(float target, float slip, float d, float inertia, float r, float h) =>
        (target * d - slip) * inertia / (h * r);

    private static float SpinAfter(float omega, float slip, float torque, float stiffness, float speed, float d, float inertia, float r, float h)
    {
        var slipAfter = (slip + h * r * torque / inertia) / d;
        return omega + h * (torque - r * stiffness * slipAfter / speed) / inertia;
    }
}
