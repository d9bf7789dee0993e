/*
 * Assembles the menu scene the same way as the driving scene: SceneStarter creates the systems
 * batch by batch from the table, and InitData supplies the components they share. MenuStateSystem
 * changes DataMenuState, and MenuUIControllerSystem, subscribed to that state, sends the window
 * events. UIControllerSystem stands first in the last batch because it builds the UI manager those
 * events are passed to.
 */
using System.Collections;
using Velmora.Ads;
using Velmora.Cars;
using Velmora.Economic;
using Velmora.Economic.UI;
using Velmora.Menu;
using Velmora.Missions;
using Velmora.Missions.UI;
using Velmora.Rate;
using Velmora.Reputation;
using Velmora.UI;

namespace Velmora;

/// <summary>Builds the menu scene: garage, journal, shop and settings.</summary>
public sealed class MenuStarter : SceneStarter
{
    // Batch by batch, in order. Systems of features still being built join their batch when they exist.
    private static readonly Func<object>[][] Batches =
    [
        [() => new MusicSystem(), () => new AudioMuteSystem(), () => new SaveLoadSystem(), () => new QualityManagingSystem(),
            () => new AdsAvailabilitySystem(), () => new AdsNetworkSystem(), () => new AdsSaveLoadSystem(), () => new MenuStateSystem(),
            () => new RateSystem(), () => new RateSaveLoadSystem()],
        [() => new CarsManagingSystem(), () => new CarsSaveLoadSystem(), () => new CarPreviewSpawnSystem(),
            () => new CarPreviewManagingSystem(), () => new CarPreviewCameraSystem(), () => new CarUpgradeManagingSystem(),
            () => new CarUpgradeSyncSystem(), () => new CarUpgradeSaveLoadSystem()],
        [() => new EconomicBuySellSystem(), () => new EconomicMoneyManagingSystem(), () => new EconomicMoneySaveLoadSystem(),
            () => new ReputationManagingSystem(), () => new ReputationSaveLoadSystem()],
        [() => new MissionsDeliveryManagingSystem(), () => new MissionsManagingSystem(), () => new MissionsSaveLoadSystem(),
            () => new MissionsGenerationSystem()],
        // The info line serves the menu too, after the systems that put the menu's windows up.
        [() => new UIControllerSystem(), () => new MenuUIControllerSystem(), () => new UIMenuJournalSystem(), () => new UIShopSystem(), () => new AdsInvokationUISystem(), () => new UIInfoPanelSystem()],
    ];

    /// <summary>
    /// Five batches, so SceneStarter.InitSystems pauses four times between them.
    /// </summary>
    protected override Func<object>[][] SystemBatches => Batches;

    protected override IEnumerator InitData()
    {
        yield return base.InitData();
        // No pause follows from here on, so all thirteen components go in during the same frame.
        var core = Core!;
        core.Add(new DataUIManager());
        core.Add(new DataAds());
        core.Add(new DataAdsMediation());
        // Starts in the Menu state with no previous one. Without it MenuStateSystem would ignore
        // state and back events, and MenuUIControllerSystem would have nothing to subscribe to.
        core.Add(new DataMenuState());
        core.Add(new DataCar { Id = CarId.VAZ_2106 });
        core.Add(new DataCarPreview());
        core.Add(new DataCarUpgrade());
        // MenuUIControllerSystem hands this component's live Money value to the top bar, and does
        // the same with Reputation from DataReputation; a missing component would give the bar
        // null.
        core.Add(new DataSoftMoney());
        core.Add(new DataHardMoney());
        core.Add(new DataReputation());
        core.Add(new DataGraphicsQuality());
        core.Add(new DataAudio());
        core.Add(new DataRate());
    }
}
