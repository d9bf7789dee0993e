namespace Ads;

/// <summary>The player's answer to personalised advertising. The numbers are stored, so they never change.</summary>
public enum UserConsent
{
    Undefined = 0,
    Accepted = 1,
    Denied = 2,
}
