namespace OrbitCamera;

/// <summary>An eased hand-over from a frozen starting pose to a live camera's pose.</summary>
internal struct CameraBlend
{
    private CameraPose _from;
    private float _duration;
    private float _elapsed;

    public bool IsRunning { get; private set; }

    public void Start(in CameraPose from, float duration)
    {
        _from = from;
        _duration = duration;
        _elapsed = 0f;
        IsRunning = duration > 0f;
    }

    /// <summary>The pose between the start and <paramref name="to"/> after another <paramref name="deltaTime"/>; <paramref name="to"/> once done.</summary>
    public CameraPose Advance(in CameraPose to, float deltaTime)
    {
        if (!IsRunning) return to;
        _elapsed += deltaTime;
        if (_elapsed >= _duration)
        {
            IsRunning = false;
            return to;
        }
        return CameraPose.Lerp(_from, to, EaseInOut(_elapsed / _duration));
    }

    // Cubic ease-in-out: the view sets off and settles gently.
    private static float EaseInOut(float t) => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;
}
