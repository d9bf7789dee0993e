using Orvane;

namespace Velmora.UI.Widgets;

/// <summary>The money and reputation labels of a top bar, each counting from the value it last showed to every new balance.</summary>
public sealed class BalanceCounters
{
    private readonly CountingLabel _money;
    private readonly CountingLabel _reputation;
    private readonly Action<int> _onMoney;
    private readonly Action<int> _onReputation;
    private readonly List<IDisposable> _subscriptions = new(2);

    public BalanceCounters(CountingLabel money, CountingLabel reputation)
    {
        _money = money;
        _reputation = reputation;
        _onMoney = money.CountTo;
        _onReputation = reputation.CountTo;
    }

    public int PreviousMoneyValue => _money.PreviousValue;
    public int PreviousReputationValue => _reputation.PreviousValue;

    /// <summary>Follows these balances from now on (each shows its current value at once), instead of the ones before.</summary>
    public void Follow(ObservableValue<int>? money, ObservableValue<int>? reputation)
    {
        Release();
        if (money != null) _subscriptions.Add(money.Subscribe(_onMoney));
        if (reputation != null) _subscriptions.Add(reputation.Subscribe(_onReputation));
    }

    /// <summary>Lets go of the balances and stops any count under way.</summary>
    public void Stop()
    {
        Release();
        _money.Stop();
        _reputation.Stop();
    }

    private void Release()
    {
        foreach (var subscription in _subscriptions) subscription.Dispose();
        _subscriptions.Clear();
    }
}
