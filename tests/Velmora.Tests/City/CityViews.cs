using System.Numerics;
using Platform;
using Velmora.Scenes.City;

namespace Velmora.Tests.City;

/// <summary>The three ways of looking at the city the window test photographs: from the driver's seat, from the air, and as the full map.</summary>
internal static class CityViews
{
    /// <summary>The full map's zoom: 4.2 times 625 metres from the middle to the top of the picture.</summary>
    public const float MapHalfHeight = 4.2f * 625f;

    public static void Driver(Camera camera, CityLayout layout)
    {
        var start = layout.StartPoint;
        Perspective(camera, 0.3f);
        camera.Transform.SetPositionAndRotation(start.Position + Vector3.UnitY * 1.3f - start.Forward * 4f,
            start.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.04f));
    }

    public static void Aerial(Camera camera)
    {
        Perspective(camera, 2f);
        var downtown = new Vector3(60f, 0f, 160f);
        camera.Transform.Position = downtown + new Vector3(-260f, 220f, -260f);
        camera.Transform.LookAt(downtown);
    }

    public static void Map(Camera camera)
    {
        camera.Projection = CameraProjection.Orthographic;
        camera.OrthographicSize = MapHalfHeight;
        camera.NearClip = 1f;
        camera.FarClip = 3000f;
        camera.CullingMask = CityRenderLayers.MapMask;
        camera.Transform.Position = new Vector3(0f, 1500f, 0f);
        camera.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(90f, 0f, 0f));
    }

    private static void Perspective(Camera camera, float near)
    {
        camera.Projection = CameraProjection.Perspective;
        camera.FieldOfView = 60f;
        camera.NearClip = near;
        camera.FarClip = 1000f;
        camera.CullingMask = -1;
        camera.BackgroundColor = CityAtmosphere.SkyColor;
    }
}
