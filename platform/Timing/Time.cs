namespace Platform;

/// <summary>The clock of the frame: scaled and unscaled steps, the time scale and the fixed physics step.</summary>
public static class Time
{
    /// <summary>The physics step; Jitter2 documents 1/60 s as the largest stable step.</summary>
    public const float DefaultFixedDeltaTime = 1f / 60f;

    private static readonly HostLocal<TimeState> State = new(static () => new TimeState());

    /// <summary>Scaled step of this frame; inside a physics step it is the fixed step.</summary>
    public static float DeltaTime
    {
        get
        {
            var s = State.Value;
            return s.InFixedStep ? s.FixedDeltaTime : s.FrameDelta * s.TimeScale;
        }
    }

    public static float UnscaledDeltaTime
    {
        get
        {
            var s = State.Value;
            return s.InFixedStep ? s.FixedDeltaTime : s.FrameDelta;
        }
    }

    public static float TimeScale
    {
        get => State.Value.TimeScale;
        set => State.Value.TimeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public static float FixedDeltaTime { get => State.Value.FixedDeltaTime; set => State.Value.FixedDeltaTime = value; }

    /// <summary>Most physics steps run in one frame; a longer stall is dropped instead of snowballing.</summary>
    public static int MaxFixedStepsPerFrame { get => State.Value.MaxFixedStepsPerFrame; set => State.Value.MaxFixedStepsPerFrame = value; }

    public static double ElapsedTime => State.Value.ElapsedTime;
    public static double UnscaledElapsedTime => State.Value.UnscaledElapsedTime;
    public static long FrameCount => State.Value.FrameCount;
    public static bool InFixedStep { get => State.Value.InFixedStep; internal set => State.Value.InFixedStep = value; }

    /// <summary>Frames per second the host aims at; 0 or less means as fast as possible.</summary>
    public static int TargetFrameRate { get => State.Value.TargetFrameRate; set => State.Value.TargetFrameRate = value; }

    internal static void BeginFrame(float unscaledDelta)
    {
        var s = State.Value;
        s.FrameDelta = Math.Max(0f, unscaledDelta);
        s.ElapsedTime += s.FrameDelta * s.TimeScale;
        s.UnscaledElapsedTime += s.FrameDelta;
    }

    internal static void EndFrame() => State.Value.FrameCount++;

    internal static void Reset() => State.Reset();

    private sealed class TimeState
    {
        public float TimeScale = 1f;
        public float FrameDelta;
        public float FixedDeltaTime = DefaultFixedDeltaTime;
        public int MaxFixedStepsPerFrame = 5;
        public double ElapsedTime;
        public double UnscaledElapsedTime;
        public long FrameCount;
        public bool InFixedStep;
        public int TargetFrameRate = 60;
    }
}
