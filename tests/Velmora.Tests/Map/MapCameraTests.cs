/*
 * Checks where the map camera stands and which way is up on the map: as a turning minimap, as a
 * north-up minimap and as a full-screen map. Each test starts a MapWorld, spawns a car, runs
 * frames and compares the camera's transform with the car's. The camera looks straight down, so
 * its Up vector is the direction at the top of the map.
 */
using System.Numerics;
using Platform;

namespace Velmora.Tests.Map;

public sealed class MapCameraTests
{
    private static readonly Vector3 North = Vector3.UnitZ;

    [Fact]
    public void The_minimap_follows_the_car_and_turns_with_it()
    {
        using var map = MapWorld.Start();
        var car = map.SpawnCar(new Vector3(300f, 0.5f, -200f), 90f);
        var camera = map.Camera.Transform;

        map.World.Host.RunFrames(1);
        Assert.Equal(new Vector2(300f, -200f), new Vector2(camera.Position.X, camera.Position.Z));
        Assert.Equal(MapWorld.CameraHeight, camera.Position.Y, 0.01f);
        // The car faces +X at a yaw of 90 degrees, so this product is 0 with north up and 1 once
        // the camera has fully turned. A value in between after one frame shows that the turn is
        // eased, while the position is already exact.
        var firstStep = Vector3.Dot(camera.Up, Vector3.UnitX);
        Assert.InRange(firstStep, 0.05f, 0.9f);

        map.World.Host.RunSeconds(1f);
        AssertNear(car.Transform.Forward, camera.Up);
        AssertNear(-Vector3.UnitY, camera.Forward);

        car.Transform.SetPositionAndRotation(new Vector3(-50f, 0.5f, 75f), EulerAngles.ToQuaternion(new Vector3(0f, 200f, 0f)));
        map.World.Host.RunSeconds(1f);
        Assert.Equal(new Vector2(-50f, 75f), new Vector2(camera.Position.X, camera.Position.Z));
        AssertNear(car.Transform.Forward, camera.Up);
    }

    [Fact]
    public void A_minimap_that_does_not_turn_follows_the_car_north_up()
    {
        using var map = MapWorld.Start();
        map.Map.IsRotateWithPlayer = false;
        map.SpawnCar(new Vector3(300f, 0.5f, -200f), 90f);

        map.World.Host.RunSeconds(0.5f);

        Assert.Equal(new Vector2(300f, -200f), new Vector2(map.Camera.Transform.Position.X, map.Camera.Transform.Position.Z));
        AssertNear(North, map.Camera.Transform.Up);
    }

    [Fact]
    public void The_full_screen_map_centres_on_the_origin_facing_north_and_the_minimap_then_picks_the_car_up_again()
    {
        using var map = MapWorld.Start();
        var car = map.SpawnCar(new Vector3(300f, 0.5f, -200f), 90f);
        map.World.Host.RunSeconds(1f);
        var camera = map.Camera.Transform;

        map.Map.IsFullScreen = true;
        // One frame is enough here: unlike the minimap's eased turn, the switch to full screen
        // takes effect at once.
        map.World.Host.RunFrames(1);
        Assert.Equal(new Vector3(0f, MapWorld.CameraHeight, 0f), camera.Position);
        AssertNear(North, camera.Up);
        AssertNear(-Vector3.UnitY, camera.Forward);

        // Moving the car while the full-screen map is open shows that the camera has stopped
        // following it.
        car.Transform.Position = new Vector3(900f, 0.5f, 400f);
        map.World.Host.RunSeconds(0.5f);
        Assert.Equal(new Vector3(0f, MapWorld.CameraHeight, 0f), camera.Position);
        AssertNear(North, camera.Up);

        map.Map.IsFullScreen = false;
        map.World.Host.RunSeconds(1f);
        Assert.Equal(new Vector2(900f, 400f), new Vector2(camera.Position.X, camera.Position.Z));
        // Only the car's position was changed, so it still faces +X and the minimap must turn back
        // to that.
        AssertNear(Vector3.UnitX, camera.Up);
    }

    /// <summary>
    /// The tolerance absorbs float rounding and the small remainder an eased turn can leave.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
}
