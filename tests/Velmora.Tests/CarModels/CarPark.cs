/*
 * Builds the scene that the screenshot tests photograph: sun, fog and ground from Light, painted
 * lines from Bays, cars from Place and a main camera from Camera. Each method creates its own
 * scene objects, so a test opens its window host first and then combines the calls it wants. Bays
 * and Place both turn things through Yaw, which keeps the lines parallel to cars given the same
 * angle.
 */
using Velmora.Cars;
using System.Numerics;
using Platform;
using Velmora.Scenes;

namespace Velmora.Tests.CarModels;

/// <summary>A light paved lot under a sun with soft ambient light, for looking at the car models.</summary>
internal static class CarPark
{
    /// <summary>
    /// The screenshot tests also read this as the reference colour for telling a car or its glass
    /// from the lot.
    /// </summary>
    public static readonly Color Ground = new(0.8f, 0.79f, 0.76f);

    public static void Light()
    {
        RenderSettings.AmbientColor = new Color(0.5f, 0.53f, 0.6f);
        RenderSettings.FogStart = 60f;
        RenderSettings.FogEnd = 300f;
        RenderSettings.FogColor = new Color(0.78f, 0.85f, 0.93f);
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Intensity = 0.75f;
        sun.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(new Vector3(0.5f, -1f, -0.42f)), Vector3.UnitY);

        var lot = new Material(Shader.Lit, "Lot") { Color = Ground };
        var ground = new SceneObject("Ground");
        // The box is 0.1 high, so a centre at -0.05 puts its top at y = 0, the height the cars
        // stand on.
        ground.Transform.Position = new Vector3(0f, -0.05f, 0f);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(new Vector3(200f, 0.1f, 200f), Color.White);
        renderer.Material = lot;
    }

    /// <summary>Painted lines between the angled bays of a row of <paramref name="count"/> cars standing <paramref name="spacing"/> apart, centred on x = 0.</summary>
    public static void Bays(float z, int count, float spacing, float yawDegrees)
    {
        var paint = new Material(Shader.Lit, "Lines") { Color = new Color(0.97f, 0.97f, 0.95f) };
        var line = MeshBuilder.Box(new Vector3(0.1f, 0.01f, 5.4f), Color.White);
        // A row of count bays needs count + 1 lines: 7 bays at a spacing of 2.9 run from x =
        // -10.15 to 10.15.
        for (var i = 0; i <= count; i++)
        {
            var mark = new SceneObject("Bay line").AddComponent<MeshRenderer>();
            mark.Mesh = line;
            mark.Material = paint;
            // Raised by half its 0.01 height, so the painted top lies above the ground's top and
            // not in the same plane.
            mark.Transform.Position = new Vector3((i - count * 0.5f) * spacing, 0.005f, z);
            mark.Transform.Rotation = Yaw(yawDegrees);
        }
    }

    public static Camera Camera(Vector3 position, Vector3 target, float fieldOfView)
    {
        var obj = new SceneObject("Camera") { Tag = Platform.Camera.MainCameraTag };
        obj.Transform.Position = position;
        obj.Transform.LookAt(target);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.BackgroundColor = new Color(0.7f, 0.81f, 0.93f);
        return camera;
    }

    public static SceneObject Place(CarId id, Vector3 position, float yawDegrees)
    {
        var car = Scenes.CarModels.Template(id).Instantiate();
        car.Transform.Position = position;
        car.Transform.Rotation = Yaw(yawDegrees);
        return car;
    }

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}
