using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Platform.Tests;

/// <summary>Hosts on different threads each own a world of their own, and a disposed host leaves nothing behind.</summary>
public sealed class HostIsolationTests
{
    private const int Frames = 120;

    /// <summary>What one host saw of its world at the end of its run.</summary>
    private sealed record WorldView(
        string? ActiveScene, bool SeesOtherScene, double Elapsed, long FrameCount, int RoutineSteps, int Routines,
        int Bodies, float FallenTo, int Canvases, bool StillCurrent);

    private sealed class Crate(string name, int count) : SceneDefinition
    {
        public override string Name => name;

        public override IEnumerator Build(Scene scene)
        {
            for (var i = 0; i < count; i++)
            {
                var crate = new SceneObject(name + " crate " + i);
                crate.Transform.Position = new Vector3(i * 3f, 50f, 0f);
                crate.AddComponent<BoxCollider>();
                crate.AddComponent<Rigidbody>();
            }
            new SceneObject(name + " ui").AddComponent<Canvas>();
            yield break;
        }
    }

    [Fact]
    public void Two_hosts_on_two_threads_run_at_once_and_neither_sees_the_others_world()
    {
        using var start = new Barrier(2);
        WorldView? harbour = null, hills = null;
        var slow = new Thread(() => harbour = Run(start, "Harbour", timeScale: 0.5f, gravity: -2f, crates: 1));
        var fast = new Thread(() => hills = Run(start, "Hills", timeScale: 2f, gravity: -9.81f, crates: 3));
        slow.Start();
        fast.Start();
        slow.Join();
        fast.Join();
        Assert.NotNull(harbour);
        Assert.NotNull(hills);

        Assert.Equal(("Harbour", "Hills"), (harbour.ActiveScene, hills.ActiveScene));
        Assert.False(harbour.SeesOtherScene);
        Assert.False(hills.SeesOtherScene);
        Assert.Equal(Frames * 0.5 / 60.0, harbour.Elapsed, 4);
        Assert.Equal(Frames * 2.0 / 60.0, hills.Elapsed, 4);
        Assert.Equal((Frames, Frames), (harbour.FrameCount, hills.FrameCount));
        // Each host's routine took one step per frame of its own host, plus its first step at the start.
        Assert.Equal((Frames + 1, Frames + 1), (harbour.RoutineSteps, hills.RoutineSteps));
        Assert.Equal((1, 1), (harbour.Routines, hills.Routines));
        Assert.Equal((1, 3), (harbour.Bodies, hills.Bodies));
        Assert.Equal((1, 1), (harbour.Canvases, hills.Canvases));
        // Under the weak pull at half speed the harbour crate has hardly moved; the hills crates fell far.
        Assert.InRange(harbour.FallenTo, 45f, 50f);
        Assert.True(hills.FallenTo < 20f, $"The hills crate is at {hills.FallenTo}");
        Assert.True(harbour.StillCurrent && hills.StillCurrent);
    }

    [Fact]
    public void Two_hosts_drawing_the_same_mesh_and_material_at_once_each_gather_only_their_own()
    {
        // Shared as a cache of built meshes is: one part, one material, drawn by both hosts every frame.
        var box = MeshBuilder.Box(Vector3.One, Color.White);
        var plain = new Material(new Shader("Plain", null, "void main() {}"));
        using var start = new Barrier(2);
        string? fewer = null, more = null;
        var a = new Thread(() => fewer = Draw(start, box, plain, boxes: 60));
        var b = new Thread(() => more = Draw(start, box, plain, boxes: 150));
        a.Start();
        b.Start();
        a.Join();
        b.Join();

        Assert.Equal("every frame", fewer);
        Assert.Equal("every frame", more);
    }

    [Fact]
    public void A_disposed_host_is_collected_with_its_physics_world_and_its_scene()
    {
        var (host, world, crate) = RunAndDispose();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(host.IsAlive, "The host is still reachable");
        Assert.False(world.IsAlive, "The physics world is still reachable");
        Assert.False(crate.IsAlive, "A scene object is still reachable");
    }

    private static WorldView Run(Barrier start, string name, float timeScale, float gravity, int crates)
    {
        using var host = new HeadlessHost();
        SceneManager.Register(0, new Crate(name, crates));
        SceneManager.LoadScene(0);
        Time.TimeScale = timeScale;
        Physics.Gravity = new Vector3(0f, gravity, 0f);
        var steps = 0;
        Routines.Start(Count());
        start.SignalAndWait();
        host.RunFrames(Frames);
        var other = name == "Harbour" ? "Hills" : "Harbour";
        return new WorldView(
            SceneManager.ActiveScene?.Name, SceneObject.Find(other + " crate 0") != null || SceneObject.Find(other + " ui") != null,
            Time.ElapsedTime, Time.FrameCount, steps, Routines.Count, PhysicsWorld.Current.BodyCount,
            SceneObject.Find(name + " crate 0")!.Transform.Position.Y, CountCanvases(), GameHost.Current == host);

        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    /// <summary>Runs frames and reports the first frame whose single draws were not exactly this host's boxes.</summary>
    private static string Draw(Barrier start, Mesh box, Material material, int boxes)
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 5f, -20f);
        for (var i = 0; i < boxes; i++)
        {
            var r = new SceneObject("Box").AddComponent<MeshRenderer>();
            r.Transform.Position = new Vector3(i % 15, 0f, i / 15);
            r.Mesh = box;
            r.Material = material;
        }
        start.SignalAndWait();
        for (var frame = 0; frame < 1000; frame++)
        {
            host.RunFrames(1);
            // The shader has no instanced variant, so every box gathered into this host's batch is drawn on its own.
            var stats = Graphics.Stats;
            if (stats.SingleDraws != boxes || stats.RenderersVisible != boxes)
                return $"frame {frame}: {stats.SingleDraws} draws of {stats.RenderersVisible} visible";
        }
        return "every frame";
    }

    private static int CountCanvases()
    {
        var count = 0;
        foreach (var root in SceneManager.ActiveScene!.RootObjects)
            if (root.GetComponent<Canvas>() != null) count++;
        return count;
    }

    // Not inlined, so no local of this method keeps the host alive while the caller collects.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Host, WeakReference World, WeakReference Crate) RunAndDispose()
    {
        var host = new HeadlessHost();
        SceneManager.Register(0, new Crate("Yard", 2));
        SceneManager.LoadScene(0);
        var crate = SceneObject.Find("Yard crate 0")!;
        var body = crate.GetComponent<Rigidbody>()!;
        Routines.Start(Forever(body), body);
        // A hook of the kind the tween runner adds: it holds an object of the scene.
        host.AddHook(FrameStage.Tweens, () => crate.Transform.Rotation = Quaternion.Identity);
        SceneManager.SceneUnloaded += _ => crate.Name = "gone";
        QualitySettings.LevelChanged += _ => crate.Name = "changed";
        Log.MessageLogged += (_, _, _) => crate.Name = "logged";
        host.RunFrames(30);
        var references = (new WeakReference(host), new WeakReference(PhysicsWorld.Current), new WeakReference(crate));
        host.Dispose();
        return references;

        static IEnumerator Forever(Rigidbody body)
        {
            while (true)
            {
                body.WakeUp();
                yield return null;
            }
        }
    }
}
