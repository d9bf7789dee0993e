/*
 * Rolls a chance on each completed mission and, on success, sends ShowInterstitialAdsEvent. The
 * roll decides only the asking: AdsNetworkSystem drops the request while advertising is off or no
 * interstitial is ready.
 */
using Orvane;
using Velmora.Missions;

namespace Velmora.Ads;

/// <summary>Asks for an interstitial after most completed missions.</summary>
public sealed class AdsMissionsSystem : SystemBase, IListen<MissionCompletedEvent>
{
    public const float InterstitialProbability = 75f;

    public override void Activate() => this.ListenGlobalEvent<MissionCompletedEvent>();

    public override void Deactivate() => this.UnlistenGlobalEvent<MissionCompletedEvent>();

    public void handleCallback(MissionCompletedEvent arguments)
    {
        if (InterstitialProbability.IsSuccessProbability()) this.SendGlobalEvent(new ShowInterstitialAdsEvent());
    }
}
