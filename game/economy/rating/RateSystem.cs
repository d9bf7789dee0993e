using Orvane;

namespace Velmora.Rate;

/// <summary>Marks the game as rated for good, opens the developer's store page and hands out the reward.</summary>
public sealed class RateSystem : SystemBase, IListen<RateEvent>
{
    private DataRate? _dataRate;

    public override void Activate()
    {
        _dataRate = Core.Instance?.Get<DataRate>();
        this.ListenGlobalEvent<RateEvent>();
    }

    public override void Deactivate() => this.UnlistenGlobalEvent<RateEvent>();

    // Nothing can confirm that a rating was given: opening the store page earns the reward.
    public void handleCallback(RateEvent arguments)
    {
        if (_dataRate != null) _dataRate.IsRated = true;
        WebPages.OpenStoreDeveloperPage();
        arguments.OnSuccesAction?.Invoke();
    }
}
