namespace Platform;

/// <summary>What a renderer that owns a GPU offers besides drawing frames.</summary>
internal interface IGraphicsDevice
{
    void Blit(Texture source, RenderTexture destination, Material? material);
    PixelImage ReadPixels(RenderTexture source);

    /// <summary>Frees the GPU copy of a mesh, texture or shader on the device's own thread.</summary>
    void Release(object resource);

    /// <summary>Uploads the part and the material's textures and compiles its shader (and the shadow caster's) in every variant drawing may use.</summary>
    void Prepare(MeshPart part, Material material, bool castsShadows);

    /// <summary>Uploads a texture, or makes a render texture's framebuffer.</summary>
    void Prepare(Texture texture);

    /// <summary>Makes the sun's shadow map.</summary>
    void PrepareShadowMap();
}
