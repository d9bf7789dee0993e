using System.Numerics;
using Orvane;
using Platform;
using Velmora.Map;
using Velmora.Scenes.City;

namespace Velmora.Scenes.Game.Map;

/// <summary>
/// The map of the driving scene: a camera high above the city looking straight down, north up, drawing
/// the city's ground, roads and buildings and the map markers into a square texture for the minimap and
/// the full-screen map. Only this camera sees the markers.
/// </summary>
public static class MapCamera
{
    public const string Name = "Map Camera";

    /// <summary>Side of the map picture: enough to stay sharp across a 1280 × 720 screen.</summary>
    public const int TextureSize = 1024;

    public const float Height = 1000f;

    /// <summary>
    /// Builds the camera and hands it to the scene through a <see cref="DataMapWrapper"/> on the starter's
    /// object; adds the marker template to the scene's spawn factory and returns the markers' sprite library.
    /// </summary>
    public static SpritesLibraryWrapper Build(SceneObject starter, Camera mainCamera, FactorySpawn factory)
    {
        var obj = new SceneObject(Name);
        obj.Transform.SetPositionAndRotation(new Vector3(0f, Height, 0f), EulerAngles.ToQuaternion(new Vector3(90f, 0f, 0f)));
        var camera = obj.AddComponent<Camera>();
        camera.Projection = CameraProjection.Orthographic;
        camera.OrthographicSize = DataMap.OrthographicSizePerZoom;
        camera.NearClip = 10f;
        camera.FarClip = Height + 50f;
        camera.CullingMask = CityRenderLayers.MapMask | GameLayers.Mask(GameLayers.MapMarkers);
        camera.BackgroundColor = UiPalette.Surface;
        camera.TargetTexture = new RenderTexture(TextureSize, TextureSize, name: "Map");
        mainCamera.CullingMask &= ~GameLayers.Mask(GameLayers.MapMarkers);

        starter.AddComponent<DataMapWrapper>().data.Camera = camera;
        factory.Nodes.Add(new ObjectsSpawnNode((ushort)ObjectsId.MinimapMarkerWidget, MinimapMarkerTemplate.Create(), MinimapMarkerTemplate.Preloaded));
        return MapMarkerSprites.Library();
    }
}
