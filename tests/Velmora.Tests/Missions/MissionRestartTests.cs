/*
 * Checks that a restart event puts the player's car at the start place of a failed story mission
 * and starts that mission again, and that nothing starts when a condition is missing. The tests
 * set up a place entity and a car, let the mission fail, clear the log and send the restart event.
 * Its effects are asserted at once, without running the host.
 */
using System.Numerics;
using Orvane;
using Velmora.Missions;
using static Velmora.Location.PlaceId;

namespace Velmora.Tests.Missions;

public sealed class MissionRestartTests
{
    /// <summary>
    /// The height of 4 differs from the 1 expected after a restart, so the test can tell that it is
    /// not copied.
    /// </summary>
    private static readonly Vector3 StartPosition = new(120f, 4f, -35f);
    private static readonly Quaternion StartRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f);

    [Fact]
    public void A_failed_story_mission_restarts_with_the_car_on_its_start_place_and_a_full_clock()
    {
        using var world = new MissionWorld();
        LocalStorage.GameData = new GameData { LastStoryMissionId = 4 };
        world.StartGameScene();
        var story = world.StoryMission(MissionId.Mission5);
        world.AddPlaceEntity(story.StartPlace, StartPosition, StartRotation);
        // Keeps the transform itself, so the assertions below read the position the restart has
        // written to it.
        var car = world.SpawnCar().Get<DataTransform>()!.Value!;
        world.StartFromJournal(story);
        world.Host.RunSeconds(story.Duration + 1f);
        Assert.Single(world.Log.Of<MissionFailedEvent>());
        // Removes the first start event; otherwise the single start expected below would be two.
        world.Log.Clear();

        world.Core.SendGlobalEvent(new MissionRestartEvent((ushort)world.Missions.LastMission!.Id));

        Assert.Equal(new Vector3(StartPosition.X, 1f, StartPosition.Z), car.Position);
        // The dot product of two unit quaternions is 1 for equal rotations; the threshold leaves
        // room for rounding.
        Assert.True(Quaternion.Dot(StartRotation, car.Rotation) > 0.9999f);
        Assert.Same(story, Assert.Single(world.Log.Of<MissionStartEvent>()).Value);
        Assert.Same(story, world.Missions.Current);
        Assert.Equal([story.StartPlace], world.Missions.CurrentPlaces);
        Assert.Equal(story.Duration, world.Clock.TimeLeft.Value);
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void Nothing_restarts_for_a_side_mission_a_place_without_an_entity_or_a_missing_car(bool story, bool placeEntity, bool car)
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        var mission = story ? world.StoryMission(MissionId.Mission1) : world.Missions.AllAvailableMissions[1];
        if (placeEntity) world.AddPlaceEntity(mission.StartPlace, StartPosition, StartRotation);
        if (car) world.SpawnCar();
        world.StartFromJournal(mission);
        // Sent directly rather than by waiting for the clock, so the mission is no longer current
        // when the restart is requested.
        world.Core.SendGlobalEvent(new MissionFailedEvent(mission, "reason"));
        world.Log.Clear();

        world.Core.SendGlobalEvent(new MissionRestartEvent((ushort)mission.Id));

        Assert.Empty(world.Log.Of<MissionStartEvent>());
        Assert.Null(world.Missions.Current);
    }

    [Fact]
    public void A_place_entity_of_another_place_is_not_taken_for_the_start_place()
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        // The only place entity in the scene belongs to Place20, so the search must compare ids
        // and not take the first one found.
        world.AddPlaceEntity(Place20, StartPosition, StartRotation);
        world.SpawnCar();

        world.Core.SendGlobalEvent(new MissionRestartEvent((ushort)MissionId.Mission1));

        Assert.Empty(world.Log.Of<MissionStartEvent>());
    }
}
