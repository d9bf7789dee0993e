namespace Orvane.UI;

/// <summary>A window with the plain settings, which a template can author (so it can be a popup from the start).</summary>
public abstract class Window : Window<WindowSettings>
{
}
