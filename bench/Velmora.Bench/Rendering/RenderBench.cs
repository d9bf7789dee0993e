/*
 * Measures the median frame time of one fixed scene in a hidden window, in three passes: one call
 * per box, instanced, and instanced at quality level 4. The scene is built once and all passes
 * share the host, so each differs from the one before it by a single setting. That makes their
 * order matter: the level is raised last and is not set back.
 */
using System.Numerics;
using Platform;

namespace Velmora.Bench.Rendering;

/// <summary>
/// Frames per second of 400 boxes that share a mesh and a material, drawn one call each and then
/// instanced, in a 1280×720 window (run it under xvfb-run -a on a machine without a screen).
/// </summary>
public static class RenderBench
{
    private const int Boxes = 400;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 600;

    public static int Run()
    {
        using var host = WindowHost.Open("Render bench", 1280, 720, hidden: true);
        // Zero lifts the frame-rate cap; with a cap, the median would show the wait and not the
        // drawing.
        Time.TargetFrameRate = 0;
        BuildScene();
        var single = Measure(host, instanced: false);
        var instanced = Measure(host, instanced: true);
        QualitySettings.Level = 4;
        var shadowed = Measure(host, instanced: true);
        Console.WriteLine($"{Boxes} boxes, {MeasuredFrames} frames each, median frame time:");
        // Frames per second come from the median: 4 ms gives 1000 / 4 = 250.
        Console.WriteLine($"  one call per box:                 {single:F2} ms ({1000 / single:F0} FPS)");
        Console.WriteLine($"  instanced:                        {instanced:F2} ms ({1000 / instanced:F0} FPS)");
        Console.WriteLine($"  instanced, top level with shadows: {shadowed:F2} ms ({1000 / shadowed:F0} FPS)");
        return 0;
    }

    private static double Measure(WindowHost host, bool instanced)
    {
        host.WindowRenderer.UseInstancing = instanced;
        // Warming up after the switch keeps the first frames in the new mode out of the median.
        host.Run(WarmUpFrames);
        var times = new FrameTimes();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            host.Run(1);
            times.Add(clock.Elapsed.TotalMilliseconds - start);
        }
        return times.Median;
    }

    private static void BuildScene()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 30f, -45f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 10f));
        // One mesh and one material serve all the boxes; giving each box its own would leave
        // instancing nothing to group.
        var mesh = MeshBuilder.Box(new Vector3(1.6f, 1f, 1.6f), Color.White);
        var material = new Material(Shader.Lit, "Boxes") { Color = new Color(0.9f, 0.8f, 0.65f) };
        for (var i = 0; i < Boxes; i++)
        {
            var renderer = new SceneObject("Box " + i).AddComponent<MeshRenderer>();
            // Lays out 20 columns by 20 rows, 3 units apart: box 0 stands at x = -28.5, z = 0 and
            // box 399 at x = 28.5, z = 57.
            renderer.Transform.Position = new Vector3((i % 20 - 9.5f) * 3f, 0.5f, (i / 20) * 3f);
            renderer.Transform.LocalScale = new Vector3(1f, 1f + i % 7, 1f);
            renderer.Mesh = mesh;
            renderer.Material = material;
        }
    }
}
