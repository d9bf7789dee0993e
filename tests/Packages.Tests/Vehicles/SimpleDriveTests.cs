/*
 * Tests the simple drive mode, in which the car's rigidbody is kinematic, and the switches into
 * and out of it. Setting SimpleDriveMode changes the mode on a live car, while throttle, brake and
 * steering are set as in full physics. The tests compare speed, position and heading around a
 * switch, since the motion must carry over.
 */
using System.Numerics;
using Platform;
using Vehicles;

namespace Packages.Tests.Vehicles;

public sealed class SimpleDriveTests
{
    [Fact]
    public void A_simply_driven_car_is_kinematic_keeps_to_the_road_and_follows_throttle_and_steering()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        car.SimpleDriveMode = true;

        track.Drive(4f, () => car.Throttle = 1f);
        // Read before the turn, so the distance and height checks cover the straight run alone.
        var straight = car.Transform.Position;
        track.Drive(2f, () => { car.Throttle = 0.3f; car.Steer = -1f; });

        Assert.True(car.Rigidbody!.IsKinematic);
        Assert.True(straight.Z > 15f, $"drove to {straight.Z:0.0}");
        Assert.True(MathF.Abs(straight.Y) < 0.02f, "it stays on the road");
        Assert.True(car.Transform.Position.X < -2f, "and turns left when steered left");
        Assert.True(car.SpeedKmh > 20f);
        Assert.True(car.SpeedKmh <= car.MaxSpeed);
        Assert.True(car.Wheels[2].AngularVelocity > 5f, "its wheels still spin");
        Assert.True(car.Transform.Up.Y > 0.999f);
    }

    [Fact]
    public void Back_in_full_physics_the_car_keeps_moving_along_its_heading()
    {
        using var track = new TestTrack();
        // A yaw of 90° turns the car from +Z to face +X, which is why the velocity is checked
        // along X below.
        var car = TestTrack.Car(Vector3.Zero, yawDegrees: 90f);
        car.SimpleDriveMode = true;
        track.Drive(5f, () => car.Throttle = 1f);
        var speed = car.SpeedKmh;

        car.SimpleDriveMode = false;
        car.Throttle = 0.5f;
        track.Drive(0.5f, () => car.Throttle = 0.5f);

        Assert.False(car.Rigidbody!.IsKinematic);
        Assert.InRange(car.SpeedKmh, speed - 5f, speed + 5f);
        Assert.True(car.Rigidbody.Velocity.X > 5f, "still heading along +X");
        Assert.Equal(4, car.GroundedWheelCount);
    }

    [Fact]
    public void A_fast_car_switched_to_the_simple_drive_carries_its_speed_and_still_brakes()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        track.SpeedUpTo(car, 70f);

        car.SimpleDriveMode = true;
        // No frame has run since the switch, so the speed must be carried over by the switch
        // itself.
        Assert.InRange(car.SpeedKmh, 65f, 71f);
        var stopped = track.SecondsUntil(() => car.SpeedKmh < 0.1f, 10f, () => car.Brake = 1f);

        // 70 km/h is 19.4 m/s, so these limits mean braking at roughly 4 to 13 m/s². If the car
        // never stops, SecondsUntil returns NaN, which is outside the range and fails too.
        Assert.InRange(stopped, 1.5f, 5f);
    }
}
