using Ads;
using Orvane;

namespace Velmora.Ads;

/// <summary>
/// What the advertising provider works with: the screens that show advertisements and ask for consent
/// (they put themselves here when the interface is built) and the ad networks, which are the offline
/// house network unless set before the scene's start step.
/// </summary>
public sealed class DataAdsMediation : DataComponent<DataAdsMediation>
{
    public IAdPresenter? Presenter;
    public IConsentPresenter? ConsentPresenter;
    public IAdNetwork[]? Networks;
}
