/*
 * Copies the value of each AdsSetDisabledEvent into the scene's DataAds, which AdsNetworkSystem
 * reads before it shows a banner or an interstitial; without a DataAds the event changes nothing
 * here.
 */
using Orvane;

namespace Velmora.Ads;

/// <summary>Applies the advertising off switch.</summary>
public sealed class AdsAvailabilitySystem : SystemBase, IListen<AdsSetDisabledEvent>
{
    private DataAds? _dataAds;

    public override void Activate()
    {
        _dataAds = Core.Instance?.Get<DataAds>();
        this.ListenGlobalEvent<AdsSetDisabledEvent>();
    }

    public override void Deactivate() => this.UnlistenGlobalEvent<AdsSetDisabledEvent>();

    public void handleCallback(AdsSetDisabledEvent arguments)
    {
        if (_dataAds != null) _dataAds.IsDisabled = arguments.Value;
    }
}
