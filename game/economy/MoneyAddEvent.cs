namespace Velmora.Economic;

/// <summary>Adds <see cref="Value"/> to the balance of <see cref="CurrencyType"/>.</summary>
public struct MoneyAddEvent
{
    public int Value;
    public CurrencyType CurrencyType;

    public MoneyAddEvent(int value, CurrencyType currencyType)
    {
        Value = value;
        CurrencyType = currencyType;
    }
}
