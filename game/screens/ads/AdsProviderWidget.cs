using Orvane;
using Platform;
using RichText;

namespace Velmora.Ads;

/// <summary>One ad network in the ad settings: its name, a link to its privacy policy and whether the player allows it.</summary>
public sealed class AdsProviderWidget : PoolableComponent
{
    public RichTextLabel? nameLabel;
    public Button? button;
    public Toggle? toggle;

    private AdsPartner? _partner;

    public AdsPartner? Partner => _partner;

    public void Bind(AdsPartner partner)
    {
        _partner = partner;
        if (nameLabel != null) nameLabel.Text = partner.Name.Localize();
        if (button != null)
        {
            button.SetOnClick(() => AdsPartnerSelection.OpenPolicy(partner));
            button.SceneObject.SetActive(AdsPartnerSelection.HasPolicy(partner));
        }
        if (toggle == null) return;
        toggle.OnValueChanged.RemoveAllListeners();
        toggle.SetIsOnWithoutNotify(partner.IsSelected);
        toggle.OnValueChanged.AddListener(isOn => partner.IsSelected = isOn);
    }

    /// <summary>Shows the row's partner as it now stands, after the whole list was changed at once.</summary>
    public void Refresh()
    {
        if (_partner != null) toggle?.SetIsOnWithoutNotify(_partner.IsSelected);
    }
}
