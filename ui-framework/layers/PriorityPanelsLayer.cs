using Platform;

namespace Orvane.UI;

/// <summary>Where the panels of one priority live; the order of these parents in the hierarchy decides which draws on top.</summary>
public struct PriorityPanelsLayer
{
    public Panel.PanelPriority Priority;
    public Transform? Parent;
}
