namespace Platform;

/// <summary>
/// The game loop without a window: a fixed time step, the null renderer, scripted input and an
/// optional random seed so that runs repeat exactly. Used by tests, benchmarks and bots.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public HeadlessHost(float frameStep = 1f / 60f, int? seed = null)
        : base(new ScriptedInput(), new NullRenderer())
    {
        FrameStep = frameStep;
        Application.IsHeadless = true;
        if (seed.HasValue) GameRandom.Seed(seed.Value);
        else GameRandom.Reseed();
    }

    /// <summary>Seconds of real time each frame pretends to last.</summary>
    public float FrameStep { get; set; }

    public ScriptedInput ScriptedInput => (ScriptedInput)InputSource;

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) Frame(FrameStep);
    }

    /// <summary>Runs frames as fast as they go until the game quits or <paramref name="maxFrames"/> have run; the number run.</summary>
    public int Run(int? maxFrames = null)
    {
        var frames = 0;
        for (; (maxFrames == null || frames < maxFrames) && !Application.QuitRequested; frames++) Frame(FrameStep);
        return frames;
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameStep));

    /// <summary>Runs frames until the condition holds (checked before each frame); false if it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frame(FrameStep);
        }
        return condition();
    }
}
