namespace Orvane.UI;

/// <summary>A window with the settings it was asked to show with (none is allowed).</summary>
public readonly record struct WindowEntry(IWindow Window, IWindowSettings? Settings)
{
    public void Show(bool animate) => Window.Show(Settings, animate);
}
