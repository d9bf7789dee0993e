using Orvane.UI;

namespace Velmora.Rate;

/// <summary>The rating offer's settings: the reward to run once the player agreed to rate.</summary>
public sealed class RatePopupSettings : IWindowSettings
{
    public Action? OnSuccesAction;

    public bool DontHideIfNotForeground => false;
    public WindowPriority Priority => WindowPriority.Foreground;
    public bool IsPopup => false;
}
