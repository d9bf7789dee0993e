namespace Platform;

/// <summary>The clock of the frame: scaled and unscaled steps, the time scale and the fixed physics step.</summary>
public static class Time
{
    /// <summary>The physics step; Jitter2 documents 1/60 s as the largest stable step.</summary>
    public const float DefaultFixedDeltaTime = 1f / 60f;

    private static float _timeScale = 1f;
    private static float _frameDelta;

    /// <summary>Scaled step of this frame; inside a physics step it is the fixed step.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : _frameDelta * _timeScale;

    public static float UnscaledDeltaTime => InFixedStep ? FixedDeltaTime : _frameDelta;

    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Most physics steps run in one frame; a longer stall is dropped instead of snowballing.</summary>
    public static int MaxFixedStepsPerFrame { get; set; } = 5;

    public static double ElapsedTime { get; private set; }
    public static double UnscaledElapsedTime { get; private set; }
    public static long FrameCount { get; private set; }
    public static bool InFixedStep { get; internal set; }

    /// <summary>Frames per second the host aims at; 0 or less means as fast as possible.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    internal static void BeginFrame(float unscaledDelta)
    {
        _frameDelta = Math.Max(0f, unscaledDelta);
        ElapsedTime += _frameDelta * _timeScale;
        UnscaledElapsedTime += _frameDelta;
    }

    internal static void EndFrame() => FrameCount++;

    internal static void Reset()
    {
        _timeScale = 1f;
        _frameDelta = 0f;
        FixedDeltaTime = DefaultFixedDeltaTime;
        MaxFixedStepsPerFrame = 5;
        ElapsedTime = 0;
        UnscaledElapsedTime = 0;
        FrameCount = 0;
        InFixedStep = false;
        TargetFrameRate = 60;
    }
}
