/*
 * Turns the argument array into one settings object, or into null and a single message naming the
 * first mistake found. Parse walks the arguments from left to right, sets the plain switches
 * itself and passes each flag that takes a value to TryApply, with Refusal wording the message
 * when that value is turned down. Rules that join several flags are checked after the loop, so the
 * order of flags does not matter to them. A flag given twice keeps its last value. The setters are
 * private, so the settings stay fixed once Parse has returned.
 */
using System.Globalization;

namespace Velmora.Desktop;

/// <summary>The command line: smoke-run, measurement and window settings.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// A plain literal: the size, frame rate, city scene and level range written here do not follow
    /// the constants and property defaults below, so change them together.
    /// </summary>
    public const string Usage = """
        Velmora — city deliveries.

        Usage: run.sh [options]
          --frames N         quit after N frames and print the median and 99th-percentile frame time (ms)
          --screenshot FILE  save the last frame as a PNG file (needs --frames; not with --headless)
          --scene N          start in scene N instead of 0
          --fps N            hold the frame rate at N (0 = uncapped), whatever the graphics level asks for;
                             by default the game decides (60, and 30 or 60 in the city by graphics level)
          --size WxH         window size in pixels (default 1280x720)
          --bot              a bot drives the player's car from place to place in the city (scene 2, the
                             default with --bot), for an unattended demo or frame-rate measurements
          --headless         run the same game without a window, sound or display, one 1/60 s step per frame
                             as fast as the machine goes (with --frames, or until Ctrl+C)
          --report FILE      at exit write a JSON summary of the run to FILE: frame times, allocation and
                             garbage collections, peak memory, traffic, distance driven, missions, money,
                             reputation, the graphics level and every error logged
          --level N          play this run at graphics level N (0 lowest to 4 highest) without saving it
          --help             show this help
        """;

    /// <summary>
    /// Applied by GameRun when FramesPerSecond is null. Parse does not fill it in, because GameRun
    /// also holds the rate after every frame when one was asked for, and null is what tells the two
    /// cases apart.
    /// </summary>
    public const int DefaultFramesPerSecond = 60;
    private const int CityScene = 2;
    private const int HighestLevel = 4;

    /// <summary>
    /// Tells an explicit "--scene 0" from the untouched default, which is also 0. With --bot alone
    /// the scene becomes 2; with "--scene 0 --bot" it stays 0 and the command line is refused.
    /// </summary>
    private bool _sceneGiven;

    /// <summary>
    /// Null leaves the run without a frame limit and without the printed frame-time summary.
    /// </summary>
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    /// <summary>
    /// Checked here only for being a number of at least 0; Program looks it up in the scene catalog
    /// after parsing.
    /// </summary>
    public int Scene { get; private set; }

    /// <summary>The frame rate to hold whatever the game sets; null lets the game decide.</summary>
    public int? FramesPerSecond { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool Help { get; private set; }
    public bool Bot { get; private set; }
    public bool Headless { get; private set; }

    /// <summary>Where the run's summary goes at exit; null writes none.</summary>
    public string? Report { get; private set; }

    /// <summary>The graphics level of this run only; null plays at the saved one.</summary>
    public ushort? Level { get; private set; }

    /// <summary>Reads the arguments; on a mistake returns null and says what is wrong.</summary>
    public static LaunchOptions? Parse(string[] args, out string error)
    {
        var options = new LaunchOptions();
        error = "";
        for (var i = 0; i < args.Length; i++)
        {
            var flag = args[i];
            // Help does not end the parsing, so a mistake after it still wins: "--help --nope"
            // reports the unknown option.
            if (flag is "--help" or "-h") { options.Help = true; continue; }
            if (flag is "--bot") { options.Bot = true; continue; }
            if (flag is "--headless") { options.Headless = true; continue; }
            // Keep this list in step with the cases of TryApply. A flag named only here has all
            // its values refused, and one named only there is reported as unknown.
            if (flag is not ("--frames" or "--screenshot" or "--scene" or "--fps" or "--size" or "--report" or "--level"))
            {
                error = $"Unknown option '{flag}'.";
                return null;
            }
            if (i + 1 >= args.Length)
            {
                error = $"{flag} needs a value.";
                return null;
            }
            // The next argument is the value whatever it looks like, and the increment keeps the
            // loop from reading it again as a flag. "--frames --bot" therefore fails as a bad
            // frame count and does not switch the bot on.
            var value = args[++i];
            if (!options.TryApply(flag, value))
            {
                error = Refusal(flag, value);
                return null;
            }
        }
        // Has to wait for the end of the loop, since --scene may come after --bot.
        if (options.Bot && !options.TryDriveWithBot(out error)) return null;
        if (options.Screenshot != null && options.Headless)
        {
            error = "--screenshot saves what the window shows; a --headless run draws nothing to save.";
            return null;
        }
        if (options.Screenshot != null && options.Frames == null)
        {
            error = "--screenshot saves the last frame of a run with --frames N; add --frames.";
            return null;
        }
        return options;
    }

    private static string Refusal(string flag, string value) => flag switch
    {
        "--screenshot" => $"--screenshot needs a file name ending in .png, not '{value}'.",
        "--level" => $"--level takes a graphics level from 0 (lowest) to {HighestLevel} (highest), not '{value}'.",
        "--report" => $"--report needs a file name in a folder that exists, not '{value}'.",
        _ => $"'{value}' is not a valid value for {flag}.",
    };

    /// <summary>The bot drives only in the city, which --bot opens unless another scene was asked for.</summary>
    private bool TryDriveWithBot(out string error)
    {
        error = "";
        if (!_sceneGiven) Scene = CityScene;
        if (Scene == CityScene) return true;
        error = $"--bot drives in the city, scene {CityScene}; it cannot run in scene {Scene}.";
        return false;
    }

    /// <summary>
    /// Stores a value only when its guard holds. A failed guard falls through to the default case,
    /// so false means that no setting was changed.
    /// </summary>
    private bool TryApply(string flag, string value)
    {
        switch (flag)
        {
            case "--frames" when TryCount(value, 1, out var frames):
                Frames = frames;
                return true;
            case "--scene" when TryCount(value, 0, out var scene):
                Scene = scene;
                _sceneGiven = true;
                return true;
            case "--fps" when TryCount(value, 0, out var fps):
                FramesPerSecond = fps;
                return true;
            case "--size" when TrySize(value, out var width, out var height):
                (Width, Height) = (width, height);
                return true;
            // The length test refuses a bare ".png", which has no name before the extension. The
            // full path is fixed now, against the current folder at parse time.
            case "--screenshot" when value.Length > 4 && value.EndsWith(".png", StringComparison.OrdinalIgnoreCase):
                Screenshot = Path.GetFullPath(value);
                return true;
            // The upper limit is tested before the cast to ushort, which would otherwise wrap a
            // large number into range: 65536 would become level 0.
            case "--level" when TryCount(value, 0, out var level) && level <= HighestLevel:
                Level = (ushort)level;
                return true;
            case "--report" when IsWritablePlace(value, out var report):
                Report = report;
                return true;
            default:
                return false;
        }
    }

    /// <summary>A report is written at the very end, so a path that can never take it is refused before the run.</summary>
    private static bool IsWritablePlace(string value, out string path)
    {
        path = "";
        // A trailing separator names a folder, and GetFullPath would keep it, so it is refused up
        // front.
        if (value.Length == 0 || value.EndsWith('/') || value.EndsWith(Path.DirectorySeparatorChar)) return false;
        try
        {
            path = Path.GetFullPath(value);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
        // The parent folder must exist already and the path must not itself be a folder; an
        // existing file is accepted. For a root path GetDirectoryName gives null, which
        // Directory.Exists answers with false.
        return Directory.Exists(Path.GetDirectoryName(path)) && !Directory.Exists(path);
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "-1", "+5", " 5" and "1,000" all fail, as does a
    /// number too large for an int. The minimum is inclusive: "--fps 0" passes with 0, while
    /// "--frames 0" fails against 1.
    /// </summary>
    private static bool TryCount(string text, int minimum, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= minimum;

    private static bool TrySize(string text, out int width, out int height)
    {
        // "1280x720" gives two parts, while "1280" gives one and "1280x720x2" three, and both are
        // refused. The zeros below are needed because the && chain may stop before either TryCount
        // has set its out value. The smallest size accepted is 640x360.
        var parts = text.Split('x', 'X');
        height = 0;
        width = 0;
        return parts.Length == 2 && TryCount(parts[0], 640, out width) && TryCount(parts[1], 360, out height);
    }
}
