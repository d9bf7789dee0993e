/*
 * Drives cars through manoeuvres at set speeds and checks that they stay level, grounded and
 * steerable. A test uses SpeedUpTo to reach its speed, which leaves the throttle at zero, then
 * sets the inputs from a Drive callback and gathers the worst values seen. The two hardest
 * manoeuvres run once for each tuning profile, and measured figures go to the test output, which
 * helps when tuning moves a limit.
 */
using System.Numerics;
using Vehicles;
using Xunit.Abstractions;

namespace Packages.Tests.Vehicles;

public sealed class HandlingTests(ITestOutputHelper output)
{
    [Theory]
    [MemberData(nameof(Profiles.All), MemberType = typeof(Profiles))]
    public void Full_lock_at_60_turns_hard_without_lifting_a_wheel_or_rolling_much(string profile)
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero, Profiles.Named(profile));
        track.SpeedUpTo(car, 60f);
        // Taken before the steering starts, as the direction the turn is measured from.
        var heading = car.Transform.Forward;
        var maxRoll = 0f;
        var liftedSteps = 0;

        track.Drive(3f, () =>
        {
            car.Throttle = 0.4f;
            car.Steer = 1f;
            maxRoll = MathF.Max(maxRoll, MathF.Abs(TestTrack.RollDegrees(car)));
            if (car.GroundedWheelCount < 4) liftedSteps++;
        });

        // The clamp keeps rounding from pushing the dot product past 1, where Acos returns NaN.
        // The angle has no sign and ends at 180°, so a turn of 200° would read as 160°.
        var turned = MathF.Acos(Math.Clamp(Vector3.Dot(heading, car.Transform.Forward), -1f, 1f)) * 180f / MathF.PI;
        // Speed times yaw rate is the sideways acceleration in a steady turn: 12 m/s at 0.7 rad/s
        // gives 8.4 m/s². It is only reported, not asserted.
        var sideways = car.Rigidbody!.Velocity.Length() * MathF.Abs(car.Rigidbody.AngularVelocity.Y);
        output.WriteLine($"{profile}: turn at 60 km/h: roll {maxRoll:0.0}°, sideways pull {sideways:0.0} m/s², turned {turned:0}° in 3 s, now {car.SpeedKmh:0} km/h");
        Assert.True(maxRoll < 5f, $"rolled {maxRoll:0.0}°");
        Assert.Equal(0, liftedSteps);
        Assert.True(turned > 75f, $"turned only {turned:0}°");
        Assert.True(car.SpeedKmh > 40f, "a full-lock turn is at the edge of grip, not a scrub to a halt");
        Assert.True(car.Transform.Up.Y > 0.99f);
    }

    [Theory]
    [MemberData(nameof(Profiles.All), MemberType = typeof(Profiles))]
    public void A_slalom_at_80_keeps_the_wheels_down_and_the_car_pointing_down_the_road(string profile)
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero, Profiles.Named(profile));
        track.SpeedUpTo(car, 80f);
        var steps = 0;
        var allDown = 0;
        var maxRoll = 0f;
        var widestHeading = 0f;

        track.Drive(8f, () =>
        {
            // Full lock one way for 0.6 s, then the other: a quick lane-change rhythm.
            car.Steer = steps / 36 % 2 == 0 ? 1f : -1f;
            car.Throttle = 0.7f;
            steps++;
            if (car.GroundedWheelCount == 4) allDown++;
            maxRoll = MathF.Max(maxRoll, MathF.Abs(TestTrack.RollDegrees(car)));
            // The angle away from +Z, the way the road runs: a forward direction of (1, 0, 1)
            // gives 45°. The absolute value treats swings to either side alike.
            widestHeading = MathF.Max(widestHeading, MathF.Abs(MathF.Atan2(car.Transform.Forward.X, car.Transform.Forward.Z)) * 180f / MathF.PI);
        });

        // Eight seconds are 480 steps, so 95% lets a wheel be off the ground in at most 24 of
        // them.
        var grounded = allDown * 100f / steps;
        output.WriteLine($"{profile}: slalom at 80 km/h: all wheels down {grounded:0}% of steps, roll up to {maxRoll:0.0}°, heading within ±{widestHeading:0}°, ends at {car.SpeedKmh:0} km/h");
        Assert.True(grounded >= 95f, $"all four wheels down only {grounded:0}% of the time");
        Assert.True(maxRoll < 5f);
        Assert.True(widestHeading < 45f, $"swung {widestHeading:0}° off the road");
        Assert.True(car.SpeedKmh > 65f);
    }

    [Fact]
    public void At_100_the_car_runs_straight_and_steady_with_the_wheel_let_go()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        track.SpeedUpTo(car, 100f);
        // Upsets the car with half a second of steering, so that the run below shows it recovering
        // and not merely staying straight.
        track.Drive(0.5f, () => { car.Throttle = 0.6f; car.Steer = 0.6f; });
        var yawRate = 0f;

        track.Drive(4f, () =>
        {
            car.Throttle = 0.6f;
            car.Steer = 0f;
            // Overwritten on each step, not collected as a maximum: only the last reading counts,
            // when the car has had almost four seconds to settle.
            yawRate = MathF.Abs(car.Rigidbody!.AngularVelocity.Y);
        });

        Assert.True(yawRate < 0.02f, $"still turning at {yawRate:0.000} rad/s");
        Assert.Equal(4, car.GroundedWheelCount);
        Assert.True(MathF.Abs(TestTrack.RollDegrees(car)) < 0.3f);
    }

    [Fact]
    public void The_steering_lock_narrows_as_the_speed_rises()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        var front = car.Settings;
        track.SpeedUpTo(car, 10f);
        track.Drive(0.5f, () => car.Steer = 1f);
        var slowLock = car.Wheels[0].SteerAngle;
        // Centres the wheels and gives them a second to come back, so the run up to 100 km/h is
        // straight and the second reading does not start from the first lock.
        car.Steer = 0f;
        track.Drive(1f);
        track.SpeedUpTo(car, 100f);
        track.Drive(0.5f, () => car.Steer = 1f);
        var fastLock = car.Wheels[0].SteerAngle;

        output.WriteLine($"full lock at 10 km/h {slowLock:0.0}°, at 100 km/h {fastLock:0.0}°");
        // With more than 25° here and at most 8° below, the lock has to shrink to less than a
        // third. The extra 0.1° is a tolerance on the upper limit.
        Assert.True(slowLock > 25f && slowLock <= front.MaxSteerAngle + 0.1f);
        Assert.InRange(fastLock, front.MinSteerAngle, 8f);
    }
}
