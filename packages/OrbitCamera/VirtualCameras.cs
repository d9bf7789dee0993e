namespace OrbitCamera;

/// <summary>The live virtual cameras, in the order they went live.</summary>
internal static class VirtualCameras
{
    private static readonly List<VirtualCamera> Live = new();

    public static void Add(VirtualCamera camera)
    {
        Live.Remove(camera);
        Live.Add(camera);
    }

    public static void Remove(VirtualCamera camera) => Live.Remove(camera);

    /// <summary>The highest priority wins; among equals the one that went live last.</summary>
    public static VirtualCamera? Highest()
    {
        VirtualCamera? best = null;
        for (var i = 0; i < Live.Count; i++)
        {
            var camera = Live[i];
            // Only a world that ended without its disable callbacks leaves one here that is not live.
            if (!camera.IsActiveAndEnabled)
            {
                Live.RemoveAt(i--);
                continue;
            }
            if (best == null || camera.Priority >= best.Priority) best = camera;
        }
        return best;
    }
}
