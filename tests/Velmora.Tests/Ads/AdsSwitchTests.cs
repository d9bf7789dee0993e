/*
 * Follows the advertising switch through the running scene and the save. The scene gets its
 * setting from LocalStorage.GameData when it starts and from AdsSetDisabledEvent while it runs,
 * and recording screens show which banners and sessions resulted.
 */
using Orvane;
using Velmora.Ads;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Ads;

public sealed class AdsSwitchTests
{
    [Fact]
    public void Advertising_switched_off_in_the_save_shows_no_banner_and_no_interstitial_but_rewarded_ones_still_work()
    {
        using var world = new GameWorld();
        // Placed before the scene starts, because the systems take the switch from the save as
        // they start.
        LocalStorage.GameData = new GameData { IsAdDisabled = true };
        var scene = AdsScene.StartGame(world);
        // With the quiet start over, pacing can no longer be the reason that no interstitial
        // appears; only the switch can.
        scene.WaitOutInterstitialPacing();

        scene.Send(new ShowInterstitialAdsEvent());
        Assert.Empty(scene.Screen.Sessions);
        var rewarded = 0;
        scene.Send(new ShowRewardedAdsEvent(() => rewarded++));
        world.Host.RunSeconds(6f);
        scene.Screen.CloseCurrent();

        Assert.True(scene.Ads.IsDisabled);
        Assert.Empty(scene.Screen.Banners);
        Assert.Equal(1, rewarded);
    }

    [Fact]
    public void Switching_advertising_off_takes_the_banner_down_for_good_and_is_kept_across_runs()
    {
        using var world = new GameWorld();
        var scene = AdsScene.StartGame(world);
        Assert.NotNull(scene.Screen.Banner);

        scene.Send(new AdsSetDisabledEvent(true));
        scene.Refresh();
        // The second refresh gives the banner another chance to come back, which it must not take.
        scene.Refresh();
        Assert.Null(scene.Screen.Banner);
        Assert.True(scene.Save.IsAdDisabled);
        world.EndScene();
        // Drops the copy in memory, so the next scene has to load the switch from what was stored.
        LocalStorage.GameData = null;
        var nextRun = AdsScene.StartGame(world);

        Assert.True(nextRun.Ads.IsDisabled);
        Assert.Null(nextRun.Screen.Banner);
    }

    [Fact]
    public void Switching_advertising_back_on_brings_the_banner_back_at_the_next_refresh()
    {
        using var world = new GameWorld();
        var scene = AdsScene.StartGame(world);
        scene.Send(new AdsSetDisabledEvent(true));

        scene.Send(new AdsSetDisabledEvent(false));
        // The event alone puts nothing up; the banner waits for the status refresh below.
        Assert.Null(scene.Screen.Banner);
        scene.Refresh();

        Assert.NotNull(scene.Screen.Banner);
        Assert.False(scene.Ads.IsDisabled);
        Assert.False(scene.Save.IsAdDisabled);
    }
}
