using System.Numerics;
using Platform;
using Vehicles;

namespace Packages.Tests.Vehicles;

/// <summary>
/// A headless world with a big flat static ground (top face at y = 0) and box cars on four wheel objects,
/// driven by setting their inputs as an AI would, or by holding keys as a player would.
/// </summary>
internal sealed class TestTrack : IDisposable
{
    public const int CarLayer = 8;
    public const float Step = 1f / 60f;

    public TestTrack(float groundSize = 6000f)
    {
        Host = new HeadlessHost(Step, seed: 1);
        InputSettings.Reset();
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(groundSize, 1f, groundSize);
    }

    public HeadlessHost Host { get; }

    /// <summary>A box car standing on its wheels at <paramref name="position"/>, facing +Z turned by <paramref name="yawDegrees"/>.</summary>
    public static VehicleController Car(Vector3 position, VehicleSettings? settings = null, float yawDegrees = 0f, string name = "Car")
    {
        var s = settings ?? VehicleSettings.Saloon;
        var tall = s.CenterOfMassHeight > 0.6f;
        var root = new SceneObject(name) { Layer = CarLayer };
        root.Transform.Position = position;
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var body = root.AddComponent<BoxCollider>();
        var height = tall ? 1.5f : 0.75f;
        body.Size = new Vector3(1.75f, height, 4.2f);
        body.Center = new Vector3(0f, s.WheelRadius + 0.05f + height / 2f, 0f);
        root.AddComponent<Rigidbody>();
        var car = root.AddComponent<VehicleController>();
        car.Settings = s;
        car.CanControl = true;
        car.UseExternalInput = true;
        AddWheel(root, "FL", new Vector3(-0.76f, s.WheelRadius, 1.3f));
        AddWheel(root, "FR", new Vector3(0.76f, s.WheelRadius, 1.3f));
        AddWheel(root, "RL", new Vector3(-0.76f, s.WheelRadius, -1.25f));
        AddWheel(root, "RR", new Vector3(0.76f, s.WheelRadius, -1.25f));
        return car;
    }

    public static SceneObject Wall(Vector3 position, Vector3 size, int layer = 0)
    {
        var wall = new SceneObject("Wall") { Layer = layer };
        wall.Transform.Position = position;
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }

    /// <summary>Runs physics steps (one per frame) for <paramref name="seconds"/>, calling <paramref name="each"/> before every frame.</summary>
    public void Drive(float seconds, Action? each = null)
    {
        var frames = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < frames; i++)
        {
            each?.Invoke();
            Host.RunFrames(1);
        }
    }

    /// <summary>Seconds until the condition holds, or NaN when it never did within the limit.</summary>
    public float SecondsUntil(Func<bool> condition, float limit, Action? each = null)
    {
        var frames = (int)MathF.Round(limit / Step);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return i * Step;
            each?.Invoke();
            Host.RunFrames(1);
        }
        return condition() ? limit : float.NaN;
    }

    /// <summary>Holds full throttle until the car goes at <paramref name="kmh"/> (within a minute).</summary>
    public void SpeedUpTo(VehicleController car, float kmh)
    {
        car.Throttle = 1f;
        var reached = SecondsUntil(() => car.SpeedKmh >= kmh, 60f);
        Assert.False(float.IsNaN(reached), $"the car never reached {kmh} km/h (it went at {car.SpeedKmh:0.0})");
        car.Throttle = 0f;
    }

    /// <summary>Roll of the car, degrees: the angle of its right side above or below the horizon.</summary>
    public static float RollDegrees(VehicleController car) => MathF.Asin(Math.Clamp(car.Transform.Right.Y, -1f, 1f)) * 180f / MathF.PI;

    public static float PitchDegrees(VehicleController car) => MathF.Asin(Math.Clamp(car.Transform.Forward.Y, -1f, 1f)) * 180f / MathF.PI;

    public void Dispose()
    {
        InputSettings.Reset();
        Host.Dispose();
    }

    private static void AddWheel(SceneObject root, string name, Vector3 local)
    {
        var wheel = new SceneObject(name, root.Transform);
        wheel.Transform.LocalPosition = local;
    }
}
