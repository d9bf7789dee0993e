namespace Velmora.Economic;

/// <summary>Adds an amount to one of the balances.</summary>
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
