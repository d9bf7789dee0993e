using Orvane.UI;
using Platform;

namespace Velmora.Scenes;

/// <summary>A plain popup over the menu: it can close itself or ask a question on top of itself.</summary>
public sealed class DemoPopup : Window
{
    public Button? okButton;
    public Button? confirmButton;

    public override ushort Id => DemoScreenIds.Popup;

    protected override void WhenCreated()
    {
        okButton?.OnClick.AddListener(Close);
        confirmButton?.OnClick.AddListener(() => DemoRequests.AskToConfirm(this));
    }
}
