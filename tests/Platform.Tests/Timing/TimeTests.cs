/*
 * Checks the clock: scaled against unscaled time, the number of physics steps per frame and the
 * delta seen inside such a step. A ClockReader component samples Time from its callbacks while the
 * host runs frames of a chosen length, and the tests read its fields afterwards. Its step counts
 * rely on a frame's physics steps running before its update.
 */
namespace Platform.Tests;

public sealed class TimeTests : HostTest
{
    /// <summary>Keeps what the clock said in the last update and counts fixed steps per frame.</summary>
    private sealed class ClockReader : Component
    {
        public float Delta, UnscaledDelta, DeltaInFixedStep;
        public bool SawFixedStepFlag;
        public readonly List<int> StepsPerFrame = new();
        /// <summary>
        /// Physics steps since the last update; WhenUpdate stores the count and resets it, giving
        /// one list entry per frame.
        /// </summary>
        private int _steps;

        protected internal override void WhenPhysicsStep()
        {
            _steps++;
            DeltaInFixedStep = Time.DeltaTime;
            SawFixedStepFlag = Time.InFixedStep;
        }

        protected internal override void WhenUpdate()
        {
            Delta = Time.DeltaTime;
            UnscaledDelta = Time.UnscaledDeltaTime;
            StepsPerFrame.Add(_steps);
            _steps = 0;
        }
    }

    private ClockReader Reader() => new SceneObject("clock").AddComponent<ClockReader>();

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(0f)]
    public void Scaled_time_follows_the_time_scale_and_unscaled_time_does_not(float scale)
    {
        var reader = Reader();
        Time.TimeScale = scale;

        // Sixty frames of 1/60 s make one real second, so the scaled time elapsed equals the scale
        // itself.
        Host.RunFrames(60);

        Assert.Equal(scale / 60f, reader.Delta, 5);
        Assert.Equal(1f / 60f, reader.UnscaledDelta, 5);
        Assert.Equal(scale, Time.ElapsedTime, 3);
        Assert.Equal(1.0, Time.UnscaledElapsedTime, 3);
        Assert.Equal(60, Time.FrameCount);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_time_scale_below_zero_or_not_a_number_stops_time(float scale)
    {
        Time.TimeScale = scale;

        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(1f / 60f, 1f, new[] { 1, 1, 1, 1 })]
    [InlineData(1f / 30f, 1f, new[] { 2, 2, 2, 2 })]
    [InlineData(1f / 120f, 1f, new[] { 0, 1, 0, 1 })]
    [InlineData(1f / 60f, 2f, new[] { 2, 2, 2, 2 })]
    [InlineData(1f / 60f, 0.5f, new[] { 0, 1, 0, 1 })]
    [InlineData(1f / 60f, 0f, new[] { 0, 0, 0, 0 })]
    [InlineData(0.5f, 1f, new[] { 5, 5, 5, 5 })]
    public void Fixed_steps_per_frame_follow_scaled_time_up_to_the_catch_up_cap(float frameStep, float scale, int[] expected)
    {
        var reader = Reader();
        Host.FrameStep = frameStep;
        Time.TimeScale = scale;

        // Steps come from frame length times scale, with the remainder carried over: 1/120 s is
        // half a step, giving 0, 1, 0, 1. A 0.5 s frame covers 30 steps of 1/60 s but runs only 5,
        // the cap.
        Host.RunFrames(expected.Length);

        Assert.Equal(expected, reader.StepsPerFrame);
        Assert.Equal(expected[^1], Host.LastFrameFixedSteps);
    }

    [Fact]
    public void After_a_stall_the_missed_steps_are_dropped_instead_of_replayed()
    {
        var reader = Reader();
        Host.RunFrames(1);
        // A 2 s frame is worth far more steps than the cap allows. The frames after it must return
        // to one step each, which shows that the surplus is not carried over.
        Host.FrameStep = 2f;
        Host.RunFrames(1);
        Host.FrameStep = 1f / 60f;
        Host.RunFrames(2);

        Assert.Equal([1, Time.MaxFixedStepsPerFrame, 1, 1], reader.StepsPerFrame);
    }

    [Fact]
    public void Inside_a_physics_step_the_delta_is_the_fixed_step()
    {
        var reader = Reader();
        // Doubling the scale changes how many steps run, not the length of each, so the delta
        // inside a step must still equal FixedDeltaTime.
        Time.TimeScale = 2f;

        Host.RunFrames(1);

        Assert.Equal(Time.FixedDeltaTime, reader.DeltaInFixedStep);
        Assert.True(reader.SawFixedStepFlag);
        Assert.False(Time.InFixedStep);
    }
}
