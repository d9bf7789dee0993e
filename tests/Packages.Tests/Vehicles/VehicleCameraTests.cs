/*
 * Drives a car on a simulated TestTrack and checks where the chase camera stands, how it frames
 * the car and how obstacles move it. Each test opens a track, places a car at the origin, hangs a
 * camera on it through ChaseCamera and then advances the simulation with Drive, reading transforms
 * during or after the run. The cars set off along +Z, so a camera behind one has a smaller Z;
 * Behind and NearPlaneZ rest on that and only suit cars that keep straight. Tests of obstacles
 * must set CollisionMask to the layer of the wall or car that should block the view.
 */
using System.Numerics;
using Platform;
using Vehicles;

namespace Packages.Tests.Vehicles;

public sealed class VehicleCameraTests
{
    private static VehicleCamera ChaseCamera(VehicleController car)
    {
        // Camera and VehicleCamera share one object, which is what lets the tests reach the lens
        // with chase.GetComponent<Camera>().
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
            // The counter is compared before it rises, so the first 361 calls (0 to 360) go
            // straight and later ones turn. The checks below therefore cover both straight driving
            // and cornering.
            car.Steer = step++ > 360 ? 0.5f : 0f;
            var offset = chase.Transform.Position - car.Transform.Position;
            // Dropping Y keeps the pitch of the body out of the measure, and normalising makes the
            // dot product a distance in metres: an offset of (0, 2, -5) against a forward of (0,
            // 0, 1) gives -5, which passes the -2 limit.
            var flatForward = Vector3.Normalize(car.Transform.Forward with { Y = 0f });
            Assert.True(Vector3.Dot(offset, flatForward) < -2f, "behind the car");
            Assert.InRange(offset.Length(), 3f, 12f);
            Assert.InRange(offset.Y, 1f, 3f);
            var toCar = Vector3.Normalize(car.Transform.Position - chase.Transform.Position);
            // Both vectors have length one, so the dot product is the cosine of the angle between
            // them; 0.9 allows the car about 26 degrees off the view axis.
            Assert.True(Vector3.Dot(toCar, chase.Transform.Forward) > 0.9f, "the car stays in view");
        });
    }

    [Fact]
    public void The_height_setting_raises_the_camera_and_pulls_it_back()
    {
        // Each height gets its own track, car and camera, so the two results differ by the height
        // setting alone.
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

        // The settings differ by 1.18 m, and more than 1 m of that has to show in the camera's
        // position.
        Assert.True(tall.Y > saloon.Y + 1f, $"tall {tall.Y:0.00} against {saloon.Y:0.00}");
        // Offsets behind the car are negative in Z, so the sign is turned to compare distances: -5
        // and -6 become 5 and 6, and 6 > 5.8 passes.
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
        // Must be read before the car speeds up: it is the resting value that the widened view is
        // compared with.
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
        // A mask has one bit per layer, so this one sees layer 3 only, the layer given to the wall
        // below.
        chase.CollisionMask = 1 << 3;
        track.Drive(0.5f);

        chase.Target = second.Transform;
        // No frame runs after the assignment, so setting Target has to move the camera by itself.
        // The cars stand 20 m apart, so a camera left behind the first one would fail the 10 m
        // limit.
        Assert.True(Vector3.Distance(chase.Transform.Position, second.Transform.Position) < 10f, "snapped to the new car");

        TestTrack.Wall(new Vector3(20f, 1.5f, -3f), new Vector3(6f, 3f, 0.4f), layer: 3);
        track.Drive(0.2f);
        var behind = second.Transform.Position.Z - chase.Transform.Position.Z;
        Assert.InRange(behind, 0.5f, 3f);
    }

    [Fact]
    public void A_wall_behind_the_car_stops_the_camera_in_front_of_it_at_once_and_the_camera_eases_back_when_the_wall_goes()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        var chase = ChaseCamera(car);
        chase.CollisionMask = 1 << WallLayer;
        track.Drive(1f);
        // The unobstructed distance, taken before the wall exists; the camera has to return to it
        // at the end.
        var free = Behind(car, chase);

        var wall = TestTrack.Wall(new Vector3(0f, 3f, -3.4f), new Vector3(12f, 6f, 0.4f), layer: WallLayer);
        // A single step is all the camera gets, so easing in towards the car would fail here.
        track.Drive(Step);
        // The wall is centred on -3.4 and 0.4 thick, so the side facing the car lies at -3.4 + 0.2
        // = -3.2.
        var face = -3.2f;
        Assert.True(NearPlaneZ(chase) > face + 0.05f, $"the near plane ends at {NearPlaneZ(chase):0.00}, the wall's face is at {face}");
        var atWall = Behind(car, chase);
        track.Drive(0.5f, () => Assert.Equal(atWall, Behind(car, chase), 0.01f));

        SceneObject.Destroy(wall);
        var last = atWall;
        var largestStep = 0f;
        // The 0.02 m margin lets the wait end even if the easing only creeps up on the free
        // distance. The callback watches the way back: it must never reverse, and its largest
        // single move is kept for the last check.
        var back = track.SecondsUntil(() => Behind(car, chase) > free - 0.02f, 4f, () =>
        {
            var now = Behind(car, chase);
            Assert.True(now >= last - 1e-3f, $"the camera went back in, from {last:0.000} to {now:0.000}");
            largestStep = MathF.Max(largestStep, now - last);
            last = now;
        });
        // The lower bound rules out a snap back, the upper one a camera that lingers at the wall.
        Assert.InRange(back, 0.4f, 2.5f);
        Assert.True(largestStep < 0.15f, $"it eased out, but one frame moved it {largestStep:0.00} m");
    }

    [Fact]
    public void The_followed_cars_own_colliders_never_pull_the_camera_in()
    {
        Vector3 Offset(int mask, bool carBehind)
        {
            using var track = new TestTrack();
            var car = TestTrack.Car(Vector3.Zero);
            if (carBehind) TestTrack.Car(new Vector3(0f, 0f, -4.5f), VehicleSettings.Van, name: "Van behind");
            var chase = ChaseCamera(car);
            chase.CollisionMask = mask;
            track.Drive(1f);
            return chase.Transform.Position - car.Transform.Position;
        }

        // A mask of 0 contains no layer, so this run gives the undisturbed offset that the other
        // two are measured against.
        var free = Offset(0, carBehind: false);
        var ownLayer = Offset(1 << TestTrack.CarLayer, carBehind: false);
        var otherCarBehind = Offset(1 << TestTrack.CarLayer, carBehind: true);

        Assert.Equal(free.X, ownLayer.X, 0.001f);
        Assert.Equal(free.Y, ownLayer.Y, 0.001f);
        Assert.Equal(free.Z, ownLayer.Z, 0.001f);
        // Z is negative behind the car, so a larger Z means closer. This run also proves that the
        // car layer does block, without which the three equalities above could pass with collision
        // switched off.
        Assert.True(otherCarBehind.Z > free.Z + 1f, "a van of the same layer behind does block the camera");
    }

    /// <summary>
    /// A layer number, not a mask: CollisionMask needs 1 &lt;&lt; WallLayer, while TestTrack.Wall
    /// takes the number itself.
    /// </summary>
    private const int WallLayer = 3;
    private const float Step = TestTrack.Step;

    private static float Behind(VehicleController car, VehicleCamera chase) => car.Transform.Position.Z - chase.Transform.Position.Z;

    /// <summary>The nearest the camera's near plane comes to -Z: its lower or upper edge, wherever the camera looks.</summary>
    private static float NearPlaneZ(VehicleCamera chase)
    {
        var camera = chase.GetComponent<Camera>()!;
        var t = chase.Transform;
        // FieldOfView is treated as the full vertical angle in degrees, so dividing by 360 both
        // halves it and converts it to radians: 60 degrees becomes 30, with a tangent of about
        // 0.577.
        var halfHeight = camera.NearClip * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var middle = t.Position + t.Forward * camera.NearClip;
        // The camera's own position counts too, so the result is never in front of the camera
        // point even when both edges are.
        return MathF.Min(t.Position.Z, MathF.Min((middle + t.Up * halfHeight).Z, (middle - t.Up * halfHeight).Z));
    }
}
