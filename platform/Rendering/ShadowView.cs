using System.Numerics;

namespace Platform;

/// <summary>
/// The sun's view for the shadow map: an orthographic box along the light that covers the first
/// stretch of what a perspective camera sees, moved in whole texels so that shadow edges do not crawl
/// as the camera moves. Shadows are on at quality levels that allow them and while
/// <see cref="RenderSettings.Shadows"/> is set.
/// </summary>
internal sealed class ShadowView
{
    public const int MapSize = 2048;
    public const float MaxDistance = 70f;
    private const float LightDepth = 200f;

    public bool Active { get; private set; }
    public Matrix4x4 View { get; private set; }
    public Matrix4x4 Projection { get; private set; }
    public Matrix4x4 ViewProjection { get; private set; }

    public void Update(Camera camera, Vector3 sunDirection)
    {
        Active = QualityProfile.Current.Shadows && RenderSettings.Shadows && camera.Projection == CameraProjection.Perspective
                 && sunDirection.LengthSquared() > 0f;
        if (!Active) return;
        var distance = MathF.Min(MaxDistance, MathF.Min(QualityProfile.Current.DrawDistance, camera.FarClip));
        var center = camera.Transform.Position + camera.Transform.Forward * (distance * 0.5f);
        var half = distance * 0.6f;
        var direction = Vector3.Normalize(sunDirection);
        var rotation = Transform.LookRotation(direction, MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);

        var texel = 2f * half / MapSize;
        var local = Vector3.Transform(center, Quaternion.Conjugate(rotation));
        local.X = MathF.Round(local.X / texel) * texel;
        local.Y = MathF.Round(local.Y / texel) * texel;
        center = Vector3.Transform(local, rotation);

        View = CameraMath.View(center - direction * LightDepth, rotation);
        Projection = CameraMath.Orthographic(half, half, 1f, LightDepth * 2f);
        ViewProjection = View * Projection;
    }
}
