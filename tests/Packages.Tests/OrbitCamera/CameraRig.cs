using System.Numerics;
using OrbitCamera;
using Platform;
using Orbit = OrbitCamera.OrbitCamera;

namespace Packages.Tests.OrbitCamera;

/// <summary>
/// A headless world with a real camera under a brain, a target on the ground, a default view behind it
/// and an orbit camera standing at the default view, switched off until a test turns it on.
/// </summary>
internal sealed class CameraRig : IDisposable
{
    public static readonly Vector3 TargetPosition = new(1f, 0f, 2f);
    public static readonly Vector3 DefaultPosition = TargetPosition + new Vector3(0f, 2f, -6f);

    public CameraRig()
    {
        Host = new HeadlessHost();
        Target = new SceneObject("Target").Transform;
        Target.Position = TargetPosition;
        var camera = new SceneObject("MainCamera");
        camera.AddComponent<Camera>();
        Brain = camera.AddComponent<CameraBrain>();
        var fixedCamera = new SceneObject("DefaultCamera");
        fixedCamera.Transform.Position = DefaultPosition;
        Default = fixedCamera.AddComponent<FixedCamera>();
        Default.LookAt = Target;
        var orbitObject = new SceneObject("OrbitCamera");
        orbitObject.Transform.Position = DefaultPosition;
        orbitObject.SetActive(false);
        Orbit = orbitObject.AddComponent<Orbit>();
        Orbit.Priority = 10;
        Orbit.Enabled = false;
        orbitObject.SetActive(true);
    }

    public HeadlessHost Host { get; }
    public Transform Target { get; }
    public CameraBrain Brain { get; }
    public FixedCamera Default { get; }
    public Orbit Orbit { get; }

    /// <summary>What the player sees: the real camera's placement.</summary>
    public Transform View => Brain.Transform;

    public CameraPose DefaultPose => CameraPose.LookingAt(DefaultPosition, TargetPosition);

    /// <summary>Turns the orbit camera on around the target, starting from where its object stands.</summary>
    public void StartOrbit(float damping = 0f)
    {
        Orbit.Damping = damping;
        Orbit.Follow = Target;
        Orbit.Enabled = true;
    }

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    public void Dispose() => Host.Dispose();
}
