using Orvane.UI.Panel;
using Platform;

namespace Orvane.UI;

/// <summary>Overlay panels, each parented under the sub-layer of its priority (or this layer without one).</summary>
public sealed class PanelsLayer : Layer<ushort, IPanel>
{
    public PriorityPanelsLayer[] priorityLayers = [];

    public override void HIde(IPanel panel, bool animate)
    {
        if (panel.IsShowing) base.HIde(panel, animate);
    }

    protected override void RegisterProcess(ushort id, IPanel panel)
    {
        base.RegisterProcess(id, panel);
        foreach (var layer in priorityLayers)
        {
            if (layer.Priority != panel.Priority) continue;
            if (layer.Parent != null && panel is Component component) component.Transform.SetParent(layer.Parent, false);
            return;
        }
    }
}
