namespace Velmora.Rate;

/// <summary>The player agreed to rate the game; <see cref="OnSuccesAction"/> is the reward, run once the store page was opened.</summary>
public struct RateEvent
{
    public Action? OnSuccesAction;

    public RateEvent(Action? onSuccesAction) => OnSuccesAction = onSuccesAction;
}
