using System.Numerics;

namespace Platform;

/// <summary>
/// A shader with named inputs. Game code sets them by name ("_LerpMap", "_Coordinate" …) and each
/// becomes the shader uniform of that name when drawn. Reading a name that was never set gives zero
/// (or no texture); <see cref="HasProperty"/> tells the difference.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    private readonly List<MaterialProperty> _properties = new();
    private readonly Dictionary<string, MaterialProperty> _byName = new(StringComparer.Ordinal);

    public Material(Shader shader, string name = "Material")
    {
        Shader = shader;
        Name = name;
        SetColor(ColorProperty, Platform.Color.White);
    }

    /// <summary>A copy with the same shader, settings and property values.</summary>
    public Material(Material source) : this(source.Shader, source.Name)
    {
        Blend = source.Blend;
        DoubleSided = source.DoubleSided;
        foreach (var p in source._properties)
        {
            var copy = Property(p.Name);
            copy.Kind = p.Kind;
            copy.Value = p.Value;
            copy.Texture = p.Texture;
        }
    }

    public string Name { get; set; }
    public Shader Shader { get; set; }
    public BlendMode Blend { get; set; } = BlendMode.Opaque;

    /// <summary>Draws both sides of each triangle (sprites, leaves, flat markers).</summary>
    public bool DoubleSided { get; set; }

    public Color Color { get => GetColor(ColorProperty); set => SetColor(ColorProperty, value); }
    public Texture? MainTexture { get => GetTexture(MainTextureProperty); set => SetTexture(MainTextureProperty, value); }

    internal IReadOnlyList<MaterialProperty> Properties => _properties;

    /// <summary>The sprites drawn with this material, gathered for one camera: one batch per host.</summary>
    internal DrawBatch[] SpriteBatches = [];

    public bool HasProperty(string name) => _byName.ContainsKey(name);

    public void SetFloat(string name, float value) => Set(name, MaterialPropertyKind.Float, new Vector4(value, 0, 0, 0), null);
    public void SetVector(string name, Vector4 value) => Set(name, MaterialPropertyKind.Vector, value, null);
    public void SetColor(string name, Color value) => Set(name, MaterialPropertyKind.Vector, new Vector4(value.R, value.G, value.B, value.A), null);
    public void SetTexture(string name, Texture? value) => Set(name, MaterialPropertyKind.Texture, default, value);

    public float GetFloat(string name) => Find(name, MaterialPropertyKind.Float)?.Value.X ?? 0f;
    public Vector4 GetVector(string name) => Find(name, MaterialPropertyKind.Vector)?.Value ?? Vector4.Zero;

    public Color GetColor(string name)
    {
        var v = GetVector(name);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public Texture? GetTexture(string name) => Find(name, MaterialPropertyKind.Texture)?.Texture;

    public override string ToString() => $"{Name} ({Shader.Name})";

    private MaterialProperty? Find(string name, MaterialPropertyKind kind) =>
        _byName.TryGetValue(name, out var p) && p.Kind == kind ? p : null;

    private void Set(string name, MaterialPropertyKind kind, Vector4 value, Texture? texture)
    {
        var p = Property(name);
        p.Kind = kind;
        p.Value = value;
        p.Texture = texture;
    }

    private MaterialProperty Property(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_byName.TryGetValue(name, out var p)) return p;
        p = new MaterialProperty(name);
        _byName.Add(name, p);
        _properties.Add(p);
        return p;
    }
}
