using Orvane.UI;

namespace Velmora.Economic.UI;

/// <summary>What the shop offers this time, and what its back button does.</summary>
public sealed class ShopWindowSettings : IWindowSettings
{
    public bool DontHideIfNotForeground => false;
    public WindowPriority Priority => WindowPriority.Foreground;
    public bool IsPopup => false;

    public IBuyable[] Products = [];
    public Action? BackAction;
}
