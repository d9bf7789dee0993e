using Cysharp.Text;
using Orvane;
using Platform;
using RichText;
using UI;

namespace Velmora.Economic.UI;

/// <summary>
/// A card for one purchasable item: its name, price and picture, and one of three marks (to buy, owned,
/// sold out). The buy button is live only for an item the player neither owns nor finds sold out.
/// </summary>
public sealed class BuyableItemWidget : BoundWidget<BuyableItemWidgetSettings>
{
    public Button? buyButton;
    public RichTextLabel? nameLabel;
    public RichTextLabel? priceLabel;
    public Image? background;
    public SceneObject? BuyStuff;
    public SceneObject? BuyedStuff;
    public SceneObject? SoldStuff;

    /// <summary>The item pictures by their sprite id.</summary>
    public IReadOnlyDictionary<string, Sprite>? icons;

    protected override void Fill(BuyableItemWidgetSettings settings)
    {
        var item = settings.Item;
        buyButton.SetOnClick(() => Buy(settings));
        var isOwned = IsOwned(item, out var known);
        if (buyButton != null) buyButton.Interactable = known && item != null && !isOwned && !settings.IsSold;
        if (nameLabel != null) nameLabel.Text = item == null ? "" : item.ProductName.Localize();
        if (priceLabel != null) priceLabel.Text = ZString.Concat(item?.Price ?? 0, " <sprite index=0>");
        if (background != null)
            background.Sprite = item != null && icons != null && icons.TryGetValue(item.ProductIcon, out var sprite) ? sprite : null;
        BuyStuff?.SetActive(item != null && !isOwned && !settings.IsSold);
        BuyedStuff?.SetActive(item != null && isOwned && !settings.IsSold);
        SoldStuff?.SetActive(settings.IsSold);
    }

    // An item whose ownership cannot be read is treated as not for sale.
    private static bool IsOwned(IBuyable? item, out bool known)
    {
        known = true;
        if (item == null) return false;
        try
        {
            return item.IsInCollection;
        }
        catch (Exception)
        {
            known = false;
            return false;
        }
    }

    private void Buy(BuyableItemWidgetSettings settings)
    {
        var item = settings.Item;
        this.SendGlobalEvent(new BuyProductEvent
        {
            Product = item,
            CurrencyType = CurrencyType.Soft,
            OnSuccessCallback = () =>
            {
                item?.Own();
                settings.SuccessBuyCallback?.Invoke();
            },
        });
    }
}
