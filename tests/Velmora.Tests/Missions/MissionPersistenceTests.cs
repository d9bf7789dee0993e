/*
 * Checks what survives the end of a scene: the mission to resume, the story position and the side
 * missions on offer. The usual path is to start a scene, change the mission state, call EndScene
 * to save, and start another scene that loads. LocalStorage.GameData carries the state between
 * scenes in memory; setting it to null makes the next scene read the save file instead. Each scene
 * start creates a new EventLog, so events asserted afterwards belong to the new scene alone.
 */
using Orvane;
using Velmora.Missions;
using static Velmora.Location.PlaceId;

namespace Velmora.Tests.Missions;

public sealed class MissionPersistenceTests
{
    [Fact]
    public void A_mission_failed_by_its_clock_starts_again_half_a_second_after_the_next_scene_loads()
    {
        using var world = new MissionWorld();
        // Set before the scene starts, because loading happens then; with 23 as the last story
        // mission, Mission24 is the current one.
        LocalStorage.GameData = new GameData { LastStoryMissionId = 23 };
        world.StartGameScene();
        var story = world.StoryMission(MissionId.Mission24);
        world.StartFromJournal(story);
        world.Host.RunSeconds(story.Duration + 0.5f);
        Assert.Single(world.Log.Of<MissionFailedEvent>());

        world.EndScene();
        world.StartGameScene();
        // The mission is already current right after loading, as the authored object itself, while
        // its start event is still to come.
        Assert.Same(story, world.Missions.Current);

        // 0.4 seconds are too short for the delay and the further 0.1 completes the 0.5, which
        // pins the start from both sides.
        world.Host.RunSeconds(0.4f);
        Assert.Empty(world.Log.Of<MissionStartEvent>());
        world.Host.RunSeconds(0.1f);

        Assert.Same(story, Assert.Single(world.Log.Of<MissionStartEvent>()).Value);
        Assert.Equal([story.StartPlace], world.Missions.CurrentPlaces);
        Assert.Equal(MissionState.PreStart, world.Missions.MissionState);
        // The tolerance of 0.1 allows for a time step that the clock may already have counted
        // after the start.
        Assert.Equal(story.Duration, world.Clock.TimeLeft.Value, 0.1f);
    }

    [Fact]
    public void A_multi_delivery_story_mission_resumes_as_its_authored_self()
    {
        using var world = new MissionWorld();
        LocalStorage.GameData = new GameData { LastStoryMissionId = 29 };
        world.StartGameScene();
        world.StartFromJournal(world.StoryMission(MissionId.Mission30));
        world.EndScene();
        // The saved record has lost the multi-delivery type, so the four targets expected below
        // can only come from the authored mission, found again by its id.
        Assert.Equal(TaskType.Delivery, LocalStorage.GameData!.LastActiveMission!.TaskType);

        world.StartGameScene();
        world.SpawnCar();
        // Waits out the resume delay; the mission must have started before its start place can be
        // reached.
        world.Host.RunSeconds(0.5f);
        world.Reach(Place0);

        Assert.Equal([Place5, Place2, Place8, Place33], world.Missions.CurrentPlaces);
    }

    [Fact]
    public void A_side_mission_survives_a_restart_of_the_game_through_the_save_file()
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        // Index 0 is the story mission, so index 1 is the first side mission.
        var side = world.Missions.AllAvailableMissions[1];
        world.StartFromJournal(side);
        world.EndScene();

        // Dropping the record in memory imitates a new process: what is resumed must come from the
        // file.
        LocalStorage.GameData = null;
        world.StartMenuScene();
        world.Host.RunSeconds(0.5f);

        var resumed = Assert.IsType<Mission>(world.Missions.Current);
        // A side mission has no authored object to return to, so a new one is built from the file
        // and compared by its values.
        Assert.NotSame(side, resumed);
        Assert.Equal(
            (side.Name, side.Description, side.StoryType, side.TaskType, side.QuestGiverId, side.MoneyReward, side.StartPlace, side.DestinationPlace),
            (resumed.Name, resumed.Description, resumed.StoryType, resumed.TaskType, resumed.QuestGiverId, resumed.MoneyReward, resumed.StartPlace, resumed.DestinationPlace));
        // A missing list and an empty one count as equal here, since null is replaced by an empty
        // list before comparing.
        Assert.Equal(side.AdditionalPlaces ?? [], resumed.AdditionalPlaces);
        Assert.Same(resumed, Assert.Single(world.Log.Of<MissionStartEvent>()).Value);
    }

    [Fact]
    public void The_story_position_and_the_offer_are_written_to_the_save_file()
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        world.SpawnCar();
        world.StartFromJournal(world.StoryMission(MissionId.Mission1));
        world.Complete();
        // A copy taken before the scene ends, to compare with what is saved.
        var sides = world.Missions.AvailableSideMissions.ToList();

        world.EndScene();
        var text = File.ReadAllText(world.World.SavePath);
        // Matches the exact spelling and spacing of the written JSON, so a change of the
        // serializer's formatting breaks this test.
        Assert.Contains("\"LastStoryMissionId\": 1", text);
        Assert.Equal(sides, LocalStorage.GameData!.SideMissions!);
        LocalStorage.GameData = null;
        world.StartGameScene();

        Assert.Equal(MissionId.Mission1, world.Missions.LastStoryMissionId);
        Assert.Same(world.StoryMission(MissionId.Mission2), world.Missions.CurrentStoryMission);
        // With nothing to resume, the record holds a mission with the id None rather than null.
        Assert.Equal(MissionId.None, LocalStorage.GameData!.LastActiveMission!.Id);
        // One second is longer than the resume delay of 0.5, so a mission wrongly resumed would
        // show up.
        world.Host.RunSeconds(1f);
        Assert.Null(world.Missions.Current);
    }

    [Fact]
    public void Every_scene_start_offers_the_story_mission_with_two_freshly_generated_side_missions()
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        // Copied because the next scene makes its own offer, which must share no mission with this
        // one.
        var before = world.Missions.AvailableSideMissions.ToList();
        world.EndScene();
        Assert.Equal(2, LocalStorage.GameData!.SideMissions!.Length);

        world.StartGameScene();

        var offer = world.Missions.AllAvailableMissions;
        Assert.Equal(3, offer.Count);
        Assert.Same(world.StoryMission(MissionId.Mission1), offer[0]);
        Assert.Equal(offer.Skip(1), world.Missions.AvailableSideMissions);
        Assert.DoesNotContain(offer, before.Contains);
        Assert.Equal(world.Missions.AvailableSideMissions, LocalStorage.GameData!.SideMissions!);
    }

    /// <summary>
    /// Pairs a save text with the story mission still expected. A bad mission to resume does not
    /// cost the story position: id 77 with a last story mission of 3 still gives Mission4. A
    /// position of 99 leaves no story mission at all.
    /// </summary>
    public static TheoryData<string, MissionId?> BrokenSaves => new()
    {
        { """{ }""", MissionId.Mission1 },
        { """{ "LastActiveMission": null, "SideMissions": null }""", MissionId.Mission1 },
        { """{ "LastActiveMission": { "_id": 0, "_storyType": 0 } }""", MissionId.Mission1 },
        { """{ "LastActiveMission": { "_id": 77, "_storyType": 0 }, "LastStoryMissionId": 3 }""", MissionId.Mission4 },
        { """{ "LastStoryMissionId": 99 }""", null },
        { """{ "LastActiveMission": { "_storyType": 1, "_taskType": 1, "_startPlace": 0, "_destinationPlace": 5 } }""", MissionId.Mission1 },
        { """{ "LastActiveMission": { "_storyType": 1, "_taskType": 1, "_startPlace": 80, "_destinationPlace": 5 } }""", MissionId.Mission1 },
        { """{ "LastActiveMission": { "_storyType": 1, "_taskType": 0, "_startPlace": 1, "_destinationPlace": 5 } }""", MissionId.Mission1 },
        { """{ "LastActiveMission": { "_storyType": 1, "_taskType": 2, "_startPlace": 1, "_destinationPlace": 5, "_additionalPlaces": [] } }""", MissionId.Mission1 },
        { """{ "SideMissions": [ null, { "_storyType": 1, "_taskType": 1, "_startPlace": 2, "_destinationPlace": 4 } ] }""", MissionId.Mission1 },
    };

    [Theory]
    [MemberData(nameof(BrokenSaves))]
    public void A_save_file_with_faults_loads_with_no_mission_to_resume(string json, MissionId? storyMission)
    {
        using var world = new MissionWorld();
        // The folder must exist before the file can be written, as no scene has run yet to save
        // anything.
        Directory.CreateDirectory(world.World.DataDirectory);
        File.WriteAllText(world.World.SavePath, json);

        world.StartGameScene();
        world.Host.RunSeconds(1f);

        Assert.Null(world.Missions.Current);
        Assert.Empty(world.Log.Of<MissionStartEvent>());
        Assert.Equal(storyMission, world.Missions.CurrentStoryMission?.Id);
        // Two side missions are offered in either case; the third entry is the story mission, if
        // there is one.
        Assert.Equal(storyMission == null ? 2 : 3, world.Missions.AllAvailableMissions.Count);
    }

    [Fact]
    public void A_record_in_memory_with_null_side_missions_loads_the_others()
    {
        using var world = new MissionWorld();
        var side = new Mission(Place1, Place2, null);
        LocalStorage.GameData = new GameData { SideMissions = [null!, side] };
        var manager = new MissionsManagingSystem();
        var loader = new MissionsSaveLoadSystem();

        // The generation system is left out, so the list asserted below is the loaded one and not
        // a fresh offer.
        world.World.StartScene([() => new DataMissions()], () => [new SaveLoadSystem(), manager, loader]);

        Assert.Equal([side], world.Core.Get<DataMissions>()!.AvailableSideMissions);
    }
}
