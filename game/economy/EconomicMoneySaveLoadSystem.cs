using Orvane;

namespace Velmora.Economic;

/// <summary>Loads both balances from the save record and writes them back after every change.</summary>
public sealed class EconomicMoneySaveLoadSystem : SystemBase, IAwake, IListen<MoneyAddEvent>, IListen<RemoveMoneyEvent>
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
        Load();
    }

    public void Load()
    {
        var record = LocalStorage.GameData;
        if (record == null) return;
        // No flow makes a balance negative, so a negative one is a damaged save and counts as empty.
        if (_dataSoftMoney != null) _dataSoftMoney.Money.Value = Math.Max(0, record.SoftMoney);
        if (_dataHardMoney != null) _dataHardMoney.Money.Value = Math.Max(0, record.HardMoney);
    }

    public void handleCallback(MoneyAddEvent arguments) => Balances.CopyToSave(_dataSoftMoney, _dataHardMoney);

    public void handleCallback(RemoveMoneyEvent arguments) => Balances.CopyToSave(_dataSoftMoney, _dataHardMoney);
}
