namespace Platform;

/// <summary>The parts of a frame the frame trace times, in the order they run.</summary>
internal enum FrameSection
{
    Input,
    Physics,
    Update,
    Routines,
    LateUpdate,
    Tweens,
    Render,
    EndOfFrame,
    /// <summary>From the end of the game's frame to the start of the next: buffer swap and frame-rate wait.</summary>
    Present,
}
