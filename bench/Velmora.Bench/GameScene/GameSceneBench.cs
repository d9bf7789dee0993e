/*
 * Measures the cost of a driving frame without a window, once for each chosen graphics level. Run
 * redirects the application data to a temporary folder, prints one line per level and removes the
 * folder at the end. Measure builds a fresh host and scene, waits for the player's car, puts a bot
 * in it, lets the warm-up frames pass and then times each measured frame separately.
 */
using System.Diagnostics;
using System.Globalization;
using Platform;
using Velmora.Location;
using Velmora.Scenes;
using Velmora.Scenes.Game;
using Velmora.Scenes.Game.Bot;

namespace Velmora.Bench.GameScene;

/// <summary>
/// Frame time of the driving scene in the headless host while the bot drives across the city, at the
/// graphics levels 0, 2 and 4: median, 99th percentile and bytes allocated per frame in steady state.
/// </summary>
public static class GameSceneBench
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 600;
    private static readonly ushort[] Levels = [0, 2, 4];

    public static int Run()
    {
        // The process id keeps benches running at the same time out of each other's folder.
        var dataDirectory = Path.Combine(Path.GetTempPath(), "velmora-bench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Application.DataPathOverride = dataDirectory;
        Console.WriteLine($"Driving scene, headless, bot driving; {MeasuredFrames} frames after {WarmUpFrames} of warm-up:");
        try
        {
            foreach (var level in Levels) Console.WriteLine(Measure(level));
        }
        finally
        {
            Application.DataPathOverride = null;
            // A folder that was never created raises DirectoryNotFoundException, which is an
            // IOException and so is ignored as well.
            try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
        }
        return 0;
    }

    private static string Measure(ushort level)
    {
        using var host = new HeadlessHost(seed: 1);
        // Set before the scene loads, so the scene starts with this level in its save record.
        LocalStorage.GameData = new GameData { GraphicLevel = level };
        var scene = new DrivingScene();
        SceneManager.Register(SceneCatalog.Game, scene);
        SceneManager.LoadScene(SceneCatalog.Game);
        // The bot needs an existing car, and the null-forgiving accesses below depend on this
        // wait. If no car appears, the level gets this line as its result and the next one is
        // still measured.
        if (!host.RunUntil(() => DrivingCity.Current?.PlayerCar != null, 2000)) return $"  level {level}: the player's car was never spawned";
        var bot = DrivingCity.Current!.PlayerCar!.SceneObject.AddComponent<DrivingBot>();
        bot.DriveTo(DrivingCity.Current!.City!.Layout, PlaceId.Place0);
        host.RunFrames(WarmUpFrames);

        var times = new FrameTimes();
        var clock = Stopwatch.StartNew();
        // Read after the list of times and the clock exist, so creating them is not counted;
        // whatever times.Add allocates inside the loop is.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            host.RunFrames(1);
            times.Add(clock.Elapsed.TotalMilliseconds - start);
        }
        // Taken before the result text is built, which would add its own bytes. The cast keeps the
        // fraction: 900 bytes over 600 frames is 1.5, not 1.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)MeasuredFrames;
        var drawn = Graphics.Stats;
        return string.Create(CultureInfo.InvariantCulture,
            $"  level {level}: median {times.Median:F2} ms, 99th percentile {times.Percentile(99):F2} ms, {perFrame:F0} B allocated per frame; last frame: {drawn.Cameras} cameras, {drawn.RenderersVisible} renderers visible, {drawn.RenderersCulled} culled, {drawn.SingleDraws} single and {drawn.InstancedDraws} instanced draws, {drawn.ShadowCasters} shadow casters");
    }
}
