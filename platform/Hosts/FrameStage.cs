namespace Platform;

/// <summary>Points in the frame where packages hook their own per-frame work.</summary>
public enum FrameStage
{
    /// <summary>After input is read, before the physics steps.</summary>
    AfterInput,
    /// <summary>After the late update: tweens run here.</summary>
    Tweens,
    /// <summary>After drawing, before deferred destruction.</summary>
    EndOfFrame,
}
