using System.Numerics;
using Platform;

namespace Velmora.Scenes.City;

/// <summary>
/// The city's light and air: a warm sun from the south-west, a cool bright ambient, and a light haze
/// that thickens toward the draw distance of the current quality level, so the edge of what is drawn
/// always melts into the sky.
/// </summary>
public sealed class CityAtmosphere : Component
{
    public static readonly Color SkyColor = Color.FromBytes(0xBC, 0xD6, 0xEC);
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.42f, -1f, 0.55f));
    private static readonly Color Ambient = new(0.64f, 0.66f, 0.72f);
    private const float FogStartFraction = 0.55f;

    protected override void WhenEnabled()
    {
        Apply(QualitySettings.Level);
        QualitySettings.LevelChanged += Apply;
    }

    protected override void WhenDisabled() => QualitySettings.LevelChanged -= Apply;

    /// <summary>Adds the sun to <paramref name="parent"/> and the atmosphere with it.</summary>
    public static CityAtmosphere Create(Transform parent)
    {
        var sun = new SceneObject("Sun", parent);
        sun.Transform.Rotation = Platform.Transform.LookRotation(SunDirection, Vector3.UnitZ);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.86f);
        light.Intensity = 0.5f;
        return sun.AddComponent<CityAtmosphere>();
    }

    private static void Apply(int level)
    {
        var distance = QualityProfile.Levels[Math.Clamp(level, 0, QualityProfile.Levels.Count - 1)].DrawDistance;
        RenderSettings.AmbientColor = Ambient;
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = SkyColor;
        RenderSettings.FogStart = distance * FogStartFraction;
        RenderSettings.FogEnd = distance;
        RenderSettings.SunDirection = SunDirection;
    }
}
