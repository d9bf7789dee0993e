/*
 * Follows full-screen advertisements from the show call to their close, and checks the events,
 * rewards and refusals on the way. AdsRig joins a provider to scripted networks, a recording
 * presenter and a simulated clock, and collects the provider's events as text in the order they
 * are raised. Each test starts the provider, shows something, moves time on and closes the session
 * through the presenter or directly. Comparing the whole event list also catches events that
 * should not have been raised.
 */
using Ads;
using Ads.Testing;

namespace Packages.Tests.Ads;

public sealed class ProviderShowingTests
{
    /// <summary>
    /// Exactly 5 s is enough, 4.8 s falls short, and an immediate close earns nothing.
    /// </summary>
    [Theory]
    [InlineData(5.0f, true)]
    [InlineData(4.8f, false)]
    [InlineData(0f, false)]
    public void A_rewarded_advertisement_earns_its_reward_only_when_watched_for_the_set_time(float watched, bool earned)
    {
        using var rig = new AdsRig(AdsRig.FillingNetwork("house"));
        rig.Settings.RewardedWatchSeconds = 5f;
        var provider = rig.Start();

        Assert.True(provider.ShowRewarded());
        rig.Host.RunSeconds(watched);
        rig.Presenter.CloseCurrent();

        // The reward is raised before the close, and the close event itself carries the result.
        Assert.Equal(earned ? ["shown Rewarded", "reward", "closed Rewarded rewarded"] : ["shown Rewarded", "closed Rewarded"], rig.Events);
        Assert.Null(provider.CurrentSession);
    }

    [Fact]
    public void The_session_counts_down_to_the_reward_in_real_time()
    {
        using var rig = new AdsRig(AdsRig.FillingNetwork("house"));
        rig.Settings.RewardedWatchSeconds = 5f;
        rig.Start().ShowRewarded();
        var session = rig.Presenter.Current!;
        // Stops game time; the countdown must still run, from 5 s down to 3 s after two real
        // seconds.
        Platform.Time.TimeScale = 0f;

        rig.Host.RunSeconds(2f);

        Assert.Equal(3f, session.SecondsUntilReward, 0.05f);
        Assert.False(session.IsRewardEarned);
    }

    [Fact]
    public void Showing_is_refused_with_the_reason_when_nothing_can_be_shown()
    {
        using var rig = new AdsRig(new ScriptedAdNetwork().Fill(AdFormat.Rewarded, AdsRig.Card("only_rewarded")));
        var unstarted = new AdsProvider(rig.Settings, rig.Presenter, rig.Networks);
        // A provider that was not initialised refuses as well, but its refusal leaves no entry in
        // the expected events.
        Assert.False(unstarted.ShowRewarded());

        var provider = rig.Start();
        Assert.False(provider.ShowInterstitial());
        Assert.False(provider.ShowBanner());
        Assert.True(provider.ShowRewarded());
        // The running session is given as the reason, ahead of any question of whether another
        // card is loaded.
        Assert.False(provider.ShowRewarded());

        Assert.Equal(["failed Interstitial NotLoaded", "failed Banner NotLoaded", "shown Rewarded", "failed Rewarded AnotherAdShowing"], rig.Events);
        Assert.Single(rig.Presenter.Sessions);
    }

    [Fact]
    public void Without_a_presenter_nothing_is_ready()
    {
        using var rig = new AdsRig(AdsRig.FillingNetwork("house"));

        var provider = rig.Start(withPresenter: false);

        Assert.False(provider.IsRewardedReady);
        Assert.False(provider.IsInterstitialReady);
        Assert.False(provider.ShowRewarded());
        // The network did fill the request, so the missing presenter is reported, not NotLoaded.
        Assert.Equal(["failed Rewarded NoPresenter"], rig.Events);
    }

    [Fact]
    public void One_full_screen_advertisement_at_a_time_and_the_next_is_loaded_while_it_shows()
    {
        var network = AdsRig.FillingNetwork("house");
        using var rig = new AdsRig(network);
        var provider = rig.Start();

        provider.ShowRewarded();
        // Interstitials were loaded from the start; it is the open session that makes them
        // unready, and closing it is enough to bring them back.
        Assert.False(provider.IsInterstitialReady);
        Assert.False(provider.IsRewardedReady);
        rig.Presenter.CloseCurrent();

        Assert.True(provider.IsInterstitialReady);
        Assert.True(provider.IsRewardedReady);
        // The second request belongs to the reload for the next show.
        Assert.Equal(2, network.Requests.Count(r => r.Format == AdFormat.Rewarded));
    }

    [Fact]
    public void Interstitials_keep_the_set_interval_from_the_start_of_the_run_and_from_the_last_close_also_across_providers()
    {
        using var rig = new AdsRig(AdsRig.FillingNetwork("house"));
        rig.Settings.InterstitialInterval = 60f;
        var provider = rig.Start();
        Assert.False(provider.IsInterstitialReady);
        // The first interstitial must also wait out the interval, counted from the start.
        rig.Host.RunSeconds(60.1f);
        Assert.True(provider.ShowInterstitial());
        // Keeps the advertisement open for 10 s, so that counting from the show and counting from
        // the close give different results.
        rig.Host.RunSeconds(10f);
        rig.Presenter.CloseCurrent();

        Assert.False(provider.ShowInterstitial());
        provider.Dispose();
        var next = new AdsProvider(rig.Settings, rig.Presenter, rig.Networks);
        next.Initialize();
        // 59.8 s after the close is still too early. Counted from the show it would be 69.8 s, and
        // the interstitial would wrongly be ready.
        rig.Host.RunSeconds(59.8f);
        Assert.False(next.IsInterstitialReady);
        rig.Host.RunSeconds(0.3f);
        Assert.True(next.ShowInterstitial());

        // The second provider also showed an interstitial, but it was not created through
        // rig.Start, so its events are not recorded here.
        Assert.Equal(["shown Interstitial", "closed Interstitial", "failed Interstitial Paced"], rig.Events);
        // This provider was made outside the rig, so the test disposes of it itself.
        next.Dispose();
    }

    [Fact]
    public void A_presenter_that_cannot_show_fails_the_advertisement_without_a_close_or_a_reward()
    {
        using var rig = new AdsRig(AdsRig.FillingNetwork("house"));
        var provider = rig.Start();
        rig.Presenter.FailNextShow = true;

        // The call still returns true and "shown" is raised first; the presenter's failure is
        // reported by a later event.
        Assert.True(provider.ShowRewarded());

        Assert.Equal(["shown Rewarded", "failed Rewarded PresenterFailed"], rig.Events);
        // The failed session no longer blocks the next show, and a card is ready for it.
        Assert.True(provider.IsRewardedReady);
    }

    [Fact]
    public void A_session_closed_twice_or_after_the_provider_is_gone_changes_nothing()
    {
        using var rig = new AdsRig(AdsRig.FillingNetwork("house"));
        var provider = rig.Start();
        provider.ShowInterstitial();
        var first = rig.Presenter.Current!;
        first.Close();
        // The second close must add no second "closed" event.
        first.Close();
        provider.ShowRewarded();
        var second = rig.Presenter.Current!;

        provider.Dispose();
        // The presenter may still hold a session once its provider is disposed; closing it then
        // raises nothing.
        second.Close();

        Assert.Equal(["shown Interstitial", "closed Interstitial", "shown Rewarded"], rig.Events);
        Assert.False(provider.IsInitialized);
    }
}
