/*
 * Starts the desktop executable as a separate run through DesktopApp.Run and judges it by exit
 * code, standard output, error text and the screenshot it writes. One test draws 240 frames and
 * then checks both the printed frame report and the pixels of the PNG. The others cover runs that
 * stop early: no reachable display gives exit code 2, a mistaken argument gives 1, and --help
 * gives 0. Runs that pass PrivateData keep their data in a temporary directory that Dispose
 * removes.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Platform.Tests;

/// <summary>The real executable in a real window: the title screen must be a picture, and a missing display a clear message.</summary>
[Trait("Category", "Window")]
public sealed partial class DesktopAppTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Builds a new dictionary on each call, so a test can add its own variables, as the display
    /// test does with DISPLAY, without changing another run.
    /// </summary>
    private Dictionary<string, string?> PrivateData() => new() { ["VELMORA_DATA_DIR"] = _dir.Combine("data") };

    [Fact]
    public void The_title_screen_is_drawn_and_frame_times_are_reported()
    {
        var screenshot = _dir.Combine("title.png");

        var result = DesktopApp.Run(["--frames", "240", "--fps", "0", "--screenshot", screenshot], PrivateData(), DesktopApp.NeedsVirtualDisplay());

        // Checked first, with both output streams in the message, because the report and the
        // screenshot below mean nothing after a failed run.
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
        var report = FrameReport().Match(result.Output);
        Assert.True(report.Success, result.Output);
        // The count is one fewer than the 240 frames requested, so a change to --frames must
        // change this number as well.
        Assert.Equal(239, int.Parse(report.Groups[1].Value, CultureInfo.InvariantCulture));
        var median = double.Parse(report.Groups[2].Value, CultureInfo.InvariantCulture);
        var p99 = double.Parse(report.Groups[3].Value, CultureInfo.InvariantCulture);
        // The lower bound rejects a report of zero, and the upper one holds because a median
        // cannot exceed the 99th percentile of the same times.
        Assert.InRange(median, 0.01, p99);

        var image = PngImage.Read(screenshot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var colours = new Dictionary<int, int>();
        int amber = 0, ink = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var c = image[x, y];
                colours[c] = colours.GetValueOrDefault(c) + 1;
                if (Near(c, 0xF2A541, 24)) amber++;
                if (Near(c, 0xF4EFE6, 24)) ink++;
            }
        var pixels = image.Width * image.Height;
        Assert.True(colours.Count > 200, $"only {colours.Count} colours");
        // A picture of 1280 by 720 has 921,600 pixels, so the commonest colour must stay under
        // 460,800. A blank or nearly blank window fails here or at the colour count above.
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
        environment["DISPLAY"] = display;

        var result = DesktopApp.Run(["--frames", "10"], environment);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("xvfb-run -a ./run.sh", result.Errors);
        // The explanation belongs on the error stream alone; standard output stays empty.
        Assert.Equal("", result.Output);
    }

    [Theory]
    [InlineData("Unknown option '--bogus'", "--bogus")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("'0' is not a valid value for --frames", "--frames", "0")]
    [InlineData("'-1' is not a valid value for --fps", "--fps", "-1")]
    [InlineData("There is no scene 9", "--scene", "9")]
    [InlineData("ending in .png", "--frames", "5", "--screenshot", "shot.jpg")]
    [InlineData("add --frames", "--screenshot", "shot.png")]
    [InlineData("'10x10' is not a valid value for --size", "--size", "10x10")]
    public void Mistaken_arguments_are_refused_before_any_window_opens(string message, params string[] args)
    {
        var result = DesktopApp.Run(args, PrivateData());

        Assert.Equal(1, result.ExitCode);
        Assert.Contains(message, result.Errors);
        Assert.Equal("", result.Output);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var result = DesktopApp.Run(["--help"]);

        Assert.Equal(0, result.ExitCode);
        foreach (var flag in new[] { "--frames N", "--screenshot FILE", "--scene N", "--fps N", "--size WxH", "--help" })
            Assert.Contains(flag, result.Output);
    }

    /// <summary>
    /// Compares red, green and blue separately, since the difference of two packed colours would
    /// weigh red far above blue. For target 0xF2A541 (242, 165, 65) and tolerance 24, green may run
    /// from 141 to 189 and blue from 41 to 89. Bits above the lowest 24 are ignored.
    /// </summary>
    private static bool Near(int colour, int target, int tolerance) =>
        Math.Abs(((colour >> 16) & 0xFF) - ((target >> 16) & 0xFF)) <= tolerance
        && Math.Abs(((colour >> 8) & 0xFF) - ((target >> 8) & 0xFF)) <= tolerance
        && Math.Abs((colour & 0xFF) - (target & 0xFF)) <= tolerance;

    /// <summary>
    /// Captures the frame count, the median and the 99th percentile, in that order. Both times need
    /// a decimal point, which matches the invariant culture used to parse them.
    /// </summary>
    [GeneratedRegex(@"over (\d+) frames: median (\d+\.\d+) ms, 99th percentile (\d+\.\d+) ms")]
    private static partial Regex FrameReport();
}
