using Orvane;
using Platform;
using RichText;

namespace Velmora.Economic.UI;

/// <summary>One item of the shop: its name, what it gives, its price on the buy button and its icon.</summary>
public sealed class ShopProductWidget : PoolableComponent
{
    public RichTextLabel? nameLabel;
    public RichTextLabel? descriptionLabel;
    public RichTextLabel? priceLabel;
    public Image? icon;
    public Button? button;

    public RichTextLabel? NameLabel => nameLabel;
    public RichTextLabel? DescriptionLabel => descriptionLabel;
    public RichTextLabel? PriceLabel => priceLabel;
    public Image? Icon => icon;
    public Button? Button => button;
}
