namespace Velmora.Economic;

/// <summary>Takes <see cref="Value"/> from the balance of <see cref="CurrencyType"/>, never below 0.</summary>
public struct RemoveMoneyEvent
{
    public int Value;
    public CurrencyType CurrencyType;

    public RemoveMoneyEvent(int value, CurrencyType currencyType)
    {
        Value = value;
        CurrencyType = currencyType;
    }
}
