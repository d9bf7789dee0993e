namespace Velmora.Ads;

/// <summary>
/// Asks for a rewarded advertisement. <see cref="SuccesCallback"/> runs when it is watched to the end,
/// <see cref="CancelCallback"/> when it is closed early; neither runs when none is ready.
/// </summary>
public struct ShowRewardedAdsEvent
{
    public Action? SuccesCallback;
    public Action? CancelCallback;

    public ShowRewardedAdsEvent(Action? succesCallback, Action? cancelCallback = null)
    {
        SuccesCallback = succesCallback;
        CancelCallback = cancelCallback;
    }
}
