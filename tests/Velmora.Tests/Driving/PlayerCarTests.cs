/*
 * Checks how the player's car is chosen from the save, spawned, configured and seated, and how it
 * then reacts to events. Each test starts a PlayerCarScene with a small catalogue and a saved car
 * id, and the startup systems have done their work by the time Start returns. The later tests
 * change a setting or send a global or entity event, then read the fake controller, camera or
 * player.
 */
using Orvane;
using Platform;
using Velmora.Cars;
using Velmora.Game;
using Velmora.Tests.Cars;
using Velmora.Tests.Kit;
using Velmora.Vehicle;

namespace Velmora.Tests.Driving;

public sealed class PlayerCarTests
{
    /// <summary>
    /// Makes new objects on each call, so a test that compares by reference must keep the array it
    /// passed in. Only the Gazele is marked as tall.
    /// </summary>
    private static ScriptableCar[] Cars() =>
    [
        TestCars.Make(CarId.VAZ_2106, speed: 130f),
        TestCars.Make(CarId.Vaz_2104, speed: 120f),
        Tall(TestCars.Make(CarId.Gazele, speed: 110f)),
    ];

    private static ScriptableCar Tall(ScriptableCar car)
    {
        car.isTallCar = true;
        return car;
    }

    /// <summary>
    /// Neither number selects a car from the catalogue, so the choice falls back to the Vaz_2104,
    /// although it is not first in the list.
    /// </summary>
    [Theory]
    [InlineData((ushort)0)]
    [InlineData((ushort)77)]
    public void A_save_without_a_known_chosen_car_drives_the_Vaz_2104(ushort lastChosen)
    {
        using var world = new GameWorld();
        var scene = PlayerCarScene.Start(world, Cars(), lastChosen);

        Assert.Equal(CarId.Vaz_2104, scene.Car.Id);
        Assert.Equal(nameof(CarId.Vaz_2104), scene.CarEntity!.SceneObject.Name);
    }

    [Fact]
    public void The_chosen_car_stands_on_the_start_point_configured_seated_and_marked_as_the_player()
    {
        using var world = new GameWorld();
        var cars = Cars();
        var spawned = new List<IEntity?>();
        var scene = PlayerCarScene.Start(world, cars, (ushort)CarId.VAZ_2106);
        var car = scene.CarEntity!;

        Assert.Same(cars[0], scene.Car.Value);
        Assert.Equal(scene.StartPoint.Position, car.Transform.Position);
        Assert.Equal(scene.StartPoint.Rotation, car.Transform.Rotation);
        Assert.Same(cars[0], car.Get<DataConfig>()!.Value);
        Assert.NotNull(car.Get<DataIsPlayer>());
        Assert.Equal(DriveLayout.Rear, car.Get<DataDriveType>()!.Value);
        // 130 is the speed given to this car in the catalogue, so its configuration has reached
        // the controller.
        Assert.Equal(130f, scene.Controller.MaxSpeed);
        Assert.Equal([car.SceneObject], scene.Player.Entered);
        Assert.Equal(1, scene.InputMode.MobileRequests);
    }

    [Fact]
    public void A_catalogue_with_neither_the_chosen_car_nor_the_fallback_spawns_nothing()
    {
        using var world = new GameWorld();
        // The save asks for the Uaz and the catalogue holds only the Mers, so both the choice and
        // the Vaz_2104 fallback are missing.
        var scene = PlayerCarScene.Start(world, [TestCars.Make(CarId.Mers)], (ushort)CarId.Uaz);

        Assert.Null(scene.Car.Entity);
        Assert.Null(scene.Car.Value);
        Assert.Empty(scene.Player.Entered);
        // -1 is the fake camera's starting value, so no height was ever set.
        Assert.Equal(-1f, scene.Camera.Height);
    }

    [Theory]
    [InlineData(CarId.Gazele, VehicleCameraSystem.TallCarHeight)]
    [InlineData(CarId.VAZ_2106, VehicleCameraSystem.CarHeight)]
    public void The_driving_camera_rides_higher_behind_a_tall_car(CarId chosen, float height)
    {
        using var world = new GameWorld();
        var scene = PlayerCarScene.Start(world, Cars(), (ushort)chosen);

        Assert.Equal(height, scene.Camera.Height);
    }

    [Fact]
    public void The_sound_volume_scales_all_five_engine_values_and_full_volume_restores_the_controller_own()
    {
        using var world = new GameWorld();
        // Full volume must be set before the scene starts, so that the values read below are the
        // controller's own and not already scaled.
        GameSettings.SoundVolume.Value = 1f;
        var scene = PlayerCarScene.Start(world, Cars(), (ushort)CarId.VAZ_2106);
        var controller = scene.Controller;
        var own = EngineSoundValues.ReadFrom(controller);

        GameSettings.SoundVolume.Value = 0.5f;
        Assert.Equal(new EngineSoundValues(own.MinPitch / 2f, own.MaxPitch / 2f, own.MinVolume / 2f, own.MaxVolume / 2f,
            own.IdleVolume / 2f), EngineSoundValues.ReadFrom(controller));

        // Scaling has to start from the controller's own values each time. Applied to the current
        // ones, going from 0.5 back to 1 would leave them at half.
        GameSettings.SoundVolume.Value = 1f;
        Assert.Equal(own, EngineSoundValues.ReadFrom(controller));
        GameSettings.Reset();
    }

    /// <summary>
    /// Built from the enum, so a state added later is tested without a change here.
    /// </summary>
    public static TheoryData<GameState> EveryStateButGame()
    {
        var states = new TheoryData<GameState>();
        foreach (var state in Enum.GetValues<GameState>())
            if (state != GameState.Game) states.Add(state);
        return states;
    }

    [Theory]
    [MemberData(nameof(EveryStateButGame))]
    public void Leaving_play_silences_the_car_and_coming_back_turns_its_sounds_on(GameState state)
    {
        using var world = new GameWorld();
        var scene = PlayerCarScene.Start(world, Cars(), (ushort)CarId.VAZ_2106);
        var controller = scene.Controller;

        world.Core.SendGlobalEvent(new GameStateSetEvent(state));
        Assert.False(controller.CarSoundsEnabled);
        world.Core.SendGlobalEvent(new GameStateSetEvent(GameState.Game));
        Assert.True(controller.CarSoundsEnabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Told_whether_it_may_be_controlled_the_car_follows(bool canControl)
    {
        using var world = new GameWorld();
        var scene = PlayerCarScene.Start(world, Cars(), (ushort)CarId.VAZ_2106);
        // Starts from the opposite value, so the assert can pass only if the event changed it.
        scene.Controller.CanControl = !canControl;

        scene.CarEntity!.SendEvent(new SetCanControlEvent(canControl));

        Assert.Equal(canControl, scene.Controller.CanControl);
    }

    [Fact]
    public void A_spawn_announcement_of_a_car_that_is_not_in_the_scene_or_already_gone_seats_nobody()
    {
        using var world = new GameWorld();
        var scene = PlayerCarScene.Start(world, Cars(), (ushort)CarId.VAZ_2106);
        // Destroyed and followed by one frame, so the event below names an entity that has already
        // left the scene.
        var gone = new SceneObject("Gone").AddComponent<EntityMono>();
        SceneObject.Destroy(gone.SceneObject);
        world.Host.RunFrames(1);

        // Three announcements that must be ignored: a plain entity with no scene object, a
        // destroyed one and null.
        world.Core.SendGlobalEvent(new CarPlayerSpawnedEvent(new Entity(1, 8)));
        world.Core.SendGlobalEvent(new CarPlayerSpawnedEvent(gone));
        world.Core.SendGlobalEvent(new CarPlayerSpawnedEvent(null));

        // The one entry is the car seated at the start, so none of the three events added another.
        Assert.Single(scene.Player.Entered);
    }
}
