using Ads;
using Platform;

namespace Velmora.Ads;

/// <summary>
/// Puts the scene's advertisements on screen with the game's own views: the banner strip and the
/// full-screen advertisement. It becomes the scene's presenter when the interface is built.
/// </summary>
public sealed class HouseAdPresenter : Component, IAdPresenter
{
    public AdBannerView? banner;
    public AdFullScreenView? fullScreen;

    private DataAdsMediation? _mediation;

    protected override void WhenCreated()
    {
        _mediation = Orvane.Core.Instance?.Get<DataAdsMediation>();
        if (_mediation != null) _mediation.Presenter = this;
    }

    protected override void WhenDestroyed()
    {
        if (_mediation?.Presenter == this) _mediation.Presenter = null;
    }

    public void ShowBanner(AdCard card, BannerPosition position) => banner?.Show(card, position);

    public void HideBanner() => banner?.Hide();

    public void ShowFullScreen(AdSession session)
    {
        if (fullScreen == null)
        {
            session.Fail();
            return;
        }
        fullScreen.Show(session);
    }
}
