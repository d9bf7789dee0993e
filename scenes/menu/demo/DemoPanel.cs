using Orvane.UI.Panel;
using Platform;

namespace Velmora.Scenes;

/// <summary>A card in the top corner that lives in the bars sub-layer.</summary>
public sealed class DemoPanel : Panel
{
    public Button? hideButton;

    public override ushort Id => DemoScreenIds.Panel;

    public override PanelPriority Priority => PanelPriority.Bars;

    protected override void WhenCreated() => hideButton?.OnClick.AddListener(() => DemoRequests.HidePanel(this));
}
