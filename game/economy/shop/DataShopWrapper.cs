using Orvane;

namespace Velmora.Economic;

/// <summary>Supplies <see cref="DataShop"/> from the authored products (normally those of content/shop.json).</summary>
public sealed class DataShopWrapper : ComponentWrapper<DataShop>
{
    public ScriptableBuyable[] products = [];

    public override DataShop GetData()
    {
        // Copied into an array of the interface, so nothing can put a foreign item into the authored array.
        data.Products = new IBuyable[products.Length];
        for (var i = 0; i < products.Length; i++) data.Products[i] = products[i];
        return data;
    }
}
