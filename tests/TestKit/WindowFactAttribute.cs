using Xunit;

namespace TestKit;

/// <summary>A test that opens a window; see <see cref="Display"/> for when it is skipped.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = Display.SkipReason();
}
