namespace Velmora.Tests.City;

/// <summary>
/// A test that needs a display. Without DISPLAY it is skipped on a developer's machine (the native
/// library would crash the process), but never under CI=true, where it must run under xvfb-run.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var noDisplay = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var ci = Environment.GetEnvironmentVariable("CI") == "true";
        if (noDisplay && !ci) Skip = "Needs a display: run with xvfb-run -a dotnet test --filter Category=Window";
    }
}
