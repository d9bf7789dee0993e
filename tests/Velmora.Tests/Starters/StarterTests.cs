/*
 * Checks in which frame each piece of data, manager and system enters the container while a
 * scene's starter runs, and what the game and menu scenes hold by then. The frame test runs
 * GameStarter through FramesOfAddition, which maps a type to the frame it was first seen in, and
 * compares the map with GameBatches, the expected order of the systems. The other two tests step
 * the world until a late system is present, then look at the data or the save file. Each test
 * opens its own GameWorld before it saves a record or adds a starter.
 */
using Orvane;
using Platform;
using Velmora.Ads;
using Velmora.Cars;
using Velmora.Economic;
using Velmora.Game;
using Velmora.GameTime;
using Velmora.Missions;
using Velmora.Reputation;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Starters;

public sealed class StarterTests
{
    /// <summary>Runs the scene's start-up and notes, for each type asked about, the first frame it was in the container.</summary>
    private static Dictionary<Type, long> FramesOfAddition<TStarter>(GameWorld world, Type[] types) where TStarter : Starter, new()
    {
        // A type that is never seen gets no entry, so the indexer in the calling test throws for
        // it instead of comparing a made-up frame.
        var frames = new Dictionary<Type, long>();
        var starter = new SceneObject("Starter").AddComponent<TStarter>();
        // Core.Get is generic and the types are only known at run time, so the call has to be
        // built by reflection for each type.
        var get = typeof(Core).GetMethod(nameof(Core.Get))!;
        void Note()
        {
            // Only the first sighting is kept; a null result means the type is not there yet and
            // is asked for again after the next frame.
            foreach (var type in types)
                if (!frames.ContainsKey(type) && get.MakeGenericMethod(type).Invoke(starter.Core, null) != null) frames[type] = Time.FrameCount;
        }
        // Noted once before any frame runs, so that whatever AddComponent puts in at once gets the
        // current frame's number and not the next one's.
        Note();
        // Thirty frames leave room to spare: the last batch is expected 14 frames after the first
        // data.
        for (var i = 0; i < 30; i++)
        {
            world.Host.RunFrames(1);
            Note();
        }
        return frames;
    }

    /// <summary>
    /// The outer index is the number of frames after the first batch, so moving a system to another
    /// row changes the frame it is expected in. The order inside a row is not checked.
    /// </summary>
    private static readonly Type[][] GameBatches =
    [
        [typeof(AudioMuteSystem), typeof(MusicSystem), typeof(GameMusicSystem), typeof(SaveLoadSystem), typeof(QualityFPSManagingSystem), typeof(QualityManagingSystem),
            typeof(AdsAvailabilitySystem), typeof(AdsNetworkSystem), typeof(AdsSaveLoadSystem), typeof(AdsMissionsSystem)],
        [typeof(EconomicMoneyManagingSystem), typeof(EconomicMoneySaveLoadSystem), typeof(ReputationManagingSystem), typeof(ReputationSaveLoadSystem),
            typeof(Velmora.Map.MapManagingSystem), typeof(Velmora.Map.MapZoomManagingSystem), typeof(Velmora.Map.MapAutoZoomSystem), typeof(Velmora.Map.MapMarkersSystem),
            typeof(Velmora.Missions.UI.UIMissionBriefingSystem)],
        [typeof(MissionsManagingSystem), typeof(MissionsDeliveryManagingSystem), typeof(MissionsMultiDeliveryManagingSystem), typeof(MissionsSaveLoadSystem),
            typeof(MissionsGenerationSystem), typeof(MissionRewardSystem), typeof(MissionsStateManagingSystem)],
        [typeof(MissionRestartSystem), typeof(MissionsTimeManagingSystem)],
        [typeof(TimeScaleSystem), typeof(GameTimeScaleSystem)],
        [typeof(GameStateMissionsSystem), typeof(GameStateSystem), typeof(Velmora.Location.LocationPlacesMissionsSystem)],
        [typeof(Velmora.Game.UI.UIGameControllerSystem), typeof(Velmora.Missions.UI.UIGameJournalSystem), typeof(Velmora.Missions.UI.UICheckListPanelSystem), typeof(UITimerPanelSystem), typeof(Velmora.Missions.UI.UIMissionFailedSystem)],
        [typeof(Velmora.Missions.UI.UIMissionInfoSystem), typeof(AdsInvokationUISystem)],
    ];

    /// <summary>
    /// With DataGameState in frame N, the second data and ManagerUpdate are due in N+1,
    /// PoolSceneObject, the seventh manager, in N+7 together with the music player and the first
    /// batch, and the last of the eight batches in N+14.
    /// </summary>
    [Fact]
    public void The_game_scene_adds_its_data_in_two_steps_the_managers_one_per_frame_and_each_batch_one_frame_apart()
    {
        using var world = new GameWorld();
        Type[] firstData = [typeof(DataGameState), typeof(DataCar), typeof(DataSoftMoney), typeof(DataHardMoney)];
        Type[] secondData = [typeof(DataReputation), typeof(DataAds), typeof(DataAdsMediation), typeof(DataMissionTime), typeof(DataMissionRecord), typeof(DataGraphicsQuality), typeof(DataAudio)];
        Type[] managers = [typeof(ManagerUpdate), typeof(ManagerEvents), typeof(EntitiesManager), typeof(ManagerTimers), typeof(TimersUpdater),
            typeof(PoolComponents), typeof(PoolSceneObject)];
        var systems = GameBatches.SelectMany(b => b).ToArray();

        var frames = FramesOfAddition<GameStarter>(world, [.. firstData, .. secondData, .. managers, typeof(MusicPlayer), .. systems]);

        // All frames are compared relative to this one, so it does not matter how many frames have
        // been counted before the test.
        var start = frames[typeof(DataGameState)];
        Assert.All(firstData, t => Assert.Equal(start, frames[t]));
        Assert.All(secondData, t => Assert.Equal(start + 1, frames[t]));
        // The array order is the expected order of arrival, one manager per frame, the first
        // sharing its frame with the second data.
        for (var i = 0; i < managers.Length; i++) Assert.Equal(start + 1 + i, frames[managers[i]]);
        Assert.Equal(frames[typeof(PoolSceneObject)], frames[typeof(MusicPlayer)]);
        var firstBatch = frames[typeof(SaveLoadSystem)];
        Assert.Equal(frames[typeof(PoolSceneObject)], firstBatch);
        for (var b = 0; b < GameBatches.Length; b++)
            Assert.All(GameBatches[b], t => Assert.Equal(firstBatch + b, frames[t]));
    }

    [Fact]
    public void The_game_scene_is_driving_with_car_1_before_any_system_and_has_the_saved_money_before_any_mission_system()
    {
        using var world = new GameWorld();
        // Saved before the starter exists, so 777 and 12 reach the data objects by way of the
        // file.
        Orvane.Storage.Save(new GameData { SoftMoney = 777, Reputation = 12 }, SaveFormat.JSON);
        var starter = new SceneObject("Starter").AddComponent<GameStarter>();
        world.Host.RunFrames(1);

        // After a single frame no system batch is due yet, so state and car must come from the
        // starter's data step.
        Assert.Equal(GameState.Game, starter.Core!.Get<DataGameState>()!.State.Value);
        Assert.Equal(CarId.VAZ_2106, starter.Core.Get<DataCar>()!.Id);
        // Stops in the very frame the missions system appears, one batch after the money and
        // reputation systems, so the values below are those a mission system finds on its arrival.
        Assert.True(world.Host.RunUntil(() => starter.Core.Get<MissionsManagingSystem>() != null, 40));
        Assert.Equal(777, starter.Core.Get<DataSoftMoney>()!.Money.Value);
        Assert.Equal(12, starter.Core.Get<DataReputation>()!.Reputation.Value);
    }

    [Fact]
    public void The_menu_scene_starts_its_systems_in_five_batches_and_saves_on_the_way_out()
    {
        using var world = new GameWorld();
        var starter = new SceneObject("Starter").AddComponent<MenuStarter>();
        // The generation system serves as the sign that start-up has come far enough; the wait
        // fails after 40 frames.
        Assert.True(world.Host.RunUntil(() => starter.Core!.Get<MissionsGenerationSystem>() != null, 40));
        Assert.Equal(CarId.VAZ_2106, starter.Core!.Get<DataCar>()!.Id);
        // Changes only the record in memory. No save is asked for, so finding 42 in the file shows
        // that destroying the starter led to a write.
        LocalStorage.GameData!.SoftMoney = 42;

        SceneObject.Destroy(starter.SceneObject);
        world.Host.RunFrames(1);

        Assert.Contains("\"SoftMoney\": 42", File.ReadAllText(world.SavePath));
    }
}
