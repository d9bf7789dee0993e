using Orvane.UI;
using Platform;
using UI;

namespace Velmora.Scenes;

/// <summary>Stands in for the menu window until it exists: its buttons open each kind of screen.</summary>
public sealed class DemoMenuWindow : Window
{
    public Button? popupButton;
    public Button? confirmButton;
    public Button? panelButton;
    public Button? tipButton;

    public override ushort Id => (ushort)UIIDs.MenuWindow;

    protected override void WhenCreated()
    {
        popupButton?.OnClick.AddListener(() => DemoRequests.OpenPopup(this));
        confirmButton?.OnClick.AddListener(() => DemoRequests.AskToConfirm(this));
        panelButton?.OnClick.AddListener(() => DemoRequests.ShowPanel(this));
        tipButton?.OnClick.AddListener(() => DemoRequests.ShowTip(this));
    }
}
