namespace Platform;

/// <summary>The live cameras, lights and drawables of the loaded scenes, which the renderers walk each frame.</summary>
internal static class RenderWorld
{
    public static readonly List<Camera> Cameras = new();
    public static readonly List<Light> Lights = new();
    public static readonly RenderRegistry<MeshRenderer> MeshRenderers = new();
    public static readonly RenderRegistry<SpriteRenderer> Sprites = new();
    public static readonly RenderRegistry<ParticleSystem> ParticleSystems = new();

    /// <summary>What went live since the last drawn frame, to be readied for drawing (see <see cref="RenderPreparation"/>).</summary>
    public static readonly List<Component> Arrivals = new();

    /// <summary>A fresh world for a new host: lists emptied, scene lighting and statistics back to their defaults.</summary>
    public static void Reset()
    {
        Cameras.Clear();
        Lights.Clear();
        MeshRenderers.Clear();
        Sprites.Clear();
        ParticleSystems.Clear();
        Arrivals.Clear();
        RenderSettings.Reset();
        RenderTexture.ResetPool();
        Graphics.ResetStats();
    }
}
