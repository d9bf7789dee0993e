using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Platform;
using Velmora.Desktop.Reporting;
using Velmora.Scenes;
using Velmora.Scenes.Game;
using Velmora.Scenes.Game.Bot;

namespace Velmora.Desktop;

/// <summary>One run of the game, in a window or headless: the same scenes and flow either way, only the host differs.</summary>
public sealed class GameRun(LaunchOptions options)
{
    private volatile bool _interrupted;

    /// <summary>What the run measured, when it was asked to measure (with --frames or --report).</summary>
    public RunRecorder? Recorder { get; private set; }

    /// <summary>Plays to the end; throws <see cref="NoDisplayException"/> when a window cannot open.</summary>
    public int Play()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnStopSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnStopSignal);
        return options.Headless ? PlayHeadless() : PlayInWindow();
    }

    private int PlayHeadless()
    {
        using var host = new HeadlessHost();
        host.ScriptedInput.ScreenSize = new Vector2(options.Width, options.Height);
        // Headless, the recorder is the only clock there is for the frame times printed.
        var recorder = Start(host, record: true)!;
        recorder.Begin();
        host.Run(options.Frames);
        recorder.Finish();
        if (options.Frames != null) Console.WriteLine(Summary(recorder.AllFrames));
        return 0;
    }

    private int PlayInWindow()
    {
        var startedAt = DateTime.UtcNow;
        using (var host = WindowHost.Open("Velmora", options.Width, options.Height, antiAliasing: SavedGraphicsLevel.WantsAntiAliasing()))
        {
            var recorder = Start(host, record: options.Report != null);
            recorder?.Begin();
            host.Run(options.Frames, options.Screenshot);
            recorder?.Finish();
            if (options.Frames != null) Console.WriteLine(Summary(host.FrameTimes));
        }
        if (options.Screenshot != null && !(File.Exists(options.Screenshot) && File.GetLastWriteTimeUtc(options.Screenshot) >= startedAt.AddSeconds(-1)))
        {
            Console.Error.WriteLine($"The screenshot could not be written to {options.Screenshot}.");
            return 1;
        }
        return 0;
    }

    /// <summary>Sets the game up in <paramref name="host"/> and loads the first scene; the recorder watches from its first frame.</summary>
    private RunRecorder? Start(GameHost host, bool record)
    {
        Prepare(host);
        if (record) Recorder = new RunRecorder(host, options.Frames);
        SceneManager.LoadScene(options.Scene);
        return Recorder;
    }

    /// <summary>Registers the scenes and the run's settings.</summary>
    private void Prepare(GameHost host)
    {
        SceneCatalog.RegisterAll();
        if (options.Bot) BotTour.Start();
        // The level of the run is in force from the first scene on, before any scene's systems apply it.
        if (options.Level is { } level) QualitySettings.Level = level;
        Time.TargetFrameRate = options.FramesPerSecond ?? LaunchOptions.DefaultFramesPerSecond;
        // The city sets its own rate from the graphics level; a rate asked for on the command line wins.
        if (options.FramesPerSecond is { } held) host.AddHook(FrameStage.EndOfFrame, () => Time.TargetFrameRate = held);
        host.AddHook(FrameStage.AfterInput, () =>
        {
            if (_interrupted) Application.Quit();
        });
    }

    /// <summary>The first Ctrl+C (or termination request) ends the run after its frame, so the report is still written; a second one ends the process.</summary>
    private void OnStopSignal(PosixSignalContext context)
    {
        if (_interrupted) return;
        _interrupted = true;
        context.Cancel = true;
    }

    private static string Summary(FrameTimes times) => string.Create(CultureInfo.InvariantCulture,
        $"Frame time over {times.Count} frames: median {times.Median:F2} ms, 99th percentile {times.Percentile(99):F2} ms");
}
