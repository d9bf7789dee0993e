using Orvane;
using Orvane.UI.Panel;

namespace Velmora.GameTime;

/// <summary>The mission clock the timer panel shows.</summary>
public sealed class TimerPanelSettings : IPanelSettings
{
    public PanelPriority Priority { get; set; }
    public ObservableValue<float>? Time;
}
