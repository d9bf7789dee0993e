/*
 * Goes out between the charge and the success callback, also when money was ignored and nothing
 * charged.
 */
namespace Velmora.Economic;

/// <summary>Announces a paid product purchase.</summary>
public struct ProductBuyedEvent
{
    public IBuyable? Value;
    public bool WithoutNotification;

    public ProductBuyedEvent(IBuyable? value, bool withoutNotification)
    {
        Value = value;
        WithoutNotification = withoutNotification;
    }
}
