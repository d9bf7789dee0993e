/*
 * Checks when the save file is written, what it contains and how missing, damaged or null-filled
 * content is read back. The scene tests start SaveLoadSystem in a GameWorld, change the shared
 * record LocalStorage.GameData, let time pass or end the scene, and then look at the file at
 * world.SavePath. The format tests leave the scene out and call Storage.Save and Storage.Load
 * directly. Because the record is static and outlives a scene, each test makes its own GameWorld
 * first.
 */
using Orvane;
using Platform;
using Velmora.Location;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Storage;

public sealed class SaveLoadSystemTests
{
    /// <summary>
    /// Passed where a scene needs no data objects besides its systems.
    /// </summary>
    private static readonly Func<object>[] NoData = [];

    /// <summary>
    /// Nothing is constructed until StartScene calls the returned function, so the systems are
    /// created inside the scene's start, in the order given, and anew for each scene.
    /// </summary>
    private static Func<object[]> Systems(params Func<object>[] systems) => () => Array.ConvertAll(systems, s => s());

    [Fact]
    public void First_launch_starts_fresh_and_the_first_autosave_comes_after_35_seconds()
    {
        using var world = new GameWorld();
        world.StartScene(NoData, Systems(() => new SaveLoadSystem()));

        // A fresh record leaves its mission and arrays null, unlike one read from a file, where
        // they come back as empty objects.
        var record = LocalStorage.GameData!;
        Assert.Equal(0, record.SoftMoney);
        Assert.Null(record.LastActiveMission);
        Assert.Null(record.SideMissions);
        Assert.Null(record.OwnedCars);

        // The two runs bracket the interval: no file at 34 seconds, a file at 35.5.
        world.Host.RunSeconds(34f);
        Assert.False(File.Exists(world.SavePath));
        world.Host.RunSeconds(1.5f);
        Assert.True(File.Exists(world.SavePath));
    }

    /// <summary>
    /// The autosave has to count unscaled time, since at time scale 0 a game-time timer would never
    /// reach 35 seconds.
    /// </summary>
    [Fact]
    public void A_pause_of_40_seconds_at_time_scale_0_still_saves_exactly_once()
    {
        using var world = new GameWorld();
        world.StartScene(NoData, Systems(() => new SaveLoadSystem()));
        Time.TimeScale = 0f;
        LocalStorage.GameData!.SoftMoney = 120;

        world.Host.RunSeconds(36f);
        Assert.Contains("\"SoftMoney\": 120", File.ReadAllText(world.SavePath));
        // Deleting the first write makes a second one visible. The clock then stands at 40
        // seconds, and the next save is not due until 70.
        File.Delete(world.SavePath);
        world.Host.RunSeconds(4f);
        Assert.False(File.Exists(world.SavePath), "a second write came before the next 35 seconds");
    }

    [Fact]
    public void Scene_end_writes_last_after_the_domain_systems_have_put_their_data_in()
    {
        using var world = new GameWorld();
        // The money writer is added after SaveLoadSystem, so a file written before that system's
        // Deactivate would hold 0 instead of 300.
        world.StartScene(NoData, Systems(() => new SaveLoadSystem(), () => new WritesMoneyOnDispose(300)));

        world.EndScene();

        Assert.Contains("\"SoftMoney\": 300", File.ReadAllText(world.SavePath));
    }

    [Fact]
    public void A_save_request_event_writes_at_once()
    {
        using var world = new GameWorld();
        world.StartScene(NoData, Systems(() => new SaveLoadSystem()));

        // No frame runs between the event and the check, so the save must happen inside the event
        // call.
        world.Core.SendGlobalEvent(new SaveDataEvent());

        Assert.True(File.Exists(world.SavePath));
    }

    [Fact]
    public void The_file_is_read_once_per_run_so_the_next_scene_sees_unsaved_changes()
    {
        using var world = new GameWorld();
        world.StartScene(NoData, Systems(() => new SaveLoadSystem()));
        var record = LocalStorage.GameData!;
        record.Reputation = 9;
        // The file now disagrees with memory, 1 against 9, so the final check can tell which of
        // them the second scene uses.
        File.WriteAllText(world.SavePath, "{ \"Reputation\": 1 }");

        world.EndScene();
        // Written again because ending the scene saves the record over the file; without this the
        // file would hold 9 and the test would prove nothing.
        File.WriteAllText(world.SavePath, "{ \"Reputation\": 1 }");
        world.StartScene(NoData, Systems(() => new SaveLoadSystem()));

        Assert.Same(record, LocalStorage.GameData);
        Assert.Equal(9, LocalStorage.GameData!.Reputation);
    }

    [Fact]
    public void A_record_saved_without_a_running_mission_reads_back_with_an_empty_last_mission_and_arrays()
    {
        // Only SoftMoney is set, so the mission and the arrays are null when saved. Reading gives
        // a mission with the id None and empty arrays, so after a load a running mission is told
        // by its id, not by a null check.
        using var world = new GameWorld();
        Orvane.Storage.Save(new GameData { SoftMoney = 5 }, SaveFormat.JSON);

        var loaded = Orvane.Storage.Load<GameData>(SaveFormat.JSON)!;

        Assert.Equal(5, loaded.SoftMoney);
        Assert.NotNull(loaded.LastActiveMission);
        Assert.Equal(MissionId.None, loaded.LastActiveMission!.Id);
        Assert.Empty(loaded.SideMissions!);
        Assert.Empty(loaded.CarSaveDatas!);
        Assert.Empty(loaded.OwnedCars!);
    }

    [Fact]
    public void The_file_holds_every_member_in_order_with_the_mission_fields_named_as_stored()
    {
        using var world = new GameWorld();
        // Each argument differs from the default, so a field lost on the way to the file or back
        // can show up in the checks below.
        var mission = new Mission(PlaceId.Place3, PlaceId.Place7, [PlaceId.Place1], duration: 90.5f, moneyReward: 140,
            name: "m_title", description: "m_desc", id: MissionId.Mission4, questGiver: 2, storyType: StoryType.Story,
            taskType: TaskType.MultiDelivery, reputationLevel: 3, isAnyOrder: true);
        var record = new GameData
        {
            SoftMoney = 1, HardMoney = 2, Reputation = 3, LastActiveMission = mission, LastStoryMissionId = 3,
            CarSaveDatas = [new CarSaveData { Id = 2, MaxSpeedUpgradeLevel = 3, AccelerationUpgradeLevel = 1, BrakesUpgradeLevel = 5 }],
            LastChoosedCar = 2, GraphicLevel = 4, OwnedCars = [1, 2], IsAdDisabled = true, IsRated = true,
        };

        Orvane.Storage.Save(record, SaveFormat.JSON);
        var text = File.ReadAllText(world.SavePath);

        string[] order = ["SoftMoney", "HardMoney", "Reputation", "LastActiveMission", "LastStoryMissionId", "SideMissions",
            "CarSaveDatas", "LastChoosedCar", "GraphicLevel", "OwnedCars", "IsAdDisabled", "IsRated"];
        AssertInOrder(text, order);
        // These are the keys in the stored file, underscores included; renaming one would leave
        // the value in existing saves unread.
        AssertInOrder(text, ["_name", "_description", "_id", "_questGiverId", "_storyType", "_taskType", "_duration",
            "_reputationLevel", "_moneyReward", "_isCompleted", "_isArbitraryOrder", "_startPlace", "_destinationPlace", "_additionalPlaces"]);
        // Pins the two-space indentation. Carriage returns are removed first so that the check
        // holds with either kind of line ending.
        Assert.Contains("\n  \"SoftMoney\": 1,", text.Replace("\r", ""));
        // Enums are stored as numbers, and Place3 has the value 4, so reordering the enum would
        // change the meaning of saved files.
        Assert.Contains("\"_startPlace\": 4", text);
        // SideMissions was left null in the record and is still written, as an empty array.
        Assert.Contains("\"SideMissions\": []", text);

        var back = Orvane.Storage.Load<GameData>(SaveFormat.JSON)!;
        Assert.Equal(MissionId.Mission4, back.LastActiveMission!.Id);
        Assert.Equal(TaskType.MultiDelivery, back.LastActiveMission.TaskType);
        Assert.Equal(90.5f, back.LastActiveMission.Duration);
        Assert.Equal([PlaceId.Place1], back.LastActiveMission.AdditionalPlaces);
        Assert.True(back.LastActiveMission.IsArbitraryOrder);
        Assert.Equal(5, back.CarSaveDatas![0].BrakesUpgradeLevel);
        Assert.Equal(new ushort[] { 1, 2 }, back.OwnedCars);
    }

    [Fact]
    public void A_corrupt_save_is_kept_aside_and_the_game_starts_from_a_fresh_record()
    {
        using var world = new GameWorld();
        Directory.CreateDirectory(world.DataDirectory);
        // The JSON breaks off after the first member, so even the readable 5 must not end up in
        // the new record.
        File.WriteAllText(world.SavePath, "{ \"SoftMoney\": 5, ");

        world.StartScene(NoData, Systems(() => new SaveLoadSystem()));

        Assert.Equal(0, LocalStorage.GameData!.SoftMoney);
        Assert.Equal("{ \"SoftMoney\": 5, ", File.ReadAllText(world.SavePath + ".corrupt-1"));
        // The damaged file was moved, not copied, and starting fresh does not write a new one by
        // itself.
        Assert.False(File.Exists(world.SavePath));
    }

    [Fact]
    public void A_hand_written_file_with_nulls_loads_without_error()
    {
        using var world = new GameWorld();
        Directory.CreateDirectory(world.DataDirectory);
        // A null mission becomes one with the id None, a null array becomes empty and a null
        // element is dropped, while the negative money is kept as it stands.
        File.WriteAllText(world.SavePath, "{ \"SoftMoney\": -40, \"LastActiveMission\": null, \"SideMissions\": [null], \"OwnedCars\": null }");

        var loaded = Orvane.Storage.Load<GameData>(SaveFormat.JSON)!;

        Assert.Equal(-40, loaded.SoftMoney);
        Assert.Equal(MissionId.None, loaded.LastActiveMission!.Id);
        Assert.Empty(loaded.SideMissions!);
        Assert.Empty(loaded.OwnedCars!);
    }

    /// <summary>
    /// Looks for each key only behind the previous match, so a key that is missing or comes too
    /// early gives -1 and fails. Other keys may lie between.
    /// </summary>
    private static void AssertInOrder(string text, string[] members)
    {
        var at = -1;
        foreach (var member in members)
        {
            // The quotes and the colon make it match a whole key, not part of a longer name or a
            // value.
            var next = text.IndexOf("\"" + member + "\":", at + 1, StringComparison.Ordinal);
            Assert.True(next > at, member + " is missing or out of order");
            at = next;
        }
    }

    /// <summary>
    /// Stands in for a domain system that puts its data into the record only when the scene ends.
    /// </summary>
    private sealed class WritesMoneyOnDispose(int money) : SystemBase
    {
        public override void Deactivate()
        {
            // The record may be null if nothing has loaded it.
            if (LocalStorage.GameData != null) LocalStorage.GameData.SoftMoney = money;
        }
    }
}
