namespace Platform;

/// <summary>
/// A GLSL 330 program, compiled on the window thread when first drawn. Conventions: attributes
/// vertexPosition, vertexTexCoord, vertexNormal, vertexColor; uniforms mvp, matModel, matNormal; every
/// material property is the uniform of the same name (floats as float, vectors and colours as vec4,
/// textures as sampler2D, "_MainTex" on unit 0). The scene uniforms _SunDirection, _SunColor,
/// _AmbientColor, _FogColor, _FogRange (start, end) and _CameraPosition are set for every camera, and
/// with shadows on also _ShadowMap, _LightViewProj, _ShadowTexel and _ShadowStrength (0 when off).
/// An instanced variant reads its model matrix from "layout(location = 10) in mat4 instanceTransform" and
/// gets the view-projection as mvp. The fixed location matters: raylib points that attribute of the
/// mesh's vertex array at the instance buffer, and a location chosen by the linker could land on the
/// normals or colours that other shaders read from the same mesh.
/// </summary>
public sealed class Shader
{
    // The built-in shaders are shared by every host; hosts on several threads may ask for one first at once.
    private static Shader? _lit;
    private static Shader? _unlit;
    private static Shader? _sprite;
    private static Shader? _shadowCaster;

    public Shader(string name, string? vertexSource, string fragmentSource, string? instancedVertexSource = null)
    {
        Name = name;
        VertexSource = vertexSource;
        FragmentSource = fragmentSource;
        InstancedVertexSource = instancedVertexSource;
    }

    public string Name { get; }

    /// <summary>Null: raylib's own vertex shader (position, texture coordinate, colour; mvp), enough for copies.</summary>
    public string? VertexSource { get; }
    public string FragmentSource { get; }
    public string? InstancedVertexSource { get; }

    public bool SupportsInstancing => InstancedVertexSource != null;

    /// <summary>Sun (Lambert) plus ambient, vertex colour × _Color × _MainTex, linear fog.</summary>
    public static Shader Lit => LazyInitializer.EnsureInitialized(ref _lit, static () => new Shader("Lit", ShaderSources.LitVertex, ShaderSources.LitFragment, ShaderSources.LitInstancedVertex));

    /// <summary>Vertex colour × _Color × _MainTex with fog, no lighting.</summary>
    public static Shader Unlit => LazyInitializer.EnsureInitialized(ref _unlit, static () => new Shader("Unlit", ShaderSources.UnlitVertex, ShaderSources.UnlitFragment, ShaderSources.UnlitInstancedVertex));

    /// <summary>Camera-facing quads: like <see cref="Unlit"/>, with each instance's own colour (sprites, particles).</summary>
    public static Shader Sprite => LazyInitializer.EnsureInitialized(ref _sprite, static () => new Shader("Sprite", ShaderSources.UnlitVertex, ShaderSources.UnlitFragment, ShaderSources.TintedInstancedVertex));

    /// <summary>Depth only, for drawing into the sun's shadow map.</summary>
    internal static Shader ShadowCaster => LazyInitializer.EnsureInitialized(ref _shadowCaster, static () =>
        new Shader("ShadowCaster", ShaderSources.ShadowCasterVertex, ShaderSources.ShadowCasterFragment, ShaderSources.ShadowCasterInstancedVertex));

    /// <summary>A shader for <see cref="Graphics.Blit(Texture, RenderTexture, Material?)"/>: the source is _MainTex at fragTexCoord.</summary>
    public static Shader ForBlit(string name, string fragmentSource) => new(name, null, fragmentSource);

    internal object? GpuData { get; set; }
    internal object? InstancedGpuData { get; set; }

    public override string ToString() => Name;
}
