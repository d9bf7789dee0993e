namespace Velmora.Economic;

/// <summary>Sells a product for <see cref="CustomPrice"/>, or for its own price when that is 0.</summary>
public struct SellProductEvent
{
    public IBuyable? Product;
    public int CustomPrice;
    public CurrencyType CurrencyType;
    public Action? OnDone;
}
