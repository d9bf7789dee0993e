/*
 * Checks loading a scene over several frames: progress, the moment its objects go live, and
 * waiting for it in a routine. The constructor loads a one-step menu scene and registers a
 * three-step game scene, whose build yields between steps. Tests start the load, advance the host
 * frame by frame and compare the operation and the probes' log with the frame counter.
 */
namespace Platform.Tests;

public sealed class AsyncSceneLoadTests : HostTest
{
    private static Action<Scene> Build(string name, CallLog log) => _ => new SceneObject(name).AddComponent(new Probe(log, name));

    public AsyncSceneLoadTests()
    {
        SceneManager.Register(0, new CodeScene("Menu", Build("menu", Log)));
        // Three steps need two progress values, because the build yields after every step except
        // the last.
        SceneManager.Register(1, new CodeScene("Game", Build("road", Log), Build("houses", Log), Build("cars", Log))
        {
            Progress = [0.3f, 0.6f],
        });
        SceneManager.LoadScene(0);
    }

    [Fact]
    public void The_build_is_spread_over_frames_with_rising_progress_and_completes_once()
    {
        var completions = new List<long>();
        var operation = SceneManager.LoadSceneAsync(1);
        operation.Completed += op => completions.Add(Time.FrameCount);
        var progress = new List<float>();

        // The frame limit ends the loop if the load never completes, so the test fails instead of
        // hanging.
        while (!operation.IsDone && Time.FrameCount < 20)
        {
            Host.RunFrames(1);
            progress.Add(operation.Progress);
        }

        // Only the last three values are fixed, which leaves room for frames before the first step
        // reports.
        Assert.Equal([0.3f, 0.6f, 1f], progress[^3..]);
        Assert.True(progress.Count >= 3);
        // The counter has already moved on when RunFrames returns, so the frame that completed the
        // load is FrameCount - 1. One entry also proves a single completion.
        Assert.Equal([Time.FrameCount - 1], completions);
        Assert.Same(operation.Scene, SceneManager.ActiveScene);
        Assert.Equal("Game", SceneManager.ActiveScene!.Name);
        Assert.Equal(1f, operation.Progress);
    }

    [Fact]
    public void Objects_built_during_the_load_are_not_live_until_the_scene_finishes_loading()
    {
        var operation = SceneManager.LoadSceneAsync(1);

        var framesWhileLoading = 0;
        while (!operation.IsDone)
        {
            // Checked before every frame, including those after the road step has run: its object
            // must stay hidden and silent while the menu is still there.
            Assert.Null(SceneObject.Find("road"));
            Assert.Empty(Log.Of("road"));
            Assert.NotNull(SceneObject.Find("menu"));
            Host.RunFrames(1);
            framesWhileLoading++;
        }
        var finished = Time.FrameCount - 1;

        Assert.True(framesWhileLoading >= 3);
        Assert.Equal([$"Created@{finished}", $"Enabled@{finished}"], Log.Of("road"));
        // The menu still gets its Update in the finishing frame and is destroyed later in that
        // same frame, so the swap follows the updates.
        Assert.Equal($"Update@{finished}", Log.Of("menu")[^3]);
        Assert.Equal($"Destroyed@{finished}", Log.Of("menu")[^1]);
        Host.RunFrames(1);
        Assert.Equal($"FirstFrame@{finished + 1}", Log.Of("road")[2]);
        Assert.NotNull(SceneObject.Find("cars"));
    }

    [Fact]
    public void A_routine_can_wait_for_a_load_to_finish()
    {
        // Starts at -1 because 0 is a valid frame number.
        var resumedAt = -1L;
        Routines.Start(WaitForLoad());
        IEnumerator<object?> WaitForLoad()
        {
            yield return new WaitForOperation(SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive));
            resumedAt = Time.FrameCount;
        }

        Assert.True(Host.RunUntil(() => resumedAt >= 0, maxFrames: 20));
        Assert.Equal(2, SceneManager.SceneCount);
        Assert.Equal("Menu", SceneManager.ActiveScene!.Name);
    }
}
