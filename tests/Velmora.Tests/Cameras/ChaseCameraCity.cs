using Velmora.Tests.Kit;
using System.Numerics;
using Platform;
using Velmora.Cars;
using Velmora.Scenes;
using Velmora.Scenes.City;
using Velmora.Scenes.Game;

namespace Velmora.Tests.Cameras;

/// <summary>The real driving scene seen through its chase camera: what the camera's eye and its near plane touch.</summary>
internal static class ChaseCameraCity
{
    /// <summary>Starts loading the driving scene with <paramref name="car"/> as the player's car; the caller runs frames until the car exists.</summary>
    public static DrivingScene Load(CarId car)
    {
        LocalStorage.GameData = new GameData { LastChoosedCar = (ushort)car };
        var scene = new DrivingScene();
        SceneManager.Register(SceneCatalog.Game, scene);
        SceneManager.LoadScene(SceneCatalog.Game);
        return scene;
    }

    public static Camera MainCamera => SceneObject.Find("Main Camera")!.GetComponent<Camera>()!;

    /// <summary>The car's middle, above its bonnet line: what the camera must see.</summary>
    public static Vector3 CarMiddle() => CityLookup.PlayerCar!.Transform.Position + Vector3.UnitY * 1.1f;

    /// <summary>What is wrong with the view this frame, or null: the eye or a corner of the near plane in a building, or a wall before the car.</summary>
    public static string? Fault()
    {
        var layout = CityLookup.City!.Layout;
        var camera = MainCamera;
        var eye = camera.Transform;
        var halfHeight = camera.NearClip * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var halfWidth = halfHeight * camera.Aspect;
        var middle = eye.Position + eye.Forward * camera.NearClip;
        for (var corner = 0; corner < 5; corner++)
        {
            var point = corner == 4 ? eye.Position
                : middle + eye.Right * (corner % 2 == 0 ? -halfWidth : halfWidth) + eye.Up * (corner < 2 ? -halfHeight : halfHeight);
            if (InsideABuilding(layout, point)) return $"the view's point {point} is inside a building";
        }
        var toCar = CarMiddle() - eye.Position;
        if (Physics.Raycast(eye.Position, toCar, out var hit, toCar.Length(), WallSpots.BuildingsMask | 1 << GameLayers.Ground))
            return $"{hit.Collider.SceneObject.Name} on layer {hit.Collider.SceneObject.Layer} stands {hit.Distance:0.00} m from the camera, between it and the car";
        return null;
    }

    private static bool InsideABuilding(CityLayout layout, Vector3 point)
    {
        foreach (var building in layout.Buildings)
            if (point.Y < building.Height && building.Footprint.Contains(new Vector2(point.X, point.Z))) return true;
        return false;
    }
}
