/*
 * Measures how cars gather speed on a test track: the 0-50 and 0-100 km/h times of each profile,
 * and how closely a car approaches its speed limit. Each test builds a track, puts a car at the
 * origin and holds the throttle through a callback given to the track, which also collects the
 * peaks the asserts use. The measured figures are written to the test output before the asserts,
 * so they can still be read when a range fails.
 */
using System.Numerics;
using Vehicles;
using Xunit.Abstractions;

namespace Packages.Tests.Vehicles;

public sealed class AccelerationTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("Saloon", 3f, 4f)]
    [InlineData("Van", 4f, 8f)]
    [InlineData("OffRoad", 3f, 7f)]
    [InlineData("Sports", 2f, 4.5f)]
    public void Full_throttle_pulls_away_briskly_and_changes_up_through_the_gears(string profile, float fastest, float slowest)
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero, Profiles.Named(profile));
        // A second without throttle passes before the clock starts, so it is not part of the 0-50
        // time.
        track.Drive(1f);
        var maxRpm = 0f;
        var highestGear = 0;
        // Passed to both timed runs, so the highest revs and gear cover the whole pull from rest
        // to 100 km/h.
        void FullThrottle()
        {
            car.Throttle = 1f;
            maxRpm = MathF.Max(maxRpm, car.Rpm);
            highestGear = Math.Max(highestGear, car.Gear);
        }

        var to50 = track.SecondsUntil(() => car.SpeedKmh >= 50f, 30f, FullThrottle);
        // The second wait starts where the first ended, at 50 km/h, so the two are added for the
        // time from rest.
        var to100 = to50 + track.SecondsUntil(() => car.SpeedKmh >= 100f, 40f, FullThrottle);

        output.WriteLine($"{profile}: 0-50 km/h {to50:0.00} s, 0-100 km/h {to100:0.00} s, top gear used {highestGear}, highest revs {maxRpm:0}");
        Assert.InRange(to50, fastest, slowest);
        // The bound scales with the car's own 0-50 time: a car that needs 3 s must reach 100 in
        // under 12 s. A NaN in either time makes the comparison false and fails the test.
        Assert.True(to100 < 4f * to50, $"0-100 took {to100:0.00} s");
        Assert.True(highestGear >= 2, $"stayed in gear {highestGear}");
        Assert.True(maxRpm <= car.Settings.MaxRpm, $"revs went to {maxRpm:0}");
        Assert.Equal(4, car.GroundedWheelCount);
        Assert.True(MathF.Abs(car.Transform.Position.X) < 0.5f, "it pulls straight");
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(140f)]
    [InlineData(200f)]
    public void Top_speed_comes_close_to_the_limit_and_never_passes_it(float maxSpeed)
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero, VehicleSettings.Sports);
        car.MaxSpeed = maxSpeed;
        var fastest = 0f;

        track.Drive(60f, () =>
        {
            car.Throttle = 1f;
            // The peak is kept rather than the final speed, so a brief overshoot of the limit is
            // caught as well.
            fastest = MathF.Max(fastest, car.SpeedKmh);
        });

        output.WriteLine($"limit {maxSpeed} km/h: fastest {fastest:0.00} km/h");
        Assert.True(fastest <= maxSpeed, $"went at {fastest:0.00} km/h");
        Assert.True(fastest > maxSpeed - 3f, $"only reached {fastest:0.00} km/h");
    }

    [Fact]
    public void The_saloon_reaches_its_top_speed_in_top_gear_range()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        var fastest = 0f;

        track.Drive(45f, () =>
        {
            car.Throttle = 1f;
            fastest = MathF.Max(fastest, car.SpeedKmh);
        });

        output.WriteLine($"saloon top speed {fastest:0.0} km/h (limit {car.MaxSpeed}) in gear {car.Gear} at {car.Rpm:0} rpm");
        // The peak must lie in the last 3 km/h below the limit and may not exceed it.
        Assert.InRange(fastest, car.MaxSpeed - 3f, car.MaxSpeed);
        Assert.True(car.Gear >= 4);
    }
}
