using Orvane;
using Orvane.UI.Panel;

namespace Velmora.UI;

/// <summary>The top bar's live balances; it always sits in the important sub-layer.</summary>
public class TopBarPanelSettings : IPanelSettings
{
    public TopBarPanelSettings() => Priority = PanelPriority.Important;

    public PanelPriority Priority { get; set; }
    public ObservableValue<int>? Money;
    public ObservableValue<int>? Reputation;
}
