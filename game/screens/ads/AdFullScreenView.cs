using Ads;
using Cysharp.Text;
using Orvane;
using Platform;
using RichText;

namespace Velmora.Ads;

/// <summary>
/// A full-screen house advertisement over everything else. A rewarded one counts down to its reward;
/// the close button ends it at any time (before the count is up, without the reward).
/// </summary>
public sealed class AdFullScreenView : Component
{
    public RichTextLabel? titleLabel;
    public RichTextLabel? textLabel;
    public RichTextLabel? rewardLabel;
    public Image? illustration;
    public Button? closeButton;
    public AdIllustrations? illustrations;

    private AdSession? _session;
    // The countdown's texts, made once per advertisement so the countdown itself allocates nothing.
    private string[] _countdown = [];
    private int _shownSeconds = -1;

    public AdSession? Session => _session;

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
        ShowReward();
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
    }

    /// <summary>Takes the advertisement off screen without closing its session (the scene is going).</summary>
    public void Hide()
    {
        _session = null;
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
        var session = _session;
        Hide();
        session?.Close();
    }
}
