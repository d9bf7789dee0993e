namespace Platform;

/// <summary>What a renderer that owns a GPU offers besides drawing frames.</summary>
internal interface IGraphicsDevice
{
    void Blit(Texture source, RenderTexture destination, Material? material);
    PixelImage ReadPixels(RenderTexture source);

    /// <summary>Frees the GPU copy of a mesh, texture or shader on the device's own thread.</summary>
    void Release(object resource);
}
