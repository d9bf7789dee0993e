namespace Orvane.UI.Panel;

/// <summary>The settings every panel understands: the sub-layer it belongs to.</summary>
public interface IPanelSettings : IScreenSettings
{
    PanelPriority Priority { get; }
}
