using System.Numerics;

namespace Platform;

/// <summary>
/// Scene lighting and fog. A live directional <see cref="Light"/> overrides the sun set here. Fog is
/// linear from <see cref="FogStart"/> to <see cref="FogEnd"/>, and always complete by the draw distance
/// of the quality level, so that culled objects never pop out of clear air.
/// </summary>
public static class RenderSettings
{
    public static Color AmbientColor { get; set; }
    public static bool FogEnabled { get; set; }
    public static Color FogColor { get; set; }
    public static float FogStart { get; set; }
    public static float FogEnd { get; set; }

    /// <summary>The way sunlight travels (from the sun toward the ground).</summary>
    public static Vector3 SunDirection { get; set; }
    public static Color SunColor { get; set; }

    /// <summary>Shadows are drawn only when this is on and the quality level allows them.</summary>
    public static bool Shadows { get; set; }

    static RenderSettings() => Reset();

    internal static void Reset()
    {
        AmbientColor = new Color(0.46f, 0.50f, 0.58f);
        FogEnabled = true;
        FogColor = new Color(0.72f, 0.82f, 0.92f);
        FogStart = 120f;
        FogEnd = 420f;
        SunDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f));
        SunColor = new Color(0.62f, 0.58f, 0.52f);
        Shadows = true;
    }
}
