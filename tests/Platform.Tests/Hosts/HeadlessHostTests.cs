/*
 * Checks the headless host that other tests run on: how it counts frames, when it stops, how it
 * seeds chance, and how it replaces an earlier host. Host, Spawn and Log come from the HostTest
 * base, and a probe's OnCallback lets a test act inside a frame. Time, Input, GameRandom and
 * GameHost.Current are static and follow the newest host, so runs are made one after another.
 */
namespace Platform.Tests;

public sealed class HeadlessHostTests : HostTest
{
    private sealed class Dice : Component
    {
        public readonly List<int> Rolls = new();
        /// <summary>
        /// The upper bound is exclusive for whole numbers, so this rolls 1 to 6.
        /// </summary>
        protected internal override void WhenUpdate() => Rolls.Add(GameRandom.Range(1, 7));
    }

    [Fact]
    public void Run_until_stops_on_the_first_frame_the_condition_holds()
    {
        var probe = Spawn("a");
        var updates = 0;
        probe.OnCallback = callback => { if (callback == "Update") updates++; };

        Assert.True(Host.RunUntil(() => updates == 5));
        Assert.Equal(5, Time.FrameCount);
        // The condition is tested before a frame is run, so one that already holds leaves the
        // count at 5.
        Assert.True(Host.RunUntil(() => true));
        Assert.Equal(5, Time.FrameCount);
    }

    [Fact]
    public void Run_until_gives_up_after_the_frame_limit()
    {
        Assert.False(Host.RunUntil(() => false, maxFrames: 12));
        Assert.Equal(12, Time.FrameCount);
    }

    [Fact]
    public void Run_seconds_runs_whole_frames_of_the_frame_step()
    {
        Host.FrameStep = 0.1f;
        // 1.05 / 0.1 is 10.5 frames, and the part frame is run as a whole one, giving 11.
        Host.RunSeconds(1.05f);
        Assert.Equal(11, Time.FrameCount);
    }

    [Fact]
    public void The_same_seed_repeats_the_same_game()
    {
        static List<int> Play(int seed)
        {
            using var host = new HeadlessHost(seed: seed);
            var dice = new SceneObject("dice").AddComponent<Dice>();
            host.RunFrames(50);
            // These two entries bring the fractional random calls into the comparison as well;
            // they are no dice rolls, so the range check below takes the first 50 only.
            dice.Rolls.Add((int)(GameRandom.Value * 1000));
            dice.Rolls.Add((int)GameRandom.Range(-5f, 5f));
            return dice.Rolls;
        }

        Assert.Equal(Play(42), Play(42));
        Assert.NotEqual(Play(42), Play(43));
        Assert.All(Play(7)[..50], roll => Assert.InRange(roll, 1, 6));
    }

    [Fact]
    public void A_new_host_ends_the_old_world_and_starts_from_an_empty_one()
    {
        var probe = Spawn("old");
        Time.TimeScale = 0.5f;
        Host.RunFrames(3);

        using var next = new HeadlessHost();

        // The old object is told of its end while the frame count still stands at 3, so the world
        // is torn down before the clock goes back to 0.
        Assert.Equal("Destroyed@3", Log.Of("old")[^1]);
        Assert.Null(SceneObject.Find("old"));
        Assert.Equal(0, Time.FrameCount);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Same(next, GameHost.Current);
        Assert.True(probe.IsDestroyed);
    }

    [Fact]
    public void Scripted_input_reports_presses_on_the_first_frame_only()
    {
        var pressed = new List<long>();
        var probe = Spawn("a");
        probe.OnCallback = callback =>
        {
            if (callback == "Update" && Input.WasPressed(Key.Space)) pressed.Add(Time.FrameCount);
        };

        Host.ScriptedInput.Hold(Key.Space);
        Host.RunFrames(3);
        Host.ScriptedInput.Release(Key.Space);
        Host.RunFrames(1);
        Assert.True(Input.WasReleased(Key.Space));
        Host.ScriptedInput.Hold(Key.Space);
        Host.RunFrames(1);

        // Frames count from 0: the key is held during 0, 1 and 2, released in 3 and pressed anew
        // in 4.
        Assert.Equal([0, 4], pressed);
    }
}
