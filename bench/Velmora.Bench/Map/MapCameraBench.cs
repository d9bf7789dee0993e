using System.Diagnostics;
using System.Globalization;
using Ads;
using Platform;
using Velmora.Map;
using Velmora.Scenes;
using Velmora.Scenes.Game;
using Velmora.Scenes.Game.Map;

namespace Velmora.Bench.Map;

/// <summary>
/// What the map camera costs a car circling in the driving scene, in a 1280x720 window at graphics level 4:
/// the median frame without the map camera, with it paced, and with it drawn every frame, over short runs
/// taken in turn so the load of the machine weighs on all three alike; fails when the paced map doubles the
/// frame (run it under xvfb-run -a without a screen).
/// </summary>
public static class MapCameraBench
{
    private const int MeasuredFrames = 30;
    private const int Rounds = 7;

    public static int Run()
    {
        using var data = new WindowBenchData();
        using var host = WindowHost.Open("Map bench", 1280, 720, hidden: true);
        Preferences.SetInt(ConsentInfo.PreferenceKey, (int)UserConsent.Accepted);
        QualitySettings.Level = 4;
        LocalStorage.GameData = new GameData { LastChoosedCar = (ushort)Cars.CarId.VAZ_2106 };
        SceneManager.Register(SceneCatalog.Game, new DrivingScene());
        SceneManager.LoadScene(SceneCatalog.Game);
        for (var i = 0; i < 900 && DrivingCity.Current?.PlayerCar == null; i++) host.Run(1);
        var scene = DrivingCity.Current;
        if (scene?.PlayerCar == null)
        {
            Console.WriteLine("The player's car was never spawned.");
            return 1;
        }
        host.Run(60);

        var camera = scene.Starter!.Core!.Get<DataMap>()!.Camera!;
        var pacer = camera.GetComponent<MapRenderPacer>()!;
        // Circling slowly keeps the minimap turning, the costliest case.
        var car = scene.PlayerCar;
        car.UseExternalInput = true;
        car.Throttle = 0.35f;
        car.Steer = 1f;
        host.Run(30);
        var (paced, everyFrame, without) = (new List<double>(), new List<double>(), new List<double>());
        for (var round = 0; round < Rounds; round++)
        {
            paced.Add(Measure(host, camera, pacer, map: true, paced: true));
            everyFrame.Add(Measure(host, camera, pacer, map: true, paced: false));
            without.Add(Measure(host, camera, pacer, map: false, paced: true));
        }
        var (p, e, o) = (Median(paced), Median(everyFrame), Median(without));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Map camera, median of {Rounds} runs of {MeasuredFrames} frames: {o:F2} ms without it, {p:F2} ms paced (ratio {p / o:F2}), {e:F2} ms drawn every frame (ratio {e / o:F2})"));
        if (p < 2 * o) return 0;
        Console.WriteLine("The paced map camera doubles the frame.");
        return 1;
    }

    private static double Measure(WindowHost host, Camera camera, MapRenderPacer pacer, bool map, bool paced)
    {
        camera.SceneObject.SetActive(map);
        pacer.Enabled = paced;
        camera.Enabled = true;
        host.Run(6);
        var clock = Stopwatch.StartNew();
        host.Run(MeasuredFrames);
        return clock.Elapsed.TotalMilliseconds / MeasuredFrames;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
