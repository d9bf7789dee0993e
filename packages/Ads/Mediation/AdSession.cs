using Platform;

namespace Ads;

/// <summary>
/// One full-screen advertisement on screen. A rewarded one earns its reward once it has been up for
/// <see cref="RewardAfterSeconds"/> of real time; closing it earlier forgoes the reward.
/// </summary>
public sealed class AdSession
{
    private readonly AdsProvider _provider;
    private readonly double _startedAt;

    internal AdSession(AdsProvider provider, AdCard card, AdFormat format, float rewardAfterSeconds)
    {
        _provider = provider;
        Card = card;
        Format = format;
        RewardAfterSeconds = format == AdFormat.Rewarded ? rewardAfterSeconds : 0f;
        _startedAt = Time.UnscaledElapsedTime;
    }

    public AdCard Card { get; }
    public AdFormat Format { get; }
    public float RewardAfterSeconds { get; }
    public bool IsOpen { get; internal set; } = true;

    /// <summary>Seconds of real time left before the reward is earned; 0 once earned and for interstitials. For a countdown.</summary>
    public float SecondsUntilReward => Math.Max(0f, RewardAfterSeconds - (float)(Time.UnscaledElapsedTime - _startedAt));

    public bool IsRewardEarned => Format == AdFormat.Rewarded && SecondsUntilReward <= 0f;

    /// <summary>The player dismissed the advertisement.</summary>
    public void Close() => _provider.EndSession(this, failed: false);

    /// <summary>The advertisement could not be shown or was taken off screen by a fault.</summary>
    public void Fail() => _provider.EndSession(this, failed: true);
}
