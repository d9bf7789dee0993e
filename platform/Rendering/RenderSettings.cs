using System.Numerics;

namespace Platform;

/// <summary>
/// Scene lighting and fog. A live directional <see cref="Light"/> overrides the sun set here. Fog is
/// linear from <see cref="FogStart"/> to <see cref="FogEnd"/>, and always complete by the draw distance
/// of the quality level, so that culled objects never pop out of clear air.
/// </summary>
public static class RenderSettings
{
    private static readonly HostLocal<Values> State = new(static () => new Values());

    public static Color AmbientColor { get => State.Value.AmbientColor; set => State.Value.AmbientColor = value; }
    public static bool FogEnabled { get => State.Value.FogEnabled; set => State.Value.FogEnabled = value; }
    public static Color FogColor { get => State.Value.FogColor; set => State.Value.FogColor = value; }
    public static float FogStart { get => State.Value.FogStart; set => State.Value.FogStart = value; }
    public static float FogEnd { get => State.Value.FogEnd; set => State.Value.FogEnd = value; }

    /// <summary>The way sunlight travels (from the sun toward the ground).</summary>
    public static Vector3 SunDirection { get => State.Value.SunDirection; set => State.Value.SunDirection = value; }
    public static Color SunColor { get => State.Value.SunColor; set => State.Value.SunColor = value; }

    /// <summary>Shadows are drawn only when this is on and the quality level allows them.</summary>
    public static bool Shadows { get => State.Value.Shadows; set => State.Value.Shadows = value; }

    internal static void Reset() => State.Reset();

    private sealed class Values
    {
        public Color AmbientColor = new(0.46f, 0.50f, 0.58f);
        public bool FogEnabled = true;
        public Color FogColor = new(0.72f, 0.82f, 0.92f);
        public float FogStart = 120f;
        public float FogEnd = 420f;
        public Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f));
        public Color SunColor = new(0.62f, 0.58f, 0.52f);
        public bool Shadows = true;
    }
}
