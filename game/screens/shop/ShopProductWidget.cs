using System.Numerics;
using Orvane;
using Platform;
using RichText;
using Tweening;

namespace Velmora.Economic.UI;

/// <summary>One item of the shop: its name, what it gives, its price on the buy button and its icon.</summary>
public sealed class ShopProductWidget : PoolableComponent
{
    public RichTextLabel? nameLabel;
    public RichTextLabel? descriptionLabel;
    public RichTextLabel? priceLabel;
    public Image? icon;
    public Button? button;

    /// <summary>The buy button's price display: its colours by affordability and the refusal shake.</summary>
    public PriceButton? priceButton;

    public RichTextLabel? NameLabel => nameLabel;
    public RichTextLabel? DescriptionLabel => descriptionLabel;
    public RichTextLabel? PriceLabel => priceLabel;
    public Image? Icon => icon;
    public Button? Button => button;

    /// <summary>A short swell of the icon, so the player sees which item was just bought.</summary>
    public void Celebrate()
    {
        if (icon == null) return;
        var target = icon.Transform;
        Tween.Cancel(target);
        Tween.Value(target, 0f, 1f, 0.45f, t => target.LocalScale = Vector3.One * (1f + 0.22f * MathF.Sin(MathF.PI * t)))
            .SetEase(EaseType.OutQuad)
            .SetIgnoreTimeScale()
            .OnComplete(() => target.LocalScale = Vector3.One);
    }
}
