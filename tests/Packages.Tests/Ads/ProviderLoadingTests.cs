/*
 * Covers how the provider fills each format from an ordered list of networks. Start sends out the
 * first round of requests, and the simulated clock then brings on timeouts and retries. Scripted
 * networks fill, hold or refuse requests, while two private ones throw or answer from worker
 * threads. Readiness, the recorded requests and the card finally shown reveal which network's
 * answer was used.
 */
using Ads;
using Ads.Testing;
using Platform;

namespace Packages.Tests.Ads;

public sealed class ProviderLoadingTests
{
    [Fact]
    public void Networks_are_asked_in_order_and_the_first_that_fills_a_format_serves_it()
    {
        // Fills interstitials only, so banner and rewarded requests must pass on to the second
        // network.
        var first = new ScriptedAdNetwork(0, "first").Fill(AdFormat.Interstitial, AdsRig.Card("first_interstitial"));
        var second = AdsRig.FillingNetwork("second", 1);
        using var rig = new AdsRig(first, second);
        var provider = rig.Start();

        Assert.True(provider.ShowInterstitial());
        rig.Presenter.CloseCurrent();
        Assert.True(provider.ShowRewarded());

        Assert.Equal(["first_interstitial", "second_rewarded"], rig.Presenter.Sessions.Select(s => s.Card.Name));
        // The second network is asked only for what the first cannot fill, including the reload after the show.
        Assert.Equal([AdFormat.Banner, AdFormat.Rewarded, AdFormat.Rewarded], second.Requests.Select(r => r.Format));
    }

    [Fact]
    public void A_format_no_network_fills_stays_unready_until_it_is_asked_for_again_after_the_retry_delay()
    {
        var network = new ScriptedAdNetwork();
        using var rig = new AdsRig(network);
        rig.Settings.LoadRetryDelay = 10f;
        var provider = rig.Start();
        // The card is added after Start, so the first round has already found nothing; only a new
        // request can pick it up.
        network.Fill(AdFormat.Rewarded, AdsRig.Card("late"));

        rig.Host.RunSeconds(9.5f);
        Assert.False(provider.IsRewardedReady);
        Assert.False(provider.ShowRewarded());
        // 9.5 + 0.6 = 10.1 s, just past the 10 s retry delay.
        rig.Host.RunSeconds(0.6f);

        Assert.True(provider.IsRewardedReady);
        // One request from Start and one from the retry: the refused ShowRewarded did not trigger
        // an extra load.
        Assert.Equal(2, network.Requests.Count(r => r.Format == AdFormat.Rewarded));
        Assert.Equal(["failed Rewarded NotLoaded"], rig.Events);
    }

    [Fact]
    public void A_network_that_does_not_answer_in_time_is_passed_over_and_its_late_answer_dropped()
    {
        // The slow network has a card but keeps its answer back until AnswerHeld, so it can reply
        // after the provider has moved on.
        var slow = new ScriptedAdNetwork(0, "slow") { HoldRequests = true }.Fill(AdFormat.Rewarded, AdsRig.Card("slow_rewarded"));
        var fast = AdsRig.FillingNetwork("fast", 1);
        using var rig = new AdsRig(slow, fast);
        rig.Settings.LoadTimeout = 5f;
        var provider = rig.Start();

        rig.Host.RunSeconds(4.9f);
        Assert.False(provider.IsRewardedReady);
        // 4.9 + 0.2 = 5.1 s passes the 5 s timeout, and the request goes on to the fast network.
        rig.Host.RunSeconds(0.2f);
        Assert.True(provider.IsRewardedReady);
        // The late answer arrives while the fast card is waiting to be shown; it must not replace
        // that card.
        slow.AnswerHeld();
        provider.ShowRewarded();

        Assert.Equal("fast_rewarded", rig.Presenter.Current!.Card.Name);
    }

    [Fact]
    public void A_network_that_throws_counts_as_having_nothing_to_fill()
    {
        // The exception leaves Load before any callback runs, so the provider has to catch it and
        // go on to the second network.
        using var rig = new AdsRig(new ThrowingNetwork(), AdsRig.FillingNetwork("sound", 1));

        var provider = rig.Start();

        Assert.True(provider.IsRewardedReady);
        Assert.True(provider.IsBannerLoaded);
    }

    [Fact]
    public void Answers_from_other_threads_are_handled_on_the_main_thread_at_the_start_of_the_next_frame()
    {
        var network = new ThreadedNetwork(AdsRig.Card("threaded"));
        using var rig = new AdsRig(network);
        rig.Settings.InvokeEventsOnMainThread = true;
        var mainThread = Environment.CurrentManagedThreadId;
        var eventThreads = new List<int>();
        var provider = rig.Start();
        provider.AdClosed += (_, _) => eventThreads.Add(Environment.CurrentManagedThreadId);
        // Joining the workers proves that the answers have been delivered. The provider is still
        // not ready because they wait for the next frame, not because the threads are slow.
        network.WaitForAnswers();
        Assert.False(provider.IsInterstitialReady);

        rig.Host.RunFrames(1);
        Assert.True(provider.ShowInterstitial());
        // The close comes from a worker thread, yet AdClosed must be raised on the main thread,
        // and only once another frame runs.
        OnWorkerThread(rig.Presenter.CloseCurrent);
        Assert.Empty(eventThreads);
        rig.Host.RunFrames(1);

        Assert.Equal([mainThread], eventThreads);
        Assert.Null(provider.CurrentSession);
    }

    [Fact]
    public void Initialising_needs_a_running_host()
    {
        // Creating and disposing a host leaves none running. The provider is built directly
        // because AdsRig brings a host of its own.
        new HeadlessHost().Dispose();
        var provider = new AdsProvider(new AdsSettings(), new RecordingAdPresenter(), [AdsRig.FillingNetwork("any")]);

        var error = Assert.Throws<InvalidOperationException>(provider.Initialize);

        Assert.Contains("host", error.Message);
        Assert.False(provider.IsRewardedReady);
    }

    /// <summary>
    /// Waits for the worker to finish, so an assertion made right afterwards sees the complete
    /// effect of the work.
    /// </summary>
    private static void OnWorkerThread(Action work)
    {
        var worker = new Thread(() => work());
        worker.Start();
        worker.Join();
    }

    private sealed class ThrowingNetwork : IAdNetwork
    {
        public int Number => 0;
        public string Name => "throwing";
        public void Load(AdRequest request, Action<AdCard?> onLoaded) => throw new InvalidOperationException("broken network");
    }

    /// <summary>Answers every request from a worker thread, as a network reading its creatives in the background would.</summary>
    private sealed class ThreadedNetwork(AdCard card) : IAdNetwork
    {
        private readonly List<Thread> _answers = new();
        public int Number => 0;
        public string Name => "threaded";

        public void Load(AdRequest request, Action<AdCard?> onLoaded)
        {
            // A separate thread per request; the callback runs there, never on the thread that
            // called Load.
            var answer = new Thread(() => onLoaded(card));
            _answers.Add(answer);
            answer.Start();
        }

        /// <summary>
        /// Covers only the loads started before the call; a reload begun by a later show is not
        /// waited for.
        /// </summary>
        public void WaitForAnswers() => _answers.ForEach(answer => answer.Join());
    }
}
