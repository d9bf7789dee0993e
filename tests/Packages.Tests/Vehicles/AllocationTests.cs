/*
 * Drives a keyboard-controlled car with a chase camera on a headless track and bounds the bytes
 * the driving thread allocates over 300 frames. Each test warms up first, then reads the thread's
 * allocation counter before and after a five-second drive. A second assertion shows that the car
 * or camera really did the work being measured.
 */
using System.Numerics;
using Platform;
using Vehicles;

namespace Packages.Tests.Vehicles;

public sealed class AllocationTests
{
    [Fact]
    public void Driving_with_the_chase_camera_and_engine_sound_allocates_nothing_per_frame()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        // TestTrack.Car hands control to external input; switching that off lets the held keys
        // drive the car.
        car.UseExternalInput = false;
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.AddComponent<VehicleCamera>().Target = car.Transform;
        var keys = track.Host.ScriptedInput;
        keys.Hold(Key.W);
        keys.Hold(Key.D);
        track.Drive(2f);

        var before = ThreadAllocations.Begin();
        track.Drive(5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(car.SpeedKmh > 20f);
        // Five seconds at 1/60 s is 300 frames, so the limit is 2400 bytes. One small object of 24
        // bytes per frame would already make 7200 and fail.
        Assert.True(allocated < 300 * 8, $"{allocated} bytes over 300 frames");
    }

    [Fact]
    public void A_chase_camera_pulled_in_by_walls_and_easing_back_out_allocates_nothing_per_frame()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        car.UseExternalInput = false;
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var chase = camera.AddComponent<VehicleCamera>();
        chase.Target = car.Transform;
        // Only layer 3, the beams, can pull the camera in; the car on layer 8 and the ground on
        // layer 0 are left out of the mask.
        chase.CollisionMask = 1 << 3;
        // Low beams over the ground, under which the circling car keeps passing in and out.
        for (var x = -48f; x <= 48f; x += 8f) TestTrack.Wall(new Vector3(x, 1.95f, 0f), new Vector3(4f, 0.5f, 100f), layer: 3);
        var keys = track.Host.ScriptedInput;
        keys.Hold(Key.W);
        keys.Hold(Key.D);
        // A lap first: the physics queries grow their reused candidate lists on the first pass over the beams.
        track.Drive(12f);

        var nearest = float.MaxValue;
        // Made before the count starts: the measurement itself must not allocate.
        Action measure = () => nearest = MathF.Min(nearest, Vector3.Distance(camera.Transform.Position, car.Transform.Position));
        var before = ThreadAllocations.Begin();
        track.Drive(5f, measure);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(nearest < 4f, $"the walls pulled the camera in (it came to {nearest:0.0} m)");
        Assert.True(allocated < 300 * 8, $"{allocated} bytes over 300 frames");
    }
}
