/*
 * Plays through the advertising windows of the menu as a player would, by clicking elements found
 * by their path and letting the host run on. A test opens a MenuSession, either with the consent
 * question still unanswered or with an answer given beforehand, since the provider exists only
 * after an answer. It then checks what is shown on screen along with the stored consent, the
 * provider's state or the callbacks made. The waits between steps give windows and countdowns time
 * to finish.
 */
using Ads;
using Orvane;
using Platform;
using UI;
using Velmora.Ads;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;
using Velmora.UI;

namespace Velmora.Tests.Ads;

/// <summary>The consent question, the ad settings and the house advertisements on screen, used with the mouse on the real menu scene.</summary>
public sealed class AdsScreensTests
{
    private const string Policy = MenuSession.Popups + "/Ads Policy Popup";
    private const string Settings = MenuSession.Popups + "/Ads Settings Popup";
    private const string Banner = MenuSession.Advertising + "/Banner";
    private const string FullScreen = MenuSession.Advertising + "/Full Screen";
    private const string Reward = FullScreen + "/Card/Reward";

    /// <summary>
    /// Null until the player has answered the consent question.
    /// </summary>
    private static AdsProvider? Provider(MenuSession menu) => menu.Get<AdsNetworkSystem>().MediationManager;

    /// <summary>
    /// Looked up afresh on each use, so the popup must exist by then.
    /// </summary>
    private static AdsSettingsPopup SettingsPopup => UiDriver.Find(Settings).GetComponent<AdsSettingsPopup>()!;

    [Fact]
    public void A_new_player_is_asked_first_and_accepting_starts_personalised_advertising_with_the_banner()
    {
        using var menu = new MenuSession().Open();
        Assert.True(UiDriver.IsShown(Policy));
        Assert.Equal("lets_play".Localize(), UiDriver.Text(Policy + "/Card/Title"));
        Assert.Null(Provider(menu));

        menu.Click(Policy + "/Card/Accept Button");
        menu.Host.RunSeconds(1.5f);

        Assert.False(UiDriver.IsShown(Policy));
        // A newly made ConsentInfo reports the answer, so it was stored and not just kept by the
        // popup; the next line checks that the provider received it as well.
        Assert.Equal(UserConsent.Accepted, new ConsentInfo().UserConsent);
        Assert.Equal(UserConsent.Accepted, Provider(menu)!.Settings.UserConsent);
        Assert.True(UiDriver.IsShown(Banner));
        Assert.False(string.IsNullOrEmpty(UiDriver.Text(Banner + "/Title")));
    }

    [Fact]
    public void Switching_advertising_off_takes_the_banner_down_and_keeps_it_down()
    {
        using var menu = new MenuSession().AnswerConsent(UserConsent.Accepted).Open();
        Assert.True(UiDriver.IsShown(Banner));

        menu.Send(new AdsSetDisabledEvent(true));
        // Long enough for the repeated status refresh to put the banner back if it ignored the
        // switch.
        menu.Host.RunSeconds(40f);

        Assert.False(UiDriver.IsShown(Banner));
    }

    [Fact]
    public void The_question_taken_down_unanswered_by_another_window_comes_back_over_it()
    {
        using var menu = new MenuSession().Open();

        // Opening the shop takes the question down without an answer; it must then return over the
        // shop, and answering it must leave the shop open.
        menu.Send(new Velmora.Menu.MenuStateSetEvent(Velmora.Menu.MenuStates.Shop));
        menu.Host.RunSeconds(1.5f);

        Assert.True(UiDriver.IsShown(MenuSession.Windows + "/Shop Window"));
        Assert.True(UiDriver.IsShown(Policy));
        menu.Click(Policy + "/Card/Accept Button");
        menu.Host.RunSeconds(1f);
        Assert.False(UiDriver.IsShown(Policy));
        Assert.True(UiDriver.IsShown(MenuSession.Windows + "/Shop Window"));
    }

    [Theory]
    [InlineData(true, UserConsent.Accepted)]
    [InlineData(false, UserConsent.Denied)]
    public void In_the_ad_settings_a_ticked_network_accepts_and_none_declines_and_both_questions_close(bool tick, UserConsent expected)
    {
        using var menu = new MenuSession().Open();
        menu.Click(Policy + "/Card/Settings Button");
        menu.Host.RunSeconds(1f);
        Assert.True(UiDriver.IsShown(Settings));
        var row = Assert.Single(SettingsPopup.Rows);
        Assert.Equal(HouseAds.NetworkName.Localize(), row.nameLabel!.Text);
        // The network starts unticked, so pressing Accept without touching it is the declining
        // case.
        Assert.False(row.toggle!.IsOn);

        if (tick) menu.Click(row.toggle.SceneObject);
        menu.Click(Settings + "/Card/Buttons/Accept Button");
        menu.Host.RunSeconds(1f);

        Assert.False(UiDriver.IsShown(Settings));
        Assert.False(UiDriver.IsShown(Policy));
        // The dark backdrop must go with the two popups.
        Assert.False(UiDriver.IsShown(MenuSession.Popups + "/Black Screen"));
        Assert.Equal(expected, new ConsentInfo().UserConsent);
        Assert.Equal(expected, Provider(menu)!.Settings.UserConsent);
    }

    [Fact]
    public void Select_all_and_deselect_all_tick_and_untick_every_network_and_a_later_visit_shows_the_last_answer()
    {
        using var menu = new MenuSession().Open();
        menu.Click(Policy + "/Card/Settings Button");
        menu.Host.RunSeconds(1f);
        // This row is kept for the clicks below, which all happen during one visit to the popup.
        var row = SettingsPopup.Rows[0];

        menu.Click(Settings + "/Card/Buttons/Select All Button");
        Assert.True(row.toggle!.IsOn);
        menu.Click(Settings + "/Card/Buttons/Deselect All Button");
        Assert.False(row.toggle.IsOn);
        menu.Click(Settings + "/Card/Buttons/Select All Button");
        menu.Click(Settings + "/Card/Buttons/Accept Button");
        menu.Host.RunSeconds(1f);

        // Opens the settings directly by window id, as the consent question is gone once answered.
        menu.Send(new ShowWindowEvent((ushort)UIIDs.AdsSettingsPopup, null, false));
        menu.Host.RunSeconds(1f);

        Assert.True(UiDriver.IsShown(Settings));
        // Reads Rows again instead of using the earlier row, so the check holds even if reopening
        // builds new rows.
        Assert.True(SettingsPopup.Rows[0].toggle!.IsOn);
    }

    [Theory]
    [InlineData(Policy + "/Card/Privacy Policy Button")]
    [InlineData(Settings + "/Card/Networks/Content/Ads Provider/Policy Button")]
    public void The_privacy_policy_links_open_the_configured_page(string link)
    {
        using var menu = new MenuSession().Open();
        // Only the second link lies inside the settings popup, which has to be opened from the
        // consent question first.
        if (link.StartsWith(Settings, StringComparison.Ordinal))
        {
            menu.Click(Policy + "/Card/Settings Button");
            menu.Host.RunSeconds(1f);
        }

        menu.Click(link);

        // Compares the whole list, so one click must open exactly one page.
        Assert.Equal([WebPages.Links.PrivacyPolicy], WebAddress.OpenedWhileHeadless);
    }

    /// <summary>The menu of a player who accepted advertising, with a rewarded advertisement asked for as the garage's bonus button does.</summary>
    private static (MenuSession Menu, List<string> Calls) WatchRewarded()
    {
        var menu = new MenuSession().AnswerConsent(UserConsent.Accepted).Open();
        // A reward has to be ready before it is asked for, otherwise the request below could not
        // show one.
        Assert.True(menu.Get<DataAds>().IsRewardReady.Value);
        var calls = new List<string>();
        // The first callback reports a reward and the second a cancellation; both write to one
        // list, so a test sees which ran and how often.
        menu.Send(new ShowRewardedAdsEvent(() => calls.Add("rewarded"), () => calls.Add("cancelled")));
        menu.Host.RunFrames(2);
        Assert.True(UiDriver.IsShown(FullScreen));
        return (menu, calls);
    }

    [Fact]
    public void A_rewarded_advertisement_counts_down_to_its_reward_and_closing_it_then_rewards_once()
    {
        var (menu, calls) = WatchRewarded();
        // The menu came out of a tuple, so this second variable is what disposes it at the end of
        // the test.
        using var _ = menu;
        Assert.Equal(string.Format("ad_reward_in".Localize(), 5), UiDriver.Text(Reward));
        Assert.False(string.IsNullOrEmpty(UiDriver.Text(FullScreen + "/Card/Title")));

        // Slightly more than the five seconds of the countdown.
        menu.Host.RunSeconds(5.2f);
        Assert.Equal("ad_reward_earned".Localize(), UiDriver.Text(Reward));
        menu.Click(FullScreen + "/Card/Close Button");
        menu.Host.RunSeconds(1f);

        // The reward is checked after closing, and a second call or an added cancellation would
        // make the lists differ.
        Assert.Equal(["rewarded"], calls);
        Assert.False(UiDriver.IsShown(FullScreen));
    }

    [Fact]
    public void A_rewarded_advertisement_closed_before_its_count_is_up_cancels_without_a_reward()
    {
        var (menu, calls) = WatchRewarded();
        using var _ = menu;

        menu.Host.RunSeconds(2f);
        // About two of the five seconds have passed, so three are left on the label.
        Assert.Equal(string.Format("ad_reward_in".Localize(), 3), UiDriver.Text(Reward));
        menu.Click(FullScreen + "/Card/Close Button");
        // With the two seconds before it, this runs well past the full count, so a reward still
        // arriving late would show up in the list.
        menu.Host.RunSeconds(6f);

        Assert.Equal(["cancelled"], calls);
        Assert.False(UiDriver.IsShown(FullScreen));
    }

    [Fact]
    public void An_interstitial_covers_the_menu_without_a_countdown_and_its_close_button_takes_it_away_once_awake()
    {
        // Declining consent does not stop interstitials, which this test relies on.
        using var menu = new MenuSession().AnswerConsent(UserConsent.Denied).Open();
        // Interstitials wait out the quiet start of a run.
        menu.WaitOutInterstitialPacing();

        menu.Send(new ShowInterstitialAdsEvent());
        menu.Host.RunFrames(2);
        Assert.True(UiDriver.IsShown(FullScreen));
        Assert.False(UiDriver.IsShown(Reward));
        // The close button does not respond until this delay is over, so the wait is read from the
        // view itself and follows any change to it.
        menu.Host.RunSeconds(UiDriver.Find(FullScreen).GetComponent<AdFullScreenView>()!.interstitialCloseDelay);
        menu.Click(FullScreen + "/Card/Close Button");
        menu.Host.RunFrames(2);

        Assert.False(UiDriver.IsShown(FullScreen));
        // The provider must have ended its session too, not just hidden the window.
        Assert.Null(Provider(menu)!.CurrentSession);
    }
}
