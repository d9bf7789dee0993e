using Platform;

namespace Velmora.UI.Widgets;

/// <summary>A button with an icon.</summary>
public sealed class ButtonIconWidget : Component
{
    public Image? icon;
    public Button? button;

    public Image? Icon => icon;
    public Button? Button => button;
}
