using System.Numerics;

namespace Platform;

/// <summary>Everything the drawing of one camera needs beyond its batches: matrices, light and fog.</summary>
internal sealed class CameraFrame
{
    public Camera Camera { get; private set; } = null!;
    public Matrix4x4 View { get; private set; }
    public Matrix4x4 Projection { get; private set; }
    public Vector3 Position { get; private set; }
    public Vector3 SunDirection { get; private set; }
    public Color SunColor { get; private set; }
    public Color Ambient { get; private set; }
    public Color FogColor { get; private set; }

    /// <summary>Fog start and end in metres from the camera.</summary>
    public Vector2 FogRange { get; private set; }

    public void Set(Camera camera)
    {
        Camera = camera;
        View = camera.ViewMatrix;
        Projection = camera.ProjectionMatrix;
        Position = camera.Transform.Position;
        (SunDirection, SunColor) = Light.CurrentSun();
        Ambient = RenderSettings.AmbientColor;
        FogColor = RenderSettings.FogColor;
        FogRange = FogFor(camera);
    }

    private static Vector2 FogFor(Camera camera)
    {
        // Fog is distance from the eye; a map camera high above would drown in it.
        if (!RenderSettings.FogEnabled || camera.Projection == CameraProjection.Orthographic) return new Vector2(1e9f, 2e9f);
        var end = MathF.Min(RenderSettings.FogEnd, MathF.Min(camera.FarClip, QualityProfile.Current.DrawDistance));
        var start = MathF.Min(RenderSettings.FogStart, end * 0.999f);
        return new Vector2(start, end);
    }
}
