/*
 * Drives a single traffic car round a loop and judges its lane keeping and speed over time. Each
 * test passes a callback to the track, which runs it as the simulation advances, and the callback
 * gathers extremes and sums in captured locals. The assertions then compare those figures with the
 * path's cruise speed and a lane tolerance of 1.5 m. The tests cover steady laps, braking for a
 * sharp corner, and switching between full physics and the simple drive mode.
 */
using System.Numerics;
using CityTraffic;
using Packages.Tests.Vehicles;
using Xunit.Abstractions;

namespace Packages.Tests.CityTraffic;

public sealed class PathDrivingTests(ITestOutputHelper output)
{
    [Fact]
    public void A_traffic_car_drives_a_loop_for_a_minute_in_its_lane_near_the_cruise_speed()
    {
        using var track = new TestTrack();
        var path = TestRoad.Loop();
        var ai = TestRoad.Car(path);
        // Getting up to speed is kept out of the measurements, since it would pull the mean down.
        track.Drive(10f);

        var worstError = 0f;
        var speedSum = 0f;
        var topSpeed = 0f;
        var frames = 0;
        var start = ai.Transform.Position;
        var laps = 0f;
        var previous = start;
        track.Drive(60f, () =>
        {
            worstError = MathF.Max(worstError, ai.Follower.LaneError);
            var speed = ai.Car.ForwardSpeed;
            speedSum += speed;
            topSpeed = MathF.Max(topSpeed, speed);
            // Adds up the distance moved since the last call as a share of the loop. The default
            // loop is about 374 m, so a minute at 12 m/s gives roughly 1.9 laps, against the 1.5
            // required.
            laps += Vector3.Distance(previous, ai.Transform.Position) / path.Length;
            previous = ai.Transform.Position;
            frames++;
        });
        var mean = speedSum / frames;
        output.WriteLine($"worst lane error {worstError:0.00} m, mean speed {mean:0.0} m/s, top {topSpeed:0.0} m/s, laps {laps:0.00}");

        Assert.True(worstError < 1.5f, $"left the lane by {worstError:0.00} m");
        Assert.True(laps > 1.5f, $"drove {laps:0.00} laps");
        Assert.InRange(topSpeed, TestRoad.CruiseSpeed * 0.9f, TestRoad.CruiseSpeed * 1.1f);
        Assert.True(mean > TestRoad.CruiseSpeed * 0.75f, $"mean speed {mean:0.0}");
    }

    [Fact]
    public void A_traffic_car_slows_down_for_a_sharp_corner_and_speeds_up_again()
    {
        using var track = new TestTrack();
        // With radius 0 the four corners are plain right angles, and the car starts 20 m along the
        // side at Z = 200, heading for the corner at (200, 200).
        var path = TestRoad.Loop(width: 200f, depth: 200f, cornerRadius: 0f, cruiseSpeed: 15f);
        var ai = TestRoad.Car(path, along: 20f);
        // Both starting values fail their assertions, so a car that never reaches the corner or
        // the straight cannot pass by leaving them untouched.
        var cornerSpeed = float.MaxValue;
        var straightSpeed = 0f;
        var worstError = 0f;
        var corner = new Vector3(200f, 0f, 200f);
        track.Drive(25f, () =>
        {
            var position = ai.Transform.Position;
            // Height is dropped, so the car's ride height does not count towards the distance.
            var toCorner = Vector3.Distance(new Vector3(position.X, 0f, position.Z), corner);
            if (toCorner < 5f) cornerSpeed = MathF.Min(cornerSpeed, ai.Car.ForwardSpeed);
            else if (position.X > 100f && position.X < 150f && position.Z > 195f) straightSpeed = MathF.Max(straightSpeed, ai.Car.ForwardSpeed);
            if (position.Z > 100f) worstError = MathF.Max(worstError, ai.Follower.LaneError);
        });
        output.WriteLine($"straight {straightSpeed:0.0} m/s, corner {cornerSpeed:0.0} m/s, worst lane error {worstError:0.00} m");

        Assert.True(straightSpeed > 13f, $"went {straightSpeed:0.0} on the straight");
        Assert.True(cornerSpeed < 8f, $"took the corner at {cornerSpeed:0.0}");
        // The next side runs from Z = 200 towards 0, so Z below 150 means the car is at least 50 m
        // past the corner.
        Assert.True(ai.Transform.Position.Z < 150f && ai.Car.ForwardSpeed > 10f, "and drove on along the next side");
    }

    [Fact]
    public void A_traffic_car_switches_to_simple_drive_and_back_without_a_jump()
    {
        using var track = new TestTrack();
        var path = TestRoad.Loop();
        var ai = TestRoad.Car(path);
        track.Drive(8f);

        var worstStep = 0f;
        var worstError = 0f;
        var speedSum = 0f;
        var frames = 0;
        var previous = ai.Transform.Position;
        // Used in both phases. The largest step and lane error carry over from one to the other,
        // and the previous position is kept too, so a jump at the moment of switching is caught.
        void Watch()
        {
            speedSum += ai.Car.ForwardSpeed;
            frames++;
            worstStep = MathF.Max(worstStep, Vector3.Distance(previous, ai.Transform.Position));
            previous = ai.Transform.Position;
            worstError = MathF.Max(worstError, ai.Follower.LaneError);
        }
        var before = ai.Car.ForwardSpeed;
        ai.SimpleDriveMode = true;
        track.Drive(15f, Watch);
        // In simple mode the body is kinematic, so physics forces no longer move it; switching
        // back must undo this.
        Assert.True(ai.Car.Rigidbody!.IsKinematic);
        var simpleSpeed = speedSum / frames;
        ai.SimpleDriveMode = false;
        // Only the sum and the frame count start afresh, giving each mode a mean of its own.
        speedSum = 0f;
        frames = 0;
        track.Drive(10f, Watch);
        var fullSpeed = speedSum / frames;
        output.WriteLine($"speed {before:0.0} -> mean {simpleSpeed:0.0} simple -> mean {fullSpeed:0.0} full m/s, biggest move per frame {worstStep:0.000} m, worst lane error {worstError:0.00} m");

        Assert.False(ai.Car.Rigidbody!.IsKinematic);
        // The limit is the distance covered in one step at 16 m/s, a third above the 12 m/s cruise
        // speed.
        Assert.True(worstStep < 16f * TestTrack.Step, $"moved {worstStep:0.00} m in one frame");
        Assert.True(worstError < 1.5f, $"left the lane by {worstError:0.00} m");
        Assert.True(simpleSpeed > TestRoad.CruiseSpeed * 0.75f && fullSpeed > TestRoad.CruiseSpeed * 0.75f, "it keeps its pace in both modes");
    }
}
