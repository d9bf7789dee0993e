using Orvane;
using Orvane.UI;
using Platform;
using RichText;
using UI;

namespace Velmora.Rate;

/// <summary>
/// Asks the player to rate the game for a free car. Accepting closes it and rates; cancelling only closes
/// it. The garage carries one inside itself and drives it directly, outside the UI manager.
/// </summary>
public sealed class RatePopup : Window<RatePopupSettings>
{
    public Button? acceptButton;
    public Button? cancelButton;
    public RichTextLabel? tipLabel;

    public override ushort Id => (ushort)UIIDs.RatePopup;

    public override bool IsPopup => true;

    public override void Initialize()
    {
        base.Initialize();
        cancelButton.SetOnClick(Close);
        if (tipLabel != null) tipLabel.Text = RatePrompt.TipText();
    }

    public override void Setup(RatePopupSettings settings)
    {
        base.Setup(settings);
        var reward = settings.OnSuccesAction;
        acceptButton.SetOnClick(() =>
        {
            Close();
            RatePrompt.Accept(reward);
        });
    }

    /// <summary>Outside the UI manager nobody answers the close request, so the popup hides itself.</summary>
    public override void Close()
    {
        if (OnCloseRequest != null) base.Close();
        else Hide(true);
    }
}
