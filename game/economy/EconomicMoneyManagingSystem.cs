using Orvane;
using Platform;

namespace Velmora.Economic;

/// <summary>Applies money added and removed; a removal never takes a balance below 0. The save system, listening after it, records the result.</summary>
public sealed class EconomicMoneyManagingSystem : SystemBase, IAwake, IListen<MoneyAddEvent>, IListen<RemoveMoneyEvent>
{
    private DataSoftMoney? _dataSoftMoney;
    private DataHardMoney? _dataHardMoney;

    public override void Activate()
    {
        this.ListenGlobalEvent<MoneyAddEvent>();
        this.ListenGlobalEvent<RemoveMoneyEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<MoneyAddEvent>();
        this.UnlistenGlobalEvent<RemoveMoneyEvent>();
    }

    public void OnAwake()
    {
        _dataSoftMoney = Core.Instance?.Get<DataSoftMoney>();
        _dataHardMoney = Core.Instance?.Get<DataHardMoney>();
    }

    public void handleCallback(MoneyAddEvent arguments)
    {
        var balance = BalanceOf(arguments.CurrencyType);
        if (balance == null) return;
        balance.Value += arguments.Value;
    }

    public void handleCallback(RemoveMoneyEvent arguments)
    {
        var balance = BalanceOf(arguments.CurrencyType);
        if (balance == null) return;
        balance.Value = Math.Max(0, balance.Value - arguments.Value);
    }

    private ObservableValue<int>? BalanceOf(CurrencyType currency)
    {
        // A bad currency is a coding error; it is reported instead of thrown so the sender's flow goes on.
        if (!Balances.IsKnown(currency)) Log.Error("Money change in unknown currency " + (int)currency + " ignored");
        return Balances.Of(currency, _dataSoftMoney, _dataHardMoney);
    }
}
