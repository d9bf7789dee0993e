namespace Velmora.Ads;

/// <summary>The player accepted personalised advertising.</summary>
public struct AdsPolicyAcceptEvent;
