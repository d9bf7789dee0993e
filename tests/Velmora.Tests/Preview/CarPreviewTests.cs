/*
 * Tests the garage turntable: which car is previewed at start, how the arrows move through the
 * catalogue, and how preview objects leave and re-enter their pools. GarageScene starts a small
 * scene, and tests then send it events and compare the chosen car with the entity on the
 * turntable. Those two can differ, because Car may be set while CurrentEntity is null. The last
 * test wires up a real MenuStarter by hand instead, to cover the whole start of the menu.
 */
using System.Numerics;
using Orvane;
using Platform;
using Velmora.Cameras;
using Velmora.Cars;
using Velmora.Tests.Cars;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Preview;

public sealed class CarPreviewTests
{
    [Fact]
    public void At_menu_start_the_chosen_car_stands_on_the_turntable_configured_with_its_saved_upgrades()
    {
        using var world = new GameWorld();
        var cars = TestCars.Garage();
        // The save must be in place before the scene starts, as the preview is built during the
        // start. Only the speed level is 3, so mixing it up with the acceleration or brakes level
        // would show.
        LocalStorage.GameData = new GameData
        {
            OwnedCars = [(ushort)CarId.Mers], LastChoosedCar = (ushort)CarId.Mers,
            CarSaveDatas = [new CarSaveData { Id = (ushort)CarId.Mers, MaxSpeedUpgradeLevel = 3, AccelerationUpgradeLevel = 1, BrakesUpgradeLevel = 1 }],
        };
        var garage = GarageScene.Start(world, cars);

        Assert.Same(cars[1], garage.Preview.Car.Value);
        Assert.Same(garage.SpawnPoint, garage.PreviewObject.Transform.Parent);
        Assert.Equal(Vector3.Zero, garage.PreviewObject.Transform.LocalPosition);
        Assert.Equal(nameof(CarId.Mers), garage.PreviewObject.Name);
        Assert.Same(cars[1], garage.OnPreview<DataConfig>().Value);
        Assert.Equal(3, garage.OnPreview<DataMaxSpeedUpgrade>().Level);
        // The level shows that the save was read; this figure shows that the car's top speed was
        // set as well.
        Assert.Equal(230f, garage.OnPreview<DataMaxSpeed>().Value);
    }

    [Fact]
    public void With_no_car_owned_the_garage_holds_the_first_catalogue_car_but_spawns_nothing()
    {
        using var world = new GameWorld();
        var cars = TestCars.Garage();
        var garage = GarageScene.Start(world, cars, owned: []);

        // A car in Car does not prove that one was spawned, so code must check CurrentEntity
        // separately.
        Assert.Same(cars[0], garage.Preview.Car.Value);
        Assert.Null(garage.Preview.CurrentEntity);
        // Inactive children are searched too, so a copy that was spawned and then hidden also
        // fails.
        Assert.Null(garage.SpawnPoint.SceneObject.GetComponentInChildren<EntityMono>(includeInactive: true));
    }

    /// <summary>
    /// Columns are the starting index, whether the next arrow is pressed, and the expected index.
    /// Two rows wrap round the three cars: next from 2 gives 0, and previous from 0 gives 2.
    /// </summary>
    public static TheoryData<int, bool, int> Neighbours => new()
    {
        { 0, true, 1 },
        { 2, true, 0 },
        { 1, false, 0 },
        { 0, false, 2 },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void The_arrows_preview_the_neighbouring_car_wrapping_round_the_catalogue(int from, bool next, int expected)
    {
        using var world = new GameWorld();
        var cars = TestCars.Garage();
        // Owning just this one car makes it the car previewed at start, which is where the arrow
        // sets off from.
        var garage = GarageScene.Start(world, cars, owned: [cars[from]]);

        if (next) garage.Send(new CarNextEvent());
        else garage.Send(new CarsPreviousEvent());

        // The chosen car, the configuration on the entity and the scene object must all change
        // together; checking one would miss a preview that was only half switched.
        Assert.Same(cars[expected], garage.Preview.Car.Value);
        Assert.Same(cars[expected], garage.OnPreview<DataConfig>().Value);
        Assert.Equal(cars[expected].TemplateId, garage.PreviewObject.Name);
    }

    [Fact]
    public void With_one_car_both_arrows_preview_it_again_on_a_freshly_spawned_entity()
    {
        using var world = new GameWorld();
        var only = TestCars.Make(CarId.Volga, speed: 160f);
        var garage = GarageScene.Start(world, [only]);
        // The wrapper is fetched once and its count read again after each arrow. Going from 1 to 2
        // to 3 on the same wrapper shows that the pooled object is reused and linked anew each
        // time, even though the car does not change.
        var wrapper = garage.PreviewObject.GetComponent<PreviewCarWrapper>()!;
        Assert.Equal(1, wrapper.Links);

        garage.Send(new CarNextEvent());
        Assert.Equal(2, wrapper.Links);
        garage.Send(new CarsPreviousEvent());
        Assert.Equal(3, wrapper.Links);

        Assert.Same(only, garage.Preview.Car.Value);
        Assert.Same(only, garage.OnPreview<DataConfig>().Value);
        Assert.Equal(160f, garage.OnPreview<DataMaxSpeed>().Value);
        Assert.True(garage.PreviewObject.ActiveInHierarchy);
        // The single copy is on the turntable, so none may be left idle in the pool.
        Assert.Equal(0, garage.IdleCopiesOf(ObjectsId.Volga));
    }

    [Fact]
    public void The_previous_preview_goes_back_to_its_pool_when_the_next_car_is_previewed()
    {
        using var world = new GameWorld();
        var cars = TestCars.Garage();
        var garage = GarageScene.Start(world, cars);
        // Taken before the event, because CurrentEntity points to the next car afterwards.
        var first = (EntityMono)garage.Preview.CurrentEntity!;
        Assert.Equal(0, garage.IdleCopiesOf(ObjectsId.VAZ_2106));

        garage.Send(new CarNextEvent());

        // A full return to the pool has four signs: the copy counts as idle, is hidden, has let go
        // of its entity and hangs under the pools object again.
        Assert.Equal(1, garage.IdleCopiesOf(ObjectsId.VAZ_2106));
        Assert.False(first.SceneObject.ActiveInHierarchy);
        Assert.Null(first.LocalEntity);
        Assert.Equal(Starter.PoolsObjectName, first.Transform.Parent!.Name);
        Assert.Equal(0, garage.IdleCopiesOf(ObjectsId.Mers));
        Assert.Same(garage.SpawnPoint, garage.PreviewObject.Transform.Parent);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void From_a_car_outside_the_catalogue_either_arrow_previews_the_first_car(bool next)
    {
        using var world = new GameWorld();
        var cars = TestCars.Garage();
        var garage = GarageScene.Start(world, cars, owned: [cars[1]]);
        // This Volga is not in the catalogue, so the arrows have no index to start from. Plain
        // wrapping from -1 would give 0 for next but (-1 - 1 + 3) % 3 = 1 for previous, so both
        // directions are tested.
        garage.Send(new CarPreviewEvent(TestCars.Make(CarId.Volga)));

        if (next) garage.Send(new CarNextEvent());
        else garage.Send(new CarsPreviousEvent());

        Assert.Same(cars[0], garage.Preview.Car.Value);
        Assert.Same(cars[0], garage.OnPreview<DataConfig>().Value);
    }

    [Fact]
    public void A_car_whose_template_the_scene_lacks_clears_the_turntable_without_failing()
    {
        using var world = new GameWorld();
        var cars = TestCars.Garage();
        var garage = GarageScene.Start(world, cars);
        // Kept from before the event, since there is no preview object to ask for once the
        // turntable is empty.
        var shown = garage.PreviewObject;

        garage.Send(new CarPreviewEvent(TestCars.Make(CarId.Uaz)));
        world.Host.RunFrames(1);

        Assert.Null(garage.Preview.CurrentEntity);
        Assert.False(shown.ActiveInHierarchy);
        // The requested car is still recorded although nothing could be spawned for it.
        Assert.Equal(CarId.Uaz, (CarId)garage.Preview.Car.Value!.Id);
    }

    [Fact]
    public void The_menu_starter_previews_the_chosen_car_and_opens_on_the_default_view()
    {
        using var world = new GameWorld();
        var cars = TestCars.Garage();
        var spawnPoint = new SceneObject("CarSpawnPoint").Transform;
        var defaultCamera = new SceneObject("DefaultCamera").AddComponent<OrbitCamera.FixedCamera>();
        var previewCamera = new SceneObject("PreviewCamera").AddComponent<OrbitCamera.OrbitCamera>();
        var template = new SceneTemplate("VAZ_2106", root => root.AddComponent<EntityMono>());
        var starterObject = new SceneObject("Starter");
        // The object stays inactive until the wrappers, car lists and modules are filled in, so
        // that the starter does not run with half its data.
        starterObject.SetActive(false);
        var carsWrapper = starterObject.AddComponent<DataCarsWrapper>();
        carsWrapper.Values = cars;
        carsWrapper.Owned = [cars[0]];
        var previewWrapper = starterObject.AddComponent<DataCarPreviewWrapper>();
        previewWrapper.data.SpawnPoint = spawnPoint;
        previewWrapper.data.PreviewCamera = previewCamera;
        starterObject.AddComponent<DataCameraWrapper>().data.DefaultCamera = defaultCamera;
        var starter = starterObject.AddComponent<MenuStarter>();
        // Only the first car has a template here, which is enough because it is also the only one
        // owned and so the one previewed.
        starter.Modules = [new FactorySpawn { Nodes = { new ObjectsSpawnNode((ushort)ObjectsId.VAZ_2106, template, 1) } }];
        starterObject.SetActive(true);

        // The preview appears only after some frames, so the host runs until it does. The ?.
        // covers the time before DataCarPreview exists, and a preview that never comes fails here
        // instead of as a null reference below.
        Assert.True(world.Host.RunUntil(() => starter.Core!.Get<DataCarPreview>()?.CurrentEntity != null, 60));

        var preview = starter.Core!.Get<DataCarPreview>()!;
        Assert.Same(cars[0], preview.Car.Value);
        Assert.Same(spawnPoint, ((EntityMono)preview.CurrentEntity!).Transform.Parent);
        // The menu opens on the default camera, so the orbit camera of the preview has to be off
        // at this point.
        Assert.False(previewCamera.Enabled);
        Assert.Same(defaultCamera, starter.Core.Get<DataCamera>()!.DefaultCamera);
    }
}
