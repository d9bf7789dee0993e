using Orvane;

namespace Velmora.Ads;

/// <summary>The scene's advertising state: the off switch and whether an interstitial or a rewarded advertisement is ready.</summary>
public sealed class DataAds : DataComponent<DataAds>
{
    public bool IsDisabled;
    public ObservableValue<bool> IsReady = new(false);
    public ObservableValue<bool> IsRewardReady = new(false);
}
