using Orvane;
using Platform;

namespace Velmora.Ads;

/// <summary>
/// On a button that offers a rewarded advertisement: while enabled, the button can be pressed exactly
/// while a rewarded advertisement is ready. Outside a scene with advertising it leaves the button alone.
/// </summary>
public sealed class RewardButton : Component
{
    private IDisposable? _subscription;

    /// <summary>Sets the button's interactable flag; given by the screen that owns the button.</summary>
    public Action<bool>? SetInteractable { get; set; }

    protected override void WhenEnabled()
    {
        var dataAds = Core.Instance?.Get<DataAds>();
        if (dataAds != null) _subscription = dataAds.IsRewardReady.Subscribe(OnRewardReady);
    }

    protected override void WhenDisabled()
    {
        _subscription?.Dispose();
        _subscription = null;
    }

    private void OnRewardReady(bool isReady) => SetInteractable?.Invoke(isReady);
}
