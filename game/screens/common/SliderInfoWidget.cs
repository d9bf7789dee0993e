using Platform;
using RichText;

namespace Velmora.UI.Widgets;

/// <summary>A stat bar with the part an upgrade would add drawn beyond it.</summary>
public sealed class SliderInfoWidget : Component
{
    public Image? fillImage;
    public Image? upgradeFillImage;
    public RichTextLabel? titleLabel;
    public RichTextLabel? valueLabel;

    public Image? FillImage => fillImage;
    public Image? UpgradeFillImage => upgradeFillImage;
    public RichTextLabel? TitleLabel => titleLabel;
    public RichTextLabel? ValueLabel => valueLabel;
}
