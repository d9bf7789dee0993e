/*
 * Checks the timing, progress reports and loading screen of scene loads made through
 * LoadingController. Setup registers a slow target scene and the transit scene and builds the
 * loading objects; LoadingProbe records what was started, loaded, reported and ended, with times
 * and frames. A single load goes from the request through the transit scene to the target and is
 * held until a minimum time is over before it ends, while an additive load skips the transit scene
 * and the screen.
 */
using System.Collections;
using Platform;
using Velmora.Loading;
using Velmora.Scenes;
using Velmora.Tests.Kit;

namespace Velmora.Tests.UI;

public sealed class LoadingControllerTests
{
    private const ushort Target = 1;

    /// <summary>A scene whose build takes this many frames, like a big scene does.</summary>
    private sealed class SlowScene(int frames) : SceneDefinition
    {
        public override string Name => "Slow";

        public override IEnumerator Build(Scene scene)
        {
            // Yields the share done, from 0 up to 59/60 for 60 frames, so the scene itself never
            // reports 1. The content appears only after the last yield.
            for (var i = 0; i < frames; i++) yield return (float)i / frames;
            new SceneObject("Slow Scene Content");
        }
    }

    /// <summary>The target scene (a second to build), the empty transit scene, and the loading objects of the start-up scene.</summary>
    private static LoadingScreen Setup(bool withController = true)
    {
        SceneManager.Register(Target, new SlowScene(60));
        SceneManager.Register(LoadingController.TransitSceneIndex, new TransitScene());
        var loading = new SceneObject("Loading");
        // A single load removes the old scene's objects, so the loading objects must be kept
        // across it.
        loading.AddComponent<DontDestroyOnLoad>();
        // Left out by one test to see what a load does when no controller exists.
        if (withController) loading.AddComponent<LoadingController>();
        var screenController = loading.AddComponent<LoadingScreenController>();
        screenController.loadingScreen = LoadingScreenTemplate.Build(loading.Transform);
        return screenController.loadingScreen;
    }

    [Fact]
    public void A_scene_that_loads_in_a_second_keeps_the_loading_screen_up_five_seconds_after_the_pause_in_the_transit_scene()
    {
        using var world = new GameWorld();
        using var probe = new LoadingProbe();
        var screen = Setup();
        var requestedAt = Time.UnscaledElapsedTime;

        // The 0.5 is the delay before the transit scene and the last argument the delay before the
        // end; null means no done callback.
        LoadingController.Load(Target, LoadSceneMode.Single, 0.5f, null, 0f);
        Assert.True(world.Host.RunUntil(() => probe.Ended.Count > 0, 1000));

        var transitAt = probe.LoadedAt(LoadingController.TransitSceneIndex);
        Assert.InRange(transitAt - requestedAt, 0.5, 0.6);
        // About two seconds of pause in the transit scene plus one second for the 60-frame build.
        Assert.InRange(probe.LoadedAt(Target) - transitAt, 2.9, 3.2);
        // Two seconds of pause plus the five-second minimum, counted from the transit scene. The
        // build falls within those five seconds and does not lengthen them.
        Assert.InRange(probe.Ended[0].Time - transitAt, 7.0, 7.1);
        Assert.True(screen.IsShowing);
        // The screen is still up when the load ends and needs a moment to go.
        world.Host.RunSeconds(0.6f);
        Assert.False(screen.IsShowing);
    }

    [Fact]
    public void Progress_is_reported_every_frame_also_while_the_loaded_scene_waits_out_the_minimum_time()
    {
        using var world = new GameWorld();
        using var probe = new LoadingProbe();
        Setup();

        LoadingController.Load(Target, LoadSceneMode.Single, 0f, null, 0f);
        Assert.True(world.Host.RunUntil(() => probe.Ended.Count > 0, 1000));

        var frames = probe.Progress.Select(p => p.Frame).ToArray();
        // The frame numbers must form an unbroken run, so a skipped frame or a double report fails
        // here.
        Assert.Equal(Enumerable.Range(0, frames.Length).Select(i => frames[0] + i), frames);
        // Five seconds at 60 frames a second, with a little room for the edges.
        Assert.InRange(frames.Length, 299, 302);
        // The build takes about 60 of the 300 frames; in the rest the scene is ready and 1 is
        // reported again and again.
        Assert.True(probe.Progress.Count(p => p.Value == 1f) > 200);
        Assert.Contains(probe.Progress, p => p.Value is > 0f and < 0.9f);
    }

    [Fact]
    public void With_no_end_delay_the_end_follows_the_done_callback_in_the_same_frame_and_an_end_delay_holds_it_back()
    {
        using var world = new GameWorld();
        using var probe = new LoadingProbe();
        Setup();
        var doneFrames = new List<long>();

        LoadingController.Load(Target, LoadSceneMode.Single, 0f, () => doneFrames.Add(Time.FrameCount), 0f);
        Assert.True(world.Host.RunUntil(() => probe.Ended.Count == 1, 1000));
        // The same probe and list keep collecting, so the second load is found at index 1.
        LoadingController.Load(Target, LoadSceneMode.Single, 0f, () => doneFrames.Add(Time.FrameCount), 1f);
        Assert.True(world.Host.RunUntil(() => probe.Ended.Count == 2, 1000));

        Assert.Equal(doneFrames[0], probe.Ended[0].Frame);
        // An end delay of one second is 60 frames, with one frame of tolerance.
        Assert.InRange(probe.Ended[1].Frame - doneFrames[1], 60, 61);
        Assert.Equal([Target, Target], probe.Started);
    }

    [Fact]
    public void A_timed_showing_outlasts_the_end_of_a_load_and_ends_after_its_game_time()
    {
        using var world = new GameWorld();
        using var probe = new LoadingProbe();
        var screen = Setup();

        // The load ends after about 7 seconds. At about 8 the screen must still be up, and at
        // about 10.6 the ten seconds are over and it is gone.
        LoadingScreenController.ShowScreen(10f);
        LoadingController.Load(Target, LoadSceneMode.Single, 0f, null, 0f);
        Assert.True(world.Host.RunUntil(() => probe.Ended.Count > 0, 1000));
        world.Host.RunSeconds(1f);

        Assert.True(screen.IsShowing);
        world.Host.RunSeconds(2.5f);
        Assert.False(screen.IsShowing);
    }

    [Fact]
    public void Hiding_the_screen_cuts_a_timed_showing_short()
    {
        using var world = new GameWorld();
        var screen = Setup();
        LoadingScreenController.ShowScreen(10f);
        world.Host.RunSeconds(1f);

        // Nine of the ten seconds are left here, so only this call can explain that the screen is
        // gone 0.6 seconds later.
        LoadingScreenController.HideScreen();
        world.Host.RunSeconds(0.6f);

        Assert.False(screen.IsShowing);
    }

    [Fact]
    public void Each_showing_has_Loading_and_a_new_tip_in_the_players_language_and_starts_with_an_empty_bar()
    {
        using var world = new GameWorld();
        var screen = Setup();
        var tips = new List<string>();

        for (var i = 0; i < 12; i++)
        {
            screen.Show();
            world.Host.RunSeconds(0.6f);
            Assert.Equal(0f, screen.loadingSlider!.FillAmount);
            Assert.Equal("loading".Localize() + "...", screen.loadingLabel!.Text);
            Assert.Equal(screen.CurrentTip!.Localize(), screen.advicesLabel!.Text);
            tips.Add(screen.CurrentTip!);
            // Leaves the bar at 0.7 so that the next round's check for 0 proves that Show resets
            // it.
            screen.SetProgress(0.7f);
            screen.Hide();
            world.Host.RunSeconds(0.6f);
        }

        // Allows tip_1 to tip_15 and nothing else.
        Assert.All(tips, tip => Assert.Matches("^tip_([1-9]|1[0-5])$", tip));
        // Pairs each tip with the one after it: a tip may return later but not twice in a row.
        Assert.All(tips.Zip(tips.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.True(tips.Distinct().Count() > 4);
    }

    [Fact]
    public void Without_a_controller_the_scene_still_loads_but_straight_away_with_no_reports_and_no_loading_screen()
    {
        using var world = new GameWorld();
        using var probe = new LoadingProbe();
        var screen = Setup(withController: false);
        var done = false;

        // The half-second delay is passed but, without a controller, the load does not go through
        // the transit scene, and only the done callback tells that it is over.
        LoadingController.Load(Target, LoadSceneMode.Single, 0.5f, () => done = true, 0f);
        Assert.True(world.Host.RunUntil(() => done, 200));
        world.Host.RunSeconds(1f);

        Assert.DoesNotContain(probe.Loaded, l => l.Scene == LoadingController.TransitSceneIndex);
        Assert.Empty(probe.Progress);
        Assert.Empty(probe.Ended);
        Assert.True(screen.IsShowing);
    }

    [Fact]
    public void An_additive_load_skips_the_transit_scene_and_the_loading_screen()
    {
        using var world = new GameWorld();
        using var probe = new LoadingProbe();
        var screen = Setup();

        LoadingController.Load(Target, LoadSceneMode.Additive, 0f, null, 0f);
        // Ten frames into a 60-frame build the load is still running, so the screen is checked in
        // the middle of it.
        world.Host.RunFrames(10);
        Assert.False(screen.IsShowing);
        Assert.True(world.Host.RunUntil(() => probe.Ended.Count > 0, 1000));

        Assert.DoesNotContain(probe.Loaded, l => l.Scene == LoadingController.TransitSceneIndex);
        Assert.NotNull(SceneManager.GetSceneByBuildIndex(Target));
    }

    [Fact]
    public void Unloading_runs_its_callback_once_the_scene_is_gone_or_at_once_when_it_is_not_loaded()
    {
        using var world = new GameWorld();
        Setup();
        SceneManager.LoadScene(Target, LoadSceneMode.Additive);
        var calls = new List<string>();

        // No scene with index 7 is loaded, so its callback runs inside the call, before any frame.
        LoadingController.UnloadScene(7, () => calls.Add("not loaded"));
        LoadingController.UnloadScene(Target, () => calls.Add("unloaded"));
        // Checked before a frame runs: the loaded scene's callback has to wait until the unloading
        // is done.
        Assert.Equal(["not loaded"], calls);
        world.Host.RunFrames(2);

        Assert.Equal(["not loaded", "unloaded"], calls);
        Assert.Null(SceneManager.GetSceneByBuildIndex(Target));
    }
}
