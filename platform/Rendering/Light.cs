using System.Numerics;

namespace Platform;

/// <summary>A directional light (the sun): it shines along its transform's forward.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);
    public float Intensity { get; set; } = 0.62f;

    /// <summary>The first live light; null leaves the sun of <see cref="RenderSettings"/>.</summary>
    public static Light? Sun
    {
        get
        {
            var lights = RenderWorld.Lights;
            return lights.Count > 0 ? lights[0] : null;
        }
    }

    /// <summary>The sun's direction and colour this frame, from the live light or else the render settings.</summary>
    internal static (Vector3 Direction, Color Color) CurrentSun()
    {
        var sun = Sun;
        if (sun == null) return (Vector3.Normalize(RenderSettings.SunDirection), RenderSettings.SunColor);
        var c = sun.Color;
        return (sun.Transform.Forward, new Color(c.R * sun.Intensity, c.G * sun.Intensity, c.B * sun.Intensity));
    }

    protected internal override void WhenEnabled() => RenderWorld.Lights.Add(this);

    protected internal override void WhenDisabled() => RenderWorld.Lights.Remove(this);
}
