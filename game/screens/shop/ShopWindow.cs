using Cysharp.Text;
using Orvane;
using Orvane.UI;
using Platform;
using UI;
using Velmora.Menu;

namespace Velmora.Economic.UI;

/// <summary>
/// The shop: one row per item with its name, what it gives, its icon and its price on the buy button.
/// Buying charges the price and hands the item over; with too little money nothing is bought and the
/// button shakes with its price flashing red. An item the player cannot afford has a dark button.
/// </summary>
public sealed class ShopWindow : Window<ShopWindowSettings>
{
    public Transform? productsContent;
    public Button? backButton;

    /// <summary>The item icons by their sprite id; an item without one shows no icon.</summary>
    public IReadOnlyDictionary<string, Sprite>? icons;

    private readonly ushort _id;
    private readonly List<ShopProductWidget> _rows = new();
    private readonly Func<ShopProductWidget> _spawnRow;
    private readonly Action<ShopProductWidget, int> _setupRow;

    public ShopWindow()
    {
        _id = (ushort)UIIDs.ShopWindow;
        _spawnRow = SpawnRow;
        _setupRow = SetupRow;
    }

    public override ushort Id => _id;

    /// <summary>The rows on show, in the order of the items.</summary>
    public IReadOnlyList<ShopProductWidget> Rows => _rows;

    public override void Setup(ShopWindowSettings settings)
    {
        base.Setup(settings);
        backButton.SetOnClick(settings.BackAction);
        // Without the rows' template in the scene there is nothing to list the items with.
        var count = FactorySpawnExtenstion.Factory?.GetTemplate((ushort)ObjectsId.ShopProductWidget) != null ? settings.Products.Length : 0;
        _rows.RefillPoolables(count, _spawnRow, _setupRow);
    }

    private ShopProductWidget SpawnRow() => ObjectsId.ShopProductWidget.SpawnAs<ShopProductWidget>(productsContent)!;

    private void SetupRow(ShopProductWidget row, int index)
    {
        var product = settings!.Products[index];
        if (row.nameLabel != null) row.nameLabel.Text = product.ProductName.Localize();
        if (row.descriptionLabel != null) row.descriptionLabel.Text = product.ProductDescription.Localize();
        if (row.priceLabel != null) row.priceLabel.Text = ZString.Concat(product.PremiumPrice, " <sprite index=0>");
        row.priceButton?.SetAffordable(CanAfford(product));
        if (row.icon != null)
        {
            var sprite = icons != null && icons.TryGetValue(product.ProductIcon, out var found) ? found : null;
            row.icon.Sprite = sprite;
            row.icon.SceneObject.SetActive(sprite != null);
        }
        row.Transform.SiblingIndex = index;
        row.button.SetOnClick(() => Buy(product, index));
    }

    private static bool CanAfford(IBuyable product) =>
        (Core.Instance?.Get<DataSoftMoney>()?.Money.Value ?? 0) >= product.Price;

    private void Buy(IBuyable product, int index) => this.SendGlobalEvent(new BuyProductEvent
    {
        // Nothing is bought, but the player sees why at once.
        OnFailedCallback = () =>
        {
            if (index < _rows.Count) _rows[index].priceButton?.Refuse();
        },
        Product = product,
        CurrencyType = CurrencyType.Soft,
        OnSuccessCallback = () =>
        {
            product.Own();
            // The shop state again: the shop is set up anew with the new balance.
            this.SendGlobalEvent(new MenuStateSetEvent(MenuStates.Shop));
            if (index < _rows.Count) _rows[index].Celebrate();
        },
    });
}
