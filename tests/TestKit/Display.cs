namespace TestKit;

/// <summary>
/// Whether window tests can run. Without DISPLAY they are skipped on a developer's machine (the native library
/// would crash the process), but never under CI=true, where they must run under xvfb-run.
/// </summary>
public static class Display
{
    public static string? SkipReason()
    {
        var noDisplay = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var ci = Environment.GetEnvironmentVariable("CI") == "true";
        return noDisplay && !ci ? "Needs a display: run with xvfb-run -a dotnet test" : null;
    }
}
