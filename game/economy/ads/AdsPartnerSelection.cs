using Ads;
using Orvane;
using Velmora.Balance;

namespace Velmora.Ads;

/// <summary>
/// What the advertising settings window does: it lists the scene's ad networks with their privacy
/// policies, lets the player allow or refuse them, and answers the consent question: accepted when
/// at least one network is allowed, declined when none is. Nothing is ticked before the player agreed.
/// </summary>
public sealed class AdsPartnerSelection
{
    private readonly List<AdsPartner> _partners = new();

    /// <summary>The rows for the networks of <paramref name="dataMediation"/>, ticked when the player already accepted.</summary>
    public AdsPartnerSelection(DataAdsMediation? dataMediation, UserConsent consent)
    {
        foreach (var network in dataMediation?.Networks ?? [])
            _partners.Add(new AdsPartner(network.Number, network.Name, consent == UserConsent.Accepted));
    }

    public IReadOnlyList<AdsPartner> Partners => _partners;

    /// <summary>Whether the network of a row has a privacy-policy page to open.</summary>
    public static bool HasPolicy(AdsPartner partner)
    {
        var policies = StaticData.PrivacyPolicyList;
        return partner.Number >= 0 && partner.Number < policies.Length && policies[partner.Number].Length > 0;
    }

    public static bool OpenPolicy(AdsPartner partner) => WebPages.OpenAdNetworkPolicy(partner.Number);

    public void SelectAll() => SetAll(true);

    public void DeselectAll() => SetAll(false);

    /// <summary>Sends the player's answer: accepted when at least one network is allowed, else declined.</summary>
    public void Accept()
    {
        foreach (var partner in _partners)
        {
            if (!partner.IsSelected) continue;
            this.SendGlobalEvent(new AdsPolicyAcceptEvent());
            return;
        }
        this.SendGlobalEvent(new AdsPolicyDeclineEvent());
    }

    private void SetAll(bool isSelected)
    {
        foreach (var partner in _partners) partner.IsSelected = isSelected;
    }
}
