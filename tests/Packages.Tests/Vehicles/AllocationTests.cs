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
        car.UseExternalInput = false;
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.AddComponent<VehicleCamera>().Target = car.Transform;
        var keys = track.Host.ScriptedInput;
        keys.Hold(Key.W);
        keys.Hold(Key.D);
        track.Drive(2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        track.Drive(5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(car.SpeedKmh > 20f);
        Assert.True(allocated < 300 * 8, $"{allocated} bytes over 300 frames");
    }
}
