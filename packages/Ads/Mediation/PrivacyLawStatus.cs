namespace Ads;

/// <summary>Whether a privacy law (such as California's) lets networks use the player's data.</summary>
public enum PrivacyLawStatus
{
    Undefined = 0,
    /// <summary>The player allows the use of their data.</summary>
    NotOptedOut = 1,
    /// <summary>The player forbids it: nothing is personalised, whatever the consent.</summary>
    OptedOut = 2,
}
