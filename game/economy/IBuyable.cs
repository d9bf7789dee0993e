namespace Velmora.Economic;

/// <summary>Something that can be offered for sale; the texts are localization keys, the icon a sprite id.</summary>
public interface IBuyable : IOwnable
{
    string ProductName { get; }
    string ProductDescription { get; }
    string ProductIcon { get; }

    /// <summary>What a purchase charges, in the currency the purchase names.</summary>
    int Price { get; }

    /// <summary>The price shown for shop items.</summary>
    int PremiumPrice { get; }

    bool IsNotBuyable { get; }
}
