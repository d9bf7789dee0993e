using Orvane.UI;

namespace Velmora.UI;

/// <summary>The settings popup's back button runs <see cref="BackAction"/>.</summary>
public sealed class SettingsWindowSettings : IWindowSettings
{
    public bool DontHideIfNotForeground { get; set; }
    public WindowPriority Priority { get; set; }
    public bool IsPopup { get; set; }
    public Action? BackAction;
}
