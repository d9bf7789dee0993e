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
    private Button? _button;

    protected override void WhenEnabled()
    {
        _button ??= GetComponent<Button>();
        var dataAds = Core.Instance?.Get<DataAds>();
        if (_button != null && dataAds != null) _subscription = dataAds.IsRewardReady.Subscribe(OnRewardReady);
    }

    protected override void WhenDisabled()
    {
        _subscription?.Dispose();
        _subscription = null;
    }

    private void OnRewardReady(bool isReady) => _button!.Interactable = isReady;
}
