/*
 * Runs a banner through simulated time with a rotation of two banner cards. The recording
 * presenter shows which creatives were displayed and when they changed, and what remains after
 * hiding or disposing.
 */
using Ads;
using Ads.Testing;

namespace Packages.Tests.Ads;

public sealed class BannerTests
{
    /// <summary>
    /// The third card is interstitial-only; if the format were ignored, it would turn up in the
    /// banner sequence below.
    /// </summary>
    private static HouseAdNetwork Rotation() =>
        new(0, "house", [AdsRig.Card("one", AdFormat.Banner), AdsRig.Card("two", AdFormat.Banner), AdsRig.Card("full", AdFormat.Interstitial)]);

    [Fact]
    public void A_shown_banner_sits_where_it_was_placed_and_changes_creative_every_refresh_interval()
    {
        using var rig = new AdsRig(Rotation());
        rig.Settings.BannerRefreshInterval = 30f;
        var provider = rig.Start();
        provider.SetBannerPosition(BannerPosition.BottomCenter);

        Assert.True(provider.ShowBanner());
        rig.Host.RunSeconds(29.5f);
        Assert.Equal(["one"], rig.Presenter.Banners.Select(c => c.Name));
        // The total is now 90.5 s, past the refreshes at 30, 60 and 90 s, so three more creatives
        // follow the first.
        rig.Host.RunSeconds(61f);

        Assert.Equal(["one", "two", "one", "two"], rig.Presenter.Banners.Select(c => c.Name));
        Assert.Equal(BannerPosition.BottomCenter, rig.Presenter.BannerPosition);
        // Refreshes raise no event of their own: four creatives, one "shown".
        Assert.Equal(["shown Banner"], rig.Events);
    }

    [Fact]
    public void A_hidden_banner_stays_hidden_and_disposing_takes_a_visible_one_down()
    {
        using var rig = new AdsRig(Rotation());
        rig.Settings.BannerRefreshInterval = 5f;
        var provider = rig.Start();
        provider.ShowBanner();

        provider.HideBanner();
        rig.Host.RunSeconds(20f);
        Assert.Null(rig.Presenter.Banner);
        Assert.False(provider.IsBannerShowing);
        provider.ShowBanner();
        provider.Dispose();

        Assert.Null(rig.Presenter.Banner);
        // One creative per ShowBanner call; the hidden 20 s, four intervals long, added none.
        Assert.Equal(2, rig.Presenter.Banners.Count);
    }
}
