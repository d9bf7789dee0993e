namespace Ads;

/// <summary>What a consent request needs to know about the player.</summary>
public sealed class ConsentRequestParameters
{
    /// <summary>A player under the age of consent is never asked and never gets personalised advertising.</summary>
    public bool IsUnderAgeOfConsent { get; set; }
}
