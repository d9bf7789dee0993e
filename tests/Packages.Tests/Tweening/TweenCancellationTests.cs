/*
 * Covers the ways a tween ends before its time: cancelled by owner, scene object, component or
 * handle, or stopped when its owner is destroyed. It also covers callbacks that cancel, start or
 * throw while the tweens are being stepped. Tests start tweens under a HeadlessHost, run frames of
 * 1/60 s, interfere, then run past the remaining duration so that a surviving tween would show
 * itself. A tween stopped early must go inactive without calling its completion.
 */
using System.Numerics;
using Platform;
using Tweening;

namespace Packages.Tests.Tweening;

public class TweenCancellationTests
{
    [Fact]
    public void Cancelling_an_owner_stops_all_its_tweens_and_no_others()
    {
        using var host = new HeadlessHost();
        var mine = new object();
        var theirs = new object();
        float a = 0f, b = 0f, c = 0f;
        var completions = new List<string>();
        var first = Tween.Value(mine, 0f, 1f, 1f, v => a = v).OnComplete(() => completions.Add("a"));
        // The 0.5 s delay uses up the 30 frames before the cancel, so this one is cancelled with b
        // still at 0.
        var second = Tween.Value(mine, 0f, 1f, 2f, v => b = v).SetDelay(0.5f).OnComplete(() => completions.Add("b"));
        var other = Tween.Value(theirs, 0f, 1f, 1f, v => c = v).OnComplete(() => completions.Add("c"));
        host.RunFrames(30);

        Tween.Cancel(mine);
        // 120 frames outlast the durations, so a tween that missed the cancel would move a or b on
        // or add its completion.
        host.RunFrames(120);

        Assert.Equal(0.5f, a, 1e-4f);
        Assert.Equal(0f, b);
        Assert.Equal(1f, c);
        Assert.Equal(["c"], completions);
        Assert.False(first.IsActive);
        Assert.False(second.IsActive);
        // This handle is inactive because its tween completed, not because of the cancel.
        Assert.False(other.IsActive);
        Assert.False(Tween.IsTweening(mine));
    }

    [Fact]
    public void Cancelling_a_scene_object_stops_the_tweens_of_its_transform_and_components()
    {
        using var host = new HeadlessHost();
        var button = new SceneObject("Button");
        var panel = button.AddComponent<FadingPanel>();
        var neighbour = new SceneObject("Neighbour");
        var move = Tween.Move(button.Transform, new Vector3(5, 0, 0), 1f);
        // With three arguments the numbers are end value and duration: from the current alpha to 0
        // in 1 s.
        var fade = Tween.Alpha(panel, 0f, 1f);
        var value = Tween.Value(panel, 0f, 1f, 1f, _ => { });
        var elsewhere = Tween.Scale(neighbour.Transform, Vector3.One * 2f, 1f);
        Assert.True(Tween.IsTweening(button));

        Tween.Cancel(button);

        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.False(value.IsActive);
        Assert.True(elsewhere.IsActive);
        Assert.False(Tween.IsTweening(button));
    }

    /// <summary>
    /// Cancelling reaches from a scene object down to its parts, but not from one component to its
    /// siblings such as the Transform.
    /// </summary>
    [Fact]
    public void Cancelling_a_component_leaves_the_tweens_of_the_rest_of_its_object()
    {
        using var host = new HeadlessHost();
        var button = new SceneObject("Button");
        var panel = button.AddComponent<FadingPanel>();
        var move = Tween.Move(button.Transform, new Vector3(5, 0, 0), 1f);
        var fade = Tween.Alpha(panel, 0f, 1f);

        Tween.Cancel(panel);

        Assert.True(move.IsActive);
        Assert.False(fade.IsActive);
    }

    [Fact]
    public void A_handle_cancels_only_its_own_tween_and_skips_its_completion()
    {
        using var host = new HeadlessHost();
        var owner = new object();
        var completions = 0;
        var cancelled = Tween.Value(owner, 0f, 1f, 1f, _ => { }).OnComplete(() => completions++);
        var kept = Tween.Value(owner, 0f, 1f, 1f, _ => { }).OnComplete(() => completions++);

        cancelled.Cancel();
        host.RunFrames(60);

        Assert.Equal(1, completions);
        Assert.False(kept.IsActive);
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reuses_its_pooled_instance()
    {
        using var host = new HeadlessHost();
        var owner = new object();
        var stale = Tween.Value(owner, 0f, 1f, 0.1f, _ => { });
        // 0.1 s takes 6 frames; the seventh makes sure the tween has ended and its instance can be
        // reused.
        host.RunFrames(7);
        Assert.False(stale.IsActive);

        var value = 0f;
        var completions = 0;
        var fresh = Tween.Value(owner, 0f, 1f, 0.5f, v => value = v).OnComplete(() => completions++);
        stale.Cancel();
        // Each setting would spoil the checks below if it reached the fresh tween: the delay would
        // hold the value at 0, InExpo would give about 0.03 at half time, and the callback would
        // add 100. The calls must still return a handle so the chain goes on.
        stale.SetEase(EaseType.InExpo).SetDelay(10f).SetLoops(Tween.Endless).OnComplete(() => completions += 100);

        Assert.False(stale.IsActive);
        Assert.True(fresh.IsActive);
        host.RunFrames(15);
        Assert.Equal(0.5f, value, 1e-4f);
        host.RunFrames(15);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_default_handle_is_inert()
    {
        // A default handle belongs to no tween, so the chained calls have to do nothing and not
        // throw.
        var handle = default(TweenHandle);

        handle.SetEase(EaseType.OutBack).SetPingPong().Cancel();

        Assert.False(handle.IsActive);
    }

    [Fact]
    public void A_completion_callback_can_cancel_its_owner_and_start_the_next_tween()
    {
        using var host = new HeadlessHost();
        var owner = new object();
        var value = 0f;
        var steps = new List<string>();
        var next = default(TweenHandle);
        Tween.Value(owner, 0f, 1f, 0.5f, v => value = v).OnComplete(() =>
        {
            steps.Add("first done");
            // The owner is cancelled while its own completion is running. Only tweens that exist
            // at this point may be hit; the one started on the next line must survive.
            Tween.Cancel(owner);
            next = Tween.Value(owner, 1f, 3f, 0.5f, v => value = v).OnComplete(() => steps.Add("second done"));
        });

        host.RunFrames(30);
        Assert.Equal(["first done"], steps);
        // The follow-up has not stepped in the frame that created it. Its first step comes in the
        // next frame, so 15 more frames give exactly the middle of 1 to 3; one step too many would
        // give about 2.07.
        Assert.Equal(1f, value);
        Assert.True(next.IsActive);

        host.RunFrames(15);
        Assert.Equal(2f, value, 1e-4f);
        host.RunFrames(15);
        Assert.Equal(["first done", "second done"], steps);
        Assert.Equal(3f, value);
    }

    [Fact]
    public void An_update_callback_can_cancel_its_own_tween_and_another_one()
    {
        using var host = new HeadlessHost();
        var owner = new object();
        var completions = 0;
        var later = Tween.Value(owner, 0f, 1f, 1f, _ => { }).OnComplete(() => completions++);
        // The lambda captures this variable, so it needs a value before the assignment below; by
        // the time a frame calls the lambda it holds the real handle.
        var self = default(TweenHandle);
        self = Tween.Value(new object(), 0f, 1f, 1f, v =>
        {
            if (v < 0.5f) return;
            // Both cancels happen in the middle of a step, at about frame 30, one for a tween
            // started earlier and one for the tween whose callback is running.
            later.Cancel();
            self.Cancel();
        }).OnComplete(() => completions++);

        host.RunFrames(120);

        Assert.Equal(0, completions);
        Assert.False(self.IsActive);
        Assert.False(later.IsActive);
    }

    [Fact]
    public void A_tween_whose_owner_is_destroyed_stops_silently()
    {
        using var host = new HeadlessHost();
        var panelObject = new SceneObject("Panel");
        var panel = panelObject.AddComponent<FadingPanel>();
        var mover = new SceneObject("Mover");
        var completions = 0;
        // With four arguments the numbers are start, end and duration, so alpha goes from 1 to 0.
        var fade = Tween.Alpha(panel, 1f, 0f, 1f).OnComplete(() => completions++);
        var move = Tween.Move(mover.Transform, new Vector3(10, 0, 0), 1f).OnComplete(() => completions++);
        var value = Tween.Value(panelObject, 0f, 1f, 1f, _ => { }).OnComplete(() => completions++);
        host.RunFrames(30);
        SceneObject.Destroy(panelObject);
        SceneObject.Destroy(mover);
        // One frame passes before the snapshot, giving the tweens a chance to notice the destroyed
        // owners. Alpha is then near 0.5, which the range below allows for.
        host.RunFrames(1);
        var alphaWhenDestroyed = panel.Alpha;
        var positionWhenDestroyed = mover.Transform.Position;

        host.RunFrames(60);

        Assert.Equal(alphaWhenDestroyed, panel.Alpha);
        Assert.Equal(positionWhenDestroyed, mover.Transform.Position);
        Assert.InRange(panel.Alpha, 0.4f, 0.6f);
        Assert.Equal(0, completions);
        Assert.False(fade.IsActive);
        Assert.False(move.IsActive);
        Assert.False(value.IsActive);
    }

    [Fact]
    public void A_callback_that_throws_does_not_upset_the_other_tweens()
    {
        using var host = new HeadlessHost();
        var owner = new object();
        var before = 0f;
        var after = 0f;
        var throwOnce = true;
        // One tween is started before the broken one and one after it, so the checks cover
        // neighbours on both sides.
        Tween.Value(owner, 0f, 1f, 1f, v => before = v);
        Tween.Value(owner, 0f, 1f, 0.5f, _ => { }).OnComplete(() =>
        {
            if (!throwOnce) return;
            throwOnce = false;
            throw new InvalidOperationException("broken callback");
        });
        Tween.Value(owner, 0f, 1f, 1f, v => after = v);

        host.RunFrames(29);
        // The 0.5 s tween completes in frame 30, and its exception has to reach the caller of
        // RunFrames.
        Assert.Throws<InvalidOperationException>(() => host.RunFrames(1));
        // This makes 60 frames counting the one that threw. Had a neighbour lost its step in that
        // frame, it would stand near 0.98 instead of 1.
        host.RunFrames(30);

        Assert.Equal(1f, before);
        Assert.Equal(1f, after);
    }
}
