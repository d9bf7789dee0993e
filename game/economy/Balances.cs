using Orvane;

namespace Velmora.Economic;

/// <summary>Picks the balance a currency names.</summary>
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
}
