using System.Diagnostics;
using System.Globalization;
using Ads;
using Orvane;
using Platform;
using Velmora.Menu;
using Velmora.Menu.UI;
using Velmora.Scenes;

namespace Velmora.Bench.Garage;

/// <summary>
/// Frame time of the garage over the showroom in a 1280x720 window at the graphics levels 1 and 4:
/// median and 99th percentile over four hundred frames; fails when a median passes a quarter of a second
/// (run it under xvfb-run -a without a screen).
/// </summary>
public static class GarageFrameBench
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 400;
    // Even a software renderer draws the garage well inside this; beyond it something has gone badly wrong.
    private const double SlowestMedian = 250.0;
    private static readonly int[] Levels = [1, 4];

    public static int Run()
    {
        Console.WriteLine($"Garage in a 1280x720 window, {MeasuredFrames} frames after {WarmUpFrames} of warm-up:");
        var slow = false;
        foreach (var level in Levels)
        {
            var (line, median) = Measure(level);
            Console.WriteLine(line);
            slow |= !(median <= SlowestMedian);
        }
        if (slow) Console.WriteLine($"A median frame took longer than {SlowestMedian} ms.");
        return slow ? 1 : 0;
    }

    private static (string Line, double Median) Measure(int level)
    {
        using var data = new WindowBenchData();
        LocalStorage.ChoosedCar = null;
        try
        {
            using var host = WindowHost.Open("Garage bench", 1280, 720, hidden: true);
            Preferences.SetInt(ConsentInfo.PreferenceKey, (int)UserConsent.Accepted);
            QualitySettings.Level = 4;
            SceneCatalog.RegisterAll();
            SceneManager.LoadScene(SceneCatalog.Menu);
            for (var i = 0; i < 900 && Core.Instance?.Get<UIGarageSystem>() == null; i++) host.Run(1);
            if (Core.Instance?.Get<UIGarageSystem>() == null) return ($"  level {level}: the menu never started", double.NaN);
            host.Run(30);
            Core.Instance!.SendGlobalEvent(new MenuStateSetEvent(MenuStates.Garage));
            host.Run(30);

            QualitySettings.Level = level;
            Time.TargetFrameRate = 0;
            host.Run(WarmUpFrames);
            var times = new FrameTimes();
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < MeasuredFrames; i++)
            {
                var start = clock.Elapsed.TotalMilliseconds;
                host.Run(1);
                times.Add(clock.Elapsed.TotalMilliseconds - start);
            }
            return (string.Create(CultureInfo.InvariantCulture, $"  level {level}: median {times.Median:F2} ms, 99th percentile {times.Percentile(99):F2} ms"), times.Median);
        }
        finally
        {
            Time.TargetFrameRate = 60;
        }
    }
}
