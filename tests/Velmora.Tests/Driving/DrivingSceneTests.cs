/*
 * Opens the driving scene in a test world and checks the spawned car and the events raised when it
 * reaches a place. Each test opens the scene first, since CityLookup's starter, city and player
 * car are read only afterwards. Events are caught by a Recorder added to the starter's core, and
 * frames have to be run before a moved car can be noticed. The input settings are static, so each
 * test resets them in a finally block, even when an assertion fails.
 */
using System.Numerics;
using Orvane;
using Platform;
using Vehicles;
using Velmora.Cars;
using Velmora.Game;
using Velmora.Location;
using Velmora.Scenes;
using Velmora.Scenes.Game;
using Velmora.Tests.Cars;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Driving;

/// <summary>The real driving scene, loaded as the game loads it.</summary>
public sealed class DrivingSceneTests
{
    private static DrivingCity Open(GameWorld world, CarId lastChosen) => DrivingSceneStart.Open(world, lastChosen);

    private static DataCar Car() => CityLookup.Starter!.Core!.Get<DataCar>()!;

    [Fact]
    public void The_chosen_car_is_spawned_on_the_start_point_with_the_player_at_its_wheel()
    {
        using var world = new GameWorld();
        try
        {
            Open(world, CarId.Skyline);
            var car = (EntityMono)Car().Entity!;

            Assert.Equal(nameof(CarId.Skyline), car.SceneObject.Name);
            Assert.NotNull(car.Get<DataIsPlayer>());
            Assert.Equal(CarPartNames.Body, car.Get<DataRenderer>()!.Value!.SceneObject.Name);
            Assert.Equal(CarId.Skyline, (CarId)Car().Value!.Id);
            Assert.True(Vector3.Distance(CityLookup.City!.StartPoint.Transform.Position, car.Transform.Position) < 1.5f);
            // Passes both when no such object is found and when it is there but inactive.
            Assert.True(SceneObject.Find("Player")?.ActiveSelf != true, "the player is still on foot");
            // Follows the link there and back: the car's component names a driver, whose current
            // vehicle must be that same component. With no driver the comparison is against null
            // and fails.
            Assert.Same(car.SceneObject.GetComponent<VehicleEnterExit>(), car.SceneObject.GetComponent<VehicleEnterExit>()!.Driver?.CurrentVehicle);
            Assert.Equal(VehicleInput.Mobile, InputSettings.Mode);
            Assert.True(CityLookup.PlayerCar!.CanControl);
        }
        finally
        {
            InputSettings.Reset();
        }
    }

    [Fact]
    public void A_place_is_reached_only_while_its_trigger_is_live_and_only_by_the_player_car()
    {
        using var world = new GameWorld();
        try
        {
            Open(world, CarId.VAZ_2106);
            var reached = new Recorder<PlaceReachedEvent>();
            CityLookup.Starter!.Core!.Add(reached);
            var city = CityLookup.City!;
            var place = city.Places[0];
            var bay = city.Layout.Places[0].Trigger.Center;
            var car = CityLookup.PlayerCar!.Rigidbody!;
            Assert.False(place.ActiveSelf);

            // First case: the car stands in the bay while the place is inactive, so nothing may be
            // reported.
            car.Position = bay + Vector3.UnitY * 0.3f;
            world.Host.RunSeconds(0.5f);
            Assert.Empty(reached.Seen);

            // The car is taken 40 units away before the place goes live; left in the bay, it could
            // trigger the event itself and spoil the check on the stranger.
            car.Position = bay + new Vector3(0f, 0.3f, 0f) + 40f * Vector3.UnitX;
            world.Host.RunSeconds(0.3f);
            place.SetActive(true);
            var stranger = new SceneObject("Stranger");
            stranger.Transform.Position = bay + Vector3.UnitY * 0.6f;
            stranger.AddComponent<BoxCollider>().Size = Vector3.One;
            // With a collider and a rigidbody the stranger is a physical body like the car, so
            // what is tested is whose body it is.
            stranger.AddComponent<Rigidbody>();
            world.Host.RunSeconds(0.5f);
            Assert.Empty(reached.Seen);

            car.Position = bay + Vector3.UnitY * 0.3f;
            world.Host.RunSeconds(0.5f);
            Assert.NotEmpty(reached.Seen);
            // The event may come more than once, but each one must name this place.
            Assert.All(reached.Seen, e => Assert.Equal(city.Layout.Places[0].Id, e.Id));
        }
        finally
        {
            InputSettings.Reset();
        }
    }

    [Fact]
    public void Driving_up_the_road_into_a_live_place_reaches_it()
    {
        using var world = new GameWorld();
        try
        {
            Open(world, CarId.VAZ_2106);
            var reached = new Recorder<PlaceReachedEvent>();
            CityLookup.Starter!.Core!.Add(reached);
            var layout = CityLookup.City!.Layout.Places[0];
            CityLookup.City.Places[0].SetActive(true);
            var car = CityLookup.PlayerCar!;
            // Starts 30 units short of the trigger, turned to the place's own rotation, so that
            // holding W alone leads into it.
            car.PlaceAt(layout.Trigger.Center - layout.Forward * 30f + Vector3.UnitY * 0.3f, layout.Rotation);
            world.Host.RunSeconds(1f);
            // After a second at rest nothing may be reported, which shows that the later event
            // comes from the driving.
            Assert.Empty(reached.Seen);

            world.Host.ScriptedInput.Hold(Key.W);
            Assert.True(world.Host.RunUntil(() => reached.Seen.Count > 0, 600), "the car never reached the place");
            world.Host.ScriptedInput.Release(Key.W);

            Assert.Equal(layout.Id, reached.Seen[0].Id);
            // The car must still be moving when the event comes, so no stop in the bay is needed.
            Assert.True(car.SpeedKmh > 5f);
        }
        finally
        {
            InputSettings.Reset();
        }
    }
}
