using System.Numerics;
using DamageSystem;
using Orvane;
using Platform;
using Vehicles;
using Velmora.Cars;
using Velmora.Scenes.Game;

namespace Velmora.Tests.Damage;

/// <summary>
/// Flat ground with a long wall, and the player's car as the game builds it, driven by the real controller into the
/// wall at a glancing angle: its left side strikes first and it scrapes along on its way.
/// </summary>
internal sealed class CrashLane
{
    public const float ImpactKmh = 60f;

    private readonly Action<int> _runFrames;

    public CrashLane(HeadlessHost host, float approachDegrees = 70f) : this(host.RunFrames, approachDegrees) { }

    public CrashLane(Action<int> runFrames, float approachDegrees = 70f, CarId id = CarId.VAZ_2106)
    {
        _runFrames = runFrames;
        ApproachDegrees = approachDegrees;
        var ground = new SceneObject("Ground") { Layer = GameLayers.Ground };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(800f, 1f, 800f);
        var wall = new SceneObject("Wall") { Layer = GameLayers.Buildings };
        wall.Transform.Position = new Vector3(0f, 2f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(400f, 4f, 1f);
        Wall = wall;
        Root = DrivableCar.PlayerTemplate(id).Instantiate();
        Car = Root.GetComponent<VehicleController>()!;
        Car.PlaceAt(new Vector3(0f, 0.3f, -30f), Quaternion.Identity);
        Car.CanControl = true;
        Car.UseExternalInput = true;
        Paint = Root.GetComponent<PaintDamageController>()!;
        Paint.Scratched += (uv, _) => Scratches.Add(uv);
    }

    /// <summary>Heading off the wall's normal, degrees: 0 drives straight into it.</summary>
    public float ApproachDegrees { get; }

    public SceneObject Wall { get; }
    public SceneObject Root { get; }
    public VehicleController Car { get; }
    public PaintDamageController Paint { get; }
    public List<Vector2> Scratches { get; } = new();

    /// <summary>The fastest the car went into the wall on each run, km/h.</summary>
    public List<float> Impacts { get; } = new();

    public EntityMono Entity => Root.GetComponent<EntityMono>()!;

    public T Part<T>(string name) where T : Component
    {
        foreach (var component in Root.GetComponentsInChildren<T>(includeInactive: true))
            if (component.SceneObject.Name == name) return component;
        throw new InvalidOperationException($"The car has no {typeof(T).Name} named '{name}'.");
    }

    /// <summary>Runs up from 60 m away at full throttle, lifts off at <see cref="ImpactKmh"/>, strikes the wall and rolls on for a second and a half.</summary>
    public void Run(Action<int>? eachFrame = null)
    {
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, ApproachDegrees * MathF.PI / 180f);
        Car.PlaceAt(-Vector3.Transform(Vector3.UnitZ, heading) * 60f + new Vector3(0f, 0.3f, -1.5f), heading);
        Frames(30, eachFrame);
        Car.Throttle = 1f;
        var top = 0f;
        for (var f = 0; f < 900 && Car.Transform.Position.Z < -4f; f++)
        {
            if (Car.SpeedKmh >= ImpactKmh) Car.Throttle = 0f;
            top = MathF.Max(top, Car.SpeedKmh);
            Frames(1, eachFrame);
        }
        Car.Throttle = 0f;
        Impacts.Add(top);
        Frames(90, eachFrame);
    }

    private void Frames(int count, Action<int>? eachFrame)
    {
        for (var i = 0; i < count; i++)
        {
            _runFrames(1);
            eachFrame?.Invoke(i);
        }
    }
}
