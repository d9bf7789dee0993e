/*
 * Builds a ready scene for driving tests that need something to look at: ground, road, buildings,
 * a dressed car, a chase camera and a speed display. Build is the way in, as the constructor is
 * private; it creates the static scenery first, then the car, then the camera that follows it, and
 * finally registers the street as a screen painter. From then on Paint reads the car's current
 * values each time it is called. Part and Box are the helpers that turn a mesh and a colour into a
 * scene object.
 */
using System.Numerics;
using Platform;
using Vehicles;

namespace Packages.Tests.Vehicles;

/// <summary>A lit street to drive down: grass ground, a long road with lane marks, solid buildings on both sides, a red box car with wheels.</summary>
internal sealed class DemoStreet : IScreenPainter
{
    public static readonly Color PaintColor = new(0.85f, 0.12f, 0.1f);

    private DemoStreet(VehicleController car, VehicleCamera camera)
    {
        Car = car;
        Camera = camera;
    }

    public VehicleController Car { get; }
    public VehicleCamera Camera { get; }
    public int PaintOrder => 0;

    public static DemoStreet Build()
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f)), Vector3.UnitY);
        // Centred at -0.05 and 0.1 thick, so its top lies at y = 0. This is the ground the car
        // drives on, as the road and the lane marks get no collider.
        Box("Grass", new Vector3(0f, -0.05f, 150f), new Vector3(400f, 0.1f, 600f), new Color(0.45f, 0.62f, 0.38f)).AddComponent<BoxCollider>().Size = new Vector3(400f, 0.1f, 600f);
        Box("Road", new Vector3(0f, 0.005f, 150f), new Vector3(8f, 0.01f, 600f), new Color(0.3f, 0.31f, 0.34f));
        // The marks reach y = 0.017 and the road 0.01, so they show above it without lying in the
        // same plane.
        for (var z = -40f; z < 440f; z += 8f) Box("Lane mark", new Vector3(0f, 0.012f, z), new Vector3(0.15f, 0.01f, 3f), Color.White);
        for (var i = 0; i < 40; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Multiplication and remainder run from left to right, so this is 5 plus (i * 7) % 9,
            // a height from 5 to 13. For i = 5 it is 5 + 35 % 9 = 13.
            var height = 5f + i * 7 % 9;
            var color = (i % 3) switch { 0 => new Color(0.93f, 0.84f, 0.68f), 1 => new Color(0.75f, 0.8f, 0.88f), _ => new Color(0.9f, 0.7f, 0.6f) };
            var size = new Vector3(8f, height, 12f);
            // Integer division puts buildings in pairs, one on each side, every 16 m from z = -20
            // to 284. Being 8 m wide at x = 12, they leave 4 m between wall and road. Half the
            // height as centre stands them on the ground.
            Box("Building", new Vector3(side * 12f, height / 2f, (i / 2) * 16f - 20f), size, color).AddComponent<BoxCollider>().Size = size;
        }

        // Two metres to the right of the lane marks, the middle of the right half of the 8 m road.
        var car = TestTrack.Car(new Vector3(2f, 0f, 0f));
        Dress(car);
        // The namespace is spelled out because Camera alone also names this class's own property.
        var cameraObject = new SceneObject("Camera") { Tag = Platform.Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().FarClip = 600f;
        var chase = cameraObject.AddComponent<VehicleCamera>();
        chase.Target = car.Transform;
        var street = new DemoStreet(car, chase);
        ScreenPainters.Add(street);
        return street;
    }

    public void Paint(IPainter2D painter)
    {
        painter.FillRect(16f, 16f, 300f, 48f, new Color(0f, 0f, 0f, 0.55f));
        painter.DrawText($"{Car.SpeedKmh:0} km/h   gear {Car.Gear}   {Car.Rpm:0} rpm", new Vector2(28f, 28f), 24f, Color.White);
    }

    private static void Dress(VehicleController car)
    {
        var lit = Shader.Lit;
        var body = Part(car.Transform, "body", new Vector3(0f, 0.72f, 0f), MeshBuilder.Box(new Vector3(1.75f, 0.62f, 4.2f), Color.White), new Material(lit, "Paint") { Color = PaintColor });
        // The body alone is registered for dents; the cabin keeps its shape in a crash.
        car.DeformableMeshes.Add(body);
        Part(car.Transform, "cabin", new Vector3(0f, 1.3f, -0.35f), MeshBuilder.Box(new Vector3(1.55f, 0.55f, 2.1f), Color.White), new Material(lit, "Glass") { Color = new Color(0.2f, 0.25f, 0.32f) });
        // One mesh and one material serve all four wheels. The cylinder starts at -0.11 and is
        // 0.22 long, so it is centred on the wheel.
        var tyre = new MeshBuilder()
            .AddCylinder(new Vector3(0f, -0.11f, 0f), car.Settings.WheelRadius, 0.22f, 14, new Color(0.12f, 0.12f, 0.13f))
            .AddBox(new Vector3(0f, 0f, car.Settings.WheelRadius * 0.55f), new Vector3(0.24f, 0.08f, 0.12f), new Color(0.8f, 0.8f, 0.82f))
            .Build("Tyre");
        var rubber = new Material(lit, "Tyre");
        foreach (var name in new[] { "FL", "FR", "RL", "RR" })
        {
            // The car must already have children with these names; a missing one would fail on the
            // next use.
            var wheel = car.Transform.Find(name)!;
            var visual = Part(wheel, "tyre", Vector3.Zero, tyre, rubber);
            // A quarter turn about Z lays the cylinder's Y axis along X, the direction of the
            // axle.
            visual.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        }
    }

    /// <summary>
    /// The position is relative to the parent, so the part moves with the car or wheel it hangs on.
    /// </summary>
    private static MeshRenderer Part(Transform parent, string name, Vector3 local, Mesh mesh, Material material)
    {
        var renderer = new SceneObject(name, parent).AddComponent<MeshRenderer>();
        renderer.Transform.LocalPosition = local;
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    private static SceneObject Box(string name, Vector3 position, Vector3 size, Color color)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.Transform.Position = position;
        renderer.Mesh = MeshBuilder.Box(size, Color.White);
        renderer.Material = new Material(Shader.Lit, name) { Color = color };
        return renderer.SceneObject;
    }
}
