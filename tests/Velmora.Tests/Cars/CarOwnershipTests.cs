/*
 * Follows which cars a player owns and which one is chosen, from the save data through the menu
 * scene and back into the save. Each test creates a GameWorld, prepares LocalStorage.GameData or a
 * save file if it needs one, and only then calls MenuScene.Start, which reads that state. After
 * that it sends events or buys cars and compares the scene's values with the save. In the test
 * garage, cars[0] is VAZ_2106 with id 1, cars[1] is Mers with id 3 and cars[2] is Skyline with id
 * 9.
 */
using Velmora.Cars;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Cars;

public sealed class CarOwnershipTests
{
    /// <summary>
    /// Factories and not instances, so each scene gets fresh recorders. They are handed to Start
    /// because the events of interest are sent during the start itself.
    /// </summary>
    private static readonly Func<object>[] ChoiceProbes = [() => new Recorder<CarChooseEvent>(), () => new Recorder<CarPreviewEvent>()];

    [Fact]
    public void A_new_player_owns_the_authored_cars_and_the_first_is_chosen_and_previewed_at_start()
    {
        using var world = new GameWorld();
        var cars = TestCars.Garage();

        var scene = MenuScene.Start(world, cars, owned: [cars[0]], probes: ChoiceProbes);

        Assert.Equal([cars[0]], scene.Cars.Owned);
        Assert.Same(cars[0], scene.Car.Value);
        Assert.Same(cars[0], LocalStorage.ChoosedCar);
        Assert.Equal((ushort)CarId.VAZ_2106, scene.Save.LastChoosedCar);
        Assert.Same(cars[0], scene.Preview.Car.Value);
        // Assert.Single also proves that the start sends each event once and does not repeat it.
        Assert.Same(cars[0], Assert.Single(scene.Get<Recorder<CarChooseEvent>>().Seen).Value);
        Assert.Same(cars[0], Assert.Single(scene.Get<Recorder<CarPreviewEvent>>().Seen).Value);
    }

    [Fact]
    public void Saved_owned_ids_are_merged_in_order_and_ids_that_match_no_car_are_dropped_at_the_next_save()
    {
        using var world = new GameWorld();
        var cars = TestCars.Garage();
        // The saved ids are 9, 999, 1, 9 and 0. The default car comes first, then 9 is added; 1
        // and the second 9 are already owned, and 999 and 0 match no car.
        LocalStorage.GameData = new GameData { OwnedCars = [(ushort)CarId.Skyline, 999, (ushort)CarId.VAZ_2106, (ushort)CarId.Skyline, 0] };

        var scene = MenuScene.Start(world, cars, owned: [cars[0]]);

        Assert.Equal([cars[0], cars[2]], scene.Cars.Owned);
        // Adds nothing, as no car has this id, but it makes the list be saved again, now as the
        // cleaned 1 and 9.
        scene.Send(new CarAddEvent(999));
        Assert.Equal(new ushort[] { 1, 9 }, scene.Save.OwnedCars);
    }

    /// <summary>
    /// The cases cover a null list with a chosen car that is not owned, ids that match no car, and
    /// a save with no list and a choice of 0.
    /// </summary>
    [Theory]
    [InlineData("""{ "OwnedCars": null, "LastChoosedCar": 3 }""")]
    [InlineData("""{ "OwnedCars": [ 65535, 42 ], "LastChoosedCar": 42 }""")]
    [InlineData("""{ "LastChoosedCar": 0 }""")]
    public void A_save_with_missing_or_unknown_cars_loads_without_error_and_falls_back_to_the_first_owned_car(string save)
    {
        using var world = new GameWorld();
        Directory.CreateDirectory(world.DataDirectory);
        // Written as raw text before the start, so the test covers reading the file and not just a
        // prepared GameData object.
        File.WriteAllText(world.SavePath, save);
        var cars = TestCars.Garage();

        var scene = MenuScene.Start(world, cars, owned: [cars[0]]);

        Assert.Equal([cars[0]], scene.Cars.Owned);
        Assert.Same(cars[0], scene.Car.Value);
        // The fallback also replaces the unusable id in the save.
        Assert.Equal((ushort)CarId.VAZ_2106, scene.Save.LastChoosedCar);
    }

    [Fact]
    public void The_last_chosen_car_is_chosen_again_when_it_is_owned()
    {
        using var world = new GameWorld();
        var cars = TestCars.Garage();
        LocalStorage.GameData = new GameData { OwnedCars = [(ushort)CarId.Mers], LastChoosedCar = (ushort)CarId.Mers };

        var scene = MenuScene.Start(world, cars);

        Assert.Same(cars[1], scene.Car.Value);
        Assert.Same(cars[1], scene.Preview.Car.Value);
    }

    [Fact]
    public void A_car_with_saved_upgrades_counts_as_owned_and_can_be_the_chosen_car()
    {
        using var world = new GameWorld();
        var cars = TestCars.Garage();
        // OwnedCars is left out on purpose: the upgrade record alone has to make the Skyline count
        // as owned.
        LocalStorage.GameData = new GameData
        {
            LastChoosedCar = (ushort)CarId.Skyline,
            CarSaveDatas = [new CarSaveData { Id = (ushort)CarId.Skyline, MaxSpeedUpgradeLevel = 1, AccelerationUpgradeLevel = 3, BrakesUpgradeLevel = 1 }],
        };

        var scene = MenuScene.Start(world, cars);

        Assert.True(CarsExtensions.IsCarOwned(cars[2]));
        Assert.Same(cars[2], scene.Car.Value);
    }

    [Fact]
    public void A_chosen_car_the_save_names_but_the_player_never_owned_is_not_chosen()
    {
        using var world = new GameWorld();
        var cars = TestCars.Garage();
        // Unlike the test above there is no upgrade record, so the saved choice has nothing to
        // back it and the first owned car is taken.
        LocalStorage.GameData = new GameData { LastChoosedCar = (ushort)CarId.Skyline };

        var scene = MenuScene.Start(world, cars);

        Assert.Same(cars[0], scene.Car.Value);
        Assert.Equal((ushort)CarId.VAZ_2106, scene.Save.LastChoosedCar);
    }

    [Fact]
    public void With_no_owned_car_nothing_is_chosen_or_previewed_and_no_event_is_sent()
    {
        using var world = new GameWorld();

        // The empty list is passed explicitly; when the argument is omitted, the other tests start
        // out owning cars[0].
        var scene = MenuScene.Start(world, TestCars.Garage(), owned: [], probes: ChoiceProbes);

        Assert.Null(scene.Car.Value);
        Assert.Empty(scene.Get<Recorder<CarChooseEvent>>().Seen);
        Assert.Empty(scene.Get<Recorder<CarPreviewEvent>>().Seen);
        // 0 stands for no chosen car in the save, as it does after a null choice.
        Assert.Equal(0, scene.Save.LastChoosedCar);
    }

    [Fact]
    public void Adding_a_car_twice_keeps_one_entry_and_removing_takes_it_out_of_the_list_and_the_save()
    {
        using var world = new GameWorld();
        var cars = TestCars.Garage();
        var scene = MenuScene.Start(world, cars);

        scene.Send(new CarAddEvent((ushort)CarId.Mers));
        scene.Send(new CarAddEvent((ushort)CarId.Mers));
        Assert.Equal([cars[0], cars[1]], scene.Cars.Owned);
        Assert.Equal(new ushort[] { 1, 3 }, scene.Save.OwnedCars);

        scene.Send(new CarRemoveEvent((ushort)CarId.Mers));
        // The Skyline was never owned, so removing it must leave the list and the save as they
        // are.
        scene.Send(new CarRemoveEvent((ushort)CarId.Skyline));
        Assert.Equal([cars[0]], scene.Cars.Owned);
        Assert.Equal(new ushort[] { 1 }, scene.Save.OwnedCars);
    }

    [Fact]
    public void Choosing_a_car_sets_the_scene_car_the_run_memory_and_the_save_in_one_dispatch()
    {
        using var world = new GameWorld();
        var cars = TestCars.Garage();
        var scene = MenuScene.Start(world, cars);

        // The checks follow directly, with no frame or second event in between, so all three
        // places must be updated by the time Send returns.
        scene.Send(new CarChooseEvent(cars[2]));

        Assert.Same(cars[2], scene.Car.Value);
        Assert.Same(cars[2], LocalStorage.ChoosedCar);
        Assert.Equal((ushort)CarId.Skyline, scene.Save.LastChoosedCar);

        scene.Send(new CarChooseEvent(null));
        Assert.Equal(0, scene.Save.LastChoosedCar);
    }

    [Fact]
    public void A_car_bought_in_the_garage_is_owned_chosen_and_paid_and_all_of_it_is_back_after_a_restart()
    {
        using var world = new GameWorld();
        var cars = TestCars.Garage();
        LocalStorage.GameData = new GameData { SoftMoney = 1000, Reputation = 5 };
        var scene = MenuScene.Start(world, cars);

        // The purchase uses up all 1000 of the money, as the saved balance of 0 shows below, and
        // the next purchase is then refused.
        Assert.True(scene.BuyCar(cars[1]));
        Assert.False(scene.BuyCar(cars[2]));
        world.EndScene();

        var file = File.ReadAllText(world.SavePath);
        Assert.Contains("\"SoftMoney\": 0", file);
        Assert.Contains("\"LastChoosedCar\": 3", file);
        // Drops the data held in memory, so the next start has to take everything from the file.
        LocalStorage.GameData = null;
        var next = MenuScene.Start(world, TestCars.Garage());
        // Compared by id, because the second garage consists of new car objects and the earlier
        // ones would not be the same instances.
        Assert.Equal([CarId.VAZ_2106, CarId.Mers], next.Cars.Owned.Select(c => (CarId)c.Id));
        Assert.Equal(CarId.Mers, (CarId)next.Car.Value!.Id);
        Assert.Equal(0, next.SoftMoney.Money.Value);
    }

    [Fact]
    public void The_shipped_catalogue_drives_a_first_menu_start()
    {
        using var world = new GameWorld();
        var catalogue = CarCatalogue.Load();

        var scene = MenuScene.Start(world, catalogue.Cars, owned: [.. catalogue.OwnedByDefault()]);

        Assert.Equal(CarId.VAZ_2106, (CarId)scene.Car.Value!.Id);
        Assert.Equal(13, scene.Cars.Values.Length);
        // The scene must work on the catalogue's own array and not on a copy.
        Assert.Same(catalogue.Cars, scene.Cars.Values);
    }
}
