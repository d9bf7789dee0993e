namespace Ads;

/// <summary>The provider's settings; consent and privacy status may change while it runs.</summary>
public sealed class AdsSettings
{
    private float _interstitialInterval = 120f;
    private float _rewardedWatchSeconds = 5f;
    private float _bannerRefreshInterval = 30f;
    private float _loadRetryDelay = 30f;
    private float _loadTimeout = 15f;

    public UserConsent UserConsent { get; set; }
    public PrivacyLawStatus PrivacyLawStatus { get; set; }

    /// <summary>
    /// When set, answers that networks and presenters give from other threads are handed to the game's
    /// main thread and handled at the start of its next frame, so every event is raised there.
    /// </summary>
    public bool InvokeEventsOnMainThread { get; set; }

    /// <summary>Least seconds of real time between the close of one interstitial and the next, and from the start of the run to the first.</summary>
    public float InterstitialInterval { get => _interstitialInterval; set => _interstitialInterval = NonNegative(value); }

    /// <summary>Seconds of real time a rewarded advertisement must stay up before it earns its reward.</summary>
    public float RewardedWatchSeconds { get => _rewardedWatchSeconds; set => _rewardedWatchSeconds = NonNegative(value); }

    /// <summary>Seconds of real time before a visible banner is replaced by the next creative.</summary>
    public float BannerRefreshInterval { get => _bannerRefreshInterval; set => _bannerRefreshInterval = NonNegative(value); }

    /// <summary>Seconds of real time before a format that no network could fill is asked for again.</summary>
    public float LoadRetryDelay { get => _loadRetryDelay; set => _loadRetryDelay = NonNegative(value); }

    /// <summary>Seconds of real time a network may take to answer before the next network is asked.</summary>
    public float LoadTimeout { get => _loadTimeout; set => _loadTimeout = NonNegative(value); }

    public bool IsPersonalised => UserConsent == UserConsent.Accepted && PrivacyLawStatus != PrivacyLawStatus.OptedOut;

    private static float NonNegative(float value) => float.IsNaN(value) || value < 0f ? 0f : value;
}
