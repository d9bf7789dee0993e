using Ads;
using Orvane;
using Orvane.UI;
using Platform;
using UI;
using UI.Extensions;

namespace Velmora.Ads;

/// <summary>
/// The consent question about personalised advertising. It is the scene's consent screen: it puts itself
/// into the advertising data when the interface is built. Accepting answers it; the settings button
/// opens the ad settings, where the player may also refuse. Until answered, it does not stay away.
/// </summary>
public sealed class AdsPolicyPopup : AdsConsentPopup, IConsentPresenter
{
    public Button? settingsButton;
    public Button? privacyPolicyButton;

    private DataAdsMediation? _mediation;

    private readonly Action _present;

    public AdsPolicyPopup() : base(UIIDs.AdsPolicyPopup) => _present = Present;

    public override void Initialize()
    {
        base.Initialize();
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

    // Taken down unanswered (another window replaced everything), the question comes back over it,
    // a moment later: the exit is not over until this returns.
    protected override void OnExitAnimationFinished()
    {
        base.OnExitAnimationFinished();
        if (new ConsentInfo().UserConsent == UserConsent.Undefined && _mediation?.ConsentPresenter == this)
            this.DoActionWithDelay(_present, 0f, ignoreTimescale: true);
    }

    protected override void Accept()
    {
        this.SendGlobalEvent(new AdsPolicyAcceptEvent());
        Close();
    }
}
