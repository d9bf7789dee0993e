using System.Runtime.CompilerServices;
using Ads;
using Cysharp.Text;
using Orvane;
using Platform;
using RichText;

namespace Velmora.Ads;

/// <summary>
/// A full-screen house advertisement over everything else. A rewarded one counts down to its reward;
/// its close button ends it at any time (before the count is up, without the reward). An interstitial's
/// close button wakes after a short wait. Esc closes it too, but never forfeits a reward by accident:
/// an interstitial once its button is awake, a rewarded one once the reward is earned.
/// </summary>
public sealed class AdFullScreenView : Component
{
    public RichTextLabel? titleLabel;
    public RichTextLabel? textLabel;
    public RichTextLabel? rewardLabel;
    public Image? illustration;
    public Button? closeButton;
    public AdIllustrations? illustrations;

    /// <summary>Seconds of real time an interstitial stays up before it can be closed.</summary>
    public float interstitialCloseDelay = 2f;

    private static readonly HostLocal<StrongBox<AdFullScreenView?>> Showing = new(static () => new StrongBox<AdFullScreenView?>());
    private AdSession? _session;
    private double _shownAt;
    // The countdown's texts, made once per advertisement so the countdown itself allocates nothing.
    private string[] _countdown = [];
    private int _shownSeconds = -1;

    public AdSession? Session => _session;

    /// <summary>
    /// Whether a full-screen advertisement covers the screen. Screens that read keys themselves skip
    /// them meanwhile; the advertisement acts on its key only after every screen's update.
    /// </summary>
    public static bool IsAnyShowing => Showing.Value.Value is { _session: not null, IsDestroyed: false };

    /// <summary>Whether the player may close the advertisement now, by its button or by Esc.</summary>
    public bool CanClose => _session != null && (_session.Format == AdFormat.Rewarded || SecondsShown >= interstitialCloseDelay);

    private float SecondsShown => (float)(Time.UnscaledElapsedTime - _shownAt);

    public void Show(AdSession session)
    {
        _session = session;
        closeButton.SetOnClick(Close);
        if (titleLabel != null) titleLabel.Text = session.Card.Title.Localize();
        if (textLabel != null) textLabel.Text = session.Card.Text.Localize();
        illustrations?.Apply(illustration, session.Card);
        var isRewarded = session.Format == AdFormat.Rewarded;
        rewardLabel?.SceneObject.SetActive(isRewarded);
        if (isRewarded) PrepareCountdown(session);
        _shownSeconds = -1;
        _shownAt = Time.UnscaledElapsedTime;
        Showing.Value.Value = this;
        ShowReward();
        SceneObject.SetActive(true);
        // Over the banner and everything else in the advertising layer.
        Transform.SetAsLastSibling();
        RefreshCloseButton();
    }

    /// <summary>Takes the advertisement off screen without closing its session (the scene is going).</summary>
    public void Hide()
    {
        _session = null;
        var showing = Showing.Value;
        if (showing.Value == this) showing.Value = null;
        SceneObject.SetActive(false);
    }

    protected override void WhenUpdate()
    {
        if (_session == null) return;
        if (!_session.IsOpen)
        {
            Hide();
            return;
        }
        ShowReward();
        RefreshCloseButton();
    }

    // After every update, so no screen beneath takes the same key press for its own back button.
    protected override void WhenLateUpdate()
    {
        if (_session == null || !Input.WasPressed(Key.Escape)) return;
        if (_session.Format == AdFormat.Rewarded ? _session.IsRewardEarned : CanClose) Close();
    }

    protected override void WhenDestroyed()
    {
        var showing = Showing.Value;
        if (showing.Value == this) showing.Value = null;
    }

    private void RefreshCloseButton()
    {
        if (closeButton != null) closeButton.Interactable = CanClose;
    }

    private void PrepareCountdown(AdSession session)
    {
        var count = (int)MathF.Ceiling(session.RewardAfterSeconds) + 1;
        var format = "ad_reward_in".Localize();
        _countdown = new string[count];
        for (var i = 0; i < count; i++) _countdown[i] = i == 0 ? "ad_reward_earned".Localize() : ZString.Format(format, i);
    }

    private void ShowReward()
    {
        if (rewardLabel == null || _session is not { Format: AdFormat.Rewarded } session) return;
        var seconds = Math.Clamp((int)MathF.Ceiling(session.SecondsUntilReward), 0, _countdown.Length - 1);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        rewardLabel.Text = _countdown[seconds];
        rewardLabel.Color = seconds == 0 ? UiPalette.Positive : UiPalette.TextSecondary;
    }

    private void Close()
    {
        if (!CanClose) return;
        var session = _session;
        Hide();
        session?.Close();
    }
}
