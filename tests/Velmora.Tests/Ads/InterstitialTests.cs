/*
 * Checks how often the game asks for interstitials and when a request really shows one. The
 * frequency tests put a Recorder in the scene, send thousands of events and compare the share of
 * requests with a band around the expected chance. The others count sessions on the scene's
 * screen, where pacing and readiness decide whether a request has any effect.
 */
using Ads;
using Orvane;
using Velmora.Ads;
using Velmora.Game;
using Velmora.Menu;
using Velmora.Missions;
using Velmora.Tests.Cars;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Ads;

public sealed class InterstitialTests
{
    [Fact]
    public void About_three_completed_missions_in_four_ask_for_an_interstitial()
    {
        using var world = new GameWorld();
        var scene = AdsScene.StartGame(world, probes: () => new Recorder<ShowInterstitialAdsEvent>());
        // Without the game state system only the missions' requests are counted.
        world.Core.Remove<GameStateMissionsSystem>();
        // With a chance of 0.75, 4000 missions give about 3000 requests; the band from 0.72 to
        // 0.78 accepts 2880 to 3120, over four standard deviations either way.
        const int missions = 4000;

        for (var i = 0; i < missions; i++) scene.Send(new MissionCompletedEvent(null));

        var share = scene.Get<Recorder<ShowInterstitialAdsEvent>>().Seen.Count / (double)missions;
        Assert.InRange(share, 0.72, 0.78);
    }

    [Fact]
    public void A_completed_mission_shows_one_interstitial_and_the_next_waits_for_the_pacing_interval()
    {
        using var world = new GameWorld();
        var scene = AdsScene.StartGame(world);
        scene.WaitOutInterstitialPacing();
        Assert.True(scene.Ads.IsReady.Value);

        // Both the completion and the state change it causes may ask; one advertisement comes.
        for (var i = 0; i < 20 && scene.Screen.Sessions.Count == 0; i++) scene.Send(new MissionCompletedEvent(null));
        // A completion asks only by chance, so up to twenty are sent. At 0.75 a try, twenty misses
        // in a row happen about once in 10^12 runs.
        Assert.Single(scene.Screen.Sessions);
        Assert.Equal(AdFormat.Interstitial, scene.Screen.Current!.Format);
        Assert.False(scene.Ads.IsReady.Value);
        scene.Screen.CloseCurrent();
        // These completions fall inside the pacing interval, so even twenty of them must not open
        // a second session.
        for (var i = 0; i < 20; i++) scene.Send(new MissionCompletedEvent(null));
        scene.Refresh();
        Assert.Single(scene.Screen.Sessions);
        Assert.False(scene.Ads.IsReady.Value);

        scene.WaitOutInterstitialPacing();
        for (var i = 0; i < 20 && scene.Screen.Sessions.Count == 1; i++) scene.Send(new MissionCompletedEvent(null));

        Assert.Equal(2, scene.Screen.Sessions.Count);
    }

    [Fact]
    public void Before_the_provider_started_or_without_a_ready_interstitial_a_request_does_nothing()
    {
        using var world = new GameWorld();
        var scene = AdsScene.StartGame(world, askConsent: true);

        scene.Send(new ShowInterstitialAdsEvent());
        // The first request comes while the consent question is still open. Declining answers it
        // and leaves a provider in place, so the second request tests the other case, where no
        // interstitial is ready.
        scene.Send(new AdsPolicyDeclineEvent());
        scene.Send(new ShowInterstitialAdsEvent());

        Assert.NotNull(scene.Provider);
        Assert.Empty(scene.Screen.Sessions);
    }

    [Theory]
    [InlineData(GameState.Pause, 0.3)]
    [InlineData(GameState.Journal, 0.3)]
    [InlineData(GameState.MissionFailed, 0.3)]
    [InlineData(GameState.Game, 0.0)]
    public void Window_changes_ask_for_an_interstitial_three_times_in_ten_but_never_when_driving_resumes(GameState state, double expected)
    {
        using var world = new GameWorld();
        var scene = AdsScene.StartGame(world, probes: () => new Recorder<ShowInterstitialAdsEvent>());
        const int changes = 3000;

        for (var i = 0; i < changes; i++) scene.Send(new GameStateSetEvent(state));

        // For a chance of 0.3 the band runs from 0.27 to 0.33, which is 810 to 990 requests out of
        // 3000.
        var share = scene.Get<Recorder<ShowInterstitialAdsEvent>>().Seen.Count / (double)changes;
        Assert.InRange(share, expected - 0.03, expected + 0.03);
    }

    [Fact]
    public void Menu_state_changes_ask_for_an_interstitial_three_times_in_ten()
    {
        using var world = new GameWorld();
        var scene = AdsScene.StartMenu(world, probes: () => new Recorder<ShowInterstitialAdsEvent>());
        const int changes = 3000;

        // Garage and Menu alternate, so each event after the first names a different state from
        // the one before.
        for (var i = 0; i < changes; i++) scene.Send(new MenuStateSetEvent(i % 2 == 0 ? MenuStates.Garage : MenuStates.Menu));

        var share = scene.Get<Recorder<ShowInterstitialAdsEvent>>().Seen.Count / (double)changes;
        Assert.InRange(share, 0.27, 0.33);
    }
}
