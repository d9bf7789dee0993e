namespace Velmora.Economic;

/// <summary>A request to pay an amount of soft money (an upgrade); either callback may be absent.</summary>
public struct BuyEvent
{
    public int Price;
    public CurrencyType CurrencyType;
    public bool IsIgnoreMoney;
    public bool WithoutNotification;
    public Action? OnSuccessCallback;
    public Action? OnFailedCallback;
}
