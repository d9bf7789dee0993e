namespace Orvane.UI.Panel;

/// <summary>A panel with the plain settings.</summary>
public abstract class Panel : Panel<PanelSettings>
{
}
