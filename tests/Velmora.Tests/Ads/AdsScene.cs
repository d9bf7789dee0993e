using Ads;
using Ads.Testing;
using Orvane;
using Velmora.Ads;
using Velmora.Game;
using Velmora.Rate;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Ads;

/// <summary>
/// The advertising part of the game and menu scenes, started with their systems in the scenes' batch
/// order, with recording screens in place of the advertisement and consent windows.
/// </summary>
internal sealed class AdsScene
{
    private AdsScene(GameWorld world) => World = world;

    public GameWorld World { get; }
    public RecordingAdPresenter Screen { get; } = new();
    public RecordingConsentPresenter ConsentScreen { get; } = new();
    public DataAds Ads => Get<DataAds>();
    public DataAdsMediation Mediation => Get<DataAdsMediation>();
    public AdsProvider? Provider => Get<AdsNetworkSystem>().MediationManager;
    public GameData Save => LocalStorage.GameData!;

    /// <summary>
    /// The game scene: advertising in the first batch, the game state in the sixth, the interface's
    /// interstitials in the last. With <paramref name="askConsent"/> the consent screen exists, so an
    /// unanswered player is asked first.
    /// </summary>
    public static AdsScene StartGame(GameWorld world, bool askConsent = false, IAdNetwork[]? networks = null, params Func<object>[] probes)
    {
        var scene = new AdsScene(world);
        world.StartScene(scene.Data(askConsent, networks, () => { var d = new DataGameState(); d.State.Value = GameState.Game; return d; }),
            () => [new SaveLoadSystem(), new AdsAvailabilitySystem(), new AdsNetworkSystem(), new AdsSaveLoadSystem(), new AdsMissionsSystem()],
            () => [], () => [], () => [], () => [],
            () => [new GameStateMissionsSystem(), new GameStateSystem()],
            () => [],
            () => [new AdsInvokationUISystem(), .. Array.ConvertAll(probes, p => p())]);
        return scene;
    }

    /// <summary>The menu scene: advertising and rating in the first batch, the interface's interstitials in the last.</summary>
    public static AdsScene StartMenu(GameWorld world, bool askConsent = false, params Func<object>[] probes)
    {
        var scene = new AdsScene(world);
        world.StartScene(scene.Data(askConsent, null, () => new DataRate()),
            () => [new SaveLoadSystem(), new AdsAvailabilitySystem(), new AdsNetworkSystem(), new AdsSaveLoadSystem(), new RateSystem(), new RateSaveLoadSystem()],
            () => [], () => [], () => [],
            () => [new AdsInvokationUISystem(), .. Array.ConvertAll(probes, p => p())]);
        return scene;
    }

    public T Get<T>() where T : class => World.Core.Get<T>()!;

    public void Send<T>(T arguments) => World.Core.SendGlobalEvent(arguments);

    /// <summary>Lets the status refresh run, which puts up the banner and marks what is ready.</summary>
    public void Refresh() => World.Host.RunSeconds(AdsNetworkSystem.StatusRefreshSeconds + 0.05f);

    /// <summary>Plays on until interstitials may come again (the run's quiet start or the gap after the last one).</summary>
    public void WaitOutInterstitialPacing()
    {
        InterstitialPacing.WaitOut(World.Host);
        Refresh();
    }

    private Func<object>[] Data(bool askConsent, IAdNetwork[]? networks, Func<object> sceneData) =>
    [
        () => new DataAds(),
        () => new DataAdsMediation { Presenter = Screen, ConsentPresenter = askConsent ? ConsentScreen : null, Networks = networks },
        sceneData,
    ];
}
