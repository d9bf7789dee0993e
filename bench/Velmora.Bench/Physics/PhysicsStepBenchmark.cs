using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Platform;

namespace Velmora.Bench.Physics;

/// <summary>
/// One fixed physics step with every body awake: crates resting on a single box ground, nudged each step so
/// none falls asleep (the worst case; sleeping crates cost almost nothing). Runs in process, with allocations.
/// </summary>
[Config(typeof(InProcessConfig))]
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private HeadlessHost _host = null!;
    private PhysicsWorld _world = null!;
    private readonly List<Rigidbody> _bodies = new();

    [Params(10, 50, 100, 200)]
    public int Bodies { get; set; }

    [Params(false, true)]
    public bool Multithreaded { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(Time.DefaultFixedDeltaTime, seed: 7);
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var side = (int)MathF.Ceiling(MathF.Sqrt(Bodies));
        for (var i = 0; i < Bodies; i++)
        {
            var crate = new SceneObject($"Crate{i}");
            crate.Transform.Position = new Vector3(i % side * 3f - side * 1.5f, 0.45f, i / side * 4f - side * 2f);
            crate.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.8f, 2f);
            var body = crate.AddComponent<Rigidbody>();
            body.Mass = 50f;
            _bodies.Add(body);
        }
        _world = PhysicsWorld.Current;
        _world.Multithreaded = Multithreaded;
        // Let the crates settle before measuring.
        for (var i = 0; i < 120; i++) StepAwake();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void StepAwake()
    {
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].WakeUp();
        _world.Step(Time.DefaultFixedDeltaTime);
    }

    private sealed class InProcessConfig : ManualConfig
    {
        public InProcessConfig() => AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance)
            .WithWarmupCount(3).WithIterationCount(10).WithInvocationCount(600).WithUnrollFactor(1));
    }
}
