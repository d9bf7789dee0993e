namespace Orvane.UI.Panel;

/// <summary>An overlay shown and hidden independently of the windows, in one of the priority sub-layers.</summary>
public interface IPanel : IScreen<ushort>
{
    bool IsShowing { get; }

    PanelPriority Priority { get; }
}
