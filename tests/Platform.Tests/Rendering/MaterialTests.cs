/*
 * Checks Material as a store of named shader properties: values set by name are read back by type,
 * a second set replaces the first, and a copy has its own values.
 */
using System.Numerics;

namespace Platform.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void Properties_are_read_back_by_name_and_unknown_names_read_as_zero()
    {
        var mask = new RenderTexture(64, 64, RenderTextureFormat.RgbaFloat, depth: false);
        var m = new Material(Shader.Lit);
        m.SetFloat("_NoiseStrength", 0.007f);
        m.SetVector("_Coordinate", new Vector4(0.25f, 0.15f, 0, 0));
        m.SetColor("_Tint", new Color(1, 0.5f, 0));
        m.SetTexture("_LerpMap", mask);

        Assert.Equal(0.007f, m.GetFloat("_NoiseStrength"));
        Assert.Equal(new Vector4(0.25f, 0.15f, 0, 0), m.GetVector("_Coordinate"));
        Assert.Equal(new Color(1, 0.5f, 0), m.GetColor("_Tint"));
        Assert.Same(mask, m.GetTexture("_LerpMap"));
        // Color was not set here, so it reads as its default, white; setting _Tint leaves it
        // alone.
        Assert.Equal(Color.White, m.Color);

        Assert.False(m.HasProperty("_BrushScale"));
        Assert.Equal(0f, m.GetFloat("_BrushScale"));
        // The name exists but holds a vector, and asking for it as a texture gives null instead of
        // throwing.
        Assert.Null(m.GetTexture("_Coordinate"));
    }

    [Fact]
    public void Setting_again_replaces_the_value_and_copies_are_independent()
    {
        var m = new Material(Shader.Lit, "Body");
        m.SetFloat("_BrushStrength", 1f);
        m.SetFloat("_BrushStrength", 0f);
        var copy = new Material(m) { Name = "Cracked" };
        copy.SetFloat("_BrushStrength", 3f);

        Assert.Equal(0f, m.GetFloat("_BrushStrength"));
        Assert.Equal(3f, copy.GetFloat("_BrushStrength"));
        // _Color is counted although no test line set it, because a new Lit material already
        // carries it.
        Assert.Equal(2, m.Properties.Count);   // _Color and _BrushStrength, each once
    }
}
