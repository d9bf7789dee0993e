/*
 * Names the two balances that prices, charges and credits refer to.
 */
namespace Velmora.Economic;

public enum CurrencyType
{
    Soft = 0,
    Hard = 1,
}
