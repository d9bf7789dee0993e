/*
 * Drives full-screen advertisements through a simulated menu session and checks what an Escape
 * press does at different moments. Each test opens its own session with a consent answer, sends a
 * show event, and runs enough frames for the view to appear before touching the keyboard. Time
 * advances only when the test runs the host, so the order of waits and key presses decides the
 * outcome.
 */
using Ads;
using Orvane;
using Platform;
using Velmora.Ads;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;

namespace Velmora.Tests.Ads;

/// <summary>Esc closes a full-screen advertisement once closing it costs nothing: an interstitial after its wait, a rewarded one after its reward.</summary>
public sealed class FullScreenEscapeTests
{
    private const string FullScreen = MenuSession.Advertising + "/Full Screen";

    [Fact]
    public void Esc_closes_an_interstitial_only_once_its_close_button_is_awake()
    {
        using var menu = new MenuSession().AnswerConsent(UserConsent.Denied).Open();
        // Must come before the show event, so that the pacing between interstitials does not hold
        // this one back.
        menu.WaitOutInterstitialPacing();
        menu.Send(new ShowInterstitialAdsEvent());
        menu.Host.RunFrames(2);
        var view = UiDriver.Find(FullScreen).GetComponent<AdFullScreenView>()!;
        Assert.False(view.closeButton!.Interactable);

        PressEscape(menu);
        Assert.True(UiDriver.IsShown(FullScreen));

        // The wait is read from the view itself, so the test follows a changed delay without being
        // edited.
        menu.Host.RunSeconds(view.interstitialCloseDelay);
        Assert.True(view.closeButton.Interactable);
        PressEscape(menu);
        Assert.False(UiDriver.IsShown(FullScreen));
        Assert.Null(menu.Get<AdsNetworkSystem>().MediationManager!.CurrentSession);
    }

    [Fact]
    public void Esc_leaves_a_rewarded_advertisement_up_until_its_reward_is_earned_then_closes_it_with_the_reward()
    {
        using var menu = new MenuSession().AnswerConsent(UserConsent.Accepted).Open();
        var rewards = 0;
        menu.Send(new ShowRewardedAdsEvent(() => rewards++));
        menu.Host.RunFrames(2);

        PressEscape(menu);
        menu.Host.RunSeconds(2f);
        PressEscape(menu);
        Assert.True(UiDriver.IsShown(FullScreen));
        Assert.Equal(0, rewards);

        // With the earlier 2 s this makes about 5.2 s on screen, enough for the reward; the press
        // at 2 s was too early.
        menu.Host.RunSeconds(3.2f);
        PressEscape(menu);
        Assert.False(UiDriver.IsShown(FullScreen));
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void The_escape_that_closes_an_advertisement_does_not_also_go_back_in_the_window_beneath()
    {
        using var menu = new MenuSession().AnswerConsent(UserConsent.Accepted).Open();
        menu.Send(new Velmora.Menu.MenuStateSetEvent(Velmora.Menu.MenuStates.Shop));
        menu.Host.RunSeconds(1.5f);
        menu.Send(new ShowRewardedAdsEvent(null));
        menu.Host.RunSeconds(5.5f);

        PressEscape(menu);
        menu.Host.RunSeconds(1f);

        Assert.False(UiDriver.IsShown(FullScreen));
        // One press must be used up by the advertisement: had the window beneath seen it too, the
        // state would have left Shop during the extra second.
        Assert.Equal(Velmora.Menu.MenuStates.Shop, menu.Get<Velmora.Menu.DataMenuState>().State.Value);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so a second call registers as a new
    /// press.
    /// </summary>
    private static void PressEscape(MenuSession menu)
    {
        menu.Host.ScriptedInput.Hold(Key.Escape);
        menu.Host.RunFrames(1);
        menu.Host.ScriptedInput.Release(Key.Escape);
        menu.Host.RunFrames(1);
    }
}
