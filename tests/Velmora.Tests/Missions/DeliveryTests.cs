/*
 * Tests how arrivals move a delivery from its start place to completion, without the mission
 * screens. Each test builds a MissionWorld, starts the game scene, usually spawns a car, and
 * starts a mission as the journal would; Reach then reports arrivals. Results are read from the
 * shared mission data (current targets, state, current and last mission) and from the event log.
 * The log is cleared midway where only the later events matter.
 */
using Orvane;
using Velmora.Location;
using Velmora.Missions;
using static Velmora.Location.PlaceId;

namespace Velmora.Tests.Missions;

public sealed class DeliveryTests
{
    /// <summary>
    /// The simplest case: pick up at Place3, deliver to Place7, with no places between.
    /// </summary>
    private static Mission Delivery() => new(Place3, Place7, null, moneyReward: 120);

    /// <summary>
    /// Two extra stops lie between the start, Place3, and the destination, Place9. The flag alone
    /// decides whether they are offered one by one or together with the destination.
    /// </summary>
    private static Mission MultiDelivery(bool anyOrder) =>
        new(Place3, Place9, [Place1, Place2], moneyReward: 200, taskType: TaskType.MultiDelivery, isAnyOrder: anyOrder);

    [Fact]
    public void A_delivery_targets_the_start_then_the_destination_and_ignores_other_places()
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        world.SpawnCar();
        var mission = Delivery();

        world.StartFromJournal(mission);
        Assert.Equal([Place3], world.Missions.CurrentPlaces);
        Assert.Equal(MissionState.PreStart, world.Missions.MissionState);

        // Neither the destination before the pick-up nor an unrelated place counts as an arrival.
        world.Reach(Place7);
        world.Reach(Place12);
        Assert.Equal([Place3], world.Missions.CurrentPlaces);

        world.Reach(Place3);
        Assert.Equal([Place7], world.Missions.CurrentPlaces);
        // With no extra stops the state goes straight from PreStart to Finish, which here means
        // heading for the destination, not done.
        Assert.Equal(MissionState.Finish, world.Missions.MissionState);

        world.Reach(Place7);
        Assert.Empty(world.Missions.CurrentPlaces);
        Assert.Null(world.Missions.Current);
        // The finished mission stays readable as LastMission after Current has been cleared.
        Assert.Same(mission, world.Missions.LastMission);
        Assert.Same(mission, Assert.Single(world.Log.Of<MissionCompletedEvent>()).Value);
    }

    [Fact]
    public void The_completion_comes_before_the_last_places_update()
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        world.SpawnCar();
        world.StartFromJournal(Delivery());
        world.Reach(Place3);
        // Drops the places update caused by the pick-up, since the check below accepts exactly two
        // events in a fixed order.
        world.Log.Clear();

        world.Reach(Place7);

        Assert.Collection(world.Log.Events.Where(e => e is MissionCompletedEvent or MissionPlacesUpdatedEvent),
            e => Assert.IsType<MissionCompletedEvent>(e),
            e => Assert.IsType<MissionPlacesUpdatedEvent>(e));
    }

    /// <summary>
    /// The limit is inclusive: 5 counts and 5.01 does not. When an arrival is refused, the start
    /// place simply remains the target.
    /// </summary>
    [Theory]
    [InlineData(6f, false)]
    [InlineData(5.01f, false)]
    [InlineData(5f, true)]
    [InlineData(0f, true)]
    public void An_arrival_counts_only_once_the_car_has_slowed_to_5(float speed, bool counts)
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        world.SpawnCar(speed);
        world.StartFromJournal(Delivery());

        world.Reach(Place3);

        Assert.Equal(counts ? [Place7] : [Place3], world.Missions.CurrentPlaces);
    }

    [Fact]
    public void A_car_slowing_down_inside_the_start_place_arrives_as_soon_as_it_reads_5()
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        world.SpawnCar(speed: 40f);
        world.StartFromJournal(Delivery());

        // Slows by 1 per pass and stops once the mission leaves PreStart. The body last runs at 5;
        // the loop variable then drops to 4, but the vehicle keeps 5, which is what the assert
        // after the loop reads.
        for (var speed = 40f; speed >= 0f && world.Missions.MissionState == MissionState.PreStart; speed -= 1f)
        {
            world.Vehicle.CurrentSpeed = speed;
            // A single step per speed ties the arrival to the speed just set.
            world.Reach(Place3, steps: 1);
            if (speed > 5f) Assert.Equal(MissionState.PreStart, world.Missions.MissionState);
        }

        Assert.Equal(5f, world.Vehicle.CurrentSpeed);
        Assert.Equal(MissionState.Finish, world.Missions.MissionState);
    }

    [Fact]
    public void Without_a_player_car_only_arrivals_that_ignore_speed_count()
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        world.StartFromJournal(Delivery());

        world.Reach(Place3);
        Assert.Equal([Place3], world.Missions.CurrentPlaces);

        // The last argument makes the arrival ignore speed, so it counts although there is no car
        // to read a speed from.
        world.Core.SendGlobalEvent(new PlaceReachedEvent(null, Place3, true));
        Assert.Equal([Place7], world.Missions.CurrentPlaces);
    }

    [Fact]
    public void A_car_announced_without_an_entity_forgets_the_controller()
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        world.SpawnCar();
        // Follows a normal spawn, so the null must replace the controller already held. The
        // arrival below is then refused just as if no car had ever been spawned.
        world.Core.SendGlobalEvent(new Velmora.Cars.CarPlayerSpawnedEvent(null));
        world.StartFromJournal(Delivery());

        world.Reach(Place3);

        Assert.Equal([Place3], world.Missions.CurrentPlaces);
    }

    [Fact]
    public void Fixed_order_visits_the_places_one_by_one_and_ignores_a_place_reached_too_early()
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        world.SpawnCar();
        world.StartFromJournal(MultiDelivery(anyOrder: false));

        world.Reach(Place3);
        Assert.Equal([Place1], world.Missions.CurrentPlaces);
        Assert.Equal(MissionState.InProgress, world.Missions.MissionState);

        // Places reached too early are not remembered: Place2 has to be reached again after Place1
        // before it counts.
        world.Reach(Place2);
        world.Reach(Place9);
        Assert.Equal([Place1], world.Missions.CurrentPlaces);

        world.Reach(Place1);
        Assert.Equal([Place2], world.Missions.CurrentPlaces);
        world.Reach(Place2);
        Assert.Equal([Place9], world.Missions.CurrentPlaces);
        Assert.Equal(MissionState.Finish, world.Missions.MissionState);
        // The Finish state alone completes nothing; the event comes only with the arrival at
        // Place9.
        Assert.Empty(world.Log.Of<MissionCompletedEvent>());

        world.Reach(Place9);
        Assert.Single(world.Log.Of<MissionCompletedEvent>());
        Assert.Null(world.Missions.Current);
        Assert.Empty(world.Missions.CurrentPlaces);
    }

    /// <summary>
    /// The three orders put the destination, Place9, last, first and in the middle, so it has no
    /// special role once all stops are open.
    /// </summary>
    [Theory]
    [InlineData(Place1, Place2, Place9)]
    [InlineData(Place9, Place1, Place2)]
    [InlineData(Place2, Place9, Place1)]
    public void Arbitrary_order_offers_every_place_at_once_and_the_last_one_completes(PlaceId a, PlaceId b, PlaceId c)
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        world.SpawnCar();
        world.StartFromJournal(MultiDelivery(anyOrder: true));

        world.Reach(Place3);
        Assert.Equal([Place1, Place2, Place9], world.Missions.CurrentPlaces);

        world.Reach(a);
        world.Reach(b);
        Assert.Equal([c], world.Missions.CurrentPlaces);
        // Unlike in a fixed order, the state stays InProgress while one stop is left and turns to
        // Finish only with the last arrival.
        Assert.Equal(MissionState.InProgress, world.Missions.MissionState);
        Assert.Empty(world.Log.Of<MissionCompletedEvent>());

        world.Reach(c);
        Assert.Single(world.Log.Of<MissionCompletedEvent>());
        Assert.Equal(MissionState.Finish, world.Missions.MissionState);
        Assert.Empty(world.Missions.CurrentPlaces);
    }

    [Fact]
    public void The_progress_state_moves_through_every_step_of_a_fixed_order_delivery()
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        world.SpawnCar();

        world.StartFromJournal(MultiDelivery(anyOrder: false));
        world.Complete();

        // InProgress is logged once although two extra stops are visited, so moving from one stop
        // to the next raises no new state event.
        Assert.Equal([MissionState.PreStart, MissionState.InProgress, MissionState.Finish],
            world.Log.Of<MissionSetStateEvent>().Select(e => e.Value));
    }

    [Fact]
    public void A_stop_clears_the_targets_and_a_failure_keeps_them_while_further_arrivals_are_ignored()
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        world.SpawnCar();
        var mission = Delivery();

        world.StartFromJournal(mission);
        world.Core.SendGlobalEvent(new MissionStopEvent(mission));
        Assert.Null(world.Missions.Current);
        Assert.Empty(world.Missions.CurrentPlaces);

        world.StartFromJournal(mission);
        world.Core.SendGlobalEvent(new MissionFailedEvent(mission, "reason"));
        // A failure leaves the old target in place, whereas the stop above emptied the list.
        Assert.Equal([Place3], world.Missions.CurrentPlaces);
        Assert.Same(mission, world.Missions.LastMission);

        // Cleared so that the empty log below proves the late arrival raised no event at all.
        world.Log.Clear();
        world.Reach(Place3);
        Assert.Equal([Place3], world.Missions.CurrentPlaces);
        Assert.Empty(world.Log.Events);
    }

    [Fact]
    public void Starting_again_after_a_stop_plays_the_mission_from_the_start_once()
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        world.SpawnCar();
        var mission = MultiDelivery(anyOrder: false);
        world.StartFromJournal(mission);
        world.Reach(Place3);
        // Stopped after the pick-up, so the second start has progress to reset.
        world.Core.SendGlobalEvent(new MissionStopEvent(mission));

        world.StartFromJournal(mission);
        Assert.Equal(MissionState.PreStart, world.Missions.MissionState);
        Assert.Equal([Place3], world.Missions.CurrentPlaces);
        world.Log.Clear();
        // One step should give one places update; a second would mean that the stopped run still
        // reacts to arrivals.
        world.Reach(Place3, steps: 1);

        Assert.Single(world.Log.Of<MissionPlacesUpdatedEvent>());
        Assert.Equal([Place1], world.Missions.CurrentPlaces);
    }

    [Fact]
    public void Starting_a_mission_while_another_runs_replaces_it()
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        world.SpawnCar();
        world.StartFromJournal(MultiDelivery(anyOrder: true));
        world.Reach(Place3);

        var next = Delivery();
        world.StartFromJournal(next);
        // Place1 was an open target of the replaced mission, so this arrival would show if that
        // mission were still being followed.
        world.Reach(Place1);

        Assert.Same(next, world.Missions.Current);
        Assert.Equal([Place3], world.Missions.CurrentPlaces);
        Assert.Equal(MissionState.PreStart, world.Missions.MissionState);
    }
}
