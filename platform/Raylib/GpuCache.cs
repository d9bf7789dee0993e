/*
 * Keeps each GPU copy on the object it was made from, in its GpuData slot, so a lookup is a type
 * test and a miss uploads and stores the copy. Copies are also listed in _all, which lets
 * UnloadAll free them without knowing their owners. Release only queues an owner; ProcessReleases
 * must run on the window thread to free its copies. Unloading clears the owner's slot, so a later
 * use simply uploads again.
 */
using System.Collections.Concurrent;
using Raylib_cs;
using NativeTexture = Raylib_cs.Texture2D;

namespace Platform;

/// <summary>
/// The GPU copies of meshes, textures and shaders, made on first use and freed on request or when
/// the window closes. Everything here runs on the window thread; releases asked for elsewhere wait in
/// a queue for the next frame.
/// </summary>
internal sealed class GpuCache
{
    /// <summary>
    /// Live copies in order of creation. Unload must remove what it frees, or UnloadAll would free
    /// it a second time.
    /// </summary>
    private readonly List<object> _all = new();
    private readonly ConcurrentQueue<object> _releases = new();

    public GpuCache() => ResolveTexture = Texture;

    /// <summary>The texture lookup as a cached delegate, so binding materials allocates nothing.</summary>
    public Func<Platform.Texture, NativeTexture> ResolveTexture { get; }

    /// <summary>
    /// raylib's own default texture, left out of _all because this cache does not own it.
    /// </summary>
    public NativeTexture White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public GpuMesh Mesh(MeshPart part)
    {
        if (part.GpuData is GpuMesh mesh) return mesh;
        mesh = GpuMesh.Upload(part);
        part.GpuData = mesh;
        Track(mesh);
        return mesh;
    }

    /// <summary>
    /// The plain and instanced variants are separate programs with a slot each on the shader.
    /// </summary>
    public GpuShader Shader(Platform.Shader shader, bool instanced)
    {
        if ((instanced ? shader.InstancedGpuData : shader.GpuData) is GpuShader gpu) return gpu;
        gpu = GpuShader.Compile(shader, instanced);
        if (instanced) shader.InstancedGpuData = gpu;
        else shader.GpuData = gpu;
        Track(gpu);
        return gpu;
    }

    public NativeTexture Texture(Platform.Texture texture) => Gpu(texture).Native;

    /// <summary>Makes every GPU copy drawing the part with the material can need, so its first draw makes none.</summary>
    public void Prepare(MeshPart part, Platform.Material material, Platform.Material? caster)
    {
        Mesh(part);
        Prepare(material);
        if (caster != null) Prepare(caster);
    }

    private void Prepare(Platform.Material material)
    {
        Shader(material.Shader, false);
        // Whether a later draw will be instanced is not known here, so both variants are made.
        if (material.Shader.SupportsInstancing) Shader(material.Shader, true);
        var properties = material.Properties;
        for (var i = 0; i < properties.Count; i++)
            if (properties[i] is { Kind: MaterialPropertyKind.Texture, Texture: { } texture }) Gpu(texture);
    }

    /// <summary>
    /// Target is set for copies made by GpuTexture.Create, the path a RenderTexture takes in Gpu,
    /// so the value is present.
    /// </summary>
    public RenderTexture2D Target(RenderTexture texture) => Gpu(texture).Target!.Value;

    public void Release(object resource) => _releases.Enqueue(resource);

    /// <summary>Carries out the queued releases.</summary>
    public void ProcessReleases()
    {
        while (_releases.TryDequeue(out var resource))
        {
            // The slot is read now, not when the release was queued. An owner that was not
            // uploaded, or was queued twice, has null there and Unload ignores it.
            switch (resource)
            {
                case Mesh mesh:
                    foreach (var part in mesh.Parts) Unload(part.GpuData);
                    break;
                case MeshPart part:
                    Unload(part.GpuData);
                    break;
                case Platform.Texture texture:
                    Unload(texture.GpuData);
                    break;
                case Platform.Shader shader:
                    Unload(shader.GpuData);
                    Unload(shader.InstancedGpuData);
                    break;
            }
        }
    }

    public void UnloadAll()
    {
        // Queued owners need no separate handling, since their copies are in _all too.
        _releases.Clear();
        for (var i = _all.Count - 1; i >= 0; i--) UnloadNow(_all[i]);
        _all.Clear();
    }

    private GpuTexture Gpu(Platform.Texture texture)
    {
        if (texture.GpuData is GpuTexture gpu)
        {
            // A Texture2D copy is good only for the version it was uploaded from: if the texture
            // moves from 3 to 4, the next use frees the old copy and uploads anew. Render textures
            // have no such check.
            if (texture is not Texture2D t || t.Version == gpu.Version) return gpu;
            Unload(gpu);
        }
        gpu = texture switch
        {
            RenderTexture rt => GpuTexture.Create(rt),
            Texture2D t2 => GpuTexture.Upload(t2),
            _ => throw new NotSupportedException($"Texture kind {texture.GetType().Name} cannot be drawn."),
        };
        texture.GpuData = gpu;
        Track(gpu);
        return gpu;
    }

    private void Track(object gpu)
    {
        _all.Add(gpu);
        Graphics.MutableStats.GpuUploads++;
    }

    private void Unload(object? gpu)
    {
        if (gpu == null) return;
        _all.Remove(gpu);
        UnloadNow(gpu);
    }

    private static void UnloadNow(object gpu)
    {
        switch (gpu)
        {
            case GpuMesh m: m.Unload(); break;
            case GpuTexture t: t.Unload(); break;
            case GpuShader s: s.Unload(); break;
        }
    }
}
