using Orvane;

namespace Velmora.Economic;

/// <summary>The items the menu scene's shop offers, in order.</summary>
public sealed class DataShop : DataComponent<DataShop>
{
    public IBuyable[] Products = [];
}
