using Orvane;

namespace Velmora.Cameras;

/// <summary>The scene's cameras the game steers.</summary>
public sealed class DataCamera : DataComponent<DataCamera>
{
    /// <summary>The garage's resting view; the orbit camera sets off from its position.</summary>
    public OrbitCamera.VirtualCamera? DefaultCamera;
}
