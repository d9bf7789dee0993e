/*
 * Runs the built desktop program as a separate process and hands back its exit code and both
 * output streams. A caller that needs a window first asks NeedsVirtualDisplay and passes the
 * answer to Run, which then puts xvfb-run in front of the dotnet command. A missing build, a
 * timeout or a missing display fails the calling test through an assertion.
 */
using System.Diagnostics;
using System.Reflection;

namespace Velmora.Tests.Desktop;

/// <summary>Starts the real desktop executable built beside the tests and collects what it printed.</summary>
public static class DesktopApp
{
    public const string InstallDisplayHint =
        "apt-get install -y xvfb xauth libgl1-mesa-dri fonts-dejavu-core (./test.sh installs them when run as root)";

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>
    /// Read from this test assembly's own metadata; Single throws when the "DesktopApp" key is
    /// absent or given twice.
    /// </summary>
    public static string AssemblyPath { get; } = typeof(DesktopApp).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "DesktopApp").Value!;

    /// <summary>Runs the app with the environment given (a null value removes the variable), killing it after the timeout.</summary>
    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, bool virtualDisplay = false,
        int timeoutSeconds = 120)
    {
        Assert.True(File.Exists(AssemblyPath), $"The desktop app is not built at {AssemblyPath}.");
        // An empty variable counts as unset, and dotnet is then looked up by name.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(virtualDisplay ? "xvfb-run" : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (virtualDisplay)
        {
            // Order matters: -a picks a free display number, -s takes the next item as one
            // argument for the server, and what follows is the command to run.
            foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1080x24", dotnet }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(AssemblyPath);
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        // Both streams are drained while the app runs; a full pipe would otherwise block it until
        // the timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            // The whole tree has to go, since under xvfb-run the app is a child of the process
            // started here.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The app did not finish within {timeoutSeconds} s.");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Where the window can open: the display of this session, else a virtual one; fails with the install command otherwise.</summary>
    public static bool NeedsVirtualDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        if (OnPath("xvfb-run")) return true;
        Assert.Fail("The window smoke test needs a display: DISPLAY is not set and xvfb-run is missing. Install it: " + InstallDisplayHint);
        // Not reached, because Assert.Fail throws; the compiler still wants a value.
        return false;
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, program)));
}
