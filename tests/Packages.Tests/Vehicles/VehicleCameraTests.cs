using System.Numerics;
using Platform;
using Vehicles;

namespace Packages.Tests.Vehicles;

public sealed class VehicleCameraTests
{
    private static VehicleCamera ChaseCamera(VehicleController car)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var chase = camera.AddComponent<VehicleCamera>();
        chase.Target = car.Transform;
        return chase;
    }

    [Fact]
    public void The_camera_stays_behind_and_above_the_car_looking_at_it_while_it_drives_and_turns()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        var chase = ChaseCamera(car);
        var step = 0;

        track.Drive(12f, () =>
        {
            car.Throttle = 0.8f;
            car.Steer = step++ > 360 ? 0.5f : 0f;
            var offset = chase.Transform.Position - car.Transform.Position;
            var flatForward = Vector3.Normalize(car.Transform.Forward with { Y = 0f });
            Assert.True(Vector3.Dot(offset, flatForward) < -2f, "behind the car");
            Assert.InRange(offset.Length(), 3f, 12f);
            Assert.InRange(offset.Y, 1f, 3f);
            var toCar = Vector3.Normalize(car.Transform.Position - chase.Transform.Position);
            Assert.True(Vector3.Dot(toCar, chase.Transform.Forward) > 0.9f, "the car stays in view");
        });
    }

    [Fact]
    public void The_height_setting_raises_the_camera_and_pulls_it_back()
    {
        Vector3 OffsetWithHeight(float height)
        {
            using var track = new TestTrack();
            var car = TestTrack.Car(Vector3.Zero);
            var chase = ChaseCamera(car);
            chase.Height = height;
            track.Drive(4f, () => car.Throttle = 0.5f);
            return chase.Transform.Position - car.Transform.Position;
        }

        var saloon = OffsetWithHeight(0.22f);
        var tall = OffsetWithHeight(1.4f);

        Assert.True(tall.Y > saloon.Y + 1f, $"tall {tall.Y:0.00} against {saloon.Y:0.00}");
        Assert.True(-tall.Z > -saloon.Z + 0.8f, "and further back");
    }

    [Fact]
    public void The_view_widens_with_speed()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        var chase = ChaseCamera(car);
        var camera = chase.GetComponent<Camera>()!;
        track.Drive(0.5f);
        var still = camera.FieldOfView;

        track.SpeedUpTo(car, 120f);

        Assert.Equal(chase.FieldOfView, still, 0.01f);
        Assert.True(camera.FieldOfView > still + 5f);
    }

    [Fact]
    public void A_new_target_is_taken_up_at_once_and_a_wall_between_camera_and_car_pulls_the_camera_in()
    {
        using var track = new TestTrack();
        var first = TestTrack.Car(Vector3.Zero);
        var second = TestTrack.Car(new Vector3(20f, 0f, 0f), name: "Second car");
        var chase = ChaseCamera(first);
        chase.CollisionMask = 1 << 3;
        track.Drive(0.5f);

        chase.Target = second.Transform;
        Assert.True(Vector3.Distance(chase.Transform.Position, second.Transform.Position) < 10f, "snapped to the new car");

        TestTrack.Wall(new Vector3(20f, 1.5f, -3f), new Vector3(6f, 3f, 0.4f), layer: 3);
        track.Drive(0.2f);
        var behind = second.Transform.Position.Z - chase.Transform.Position.Z;
        Assert.InRange(behind, 0.5f, 3f);
    }
}
