namespace Platform;

/// <summary>
/// Readies what a scene draws before it is first seen: mesh parts split, draw batches made, and with a GPU the
/// meshes, textures, render targets and shader programs uploaded. Whatever joins the scene later is readied
/// at the start of the next drawn frame, whether or not it is in view yet.
/// </summary>
internal static class RenderPreparation
{
    private static readonly HostLocal<Found> Scratch = new(static () => new Found());

    /// <summary>The quad every sprite and particle is drawn on.</summary>
    public static MeshPart Quad { get; } = MeshBuilder.Quad("Sprite quad").Parts[0];

    public static Texture2D White { get; } = Texture2D.Solid(Color.White, "White");

    public static void Prepare(SceneObject root)
    {
        var device = Graphics.Device;
        var found = Scratch.Value;
        root.GetComponentsInChildren(found.MeshRenderers, includeInactive: true);
        root.GetComponentsInChildren(found.Sprites, includeInactive: true);
        root.GetComponentsInChildren(found.ParticleSystems, includeInactive: true);
        root.GetComponentsInChildren(found.Cameras, includeInactive: true);
        foreach (var renderer in found.MeshRenderers) if (IsKept(renderer)) Prepare(renderer, device);
        foreach (var sprite in found.Sprites) if (IsKept(sprite)) Prepare(sprite, device);
        foreach (var system in found.ParticleSystems) if (IsKept(system)) Prepare(system, device);
        foreach (var camera in found.Cameras) if (IsKept(camera)) Prepare(camera, device);
        found.MeshRenderers.Clear();
        found.Sprites.Clear();
        found.ParticleSystems.Clear();
        found.Cameras.Clear();
    }

    /// <summary>Readies the renderers, sprites, particle systems and cameras that went live since the last frame.</summary>
    public static void PrepareArrivals()
    {
        var arrivals = RenderWorld.Arrivals;
        if (arrivals.Count == 0) return;
        var device = Graphics.Device;
        for (var i = 0; i < arrivals.Count; i++)
        {
            switch (arrivals[i])
            {
                case MeshRenderer { IsDestroyed: false } renderer: Prepare(renderer, device); break;
                case SpriteRenderer { IsDestroyed: false } sprite: Prepare(sprite, device); break;
                case ParticleSystem { IsDestroyed: false } system: Prepare(system, device); break;
                case Camera { IsDestroyed: false } camera: Prepare(camera, device); break;
            }
        }
        arrivals.Clear();
    }

    /// <summary>
    /// Switched on and not on its way out. Inactive objects count (they may be shown later); switched-off
    /// components do not (a static batch switches off the originals it merged), they are readied when switched on.
    /// </summary>
    private static bool IsKept(Component component)
    {
        if (!component.Enabled || component.IsDestroyed || component.PendingDestroy) return false;
        for (var t = component.Transform; t != null; t = t.Parent)
            if (t.SceneObject.IsDestroyed || t.SceneObject.PendingDestroy) return false;
        return true;
    }

    private static void Prepare(MeshRenderer renderer, IGraphicsDevice? device)
    {
        if (renderer.Mesh is not { } mesh || renderer.Material is not { } material) return;
        var parts = mesh.Parts;
        var casts = FrameCollector.CastsShadow(renderer);
        var owner = HostState.Current;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            part.BatchFor(material, owner);
            if (casts) part.CasterBatchFor(material, owner);
            device?.Prepare(part, material, casts);
        }
    }

    private static void Prepare(SpriteRenderer sprite, IGraphicsDevice? device)
    {
        var batch = FrameCollector.SpriteBatch(sprite);
        device?.Prepare(batch.Part, batch.Material, false);
    }

    private static void Prepare(ParticleSystem system, IGraphicsDevice? device)
    {
        var batch = FrameCollector.ParticleBatch(system);
        device?.Prepare(batch.Part, batch.Material, false);
    }

    private static void Prepare(Camera camera, IGraphicsDevice? device)
    {
        if (camera.TargetTexture is { } target) device?.Prepare(target);
    }

    private sealed class Found
    {
        public readonly List<MeshRenderer> MeshRenderers = new();
        public readonly List<SpriteRenderer> Sprites = new();
        public readonly List<ParticleSystem> ParticleSystems = new();
        public readonly List<Camera> Cameras = new();
    }
}
