/*
 * Builds the template of one shop item card. Build sizes the root for a layout row, stacks icon,
 * name and description from the top, and pins the buy button to the bottom. It then hands these
 * parts to a ShopProductWidget on the root, with the texts still blank.
 */
using System.Numerics;
using Platform;
using RichText;
using Velmora.Economic.UI;

namespace Velmora.Scenes;

/// <summary>One item card of the shop: the icon on top, the name, what it gives, and the price on the buy button.</summary>
internal static class ShopProductWidgetTemplate
{
    /// <summary>
    /// The shop window's product row is 1480 by 470, so three cards with two gaps of 40 take 1400
    /// of its width and its full height.
    /// </summary>
    public static readonly Vector2 Size = new(440, 470);

    public static SceneTemplate Create() => new("Shop Product", Build);

    private static void Build(SceneObject root)
    {
        var background = root.AddComponent<RectTransform>();
        background.SizeDelta = Size;
        var image = root.AddComponent<Image>();
        image.Sprite = UiStyle.Button;
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        var layout = root.AddComponent<LayoutElement>();
        // The row reads its children's sizes from the layout element, so this repeats the size set
        // on the rect; both come from Size and must agree.
        layout.PreferredWidth = Size.X;
        layout.PreferredHeight = Size.Y;

        var icon = ScreenKit.Place(UiControls.CreateRect("Icon", root.Transform, Vector2.Zero).AddComponent<Image>(),
            new Vector2(0.5f, 1f), new Vector2(0, -28), new Vector2(176, 176));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var name = ScreenKit.Label(root.Transform, "", 36f, UiPalette.TextPrimary, name: "Name");
        name.Bold = true;
        ScreenKit.Place(name, new Vector2(0.5f, 1f), new Vector2(0, -214), new Vector2(400, 56)).Fit(24f);
        var description = ScreenKit.Label(root.Transform, "", 44f, UiPalette.Reputation, name: "Description");
        description.Bold = true;
        // From the top, the description ends at 274 + 64 = 338; the button begins at 470 - 30 - 88
        // = 352, which leaves 14 between them.
        ScreenKit.Place(description, new Vector2(0.5f, 1f), new Vector2(0, -274), new Vector2(400, 64)).Fit(28f);

        var buy = ScreenKit.Place(ScreenKit.Button(root.Transform, "Buy Button", "", accent: true, width: 340), new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(340, 88));
        var price = buy.Caption();
        price.FontSize = 38f;
        price.Fit(24f, inset: 18f);
        // The price button and the widget share the button's own caption as their price label, so
        // a text set through one shows in the other.
        var priceButton = buy.AddComponent<PriceButton>();
        priceButton.background = buy.GetComponent<Image>();
        priceButton.priceLabel = price;

        var widget = root.AddComponent<ShopProductWidget>();
        widget.nameLabel = name;
        widget.descriptionLabel = description;
        widget.priceLabel = price;
        widget.icon = icon;
        widget.button = buy;
        widget.priceButton = priceButton;
    }
}
