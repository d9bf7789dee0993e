namespace Velmora.Economic;

/// <summary>The two balances: soft money is earned and spent; hard money is kept but nothing awards it yet.</summary>
public enum CurrencyType
{
    Soft = 0,
    Hard = 1,
}
