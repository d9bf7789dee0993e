/*
 * Checks that key and mouse changes made between two frames are not lost. Scripted input is queued
 * before RunFrames, and when a key changes several times in that gap the changes are spread over
 * the following frames, so that game code can see each press and release. The tests therefore run
 * one frame at a time and read Input after each.
 */
using System.Numerics;
using Platform.Tests.UI;

namespace Platform.Tests.Keyboard;


public class SubFramePressTests
{
    [Fact]
    public void A_key_tapped_between_two_frames_is_pressed_for_one_frame_then_released()
    {
        using var host = new HeadlessHost();
        host.RunFrames(1);

        host.ScriptedInput.Tap(Key.Escape);
        host.RunFrames(1);
        Assert.True(Input.WasPressed(Key.Escape));
        Assert.True(Input.IsHeld(Key.Escape));

        host.RunFrames(1);
        Assert.True(Input.WasReleased(Key.Escape));
        Assert.False(Input.IsHeld(Key.Escape));

        // Press and release last one frame each, so by the third frame nothing of the tap is left.
        host.RunFrames(1);
        Assert.False(Input.WasPressed(Key.Escape) || Input.WasReleased(Key.Escape) || Input.IsHeld(Key.Escape));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_key_let_go_and_pressed_again_within_a_frame_shows_the_release_then_the_new_press(bool keptDown)
    {
        using var host = new HeadlessHost();
        host.ScriptedInput.Hold(Key.Space);
        host.RunFrames(1);
        Assert.True(Input.WasPressed(Key.Space));

        // Up to three changes fall into one gap. The next frame shows the release and the one
        // after it the new press; the third shows the key still held if keptDown, or else its
        // second release.
        host.ScriptedInput.Release(Key.Space);
        host.ScriptedInput.Hold(Key.Space);
        if (!keptDown) host.ScriptedInput.Release(Key.Space);
        host.RunFrames(1);
        Assert.True(Input.WasReleased(Key.Space));

        host.RunFrames(1);
        Assert.True(Input.WasPressed(Key.Space));

        host.RunFrames(1);
        Assert.Equal(keptDown, Input.IsHeld(Key.Space));
        Assert.Equal(!keptDown, Input.WasReleased(Key.Space));
    }

    [Fact]
    public void Two_quick_taps_in_a_row_are_two_presses()
    {
        using var host = new HeadlessHost();
        var presses = 0;
        // Taps are made before frames 0 and 1 only. Two presses and two releases need four frames,
        // so six leave room for the delayed ones.
        for (var frame = 0; frame < 6; frame++)
        {
            if (frame < 2) host.ScriptedInput.Tap(Key.M);
            host.RunFrames(1);
            if (Input.WasPressed(Key.M)) presses++;
        }
        Assert.Equal(2, presses);
        Assert.False(Input.IsHeld(Key.M));
    }

    [Fact]
    public void A_held_key_reads_as_one_press_however_long_it_is_held()
    {
        using var host = new HeadlessHost();
        host.ScriptedInput.Hold(Key.Up);
        var presses = 0;
        for (var i = 0; i < 10; i++)
        {
            // Reporting the key as down again, without a release in between, must not count as a
            // new press.
            host.ScriptedInput.Hold(Key.Up);
            host.RunFrames(1);
            if (Input.WasPressed(Key.Up)) presses++;
            Assert.True(Input.IsHeld(Key.Up));
        }
        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_click_made_between_two_frames_clicks_the_button_under_the_pointer()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var button = UiTestKit.Button("Go", canvas, Vector2.Zero, new Vector2(300, 120));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The pointer has to be over the button before the tap, since the tap itself carries no
        // position.
        UiTestKit.MoveTo(host, UiTestKit.WindowPointOf(button.RectTransform));

        host.ScriptedInput.Tap(MouseButton.Left);
        // One frame takes the press and the next the release, which completes the click.
        host.RunFrames(2);
        Assert.Equal(1, clicks);

        host.ScriptedInput.Tap(MouseButton.Left);
        host.RunFrames(1);
        host.ScriptedInput.Tap(MouseButton.Left);
        // The second tap comes while the first is still being played out. With the frame above
        // this makes four, enough for both presses and both releases.
        host.RunFrames(3);
        Assert.Equal(3, clicks);
    }
}
