using Platform;

namespace Ads;

/// <summary>
/// The mediation manager: keeps one creative of each format loaded from its networks (asked in order
/// until one fills), hands them to the presenter when the game asks, and reports what happened. It never
/// blocks and never needs a connection: a format nobody can fill is simply not ready, and asked for again
/// later. Interstitials are paced so the player is not flooded; one full-screen advertisement at a time.
/// All work happens on the game's main thread, in the calls and in a hook at the start of each frame.
/// </summary>
public sealed class AdsProvider : IDisposable
{
    private readonly IAdNetwork[] _networks;
    private readonly AdSlot _banner = new(AdFormat.Banner);
    private readonly AdSlot _interstitial = new(AdFormat.Interstitial);
    private readonly AdSlot _rewarded = new(AdFormat.Rewarded);
    private readonly AdSlot[] _slots;
    private readonly MainThreadQueue _mainThread = new();
    private readonly Action _frameHook;
    private GameHost? _host;
    private AdSession? _session;
    private AdCard? _bannerOnScreen;
    private double _bannerShownAt;
    private BannerPosition _bannerPosition;
    private bool _isDisposed;

    public AdsProvider(AdsSettings settings, IAdPresenter? presenter, IReadOnlyList<IAdNetwork> networks)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(networks);
        Settings = settings;
        Presenter = presenter;
        _networks = [.. networks];
        _slots = [_banner, _interstitial, _rewarded];
        _frameHook = Update;
    }

    /// <summary>A full-screen advertisement went to the presenter; a banner became visible.</summary>
    public event Action<AdFormat>? AdShown;

    /// <summary>An advertisement left the screen; the flag tells whether a rewarded one earned its reward.</summary>
    public event Action<AdFormat, bool>? AdClosed;

    /// <summary>A show call was refused, or the presenter could not show the advertisement.</summary>
    public event Action<AdFormat, AdError>? AdFailed;

    /// <summary>A rewarded advertisement was watched long enough: give the reward. Raised just before its close.</summary>
    public event Action? RewardedAdCompleted;

    public AdsSettings Settings { get; }
    public IAdPresenter? Presenter { get; }
    public IReadOnlyList<IAdNetwork> Networks => _networks;
    public bool IsInitialized => _host != null && !_isDisposed;
    public bool IsBannerShowing => _bannerOnScreen != null;

    /// <summary>The full-screen advertisement on screen, if any.</summary>
    public AdSession? CurrentSession => _session;

    public bool IsBannerLoaded => IsInitialized && _banner.Card != null;

    /// <summary>An interstitial is loaded, nothing else covers the screen and the pacing interval has passed.</summary>
    public bool IsInterstitialReady => CanShowFullScreen(_interstitial) && InterstitialPacing.Allows(Settings.InterstitialInterval);

    public bool IsRewardedReady => CanShowFullScreen(_rewarded);

    private static double Now => Time.UnscaledElapsedTime;

    /// <summary>Attaches to the running game host and starts loading every format.</summary>
    public void Initialize()
    {
        ObjectDisposedException.ThrowIf(_isDisposed, this);
        if (_host != null) return;
        _host = GameHost.Current
            ?? throw new InvalidOperationException("The advertising provider runs on the game host's frames; create the host before initialising it.");
        _host.AddHook(FrameStage.AfterInput, _frameHook);
        for (var i = 0; i < _slots.Length; i++) StartLoad(_slots[i]);
    }

    public void SetBannerPosition(BannerPosition position)
    {
        _bannerPosition = position;
        if (_bannerOnScreen != null) Presenter?.ShowBanner(_bannerOnScreen, position);
    }

    /// <summary>Puts the loaded banner on screen; it then changes creative every refresh interval until hidden.</summary>
    public bool ShowBanner()
    {
        if (!IsInitialized) return Refuse(AdFormat.Banner, AdError.NotInitialized);
        if (Presenter == null) return Refuse(AdFormat.Banner, AdError.NoPresenter);
        if (_bannerOnScreen != null) return true;
        if (_banner.Card == null) return Refuse(AdFormat.Banner, AdError.NotLoaded);
        PutNextBanner();
        AdShown?.Invoke(AdFormat.Banner);
        return true;
    }

    public void HideBanner()
    {
        if (_bannerOnScreen == null) return;
        _bannerOnScreen = null;
        Presenter?.HideBanner();
        AdClosed?.Invoke(AdFormat.Banner, false);
    }

    public bool ShowInterstitial() => ShowFullScreen(_interstitial);

    public bool ShowRewarded() => ShowFullScreen(_rewarded);

    /// <summary>Detaches from the host and takes the banner down; answers that arrive later are ignored.</summary>
    public void Dispose()
    {
        if (_isDisposed) return;
        _isDisposed = true;
        _host?.RemoveHook(FrameStage.AfterInput, _frameHook);
        if (_bannerOnScreen != null)
        {
            _bannerOnScreen = null;
            Presenter?.HideBanner();
        }
        if (_session == null) return;
        // The scene goes, and its screens with it: an interstitial on screen still counts for the pacing.
        _session.IsOpen = false;
        if (_session.Format == AdFormat.Interstitial) InterstitialPacing.NoteClosed();
        _session = null;
    }

    internal void EndSession(AdSession session, bool failed)
    {
        if (Settings.InvokeEventsOnMainThread && !_mainThread.IsMainThread)
        {
            _mainThread.Post(() => EndSession(session, failed));
            return;
        }
        if (!session.IsOpen || session != _session) return;
        session.IsOpen = false;
        _session = null;
        var format = session.Format;
        if (failed)
        {
            AdFailed?.Invoke(format, AdError.PresenterFailed);
            return;
        }
        if (format == AdFormat.Interstitial) InterstitialPacing.NoteClosed();
        var earned = session.IsRewardEarned;
        if (earned) RewardedAdCompleted?.Invoke();
        AdClosed?.Invoke(format, earned);
    }

    private bool CanShowFullScreen(AdSlot slot) => IsInitialized && Presenter != null && _session == null && slot.Card != null;

    private bool ShowFullScreen(AdSlot slot)
    {
        var format = slot.Format;
        if (!IsInitialized) return Refuse(format, AdError.NotInitialized);
        if (Presenter == null) return Refuse(format, AdError.NoPresenter);
        if (_session != null) return Refuse(format, AdError.AnotherAdShowing);
        if (slot.Card == null) return Refuse(format, AdError.NotLoaded);
        if (format == AdFormat.Interstitial && !InterstitialPacing.Allows(Settings.InterstitialInterval)) return Refuse(format, AdError.Paced);

        var session = new AdSession(this, slot.Card, format, Settings.RewardedWatchSeconds);
        slot.Card = null;
        _session = session;
        // The next one loads while this one is watched.
        StartLoad(slot);
        AdShown?.Invoke(format);
        Presenter.ShowFullScreen(session);
        return true;
    }

    private bool Refuse(AdFormat format, AdError error)
    {
        AdFailed?.Invoke(format, error);
        return false;
    }

    private void PutNextBanner()
    {
        var card = _banner.Card!;
        _banner.Card = null;
        _bannerOnScreen = card;
        _bannerShownAt = Now;
        Presenter!.ShowBanner(card, _bannerPosition);
        StartLoad(_banner);
    }

    private void StartLoad(AdSlot slot)
    {
        if (_isDisposed || slot.IsLoading || slot.Card != null) return;
        slot.RetryAt = double.PositiveInfinity;
        slot.IsLoading = true;
        Ask(slot, 0);
    }

    private void Ask(AdSlot slot, int networkIndex)
    {
        if (networkIndex >= _networks.Length)
        {
            slot.IsLoading = false;
            slot.RetryAt = Now + Settings.LoadRetryDelay;
            return;
        }
        slot.NetworkIndex = networkIndex;
        slot.LoadStartedAt = Now;
        var generation = ++slot.Generation;
        var request = new AdRequest(slot.Format, Settings.IsPersonalised);
        try
        {
            _networks[networkIndex].Load(request, card => OnLoaded(slot, generation, card));
        }
        catch (Exception e)
        {
            // A faulty network must not take the game down with it: it counts as having nothing to fill.
            Log.Exception(e);
            if (generation == slot.Generation && slot.IsLoading) Ask(slot, networkIndex + 1);
        }
    }

    private void OnLoaded(AdSlot slot, int generation, AdCard? card)
    {
        if (Settings.InvokeEventsOnMainThread && !_mainThread.IsMainThread)
        {
            _mainThread.Post(() => OnLoaded(slot, generation, card));
            return;
        }
        if (_isDisposed || generation != slot.Generation || !slot.IsLoading) return;
        if (card == null || !card.Serves(slot.Format))
        {
            Ask(slot, slot.NetworkIndex + 1);
            return;
        }
        slot.IsLoading = false;
        slot.Card = card;
    }

    private void Update()
    {
        _mainThread.Drain();
        if (_isDisposed) return;
        var now = Now;
        for (var i = 0; i < _slots.Length; i++)
        {
            var slot = _slots[i];
            if (slot.IsLoading)
            {
                if (now - slot.LoadStartedAt >= Settings.LoadTimeout) Ask(slot, slot.NetworkIndex + 1);
            }
            else if (slot.Card == null && now >= slot.RetryAt)
            {
                StartLoad(slot);
            }
        }
        if (_bannerOnScreen != null && _banner.Card != null && now - _bannerShownAt >= Settings.BannerRefreshInterval) PutNextBanner();
    }
}
