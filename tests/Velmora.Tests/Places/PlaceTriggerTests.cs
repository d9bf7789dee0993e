/*
 * Checks the two ways in which the player's car reaches a mission place: by standing in its
 * trigger frame after frame, and by a distance check shortly after a mission starts. StartedWorld
 * must come first, as Place and Car register their entities in the data it creates. Arrivals then
 * collects the reported places while a test sends mission events and runs the host.
 */
using System.Numerics;
using Orvane;
using Platform;
using Velmora.Cars;
using Velmora.Game;
using Velmora.Location;
using Velmora.Missions;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Places;

public sealed class PlaceTriggerTests
{
    /// <summary>
    /// Keeps repeats and their order, so tests can count how often a place was reported.
    /// </summary>
    private sealed class Arrivals : IListen<PlaceReachedEvent>
    {
        public readonly List<PlaceId> Heard = new();
        public void handleCallback(PlaceReachedEvent e) => Heard.Add(e.Id);
    }

    private static GameWorld StartedWorld(out Arrivals arrivals)
    {
        var world = new GameWorld();
        world.StartScene([() => new DataCar(), () => new DataLocation(), () => new DataMissions()], () => [new LocationPlacesMissionsSystem()]);
        arrivals = new Arrivals();
        arrivals.ListenGlobalEvent<PlaceReachedEvent>();
        return world;
    }

    private static EntityMono Place(GameWorld world, PlaceId id, Vector3 at)
    {
        var obj = new SceneObject(id.ToString());
        // The object is inactive while its parts are attached, and OnCreate is called by hand
        // because LocalEntity is needed straight afterwards.
        obj.SetActive(false);
        obj.Transform.Position = at;
        var trigger = obj.AddComponent<BoxCollider>();
        // The box extends 3 units from its centre along x and z, so a car at the same position
        // lies well inside.
        trigger.Size = new Vector3(6, 3, 6);
        trigger.IsTrigger = true;
        obj.AddComponent<EntityMono>();
        obj.AddComponent<PlaceWrapper>().dataPlace.Id = id;
        obj.AddComponent<CollisionComponent>();
        var mono = obj.GetComponent<EntityMono>()!;
        mono.OnCreate();
        world.Core.Get<DataLocation>()!.PlacesEntities.Add(mono.LocalEntity!);
        return mono;
    }

    private static EntityMono Car(GameWorld world, Vector3 at, bool isPlayer)
    {
        var obj = new SceneObject(isPlayer ? "PlayerCar" : "TrafficCar");
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.4f, 4.2f);
        // There is no ground in these scenes; with gravity the car would fall out of the trigger.
        obj.AddComponent<Rigidbody>().UseGravity = false;
        var mono = obj.AddComponent<EntityMono>();
        mono.OnCreate();
        // A traffic car gets neither the DataIsPlayer mark nor the DataCar entry, and must not
        // count as an arrival.
        if (isPlayer)
        {
            mono.Add(new DataIsPlayer());
            world.Core.Get<DataCar>()!.Entity = mono.LocalEntity;
        }
        return mono;
    }

    [Fact]
    public void Only_the_player_inside_a_current_place_reaches_it_and_every_step_it_stays_there()
    {
        using var world = StartedWorld(out var arrivals);
        Place(world, PlaceId.Place2, Vector3.Zero);
        Place(world, PlaceId.Place3, new Vector3(50, 0, 0));
        Car(world, new Vector3(50, 0, 0), isPlayer: true);
        Car(world, Vector3.Zero, isPlayer: false);
        // Place2 is current but holds only the traffic car, while the player waits on Place3,
        // which is not current; neither may be reported.
        world.Core.Get<DataMissions>()!.CurrentPlaces.Add(PlaceId.Place2);
        world.Core.SendGlobalEvent(new MissionPlacesUpdatedEvent());

        world.Host.RunFrames(10);
        Assert.Empty(arrivals.Heard);

        world.Core.Get<DataMissions>()!.CurrentPlaces.Add(PlaceId.Place3);
        world.Core.SendGlobalEvent(new MissionPlacesUpdatedEvent());
        world.Host.RunFrames(10);

        // Ten frames ran; the bound of eight leaves room for up to two without a report.
        Assert.True(arrivals.Heard.Count >= 8);
        Assert.All(arrivals.Heard, id => Assert.Equal(PlaceId.Place3, id));
        world.Core.SendGlobalEvent(new MissionCompletedEvent(null));
        // The player still stands on Place3, so an unchanged count shows that completing the
        // mission stops the reports.
        var heard = arrivals.Heard.Count;
        world.Host.RunFrames(5);
        Assert.Equal(heard, arrivals.Heard.Count);
    }

    [Theory]
    [InlineData(3.0f, true)]
    [InlineData(3.01f, false)]
    public void A_car_already_on_the_place_when_a_mission_starts_reaches_it_after_a_fifth_of_a_second(float squaredDistance, bool reached)
    {
        using var world = StartedWorld(out var arrivals);
        var place = Place(world, PlaceId.Place7, new Vector3(100, 0, 0));
        // With the collider off, the trigger cannot report the place and only the check at mission
        // start is tested.
        place.SceneObject.GetComponent<BoxCollider>()!.Enabled = false;
        // The limit is a squared distance: about 1.732 units (3.0) still counts, about 1.735
        // (3.01) does not.
        Car(world, new Vector3(100 + MathF.Sqrt(squaredDistance), 0, 0), isPlayer: true);

        world.Core.SendGlobalEvent(new MissionStartEvent(null));
        world.Host.RunSeconds(0.15f);
        // Nothing may arrive by 0.15 s; the next run reaches 0.25 s, past the fifth of a second.
        Assert.Empty(arrivals.Heard);
        world.Host.RunSeconds(0.1f);

        Assert.Equal(reached ? [PlaceId.Place7] : [], arrivals.Heard);
    }
}
