/*
 * Runs a scene's advertising from start to teardown. Activate must come before OnStart, which
 * needs the DataAds fetched there; OnStart publishes the networks and asks for consent, and
 * StartSdk builds the provider, at once or through the consent callback. From then on a routine
 * polls the provider, puts up the banner and raises the ready flags in DataAds, while show
 * requests lower them. Provider events run the callbacks kept from the latest rewarded request.
 */
using System.Collections;
using Ads;
using Orvane;
using Platform;

namespace Velmora.Ads;

/// <summary>
/// Drives the advertising provider of the scene: asks for consent when the player has not answered yet,
/// starts the provider, keeps the banner up unless advertising is off, shows interstitials and rewarded
/// advertisements on request and hands out their rewards.
/// </summary>
public sealed class AdsNetworkSystem : SystemBase, IStart, IListen<ShowRewardedAdsEvent>, IListen<ShowInterstitialAdsEvent>,
    IListen<AdsSetDisabledEvent>, IListen<AdsPolicyAcceptEvent>, IListen<AdsPolicyDeclineEvent>
{
    /// <summary>
    /// Real seconds between two polls, so a ready flag can trail the provider by about this long.
    /// </summary>
    public const float StatusRefreshSeconds = 1f;

    private readonly ConsentRequestParameters _consentParameters = new();
    /// <summary>
    /// This list and the cancel list hold at most one callback each, since every rewarded request
    /// clears both before adding its own.
    /// </summary>
    private readonly List<Action> _successListeners = new();
    private readonly List<Action> _cancelListeners = new();
    private readonly ConsentInfo _consentInfo = new();
    private DataAds? _dataAds;
    private DataAdsMediation? _dataMediation;
    private UserConsent _consentStatus;
    private PrivacyLawStatus _privacyLawStatus;
    private AdsProvider? _mediationManager;
    private HouseAds? _houseAds;
    private IAdNetwork[] _networks = [];
    private Routine? _statusRefresh;
    private bool _isBannerShowing;
    /// <summary>
    /// Lets StartSdk refuse a consent answer that arrives after Deactivate.
    /// </summary>
    private bool _isActive;

    public override void Activate()
    {
        _isActive = true;
        _dataAds = Core.Instance?.Get<DataAds>();
        _dataMediation = Core.Instance?.Get<DataAdsMediation>();
        this.ListenGlobalEvent<ShowRewardedAdsEvent>();
        this.ListenGlobalEvent<ShowInterstitialAdsEvent>();
        this.ListenGlobalEvent<AdsSetDisabledEvent>();
        this.ListenGlobalEvent<AdsPolicyAcceptEvent>();
        this.ListenGlobalEvent<AdsPolicyDeclineEvent>();
    }

    public override void Deactivate()
    {
        _isActive = false;
        this.UnlistenGlobalEvent<ShowRewardedAdsEvent>();
        this.UnlistenGlobalEvent<ShowInterstitialAdsEvent>();
        this.UnlistenGlobalEvent<AdsSetDisabledEvent>();
        this.UnlistenGlobalEvent<AdsPolicyAcceptEvent>();
        this.UnlistenGlobalEvent<AdsPolicyDeclineEvent>();
        _statusRefresh?.Stop();
        _statusRefresh = null;
        _mediationManager?.Dispose();
        _mediationManager = null;
        _isBannerShowing = false;
    }

    /// <summary>The provider of this scene once started; null while consent is asked for.</summary>
    public AdsProvider? MediationManager => _mediationManager;

    public void OnStart()
    {
        if (_dataAds == null) return;
        // Loaded even when other networks are set, because StartSdk takes the intervals from it.
        _houseAds = HouseAds.Load();
        // Published before consent is asked for: the settings window lists these networks.
        _networks = _dataMediation?.Networks ?? [_houseAds.CreateNetwork(HouseAdAudience.Suits)];
        if (_dataMediation != null) _dataMediation.Networks = _networks;
        // A false result starts the provider here; otherwise the start is left to the callback.
        // The guard in StartSdk keeps a second call from building another provider.
        if (!_consentInfo.Request(_consentParameters, _dataMediation?.ConsentPresenter, StartSdk)) StartSdk();
    }

    public void handleCallback(ShowInterstitialAdsEvent arguments)
    {
        if (_dataAds == null || _dataAds.IsDisabled || _mediationManager is not { IsInterstitialReady: true }) return;
        // RefreshStatus only ever raises this flag, so it has to be lowered here; a later poll
        // raises it again when the provider reports an interstitial ready.
        _dataAds.IsReady.Value = false;
        _mediationManager.ShowInterstitial();
    }

    public void handleCallback(ShowRewardedAdsEvent arguments)
    {
        // The latest request is the one rewarded, even by an advertisement an earlier request put on screen.
        _successListeners.Clear();
        _cancelListeners.Clear();
        if (arguments.SuccesCallback != null) _successListeners.Add(arguments.SuccesCallback);
        if (arguments.CancelCallback != null) _cancelListeners.Add(arguments.CancelCallback);
        if (_mediationManager is not { IsRewardedReady: true }) return;
        // Lowered before the show, which makes a subscribed RewardButton unpressable until a later
        // poll finds another one ready.
        if (_dataAds != null) _dataAds.IsRewardReady.Value = false;
        _mediationManager.ShowRewarded();
    }

    public void handleCallback(AdsSetDisabledEvent arguments)
    {
        // Switching advertising back on needs no step here: the banner is marked as not showing,
        // so the next poll puts it up once it is loaded.
        if (!arguments.Value) return;
        _mediationManager?.HideBanner();
        _isBannerShowing = false;
    }

    public void handleCallback(AdsPolicyAcceptEvent arguments) => SetUserConsent(UserConsent.Accepted);

    public void handleCallback(AdsPolicyDeclineEvent arguments) => SetUserConsent(UserConsent.Denied);

    private void SetUserConsent(UserConsent consent)
    {
        // Reaches a provider that already runs. Before the start there is none, and StartSdk reads
        // the stored answer instead.
        if (_mediationManager != null) _mediationManager.Settings.UserConsent = consent;
        // Stored for the next runs; an open consent question is answered by it and starts the provider.
        _consentInfo.SetUserConsent(consent);
    }

    private void StartSdk()
    {
        // Stops a start after Deactivate, a second start, and a start before OnStart has loaded
        // the house ads.
        if (!_isActive || _mediationManager != null || _houseAds == null) return;
        _consentStatus = _consentInfo.UserConsent;
        var settings = new AdsSettings
        {
            UserConsent = _consentStatus,
            PrivacyLawStatus = _privacyLawStatus,
            InvokeEventsOnMainThread = true,
        };
        // The intervals must be in the settings before the provider is built from them.
        _houseAds.ApplyTo(settings);
        _mediationManager = new AdsProvider(settings, _dataMediation?.Presenter, _networks);
        _mediationManager.Initialize();
        _mediationManager.SetBannerPosition(BannerPosition.BottomCenter);
        _mediationManager.RewardedAdCompleted += OnRewarded;
        _mediationManager.AdClosed += OnAdClosed;
        _mediationManager.AdFailed += OnAdFailed;
        // Started last, so the first poll finds the provider set up and its events connected.
        _statusRefresh = Routines.Start(StatusRefresh());
    }

    private IEnumerator StatusRefresh()
    {
        var interval = new RealTimeInterval(StatusRefreshSeconds);
        while (true)
        {
            RefreshStatus();
            yield return interval.Restart();
        }
    }

    private void RefreshStatus()
    {
        var manager = _mediationManager;
        if (manager == null || _dataAds == null) return;
        // Keeps the result of ShowBanner, so a banner that did not come up is tried again at the
        // next poll.
        if (!_isBannerShowing && !_dataAds.IsDisabled && manager.IsBannerLoaded) _isBannerShowing = manager.ShowBanner();
        if (!_dataAds.IsReady.Value) _dataAds.IsReady.Value = manager.IsInterstitialReady;
        if (!_dataAds.IsRewardReady.Value) _dataAds.IsRewardReady.Value = manager.IsRewardedReady;
    }

    private void OnRewarded()
    {
        // Indexed, so a reward that asks for the next advertisement (and so replaces the list) ends the walk safely.
        for (var i = 0; i < _successListeners.Count; i++) _successListeners[i]();
    }

    private void OnAdClosed(AdFormat format, bool isRewardEarned)
    {
        // An earned reward is answered by OnRewarded, so closing that advertisement must not run
        // the cancel callback as well.
        if (format == AdFormat.Rewarded && !isRewardEarned) RunCancelListeners();
    }

    private void OnAdFailed(AdFormat format, AdError error)
    {
        // Only a failure to present counts as a cancelled advertisement; other errors leave the
        // callbacks stored.
        if (format == AdFormat.Rewarded && error == AdError.PresenterFailed) RunCancelListeners();
    }

    private void RunCancelListeners()
    {
        // A callback may send a new rewarded request, which clears and refills this list; foreach
        // would throw then. With one entry, the index moves to 1 while the count is 1 again, so
        // the new callback is not run by this walk.
        for (var i = 0; i < _cancelListeners.Count; i++) _cancelListeners[i]();
    }
}
