namespace Packages.Tests.RichText;

/// <summary>A test that opens a real window: it needs a display (./test.sh provides a virtual one).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display: run under xvfb-run -a (./test.sh does).";
    }
}
