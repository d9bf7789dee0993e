using System.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform;

/// <summary>
/// The game loop in a resizable raylib window on the thread that opened it (raylib's GL context
/// belongs to that thread). F11 toggles full screen. Closing the window ends the scenes cleanly.
/// </summary>
public sealed class WindowHost : GameHost
{
    private readonly WindowRenderer _renderer;
    private int _appliedFrameRate = int.MinValue;

    private WindowHost(WindowRenderer renderer) : base(new RaylibInput(), renderer)
    {
        _renderer = renderer;
        // Set on the host's own world: a host still current when this one opened took its world with it.
        Application.IsHeadless = false;
        // The interface fonts are rasterised as the window opens, not in the middle of the first screen that shows text.
        RaylibUiBackend.Instance.PrepareFonts();
    }

    public FrameTimes FrameTimes { get; } = new();

    /// <summary>
    /// Opens the window, with a multisampled framebuffer when <paramref name="antiAliasing"/> is set (it costs a lot
    /// on software renderers); throws <see cref="NoDisplayException"/> where there is no display to open it on.
    /// </summary>
    public static WindowHost Open(string title, int width = 1280, int height = 720, bool hidden = false, bool antiAliasing = true)
    {
        EnsureDisplay();
        DriverLibraries.KeepLoaded();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (antiAliasing) flags |= ConfigFlags.Msaa4xHint;
        if (hidden) flags |= ConfigFlags.HiddenWindow;
        Rl.SetConfigFlags(flags);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindowRetrying(width, height, title);
        Rl.SetWindowMinSize(640, 360);
        Rl.SetExitKey(KeyboardKey.Null);
        AudioDevice.Open();
        return new WindowHost(new WindowRenderer());
    }

    public WindowRenderer WindowRenderer => _renderer;

    /// <summary>Runs frames until the window is closed, the game quits, or <paramref name="maxFrames"/> have run.</summary>
    public void Run(int? maxFrames = null, string? screenshotPath = null)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        for (var frame = 0; maxFrames == null || frame < maxFrames; frame++)
        {
            if (Rl.WindowShouldClose() || Application.QuitRequested) break;
            ApplyFrameRate();
            if (Rl.IsKeyPressed(KeyboardKey.F11)) Rl.ToggleBorderlessWindowed();

            var now = clock.Elapsed.TotalSeconds;
            var delta = (float)Math.Min(now - last, 0.25);
            last = now;
            if (frame > 0) FrameTimes.Add(delta * 1000.0);
            ScreenSleep.KeepAwake(now);

            Rl.BeginDrawing();
            Frame(frame == 0 ? 1f / 60f : delta);
            var lastFrame = maxFrames != null && frame == maxFrames - 1;
            if (lastFrame && screenshotPath != null) SaveScreenshot(screenshotPath);
            Rl.EndDrawing();
        }
    }

    /// <summary>Saves what is on screen, the right way up, to exactly this path (raylib's own call ignores the folder).</summary>
    public static void SaveScreenshot(string path)
    {
        // Shapes and text wait in raylib's batch until the frame ends; flush them so the read-back sees them.
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Rl.ExportImage(image, path);
        Rl.UnloadImage(image);
    }

    public override void Dispose()
    {
        base.Dispose();
        ScreenSleep.Release();
        _renderer.Dispose();
        AudioDevice.Close();
        Rl.CloseWindow();
    }

    private void ApplyFrameRate()
    {
        if (Time.TargetFrameRate == _appliedFrameRate) return;
        _appliedFrameRate = Time.TargetFrameRate;
        Rl.SetTargetFPS(Math.Max(0, _appliedFrameRate));
    }

    /// <summary>
    /// Opening the display now and then fails for a moment even though the server answers (seen under Xvfb when a
    /// process opens one window after another); a failed attempt leaves raylib ready for the next, so a few tries
    /// with a growing pause tell a passing refusal from a display that cannot be used.
    /// </summary>
    private static void InitWindowRetrying(int width, int height, string title)
    {
        const int attempts = 5;
        for (var attempt = 1; ; attempt++)
        {
            Rl.InitWindow(width, height, title);
            if (Rl.IsWindowReady()) return;
            if (attempt == attempts) throw new NoDisplayException("The window could not be opened (no usable OpenGL 3.3 display).");
            Thread.Sleep(50 << attempt);
        }
    }

    private static void EnsureDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            throw new NoDisplayException(
                "No display found (DISPLAY is not set). Run the game from a desktop session, or under a virtual display: xvfb-run -a ./run.sh");
        if (!X11Display.IsReachable(display))
            throw new NoDisplayException(
                $"The display DISPLAY={display} does not answer. Start the X server, or run under a virtual display: xvfb-run -a ./run.sh");
    }
}
