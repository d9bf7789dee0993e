using Platform;

namespace OrbitCamera;

/// <summary>The live virtual cameras, in the order they went live.</summary>
internal static class VirtualCameras
{
    private static readonly HostLocal<List<VirtualCamera>> State = new(static () => new List<VirtualCamera>());

    public static void Add(VirtualCamera camera)
    {
        var live = State.Value;
        live.Remove(camera);
        live.Add(camera);
    }

    public static void Remove(VirtualCamera camera) => State.Value.Remove(camera);

    /// <summary>The highest priority wins; among equals the one that went live last.</summary>
    public static VirtualCamera? Highest()
    {
        VirtualCamera? best = null;
        var live = State.Value;
        for (var i = 0; i < live.Count; i++)
        {
            var camera = live[i];
            // Only a world that ended without its disable callbacks leaves one here that is not live.
            if (!camera.IsActiveAndEnabled)
            {
                live.RemoveAt(i--);
                continue;
            }
            if (best == null || camera.Priority >= best.Priority) best = camera;
        }
        return best;
    }
}
