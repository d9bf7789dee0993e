/*
 * Pins down when routines step within a frame, what they can wait for and what ends them. Small
 * iterators write marks with the frame number into _steps, and the tests compare that list after
 * running the host for a set number of frames. The first frame run is number 0, so a routine
 * started beforehand can mark 0 twice: once inside Start and once in that frame.
 */
using System.Collections;

namespace Platform.Tests;

public sealed class RoutineTests : HostTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> _steps = new();

    private void Mark(string what) => _steps.Add($"{what}@{Time.FrameCount}");

    private IEnumerator Counting(string name, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Mark($"{name}{i}");
            yield return null;
        }
        Mark($"{name} end");
    }

    [Fact]
    public void The_first_step_runs_at_once_and_each_null_waits_one_frame()
    {
        var routine = Routines.Start(Counting("r", 2));
        Assert.Equal(["r0@0"], _steps);

        // The third frame has nothing left to step: the routine already ended in frame 1.
        Host.RunFrames(3);

        Assert.Equal(["r0@0", "r1@0", "r end@1"], _steps);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, Routines.Count);
    }

    [Fact]
    public void Routines_step_after_the_update_and_before_the_late_update()
    {
        var probe = Spawn("a");
        Routines.Start(Stepping());
        IEnumerator Stepping()
        {
            while (true)
            {
                // Yielding before logging keeps the immediate first step out of the log, so the
                // entry comes from the frame itself.
                yield return null;
                Log.Add("routine", "Step");
            }
        }

        Host.RunFrames(1);

        Assert.Equal(["a.FirstFrame@0", "a.PhysicsStep@0", "a.Update@0", "routine.Step@0", "a.LateUpdate@0"], Log.Entries.Skip(2));
        Assert.True(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on_in_the_same_frame()
    {
        Routines.Start(Outer());
        IEnumerator Outer()
        {
            Mark("outer start");
            // The inner routine starts without losing a frame, and its end in frame 1 resumes the
            // outer one in that same frame. Only the later null costs another frame.
            yield return Counting("inner", 2);
            Mark("outer after");
            yield return null;
            Mark("outer end");
        }

        Host.RunFrames(3);

        Assert.Equal(["outer start@0", "inner0@0", "inner1@0", "inner end@1", "outer after@1", "outer end@2"], _steps);
    }

    [Fact]
    public void Yielding_a_running_routine_waits_until_it_ends()
    {
        var worker = Routines.Start(Counting("worker", 3));
        Routines.Start(Waiter());
        IEnumerator Waiter()
        {
            // The worker steps at the start and in frames 0, 1 and 2, ending in the last of these.
            // The waiter must resume in frame 2 too, after the worker's final mark.
            yield return worker;
            Mark("waiter resumed");
        }

        Host.RunFrames(5);

        Assert.Equal("worker end@2", _steps[^2]);
        Assert.Equal("waiter resumed@2", _steps[^1]);
    }

    [Fact]
    public void Wait_for_seconds_is_frozen_while_the_time_scale_is_zero()
    {
        var scaled = Routines.Start(Waiting(new WaitForSeconds(0.5f), "scaled"));
        var real = Routines.Start(Waiting(new WaitForRealSeconds(0.5f), "real"));
        Time.TimeScale = 0f;

        // At 60 frames a second, half a real second is 30 frames, numbered 0 to 29, hence real@29.
        // The scaled wait makes no progress until the scale is back at 1.
        Host.RunSeconds(1f);
        Assert.True(scaled.IsRunning);
        Assert.False(real.IsRunning);
        Assert.Equal(["real@29"], _steps);

        Time.TimeScale = 1f;
        Host.RunSeconds(0.6f);
        Assert.False(scaled.IsRunning);
    }

    [Fact]
    public void Wait_until_and_wait_while_poll_their_condition_each_frame()
    {
        var open = false;
        var until = Routines.Start(Waiting(new WaitUntil(() => open), "until"));
        var whileClosed = Routines.Start(Waiting(new WaitWhile(() => !open), "while"));
        Host.RunFrames(5);
        Assert.True(until.IsRunning && whileClosed.IsRunning);

        // Frames 0 to 4 have run, so the next poll happens in frame 5.
        open = true;
        Host.RunFrames(1);

        Assert.Equal(["until@5", "while@5"], _steps);
    }

    [Fact]
    public void Disabling_the_owner_stops_its_routines_for_good()
    {
        var owner = Spawn("owner");
        var routine = owner.StartRoutine(Counting("r", 100));
        Host.RunFrames(2);

        // No frame runs between the two assignments, so the stop must happen on disabling itself;
        // enabling again does not revive the routine.
        owner.Enabled = false;
        owner.Enabled = true;
        Host.RunFrames(3);

        Assert.False(routine.IsRunning);
        Assert.Equal(["r0@0", "r1@0", "r2@1"], _steps);
    }

    [Fact]
    public void Deactivating_or_destroying_the_owner_object_stops_its_routines()
    {
        var hidden = Spawn("hidden");
        var doomed = Spawn("doomed");
        var keeps = Spawn("keeps");
        var stopped = hidden.StartRoutine(Counting("hidden", 100));
        var destroyed = doomed.StartRoutine(Counting("doomed", 100));
        var running = keeps.StartRoutine(Counting("keeps", 100));

        hidden.SceneObject.SetActive(false);
        SceneObject.Destroy(doomed.SceneObject);
        Host.RunFrames(3);

        Assert.False(stopped.IsRunning);
        Assert.False(destroyed.IsRunning);
        Assert.True(running.IsRunning);
        // hidden0@0 was marked by the start, so hidden1@0 would be the first step after
        // deactivation.
        Assert.DoesNotContain("hidden1@0", _steps);
    }

    [Fact]
    public void A_stopped_routine_takes_no_more_steps()
    {
        var routine = Routines.Start(Counting("r", 100));
        Host.RunFrames(1);

        routine.Stop();
        Host.RunFrames(2);

        Assert.Equal(["r0@0", "r1@0"], _steps);
    }

    /// <summary>
    /// Marks only after the wait is over, so the mark carries the frame in which the routine
    /// resumed.
    /// </summary>
    private IEnumerator Waiting(IWait wait, string name)
    {
        yield return wait;
        Mark(name);
    }
}
