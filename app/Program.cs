using System.Globalization;
using Platform;
using Velmora.Scenes;
using Velmora.Scenes.Game;
using Velmora.Scenes.Game.Bot;

namespace Velmora.Desktop;

public static class Program
{
    private const int NoDisplayExitCode = 2;

    public static int Main(string[] args)
    {
        Application.Name = "Velmora";
        var options = LaunchOptions.Parse(args, out var error);
        if (options == null) return Fail($"{error} Run with --help to see the options.");
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (!SceneCatalog.Contains(options.Scene))
            return Fail($"There is no scene {options.Scene}; the scenes are {SceneCatalog.Available}.");

        WindowHost host;
        try
        {
            host = WindowHost.Open("Velmora", options.Width, options.Height, antiAliasing: SavedGraphicsLevel.WantsAntiAliasing());
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine(e.Message);
            return NoDisplayExitCode;
        }

        var startedAt = DateTime.UtcNow;
        using (host)
        {
            SceneCatalog.RegisterAll();
            if (options.Bot) BotTour.Start();
            Time.TargetFrameRate = options.FramesPerSecond ?? LaunchOptions.DefaultFramesPerSecond;
            // The city sets its own rate from the graphics level; a rate asked for on the command line wins.
            if (options.FramesPerSecond is { } held) host.AddHook(FrameStage.EndOfFrame, () => Time.TargetFrameRate = held);
            SceneManager.LoadScene(options.Scene);
            host.Run(options.Frames, options.Screenshot);
            if (options.Frames != null) Console.WriteLine(Report(host.FrameTimes));
        }

        if (options.Screenshot != null && !(File.Exists(options.Screenshot) && File.GetLastWriteTimeUtc(options.Screenshot) >= startedAt.AddSeconds(-1)))
            return Fail($"The screenshot could not be written to {options.Screenshot}.");
        return 0;
    }

    private static string Report(FrameTimes times) => string.Create(CultureInfo.InvariantCulture,
        $"Frame time over {times.Count} frames: median {times.Median:F2} ms, 99th percentile {times.Percentile(99):F2} ms");

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
