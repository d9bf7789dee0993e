using Platform;

namespace OrbitCamera;

/// <summary>
/// Sits on the object of the real <see cref="Camera"/> and places it, after every update, at the pose of
/// the live virtual camera that wins (see <see cref="VirtualCamera"/>). When the winner changes, the view
/// eases from where it is to the new camera over <see cref="BlendTime"/> seconds; the very first camera
/// is cut to. With no live virtual camera the real camera stays where it is.
/// </summary>
public sealed class CameraBrain : Component
{
    public float BlendTime = 0.6f;

    private CameraBlend _blend;
    private bool _hasShown;

    /// <summary>The virtual camera shown, or being blended to.</summary>
    public VirtualCamera? ActiveCamera { get; private set; }

    public bool IsBlending => _blend.IsRunning;

    protected override void WhenLateUpdate()
    {
        var deltaTime = Time.DeltaTime;
        var winner = VirtualCameras.Highest();
        if (winner != ActiveCamera)
        {
            // Starting from what is on screen also makes a change in the middle of a blend smooth.
            if (winner != null && _hasShown) _blend.Start(CameraPose.Of(Transform), BlendTime);
            ActiveCamera = winner;
        }
        if (winner == null) return;
        winner.UpdateState(deltaTime);
        _blend.Advance(winner.State, deltaTime).ApplyTo(Transform);
        _hasShown = true;
    }
}
