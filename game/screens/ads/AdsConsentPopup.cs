using Orvane;
using Orvane.UI;
using Platform;
using RichText;
using UI;

namespace Velmora.Ads;

/// <summary>
/// A popup of the advertising consent: a title, the explanation and the button that answers. It is asked over
/// the window beneath, which stays visible under the backdrop.
/// </summary>
public abstract class AdsConsentPopup : Window
{
    public RichTextLabel? titleLabel;
    public RichTextLabel? descriptionLabel;
    public Button? acceptButton;

    private readonly ushort _id;

    protected AdsConsentPopup(UIIDs id) => _id = (ushort)id;

    public override ushort Id => _id;

    public override bool IsPopup => true;

    public override void Initialize()
    {
        base.Initialize();
        acceptButton.SetOnClick(Accept);
    }

    protected abstract void Accept();
}
