/*
 * Starts a scene with the advertising data and systems first and the interface system last, then
 * walks through consent, banner and rewarded advertisement by clicking the real screens. It checks
 * that the late interface still ends up as the presenter of advertisements that were set up before
 * it.
 */
using Ads;
using Orvane;
using Orvane.UI;
using Velmora.Ads;
using Velmora.Scenes;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;
using Velmora.UI;

namespace Velmora.Tests.Ads;

/// <summary>The advertising screens in a scene ordered like the driving scene, whose interface comes up in a late batch.</summary>
public sealed class GameSceneAdsScreensTests
{
    /// <summary>
    /// Five empty batches separate the advertising systems from UIControllerSystem. Moving the
    /// interface system forward would remove the very delay under test.
    /// </summary>
    private static void StartDrivingLike(GameWorld world) => world.StartScene(
        [
            () => new DataUISetup { Value = new UISetup { uiManagerTemplate = UIManagerTemplate.Create(), screens = AdsScreens.Templates() } },
            () => new DataUIManager(),
            () => new DataAds(),
            () => new DataAdsMediation(),
        ],
        () => [new SaveLoadSystem(), new AdsAvailabilitySystem(), new AdsNetworkSystem(), new AdsSaveLoadSystem()],
        () => [], () => [], () => [], () => [], () => [],
        () => [new UIControllerSystem()]);

    [Fact]
    public void The_question_is_asked_and_advertisements_are_shown_by_the_games_own_screens()
    {
        using var world = new GameWorld();
        StartDrivingLike(world);
        world.Host.RunSeconds(1f);
        Assert.True(UiDriver.IsShown(MenuSession.Popups + "/Ads Policy Popup"));
        // The mediation data must hold the game's own presenter by now, although the advertising
        // systems were listed long before the interface.
        Assert.IsType<HouseAdPresenter>(world.Core.Get<DataAdsMediation>()!.Presenter);

        UiDriver.Click(world.Host, MenuSession.Popups + "/Ads Policy Popup/Card/Accept Button");
        world.Host.RunSeconds(1.5f);
        Assert.Equal(UserConsent.Accepted, new ConsentInfo().UserConsent);
        Assert.True(UiDriver.IsShown(MenuSession.Advertising + "/Banner"));

        var rewarded = 0;
        world.Core.SendGlobalEvent(new ShowRewardedAdsEvent(() => rewarded++));
        // Six seconds take the advertisement past its reward, so the close button then ends it
        // with the callback run once.
        world.Host.RunSeconds(6f);
        UiDriver.Click(world.Host, MenuSession.Advertising + "/Full Screen/Card/Close Button");

        Assert.Equal(1, rewarded);
        Assert.False(UiDriver.IsShown(MenuSession.Advertising + "/Full Screen"));
    }
}
