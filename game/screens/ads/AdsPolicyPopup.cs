using Ads;
using Orvane;
using Orvane.UI;
using Platform;
using RichText;
using UI;
using UI.Extensions;

namespace Velmora.Ads;

/// <summary>
/// The consent question about personalised advertising. It is the scene's consent screen: it puts itself
/// into the advertising data when the interface is built. Accepting answers it; the settings button
/// opens the ad settings, where the player may also refuse.
/// </summary>
public sealed class AdsPolicyPopup : Window, IConsentPresenter
{
    public RichTextLabel? titleLabel;
    public RichTextLabel? descriptionLabel;
    public Button? acceptButton;
    public Button? settingsButton;
    public Button? privacyPolicyButton;

    private readonly ushort _id;
    private DataAdsMediation? _mediation;

    public AdsPolicyPopup() => _id = (ushort)UIIDs.AdsPolicyPopup;

    public override ushort Id => _id;

    // Asked over the window beneath, which stays visible under the backdrop.
    public override bool IsPopup => true;

    public override void Initialize()
    {
        base.Initialize();
        acceptButton.SetOnClick(Accept);
        settingsButton.SetOnClick(() => this.ShowScreen(UIIDs.AdsSettingsPopup, null));
        privacyPolicyButton.SetOnClick(() => WebPages.OpenPrivacyPolicy());
        _mediation = Core.Instance?.Get<DataAdsMediation>();
        if (_mediation != null) _mediation.ConsentPresenter = this;
    }

    public void Present() => this.ShowScreen(UIIDs.AdsPolicyPopup, null);

    protected override void WhenDestroyed()
    {
        if (_mediation?.ConsentPresenter == this) _mediation.ConsentPresenter = null;
        base.WhenDestroyed();
    }

    private void Accept()
    {
        this.SendGlobalEvent(new AdsPolicyAcceptEvent());
        Close();
    }
}
