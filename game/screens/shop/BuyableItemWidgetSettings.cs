using UI;

namespace Velmora.Economic.UI;

/// <summary>What a purchasable-item card shows: the item, whether it is sold out, its property rows, and what follows a purchase.</summary>
public struct BuyableItemWidgetSettings
{
    public IBuyable? Item;
    public bool IsSold;
    public CustomPropertyWidgetSettings[]? Properties;
    public Action? SuccessBuyCallback;
}
