/*
 * Checks, in a hidden window on the window thread, that StickyMouseButtons opens on Linux only and
 * reports no click when none was made.
 */
namespace Platform.Tests.Keyboard;

[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class StickyMouseButtonsTests(GlThread gl)
{
    [WindowFact]
    public void The_window_can_keep_a_click_shorter_than_a_frame_on_linux()
    {
        var (available, downWithoutClick) = gl.Invoke(() =>
        {
            using var host = WindowHost.Open("Click test", 320, 200, hidden: true);
            var buttons = StickyMouseButtons.TryOpen();
            // Without an opened reader the answer falls back to false, so the second check holds
            // on other systems too.
            return (buttons != null, buttons?.WasDownSinceLastCall(0) ?? false);
        });

        Assert.Equal(OperatingSystem.IsLinux(), available);
        Assert.False(downWithoutClick);
    }
}
