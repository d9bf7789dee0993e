namespace Velmora.Economic;

/// <summary>A request to buy a product at its price; either callback may be absent. The success callback owns the product.</summary>
public struct BuyProductEvent
{
    public IBuyable? Product;
    public CurrencyType CurrencyType;
    public bool IsIgnoreMoney;
    public bool WithoutNotification;
    public Action? OnSuccessCallback;
    public Action? OnFailedCallback;
}
