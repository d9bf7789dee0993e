namespace Velmora.Ads;

/// <summary>The player declined personalised advertising.</summary>
public struct AdsPolicyDeclineEvent;
