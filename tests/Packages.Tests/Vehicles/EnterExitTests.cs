/*
 * Tests the handover between a player on foot and a car. VehiclePlayer asks to get in or out,
 * VehicleEnterExit on the car records its Driver, and the VehicleCamera's Target moves between the
 * two. OnFoot and ParkedCar build both sides once a TestTrack has made the world. Some tests call
 * EnterVehicle directly and others hold scripted keys, which take effect only as frames run.
 */
using System.Numerics;
using Platform;
using Vehicles;

namespace Packages.Tests.Vehicles;

public sealed class EnterExitTests
{
    /// <summary>
    /// Builds a player and a chase camera that refer to each other: the player needs the camera to
    /// redirect it on getting in, and the camera starts out following the player.
    /// </summary>
    private static (VehiclePlayer Player, VehicleCamera Camera) OnFoot(Vector3 position)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var chase = camera.AddComponent<VehicleCamera>();
        var person = new SceneObject("Player");
        person.Transform.Position = position;
        var player = person.AddComponent<VehiclePlayer>();
        player.Camera = chase;
        chase.Target = person.Transform;
        return (player, chase);
    }

    /// <summary>
    /// TestTrack.Car returns a car that is under control and listens to inputs set by code. Both
    /// flags are turned off here, so the car is idle until someone gets in and is then driven by
    /// the keys.
    /// </summary>
    private static VehicleEnterExit ParkedCar(Vector3 position, string name = "Car")
    {
        var car = TestTrack.Car(position, name: name);
        car.CanControl = false;
        car.UseExternalInput = false;
        return car.SceneObject.AddComponent<VehicleEnterExit>();
    }

    [Fact]
    public void Getting_in_hides_the_player_gives_them_the_car_and_points_the_camera_at_it()
    {
        using var track = new TestTrack();
        var (player, camera) = OnFoot(new Vector3(-3f, 0f, 0f));
        var door = ParkedCar(Vector3.Zero);
        var entered = new List<VehicleEnterExit>();
        player.Entered += entered.Add;

        Assert.True(player.EnterVehicle(door));
        track.Host.ScriptedInput.Hold(Key.W);
        track.Drive(3f);

        Assert.False(player.SceneObject.ActiveSelf);
        Assert.Same(door, player.CurrentVehicle);
        Assert.Same(player, door.Driver);
        Assert.Same(door.Transform, camera.Target);
        // Exactly one event is expected, carrying this car; a second one would make the list
        // longer and fail.
        Assert.Equal([door], entered);
        Assert.True(door.Vehicle!.SpeedKmh > 15f, "the keys drive the car");
        Assert.True(Vector3.Distance(camera.Transform.Position, door.Transform.Position) < 10f);
    }

    [Fact]
    public void Getting_out_puts_the_player_beside_the_door_and_the_car_brakes_to_a_halt()
    {
        using var track = new TestTrack();
        var (player, camera) = OnFoot(new Vector3(-3f, 0f, 0f));
        var door = ParkedCar(Vector3.Zero);
        player.EnterVehicle(door);
        track.Drive(2f, () => track.Host.ScriptedInput.Hold(Key.W));
        // The key is let go before getting out, or the player on foot would walk off with it
        // during the next six seconds.
        track.Host.ScriptedInput.Release(Key.W);

        player.ExitVehicle();
        track.Drive(6f);

        Assert.True(player.SceneObject.ActiveSelf);
        Assert.Null(player.CurrentVehicle);
        Assert.Null(door.Driver);
        Assert.False(door.Vehicle!.CanControl);
        Assert.True(door.Vehicle.SpeedKmh < 0.1f);
        Assert.Same(player.Transform, camera.Target);
        // The dot product is the player's offset along the car's right axis, so it is negative on
        // the left. The body is 1.75 m wide and reaches 0.875 m from the centre, so beyond -1 the
        // player's position is outside it.
        Assert.True(Vector3.Dot(player.Transform.Position - door.Transform.Position, door.Transform.Right) < -1f, "on the left of the car");
    }

    [Fact]
    public void A_car_someone_else_drives_cannot_be_taken()
    {
        using var track = new TestTrack();
        var (first, _) = OnFoot(new Vector3(-3f, 0f, 0f));
        var (second, _) = OnFoot(new Vector3(3f, 0f, 0f));
        var door = ParkedCar(Vector3.Zero);

        Assert.True(first.EnterVehicle(door));
        Assert.False(second.EnterVehicle(door));

        // The refused attempt must leave both sides as they were: the first driver stays in the
        // car and the second player stays visible on foot.
        Assert.Same(first, door.Driver);
        Assert.True(second.SceneObject.ActiveSelf);
    }

    [Fact]
    public void On_foot_the_player_walks_to_the_nearest_car_and_gets_in_with_the_key_and_out_again_only_when_allowed()
    {
        using var track = new TestTrack();
        var (player, _) = OnFoot(new Vector3(0f, 0f, -12f));
        var near = ParkedCar(Vector3.Zero, "Near car");
        ParkedCar(new Vector3(8f, 0f, 0f), "Far car");
        var keys = track.Host.ScriptedInput;

        keys.Hold(Key.W);
        track.Drive(2f);
        keys.Release(Key.W);
        // From z = -12 to beyond -6 is over 6 m in 2 s, so the player walks at more than 3 m/s.
        Assert.True(player.Transform.Position.Z > -6f, $"walked to {player.Transform.Position.Z:0.0}");
        var walkedTo = player.Transform.Position;
        track.Drive(0.2f);
        // Exact equality: once the key is up the player stops at once, without sliding on.
        Assert.Equal(walkedTo, player.Transform.Position);

        keys.Hold(Key.W);
        track.Drive(0.6f);
        keys.Release(Key.W);
        Press(track, Key.E);
        Assert.Same(near, player.CurrentVehicle);

        // AllowExit has not been set yet, so the same key that got the player in must not let them
        // out.
        Press(track, Key.E);
        Assert.Same(near, player.CurrentVehicle);

        player.AllowExit = true;
        Press(track, Key.E);
        Assert.Null(player.CurrentVehicle);
        Assert.True(player.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Gives one full key press: a frame with the key down and a frame with it up. Without the
    /// second frame, two calls in a row would look like one long hold, and the second press would
    /// go unnoticed.
    /// </summary>
    private static void Press(TestTrack track, Key key)
    {
        track.Host.ScriptedInput.Hold(key);
        track.Drive(TestTrack.Step);
        track.Host.ScriptedInput.Release(key);
        track.Drive(TestTrack.Step);
    }

    [Fact]
    public void A_car_that_is_destroyed_puts_its_driver_back_on_foot()
    {
        using var track = new TestTrack();
        var (player, _) = OnFoot(new Vector3(-3f, 0f, 0f));
        var door = ParkedCar(Vector3.Zero);
        player.EnterVehicle(door);

        SceneObject.Destroy(door.SceneObject);
        // Six frames give the destruction time to reach the player, who has to be released without
        // ExitVehicle being called.
        track.Drive(0.1f);

        Assert.Null(player.CurrentVehicle);
        Assert.True(player.SceneObject.ActiveSelf);
    }
}
