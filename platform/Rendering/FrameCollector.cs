using System.Numerics;

namespace Platform;

/// <summary>
/// Decides, for each camera, what is drawn and how: culls renderers, groups those that share a mesh
/// part and a material into batches (instanced when there are several and the shader allows it), and
/// lays out sprites and particles as camera-facing quads. It never touches the GPU, so the headless
/// renderer runs it too. Batches live on what they draw (mesh parts, materials, particle systems) and
/// are made when a scene is prepared, so drawing allocates nothing, however far the camera travels.
/// </summary>
internal sealed class FrameCollector
{
    private static readonly Quaternion FlatOnGround = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    // Counts collections across every collector, so a batch left filled by another host's collector is never taken for this one's.
    private static long _passes;

    private readonly List<Camera> _ordered = new();
    private long _pass;

    // The host gathering now: parts and materials may be shared between hosts, each of which fills batches of its own.
    private HostState? _owner;

    /// <summary>Off draws every renderer with a call of its own (for measuring).</summary>
    public bool UseInstancing { get; set; } = true;

    public List<DrawBatch> Opaque { get; } = new();
    public List<DrawBatch> Transparent { get; } = new();

    /// <summary>What goes into the shadow map: every batch is drawn with the shadow-caster shader.</summary>
    public List<DrawBatch> Casters { get; } = new();

    public CameraFrame Frame { get; } = new();
    public ShadowView Shadow { get; } = new();

    /// <summary>The live cameras in drawing order: into textures first, then the screen, each by depth.</summary>
    public List<Camera> OrderedCameras()
    {
        _ordered.Clear();
        _ordered.AddRange(RenderWorld.Cameras);
        for (var i = 1; i < _ordered.Count; i++)
        {
            var c = _ordered[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(_ordered[j], c))
            {
                _ordered[j + 1] = _ordered[j];
                j--;
            }
            _ordered[j + 1] = c;
        }
        return _ordered;
    }

    /// <summary>Starts a frame: statistics cleared, and what joined the scene since the last frame prepared for drawing.</summary>
    public void BeginFrame()
    {
        Graphics.MutableStats.Clear();
        RenderPreparation.PrepareArrivals();
    }

    /// <summary>The headless frame: every camera collected, nothing drawn.</summary>
    public void CollectAllCameras()
    {
        BeginFrame();
        var cameras = OrderedCameras();
        for (var i = 0; i < cameras.Count; i++) Collect(cameras[i]);
    }

    public void Collect(Camera camera)
    {
        _pass = Interlocked.Increment(ref _passes);
        _owner = HostState.Current;
        Frame.Set(camera);
        Shadow.Update(camera, Frame.SunDirection);
        Opaque.Clear();
        Transparent.Clear();
        Casters.Clear();
        var cull = new CullContext(camera);
        ref var stats = ref Graphics.MutableStats;
        stats.Cameras++;
        if (Shadow.Active) CollectCasters(cull, ref stats);
        CollectMeshes(cull, ref stats);
        CollectSprites(camera, cull, ref stats);
        CollectParticles(camera, cull, ref stats);
        Transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        for (var i = 0; i < Opaque.Count; i++) Decide(Opaque[i], ref stats);
        for (var i = 0; i < Transparent.Count; i++) Decide(Transparent[i], ref stats);
    }

    private static bool DrawsAfter(Camera a, Camera b)
    {
        var aScreen = a.TargetTexture == null;
        var bScreen = b.TargetTexture == null;
        if (aScreen != bScreen) return aScreen;
        return a.Depth > b.Depth;
    }

    /// <summary>True the first time the batch is met in this collection, which empties it.</summary>
    private bool Take(DrawBatch batch)
    {
        if (batch.Pass == _pass) return false;
        batch.Pass = _pass;
        batch.Clear();
        return true;
    }

    private void CollectMeshes(in CullContext cull, ref RenderStats stats)
    {
        var renderers = RenderWorld.MeshRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh == null || r.Material == null) continue;
            if (!cull.IsVisible(r.SceneObject.Layer, r.WorldBoundingSphere))
            {
                if (cull.SeesLayer(r.SceneObject.Layer)) stats.RenderersCulled++;
                continue;
            }
            stats.RenderersVisible++;
            var matrix = r.Transform.LocalToWorldMatrix;
            var parts = r.Mesh.Parts;
            for (var p = 0; p < parts.Count; p++)
            {
                var batch = parts[p].BatchFor(r.Material, _owner!);
                if (Take(batch))
                {
                    if (r.Material.Blend == BlendMode.Opaque) Opaque.Add(batch);
                    else Transparent.Add(batch);
                    batch.Distance = Vector3.Distance(Frame.Position, matrix.Translation);
                }
                batch.Add(matrix);
            }
        }
    }

    private void CollectCasters(in CullContext cull, ref RenderStats stats)
    {
        var frustum = Frustum.FromViewProjection(Shadow.ViewProjection);
        var renderers = RenderWorld.MeshRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!CastsShadow(r)) continue;
            if (!cull.SeesLayer(r.SceneObject.Layer) || !frustum.Intersects(r.WorldBoundingSphere)) continue;
            stats.ShadowCasters++;
            var matrix = r.Transform.LocalToWorldMatrix;
            var parts = r.Mesh!.Parts;
            for (var p = 0; p < parts.Count; p++)
            {
                var batch = parts[p].CasterBatchFor(r.Material!, _owner!);
                if (Take(batch)) Casters.Add(batch);
                batch.Add(matrix);
            }
        }
        for (var i = 0; i < Casters.Count; i++) Casters[i].Instanced = UseInstancing && Casters[i].Count > 1;
    }

    internal static bool CastsShadow(MeshRenderer r) =>
        r.CastShadows && r.Mesh != null && r.Material != null && r.Material.Blend == BlendMode.Opaque;

    private void CollectSprites(Camera camera, in CullContext cull, ref RenderStats stats)
    {
        var sprites = RenderWorld.Sprites;
        var facing = camera.Transform.Rotation;
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            var position = s.Transform.Position;
            var scale = s.Transform.LossyScale;
            var size = new Vector3(s.Size.X * scale.X, s.Size.Y * scale.Y, 1f);
            if (!cull.IsVisible(s.SceneObject.Layer, new BoundingSphere(position, MathF.Max(size.X, size.Y) * 0.71f))) continue;
            var rotation = s.Facing switch
            {
                SpriteFacing.Billboard => facing,
                SpriteFacing.Flat => FlatOnGround * s.Transform.Rotation,
                _ => s.Transform.Rotation,
            };
            var batch = SpriteBatch(s);
            if (Take(batch))
            {
                Transparent.Add(batch);
                batch.Distance = Vector3.Distance(Frame.Position, position);
            }
            batch.Add(Tinted(Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), s.Color));
            stats.Sprites++;
        }
    }

    private void CollectParticles(Camera camera, in CullContext cull, ref RenderStats stats)
    {
        var systems = RenderWorld.ParticleSystems;
        var rotation = Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation);
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            var particles = system.Particles;
            if (particles.IsEmpty || !cull.SeesLayer(system.SceneObject.Layer)) continue;
            var batch = ParticleBatch(system);
            batch.Pass = _pass;
            batch.Clear();
            for (var p = 0; p < particles.Length; p++)
            {
                ref readonly var particle = ref particles[p];
                var size = system.SizeOf(particle);
                if (size <= 0f || !cull.IsVisible(system.SceneObject.Layer, new BoundingSphere(particle.Position, size))) continue;
                var m = Matrix4x4.CreateScale(size) * rotation;
                m.Translation = particle.Position;
                batch.Add(Tinted(m, system.ColorOf(particle)));
            }
            if (batch.Count == 0) continue;
            batch.Distance = Vector3.Distance(Frame.Position, system.Transform.Position);
            Transparent.Add(batch);
            stats.Particles += batch.Count;
        }
    }

    private void Decide(DrawBatch batch, ref RenderStats stats)
    {
        batch.Instanced = batch.Tinted || (UseInstancing && batch.Count > 1 && batch.Material.Shader.SupportsInstancing);
        if (batch.Instanced) stats.InstancedDraws++;
        else stats.SingleDraws += batch.Count;
    }

    /// <summary>The batch of a sprite: of its own material, or of the shared material of its texture.</summary>
    internal static DrawBatch SpriteBatch(SpriteRenderer sprite)
    {
        var material = sprite.Material ?? SpriteMaterial(sprite.Texture ?? RenderPreparation.White);
        var owner = HostState.Current;
        return DrawBatches.Find(Volatile.Read(ref material.SpriteBatches), owner, null)
            ?? DrawBatches.Add(ref material.SpriteBatches, new DrawBatch(RenderPreparation.Quad, material, owner) { Tinted = true });
    }

    internal static DrawBatch ParticleBatch(ParticleSystem system)
    {
        var batch = system.Batch ??= new DrawBatch(RenderPreparation.Quad, system.RenderMaterial, HostState.Current) { Tinted = true };
        batch.Material = system.RenderMaterial;
        return batch;
    }

    private static Material SpriteMaterial(Texture texture) => texture.SpriteMaterial ??=
        new Material(Shader.Sprite, "Sprite " + texture.Name) { Blend = BlendMode.Alpha, DoubleSided = true, MainTexture = texture };

    /// <summary>Puts the colour into the bottom row of an affine matrix (row vectors: the fourth column), where the tinted shader reads it.</summary>
    private static Matrix4x4 Tinted(Matrix4x4 m, Color c)
    {
        m.M14 = c.R;
        m.M24 = c.G;
        m.M34 = c.B;
        m.M44 = c.A;
        return m;
    }
}
