/*
 * Assembles the driving scene from a table of system factories and a set of data components.
 * SceneStarter walks the table and creates the systems, while InitData fills the container with
 * shared components that systems look up by type. Table order matters: SaveLoadSystem precedes the
 * two quality systems, and QualityFPSManagingSystem precedes QualityManagingSystem. A system that
 * relies on a new component needs it added in InitData too.
 */
using System.Collections;
using Velmora.Ads;
using Velmora.Cars;
using Velmora.Economic;
using Velmora.Game;
using Velmora.Game.UI;
using Velmora.GameTime;
using Velmora.Loading;
using Velmora.Location;
using Velmora.Map;
using Velmora.Missions;
using Velmora.Missions.UI;
using Velmora.Reputation;
using Velmora.UI;
using Velmora.Vehicle;

namespace Velmora;

/// <summary>Builds the driving scene; its start-up is spread over many frames while the loading screen shows.</summary>
public sealed class GameStarter : SceneStarter
{
    // Batch by batch, in order. Systems of features still being built join their batch when they exist.
    private static readonly Func<object>[][] Batches =
    [
        [() => new LoadingShowScreenOnStartSystem(), () => new VehicleCameraSystem(), () => new AudioMuteSystem(), () => new MusicSystem(), () => new GameMusicSystem(),
            () => new SaveLoadSystem(), () => new QualityFPSManagingSystem(), () => new QualityManagingSystem(), () => new AdsAvailabilitySystem(),
            () => new AdsNetworkSystem(), () => new AdsSaveLoadSystem(), () => new AdsMissionsSystem()],
        [() => new EconomicMoneyManagingSystem(), () => new EconomicMoneySaveLoadSystem(), () => new ReputationManagingSystem(),
            () => new ReputationSaveLoadSystem(), () => new VehicleAutoEnterSystem(), () => new MapManagingSystem(), () => new MapZoomManagingSystem(),
            () => new MapAutoZoomSystem(), () => new MapMarkersSystem(), () => new VehicleAutoSetupControlls(),
            () => new CarInitPlayerOnStartSystem(), () => new UIMissionBriefingSystem()],
        [() => new MissionsManagingSystem(), () => new MissionsDeliveryManagingSystem(), () => new MissionsMultiDeliveryManagingSystem(),
            () => new MissionsSaveLoadSystem(), () => new MissionsGenerationSystem(), () => new MissionRewardSystem(),
            () => new MissionsStateManagingSystem()],
        [() => new MissionRestartSystem(), () => new MissionsTimeManagingSystem()],
        [() => new TimeScaleSystem(), () => new GameTimeScaleSystem()],
        [() => new GameStateMissionsSystem(), () => new GameStateSystem(), () => new LocationPlacesMissionsSystem()],
        [() => new UIControllerSystem(), () => new UIGameControllerSystem(), () => new UIGameJournalSystem(), () => new UICheckListPanelSystem(),
            () => new UITimerPanelSystem(), () => new UIMissionFailedSystem()],
        [() => new UIInfoPanelSystem(), () => new UIMissionInfoSystem(), () => new AdsInvokationUISystem()],
    ];

    /// <summary>
    /// SceneStarter.InitSystems calls each factory once per run, so the static table is shared but
    /// the systems are new for each scene. Eight batches here mean seven one-frame pauses between
    /// them.
    /// </summary>
    protected override Func<object>[][] SystemBatches => Batches;

    protected override IEnumerator InitData()
    {
        yield return base.InitData();
        var core = Core!;
        // Goes in empty; UIControllerSystem fills in the manager and popups layer in its OnAwake.
        core.Add(new DataUIManager());
        var state = new DataGameState();
        // Set before the component joins the container, so whoever finds it there already reads
        // Game.
        state.State.Value = GameState.Game;
        core.Add(state);
        core.Add(new DataCar { Id = CarId.VAZ_2106 });
        core.Add(new DataSoftMoney());
        core.Add(new DataHardMoney());
        // Splits the additions over two frames: five components go in before this pause and seven
        // after it.
        yield return null;
        core.Add(new DataReputation());
        core.Add(new DataAds());
        core.Add(new DataAdsMediation());
        core.Add(new DataMissionTime());
        core.Add(new DataMissionRecord());
        // Without this component a chosen level would still reach QualitySettings and the save,
        // but other systems could not read it from the container.
        core.Add(new DataGraphicsQuality());
        core.Add(new DataAudio());
    }
}
