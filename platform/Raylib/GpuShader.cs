/*
 * Wraps one compiled program and feeds it uniforms and textures. Compile builds it;
 * SetSceneUniforms then loads the camera, light, fog and shadow values, and Bind loads one
 * material's values before each mesh draw. SetSceneUniforms must come before Bind in a pass,
 * because Bind reads the shadow state it leaves behind. BindForBlit is the variant for 2D copies,
 * which do not use the material's maps. Locations of -1 mean the program lacks that uniform, and
 * such values are skipped.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using NativeMaterial = Raylib_cs.Material;
using NativeTexture = Raylib_cs.Texture2D;

namespace Platform;

/// <summary>
/// A compiled shader (one variant of a <see cref="Platform.Shader"/>) with its uniform locations, its
/// sampler units (_MainTex on 0, other textures on 1 … 11 in order of first use) and a raylib material
/// whose texture maps are filled for each draw.
/// </summary>
internal sealed unsafe class GpuShader
{
    // raylib's material has 12 maps, but only 11 shader locations for them (the twelfth slot is a bone attribute).
    private const int MaxMaps = 12;
    /// <summary>
    /// Limits the names held in _units, _MainTex included, so the highest unit given out is 10.
    /// </summary>
    private const int MaxUnits = 11;

    /// <summary>
    /// Also remembers -1 for names the program lacks, so each name is looked up in the driver once.
    /// </summary>
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _units = new(StringComparer.Ordinal);

    // A uniform keeps its value between draws, so the values one material set are cleared before a material
    // that does not set them is drawn: each material then looks the same whatever was drawn before it.
    private readonly List<SetUniform> _setUniforms = new();
    /// <summary>
    /// Raised by each SetValues call; entries in _setUniforms with an older stamp belong to an
    /// earlier material.
    /// </summary>
    private int _bindStamp;
    private readonly int _sunDirection, _sunColor, _ambient, _fogColor, _fogRange, _cameraPosition;
    private readonly int _lightViewProj, _shadowStrength, _shadowTexel, _shadowUnit;
    /// <summary>
    /// One native material refilled by each Bind, so the reference Bind returns describes the
    /// latest material only.
    /// </summary>
    private NativeMaterial _material;

    private GpuShader(Platform.Shader owner, bool instanced, Raylib_cs.Shader native)
    {
        Owner = owner;
        Instanced = instanced;
        Native = native;
        var main = Location(Platform.Material.MainTextureProperty);
        // Locs is a pointer, so writing through this parameter also changes what Native sees.
        if (main >= 0) native.Locs[(int)ShaderLocationIndex.MapAlbedo] = main;
        // Registered before UnitFor is first called, which reserves unit 0 for the main texture.
        _units[Platform.Material.MainTextureProperty] = 0;
        if (instanced)
        {
            // raylib's instanced draw takes the per-instance matrix attribute from the slot that
            // otherwise holds the model matrix uniform.
            native.Locs[(int)ShaderLocationIndex.MatrixModel] = Rl.GetShaderLocationAttrib(native, "instanceTransform");
            native.Locs[(int)ShaderLocationIndex.MatrixMvp] = Rl.GetShaderLocation(native, "mvp");
        }
        _sunDirection = Location("_SunDirection");
        _sunColor = Location("_SunColor");
        _ambient = Location("_AmbientColor");
        _fogColor = Location("_FogColor");
        _fogRange = Location("_FogRange");
        _cameraPosition = Location("_CameraPosition");
        _lightViewProj = Location("_LightViewProj");
        _shadowStrength = Location("_ShadowStrength");
        _shadowTexel = Location("_ShadowTexel");
        // Claimed here, ahead of the material textures: 1 if the shader has the sampler, otherwise
        // -1.
        _shadowUnit = UnitFor("_ShadowMap");
        // Native memory, outside the garbage collector's reach; Unload must free it.
        _material = new NativeMaterial { Shader = native, Maps = (MaterialMap*)Rl.MemAlloc((uint)(sizeof(MaterialMap) * MaxMaps)) };
    }

    public Platform.Shader Owner { get; }
    public bool Instanced { get; }
    public Raylib_cs.Shader Native { get; }

    /// <summary>The camera pass whose scene uniforms this program holds.</summary>
    public long ScenePass { get; set; } = -1;

    public static GpuShader Compile(Platform.Shader shader, bool instanced)
    {
        var vertex = instanced ? shader.InstancedVertexSource : shader.VertexSource;
        // raylib expects C strings, hence the added terminator. A null vertex source becomes a
        // null pointer, for which raylib uses its default vertex shader.
        var vs = vertex == null ? null : Encoding.UTF8.GetBytes(vertex + "\0");
        var fs = Encoding.UTF8.GetBytes(shader.FragmentSource + "\0");
        Raylib_cs.Shader native;
        fixed (byte* v = vs)
        fixed (byte* f = fs)
            native = Rl.LoadShaderFromMemory((sbyte*)v, (sbyte*)f);
        // On failure raylib can hand back its default shader instead of 0, so both ids count as an
        // error.
        if (native.Id == 0 || native.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"Shader '{shader.Name}'{(instanced ? " (instanced)" : "")} did not compile or link; raylib's log above says why.");
        return new GpuShader(shader, instanced, native);
    }

    public int Location(string name)
    {
        if (_locations.TryGetValue(name, out var location)) return location;
        location = Rl.GetShaderLocation(Native, name);
        _locations.Add(name, location);
        return location;
    }

    /// <summary>Whether the scene uniforms set last included the shadow map.</summary>
    private bool _shadowed;
    /// <summary>
    /// Held until Bind, because textures reach the program through the material's maps and those
    /// are rebuilt for each draw.
    /// </summary>
    private NativeTexture _shadowMap;

    public void SetSceneUniforms(CameraFrame frame, ShadowView shadow, NativeTexture shadowMap)
    {
        // Unit 0 belongs to the main texture and -1 means no shadow sampler, so only a positive
        // unit can take the map.
        _shadowed = shadow.Active && _shadowUnit > 0;
        _shadowMap = shadowMap;
        // Written even without a shadow, otherwise the strength from an earlier pass would remain
        // in the program.
        if (_shadowStrength >= 0) Rl.SetShaderValue(Native, _shadowStrength, _shadowed ? 1f : 0f, ShaderUniformDataType.Float);
        if (_shadowed)
        {
            if (_lightViewProj >= 0) Rl.SetShaderValueMatrix(Native, _lightViewProj, Matrix4x4.Transpose(shadow.ViewProjection));
            // Size of one texel in texture coordinates; a map 1000 texels wide would give 0.001.
            if (_shadowTexel >= 0) Rl.SetShaderValue(Native, _shadowTexel, new Vector2(1f / ShadowView.MapSize), ShaderUniformDataType.Vec2);
        }
        SetVec3(_sunDirection, frame.SunDirection);
        SetVec3(_sunColor, Rgb(frame.SunColor));
        SetVec3(_ambient, Rgb(frame.Ambient));
        SetVec3(_fogColor, Rgb(frame.FogColor));
        if (_fogRange >= 0) Rl.SetShaderValue(Native, _fogRange, frame.FogRange, ShaderUniformDataType.Vec2);
        SetVec3(_cameraPosition, frame.Position);
    }

    /// <summary>Sets the material's values as uniforms and returns the raylib material with its textures in their maps.</summary>
    public ref NativeMaterial Bind(Platform.Material material, Func<Texture, NativeTexture> resolve, NativeTexture white)
    {
        // The maps are reused, so textures of the previous material would otherwise stay bound.
        for (var i = 0; i < MaxMaps; i++) _material.Maps[i] = default;
        // Used when the material has no main texture; if it has one, the loop below overwrites
        // this slot, as UnitFor returns 0 for that name.
        _material.Maps[0].Texture = white;
        _material.Maps[0].Color = RaylibPainter.ToRaylib(material.Color);
        SetValues(material);
        var properties = material.Properties;
        for (var i = 0; i < properties.Count; i++)
        {
            var p = properties[i];
            if (p.Kind != MaterialPropertyKind.Texture || p.Texture == null) continue;
            var unit = UnitFor(p.Name);
            if (unit >= 0) _material.Maps[unit].Texture = resolve(p.Texture);
        }
        // Comes after the loop, so the scene's shadow map wins over a material property of the
        // same name.
        if (_shadowed) _material.Maps[_shadowUnit].Texture = _shadowMap;
        return ref _material;
    }

    /// <summary>For copies drawn through raylib's batch: values as uniforms, textures other than the source as samplers.</summary>
    public void BindForBlit(Platform.Material material, Func<Texture, NativeTexture> resolve)
    {
        SetValues(material);
        var properties = material.Properties;
        for (var i = 0; i < properties.Count; i++)
        {
            var p = properties[i];
            // The main texture is the source of the copy, which raylib's batch binds itself.
            if (p.Kind != MaterialPropertyKind.Texture || p.Texture == null || p.Name == Platform.Material.MainTextureProperty) continue;
            var location = Location(p.Name);
            // raylib forgets this binding once its batch is drawn, so it has to be set again for
            // each blit.
            if (location >= 0) Rl.SetShaderValueTexture(Native, location, resolve(p.Texture));
        }
    }

    public void Unload()
    {
        // UnloadShader does not free the maps, so they go separately. The object must not be bound
        // after this.
        Rl.MemFree(_material.Maps);
        _material.Maps = null;
        Rl.UnloadShader(Native);
        if (Instanced) Owner.InstancedGpuData = null;
        else Owner.GpuData = null;
    }

    private void SetValues(Platform.Material material)
    {
        // Example: material A sets a float under stamp 7. Material B lacks it and runs under stamp
        // 8, so the second loop finds 7, writes 0 and drops the entry. The cleared value is zero,
        // not an initial value from the shader source.
        var stamp = ++_bindStamp;
        var properties = material.Properties;
        for (var i = 0; i < properties.Count; i++)
        {
            var p = properties[i];
            if (p.Kind == MaterialPropertyKind.Texture) continue;
            var location = Location(p.Name);
            if (location < 0) continue;
            var isFloat = p.Kind == MaterialPropertyKind.Float;
            if (isFloat) Rl.SetShaderValue(Native, location, p.Value.X, ShaderUniformDataType.Float);
            else Rl.SetShaderValue(Native, location, p.Value, ShaderUniformDataType.Vec4);
            MarkSet(location, isFloat, stamp);
        }
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = _setUniforms.Count - 1; i >= 0; i--)
        {
            var set = _setUniforms[i];
            if (set.Stamp == stamp) continue;
            if (set.IsFloat) Rl.SetShaderValue(Native, set.Location, 0f, ShaderUniformDataType.Float);
            else Rl.SetShaderValue(Native, set.Location, Vector4.Zero, ShaderUniformDataType.Vec4);
            _setUniforms.RemoveAt(i);
        }
    }

    /// <summary>
    /// Keeps one entry per location. The kind is stored with it because clearing must use the same
    /// uniform type as setting.
    /// </summary>
    private void MarkSet(int location, bool isFloat, int stamp)
    {
        for (var i = 0; i < _setUniforms.Count; i++)
        {
            if (_setUniforms[i].Location != location) continue;
            _setUniforms[i] = new SetUniform(location, isFloat, stamp);
            return;
        }
        _setUniforms.Add(new SetUniform(location, isFloat, stamp));
    }

    private readonly record struct SetUniform(int Location, bool IsFloat, int Stamp);

    private int UnitFor(string name)
    {
        if (_units.TryGetValue(name, out var unit)) return unit;
        var location = Location(name);
        // The next unit is the number of names seen so far. With _MainTex and _ShadowMap
        // registered by the constructor, the first other texture in the shader gets 2. The result
        // is remembered, including -1 for a missing sampler or a full table.
        unit = location < 0 || _units.Count >= MaxUnits ? -1 : _units.Count;
        _units.Add(name, unit);
        // raylib binds map i to texture unit i and tells the shader through this location.
        if (unit > 0) Native.Locs[(int)ShaderLocationIndex.MapAlbedo + unit] = location;
        return unit;
    }

    private void SetVec3(int location, Vector3 value)
    {
        if (location >= 0) Rl.SetShaderValue(Native, location, value, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Drops alpha, as the scene colours are passed as three-component uniforms.
    /// </summary>
    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
