namespace Orvane;

/// <summary>Asks for a full-screen advertisement; either callback may be empty.</summary>
public struct ShowInterstitialAdsEvent
{
    public Action? SuccesCallback;
    public Action? CancelCallback;
}
