using Orvane.UI.Panel;

namespace Velmora.UI;

/// <summary>What the info line shows.</summary>
public sealed class InfoPanelSettigns : IPanelSettings
{
    public PanelPriority Priority { get; set; }
    public string Message = "";
}
