/*
 * Checks the desktop program from outside, through its exit code, its two output streams and the
 * files it leaves behind. Each test starts the program through DesktopApp.Run, mostly with a data
 * folder inside a temporary directory, so that saves do not mix with those of other runs. The
 * windowed run is judged by its printed report, its JSON report and the pixels of its screenshot,
 * the headless one by its JSON report and its save. Refused starts must give exit code 2, explain
 * themselves on the error stream and print nothing to standard output.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Velmora.Tests.Desktop;

/// <summary>
/// The real executable: in a real window the title screen must be a picture, without a display it says how to run
/// it, and a headless run needs no display at all and reports what it did.
/// </summary>
[Trait("Category", "Window")]
public sealed partial class DesktopAppTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance of the class for each test case, so no two cases share this
    /// folder.
    /// </summary>
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Builds a new dictionary on each call, so a test can add DISPLAY to its copy without touching
    /// another's.
    /// </summary>
    private Dictionary<string, string?> PrivateData() => new() { ["VELMORA_DATA_DIR"] = _dir.Combine("data") };

    [Fact]
    public void The_title_screen_is_drawn_and_frame_times_are_reported()
    {
        var screenshot = _dir.Combine("title.png");
        var reportFile = _dir.Combine("title.json");

        // The display check runs before the app starts, so a machine that can offer no display
        // fails with the install hint.
        var result = DesktopApp.Run(["--frames", "240", "--fps", "0", "--screenshot", screenshot, "--report", reportFile], PrivateData(),
            DesktopApp.NeedsVirtualDisplay());

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
        var report = FrameReport().Match(result.Output);
        Assert.True(report.Success, result.Output);
        // 240 frames must give 239 times, one fewer than the frames asked for.
        Assert.Equal(239, int.Parse(report.Groups[1].Value, CultureInfo.InvariantCulture));
        // The invariant culture reads the point as the decimal sign whatever the machine's locale
        // is.
        var median = double.Parse(report.Groups[2].Value, CultureInfo.InvariantCulture);
        var p99 = double.Parse(report.Groups[3].Value, CultureInfo.InvariantCulture);
        // Takes in two checks: some time was measured, and the median does not exceed the 99th
        // percentile.
        Assert.InRange(median, 0.01, p99);
        using (var written = JsonDocument.Parse(File.ReadAllText(reportFile)))
        {
            var window = written.RootElement;
            Assert.Equal("window", window.GetProperty("mode").GetString());
            Assert.Equal(240, window.GetProperty("frames").GetInt32());
            Assert.True(window.GetProperty("raylibNativeLoaded").GetBoolean());
            Assert.Equal(0, window.GetProperty("errors").GetArrayLength());
        }

        // The picture checks below guard against a blank or nearly blank window, which would still
        // exit with 0 and report its frame times.
        var image = PngImage.Read(screenshot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var colours = new Dictionary<int, int>();
        int amber = 0, ink = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var c = image[x, y];
                // Counts the pixels of each exact colour; the number of keys and the largest count
                // are both used below.
                colours[c] = colours.GetValueOrDefault(c) + 1;
                if (Near(c, 0xF2A541, 24)) amber++;
                if (Near(c, 0xF4EFE6, 24)) ink++;
            }
        var pixels = image.Width * image.Height;
        Assert.True(colours.Count > 200, $"only {colours.Count} colours");
        // At 1280 by 720 there are 921,600 pixels, so a single colour has to stay under 460,800.
        Assert.True(colours.Values.Max() < pixels * 0.5, "one colour covers half the picture");
        Assert.True(amber > 150, $"{amber} accent pixels (the accent line and the loading bar)");
        Assert.True(ink > 1000, $"{ink} title pixels");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":4242")]
    public void Without_a_reachable_display_the_app_exits_with_code_2_and_says_how_to_run_it(string? display)
    {
        var environment = PrivateData();
        // A null takes DISPLAY out of the child's environment, while ":4242" leaves it set but
        // naming a display that is not expected to exist; both must end the same way.
        environment["DISPLAY"] = display;

        var result = DesktopApp.Run(["--frames", "10"], environment);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("xvfb-run -a ./run.sh", result.Errors);
        Assert.Equal("", result.Output);
    }

    [Fact]
    public void A_headless_run_needs_no_display_and_reports_what_it_did()
    {
        const int frames = 420;
        var reportFile = _dir.Combine("run.json");
        var environment = PrivateData();
        // Removes DISPLAY even where the session has one, so the run cannot lean on it.
        environment["DISPLAY"] = null;

        var result = DesktopApp.Run(["--headless", "--bot", "--frames", "420", "--level", "3", "--report", reportFile], environment);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
        // GetFiles does not list subfolders, so the data folder does not count; any other file
        // dropped beside the report fails here.
        Assert.Equal(["run.json"], Directory.GetFiles(_dir.Path).Select(Path.GetFileName));
        using var written = JsonDocument.Parse(File.ReadAllText(reportFile));
        var report = written.RootElement;
        Assert.Equal("headless", report.GetProperty("mode").GetString());
        Assert.Equal(frames, report.GetProperty("frames").GetInt32());
        var times = report.GetProperty("frameTimeMs");
        Assert.Equal(frames, times.GetProperty("count").GetInt32());
        Assert.InRange(times.GetProperty("median").GetDouble(), 0.001, times.GetProperty("p99").GetDouble());
        // The bot's car is in the city within a second, so the run settles well before its end.
        var settledFrom = report.GetProperty("warmUp").GetProperty("settledFromFrame").GetInt32();
        // From 2 on, at least one frame came before the settled stretch; a run that never settled
        // must not pass as settled.
        Assert.InRange(settledFrom, 2, frames);
        // The settled stretch includes both its first and its last frame, hence the + 1: settling
        // from frame 61 of 420 leaves 360 times.
        Assert.Equal(frames - settledFrom + 1, report.GetProperty("settledFrameTimeMs").GetProperty("count").GetInt32());
        Assert.True(report.GetProperty("allocatedBytesPerSettledFrame").GetDouble() >= 0);
        Assert.True(report.GetProperty("metresDriven").GetDouble() > 0, "the bot drove nowhere");
        Assert.Equal(3, report.GetProperty("graphicsLevel").GetInt32());
        Assert.Equal(0, report.GetProperty("errors").GetArrayLength());
        // The windowed test expects true for the same property, so the two together show that only
        // a run with a window loads the native library.
        Assert.False(report.GetProperty("raylibNativeLoaded").GetBoolean());
        Assert.True(report.GetProperty("peakResidentMemoryMb").GetDouble() > 0);
        Assert.True(report.GetProperty("money").GetProperty("soft").GetInt32() >= 0);
        Assert.True(report.GetProperty("money").GetProperty("hard").GetInt32() >= 0);
        Assert.True(report.GetProperty("reputation").GetInt32() >= 0);
        var traffic = report.GetProperty("traffic");
        // The current count can equal the peak but not pass it, and the same holds for the fullest
        // single path on the next line.
        Assert.InRange(traffic.GetProperty("carsNow").GetInt32(), 0, traffic.GetProperty("carsAtMost").GetInt32());
        Assert.InRange(traffic.GetProperty("carsAtMostOnOnePath").GetInt32(), 0, traffic.GetProperty("carsAtMost").GetInt32());
        foreach (var count in new[] { "storyCompleted", "storyFailed", "sideCompleted", "sideFailed" })
            Assert.True(report.GetProperty("missions").GetProperty(count).GetInt32() >= 0, count);
        Assert.True(report.GetProperty("gcCollections").GetProperty("gen0").GetInt32() > 0);
        // The level was for this run only: the save keeps the one the player had.
        using var save = JsonDocument.Parse(File.ReadAllText(_dir.Combine("data", "data.gd")));
        // The run was given level 3, so a 3 here would mean the option had leaked into the save.
        Assert.Equal(0, save.RootElement.GetProperty("GraphicLevel").GetInt32());
    }

    /// <summary>
    /// In each row the first string is the text expected in the error output; the rest become the
    /// command line. An option standing last without its value, a value out of range and a pair of
    /// options that do not go together are each covered.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--bogus'", "--bogus")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("'0' is not a valid value for --frames", "--frames", "0")]
    [InlineData("'-1' is not a valid value for --fps", "--fps", "-1")]
    [InlineData("There is no scene 9", "--scene", "9")]
    [InlineData("ending in .png", "--frames", "5", "--screenshot", "shot.jpg")]
    [InlineData("add --frames", "--screenshot", "shot.png")]
    [InlineData("'10x10' is not a valid value for --size", "--size", "10x10")]
    [InlineData("--level takes a graphics level from 0 (lowest) to 4 (highest), not '5'", "--headless", "--level", "5")]
    [InlineData("not 'high'", "--level", "high")]
    [InlineData("--level needs a value", "--level")]
    [InlineData("--report needs a file name in a folder that exists", "--headless", "--report", "/no-such-velmora-folder/run.json")]
    [InlineData("--report needs a value", "--report")]
    [InlineData("a --headless run draws nothing to save", "--headless", "--frames", "5", "--screenshot", "shot.png")]
    public void Mistaken_arguments_are_refused_before_the_game_starts(string message, params string[] args)
    {
        var result = DesktopApp.Run(args, PrivateData());

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(message, result.Errors);
        // An empty standard output shows that the refusal went to the error stream alone.
        Assert.Equal("", result.Output);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var result = DesktopApp.Run(["--help"]);

        Assert.Equal(0, result.ExitCode);
        // The names are checked together with their value placeholders, so changing "--frames N"
        // in the help text means changing it here too.
        foreach (var flag in new[] { "--frames N", "--screenshot FILE", "--scene N", "--fps N", "--size WxH", "--bot", "--headless", "--report FILE", "--level N", "--help" })
            Assert.Contains(flag, result.Output);
    }

    /// <summary>
    /// Compares red, green and blue separately, and each must be within the tolerance. For 0xF2A541
    /// and 24, red may run from 218 to 255, green from 141 to 189 and blue from 41 to 89.
    /// </summary>
    private static bool Near(int colour, int target, int tolerance) =>
        Math.Abs(((colour >> 16) & 0xFF) - ((target >> 16) & 0xFF)) <= tolerance
        && Math.Abs(((colour >> 8) & 0xFF) - ((target >> 8) & 0xFF)) <= tolerance
        && Math.Abs((colour & 0xFF) - (target & 0xFF)) <= tolerance;

    /// <summary>
    /// Group 1 is the number of times, group 2 the median and group 3 the 99th percentile. Both
    /// times need digits on either side of a point, so "16 ms" would not match.
    /// </summary>
    [GeneratedRegex(@"over (\d+) frames: median (\d+\.\d+) ms, 99th percentile (\d+\.\d+) ms")]
    private static partial Regex FrameReport();
}
