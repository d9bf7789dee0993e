using Orvane;

namespace Velmora.Economic;

/// <summary>Picks the balance a currency names and mirrors both balances into the save record.</summary>
internal static class Balances
{
    public static bool IsKnown(CurrencyType currency) => currency is CurrencyType.Soft or CurrencyType.Hard;

    /// <summary>The balance of <paramref name="currency"/>; null for an unknown currency or a missing component.</summary>
    public static ObservableValue<int>? Of(CurrencyType currency, DataSoftMoney? soft, DataHardMoney? hard) => currency switch
    {
        CurrencyType.Soft => soft?.Money,
        CurrencyType.Hard => hard?.Money,
        _ => null,
    };

    public static void CopyToSave(DataSoftMoney? soft, DataHardMoney? hard)
    {
        var record = LocalStorage.GameData;
        if (record == null) return;
        if (soft != null) record.SoftMoney = soft.Money.Value;
        if (hard != null) record.HardMoney = hard.Money.Value;
    }
}
