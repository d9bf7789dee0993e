namespace Velmora.Balance;

/// <summary>Balance constants and fixed tables of the game.</summary>
public static partial class StaticData
{
    /// <summary>The privacy-policy address of each mediated ad network, by network number; empty for a network without one.</summary>
    public static string[] PrivacyPolicyList => WebPages.Links.AdNetworkPolicies;
}
