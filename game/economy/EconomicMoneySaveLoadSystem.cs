using Orvane;

namespace Velmora.Economic;

/// <summary>Loads both balances from the save record and writes them back after every change: the one place money reaches the record.</summary>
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

    public void handleCallback(MoneyAddEvent arguments) => Save();

    public void handleCallback(RemoveMoneyEvent arguments) => Save();

    // The starters add this system right after the managing one, so the balances are already changed here.
    private void Save()
    {
        var record = LocalStorage.GameData;
        if (record == null) return;
        if (_dataSoftMoney != null) record.SoftMoney = _dataSoftMoney.Money.Value;
        if (_dataHardMoney != null) record.HardMoney = _dataHardMoney.Money.Value;
    }
}
