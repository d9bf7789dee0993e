using Platform;

namespace OrbitCamera;

/// <summary>
/// A camera without a lens of its own: it only works out a pose. The <see cref="CameraBrain"/> shows
/// the live virtual camera of the highest <see cref="Priority"/> (on a tie, the one enabled last)
/// through the real camera, and blends when that choice changes. Disabling one hands the view on.
/// </summary>
public abstract class VirtualCamera : Component
{
    public int Priority;

    /// <summary>The pose worked out by the last <see cref="UpdateState"/>.</summary>
    public CameraPose State { get; protected set; }

    /// <summary>Works out this frame's pose; called by the brain while this camera is the one shown.</summary>
    public abstract void UpdateState(float deltaTime);

    protected override void WhenEnabled() => VirtualCameras.Add(this);

    protected override void WhenDisabled() => VirtualCameras.Remove(this);
}
