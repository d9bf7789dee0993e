namespace Orvane.UI.Panel;

/// <summary>The plain panel settings: only the sub-layer.</summary>
public struct PanelSettings : IPanelSettings
{
    public PanelPriority Priority { get; set; }
}
