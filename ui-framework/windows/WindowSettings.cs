namespace Orvane.UI;

/// <summary>The plain window settings, authorable on a template.</summary>
public class WindowSettings : IWindowSettings
{
    public bool hideIfNotForeground;
    public WindowPriority priority;
    public bool isPopup;

    public bool DontHideIfNotForeground => hideIfNotForeground;
    public WindowPriority Priority => priority;
    public bool IsPopup => isPopup;
}
