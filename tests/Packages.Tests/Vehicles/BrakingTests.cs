/*
 * Tests the brakes on a straight run: stopping distance for each profile, anti-lock behaviour, the
 * handbrake, and the change into reverse when the brake is held at a standstill. Most tests first
 * bring the car to a set speed, then apply a control from the track's per-step callback and
 * compare position, heading or wheel spin with what was recorded before. Controls keep their last
 * value, so a test clears one itself when the next phase needs it released.
 */
using System.Numerics;
using Vehicles;
using Xunit.Abstractions;

namespace Packages.Tests.Vehicles;

public sealed class BrakingTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("Saloon", 40f, 60f)]
    [InlineData("Van", 45f, 65f)]
    [InlineData("OffRoad", 45f, 65f)]
    [InlineData("Sports", 30f, 45f)]
    public void Braking_from_100_stops_straight_within_a_short_distance_and_the_car_stays_stopped(string profile, float shortest, float longest)
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero, Profiles.Named(profile));
        track.SpeedUpTo(car, 100f);
        var start = car.Transform.Position;
        var heading = car.Transform.Forward;

        var seconds = track.SecondsUntil(() => car.SpeedKmh < 0.1f, 10f, () => car.Brake = 1f);
        var distance = Vector3.Distance(start, car.Transform.Position);
        // The brake has to be released here, because holding it at a standstill engages reverse
        // and the car would back away.
        car.Brake = 0f;
        track.Drive(3f);

        output.WriteLine($"{profile}: 100-0 km/h in {distance:0.0} m, {seconds:0.00} s");
        Assert.InRange(distance, shortest, longest);
        // Both vectors have unit length, so the dot product is the cosine of the turn; 0.999
        // allows about 2.6 degrees.
        Assert.True(Vector3.Dot(heading, car.Transform.Forward) > 0.999f, "it stops in a straight line");
        Assert.True(car.SpeedKmh < 0.05f, $"after letting go of the brake it rolls at {car.SpeedKmh:0.00} km/h");
        // Compares with the distance at the stop, so more than 5 cm of further forward creep
        // fails.
        Assert.True(Vector3.Distance(start, car.Transform.Position) < distance + 0.05f, "and stays where it stopped");
    }

    [Fact]
    public void The_anti_lock_keeps_the_wheels_turning_while_braking_hard()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        track.SpeedUpTo(car, 90f);
        var slowestSpin = float.MaxValue;

        track.Drive(1.5f, () =>
        {
            car.Brake = 1f;
            // Keeps the lowest spin of any wheel at any step, so even a moment of lock shows up as
            // zero.
            foreach (var wheel in car.Wheels) slowestSpin = MathF.Min(slowestSpin, wheel.AngularVelocity);
        });

        Assert.True(car.SpeedKmh > 20f);
        Assert.True(slowestSpin > 0f, "no wheel locked");
        // Slip is negative under braking, when the tyre turns slower than the road passes; the
        // anti-lock must hold it within 20 percent.
        foreach (var wheel in car.Wheels) Assert.InRange(wheel.SlipRatio, -0.2f, 0f);
    }

    [Fact]
    public void The_handbrake_locks_the_rear_wheels_only()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        track.SpeedUpTo(car, 50f);

        track.Drive(0.5f, () => car.Handbrake = true);

        Assert.True(car.SpeedKmh > 15f);
        foreach (var wheel in car.Wheels)
        {
            // The rear wheels are told apart by the R that begins their names, so renaming the
            // wheels would break this split.
            if (wheel.Name.StartsWith('R')) Assert.Equal(0f, wheel.AngularVelocity);
            else Assert.True(wheel.AngularVelocity > 5f, $"{wheel.Name} spins at {wheel.AngularVelocity:0.0}");
        }
    }

    [Fact]
    public void Holding_the_brake_at_a_standstill_reverses_slowly_and_the_throttle_brings_first_gear_back()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        track.Drive(1f);
        var fastestBack = 0f;

        track.Drive(8f, () =>
        {
            car.Brake = 1f;
            // ForwardSpeed is in metres per second and negative in reverse, so it is negated and
            // multiplied by 3.6 for km/h.
            fastestBack = MathF.Max(fastestBack, -car.ForwardSpeed * 3.6f);
        });

        Assert.Equal(-1, car.Gear);
        Assert.True(car.Transform.Position.Z < -10f, $"backed up to {car.Transform.Position.Z:0.0}");
        Assert.InRange(fastestBack, car.Settings.ReverseMaxSpeed - 3f, car.Settings.ReverseMaxSpeed);

        car.Brake = 0f;
        // The car is still rolling backwards here, so the six seconds must cover stopping it and
        // reaching 1 m/s forwards.
        var forwardAgain = track.SecondsUntil(() => car.ForwardSpeed > 1f, 6f, () => car.Throttle = 1f);
        Assert.False(float.IsNaN(forwardAgain));
        Assert.Equal(1, car.Gear);
    }
}
