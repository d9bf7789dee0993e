namespace Platform;

/// <summary>What the last drawn frame did, counted the same by the window and the headless renderer.</summary>
public struct RenderStats
{
    public int Cameras;
    public int RenderersVisible;
    public int RenderersCulled;
    /// <summary>Batches of one mesh part and material drawn with one call each instance.</summary>
    public int SingleDraws;
    /// <summary>Calls that drew many instances at once.</summary>
    public int InstancedDraws;
    public int Sprites;
    public int Particles;
    /// <summary>Renderers drawn into the shadow map.</summary>
    public int ShadowCasters;
    /// <summary>Meshes, textures and shaders copied to the GPU during the frame; none once the scene is prepared.</summary>
    public int GpuUploads;

    internal void Clear() => this = default;
}
