namespace Platform;

/// <summary>The live cameras, lights and drawables of the loaded scenes, which the renderers walk each frame.</summary>
internal static class RenderWorld
{
    private static readonly HostLocal<Lists> State = new(static () => new Lists());

    public static List<Camera> Cameras => State.Value.Cameras;
    public static List<Light> Lights => State.Value.Lights;
    public static RenderRegistry<MeshRenderer> MeshRenderers => State.Value.MeshRenderers;
    public static RenderRegistry<SpriteRenderer> Sprites => State.Value.Sprites;
    public static RenderRegistry<ParticleSystem> ParticleSystems => State.Value.ParticleSystems;

    /// <summary>What went live since the last drawn frame, to be readied for drawing (see <see cref="RenderPreparation"/>).</summary>
    public static List<Component> Arrivals => State.Value.Arrivals;

    /// <summary>A fresh world for a new host: lists emptied, scene lighting and statistics back to their defaults.</summary>
    public static void Reset()
    {
        State.Reset();
        RenderSettings.Reset();
        RenderTexture.ResetPool();
        Graphics.ResetStats();
    }

    private sealed class Lists
    {
        public readonly List<Camera> Cameras = new();
        public readonly List<Light> Lights = new();
        public readonly RenderRegistry<MeshRenderer> MeshRenderers = new();
        public readonly RenderRegistry<SpriteRenderer> Sprites = new();
        public readonly RenderRegistry<ParticleSystem> ParticleSystems = new();
        public readonly List<Component> Arrivals = new();
    }
}
