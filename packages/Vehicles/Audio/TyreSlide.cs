namespace Vehicles;

/// <summary>How loud the tyres squeal: nothing while they grip, rising as the most slipping tyre slides past its peak.</summary>
internal static class TyreSlide
{
    /// <summary>Below this speed a slide is too slow to squeal, metres per second.</summary>
    private const float QuietSpeed = 2f;

    public static float Squeal(VehicleController car)
    {
        if (MathF.Abs(car.ForwardSpeed) < QuietSpeed && car.SpeedKmh < QuietSpeed * 3.6f) return 0f;
        var s = car.Settings;
        var tanPeak = MathF.Tan(s.PeakSlipAngle * MathF.PI / 180f);
        var worst = 0f;
        var wheels = car.Wheels;
        for (var i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i];
            if (!wheel.IsGrounded) continue;
            var forward = wheel.SlipRatio / s.PeakSlipRatio;
            var side = MathF.Tan(wheel.SlipAngle * MathF.PI / 180f) / tanPeak;
            worst = MathF.Max(worst, MathF.Sqrt(forward * forward + side * side));
        }
        return Math.Clamp((worst - 1.1f) / 1.5f, 0f, 1f) * 0.8f;
    }
}
