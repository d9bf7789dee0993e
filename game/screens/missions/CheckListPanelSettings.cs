using Orvane.UI.Panel;

namespace Velmora.Missions.UI;

/// <summary>The stops to list, in visiting order.</summary>
public sealed class CheckListPanelSettings : IPanelSettings
{
    public PanelPriority Priority { get; set; }
    public CheckListElement[] Elements = [];
}
