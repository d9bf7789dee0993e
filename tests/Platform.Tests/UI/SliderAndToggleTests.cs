/*
 * Checks that sliders and toggles turn pointer input into values, visuals and change events. The
 * slider tests take the track's screen rectangle, pick a point at a fraction of its width and
 * convert it to window pixels before sending input. A frame runs before the track is measured.
 * BuildSlider assembles the track with its fill and handle, and the toggle test builds its own box
 * and check mark.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public class SliderAndToggleTests
{
    [Fact]
    public void Dragging_the_slider_sets_its_value_and_moves_fill_and_handle()
    {
        using var host = UiTestKit.Host(1280, 720);
        var canvas = UiTestKit.Canvas();
        var slider = BuildSlider(canvas, out var fill, out var handle);
        var reported = new List<float>();
        slider.OnValueChanged.AddListener(reported.Add);
        host.RunFrames(1);

        var track = slider.RectTransform.GetScreenRect();
        var y = track.Center.Y;
        // At this window size the 600 unit track is 400 pixels wide, so the pointer goes from
        // pixel 40 to pixel 300 along it.
        UiTestKit.Drag(host, Screen.ToWindow(new Vector2(track.X + track.Width * 0.1f, y)), Screen.ToWindow(new Vector2(track.X + track.Width * 0.75f, y)));

        Assert.Equal(0.75f, slider.Value, 0.01f);
        Assert.Equal(slider.Value, reported[^1]);
        // More than two reports show that the value is sent while the drag is under way and not
        // only at its end.
        Assert.True(reported.Count > 2);
        // Fill and handle are moved through their anchors, so the fraction of the track appears
        // there directly.
        Assert.Equal(0.75f, fill.AnchorMax.X, 0.01f);
        Assert.Equal(0.75f, handle.AnchorMin.X, 0.01f);
        Assert.Equal(track.X + track.Width * 0.75f, handle.GetScreenRect().Center.X, 0.5f);
    }

    [Fact]
    public void A_whole_number_slider_snaps_and_a_press_jumps_to_the_pointer()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var slider = BuildSlider(canvas, out _, out _);
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        host.RunFrames(1);

        var track = slider.RectTransform.GetScreenRect();
        // 0.32 of the range 0 to 10 is 3.2, which snaps to 3. A press on the track is enough; the
        // handle need not be grabbed first.
        UiTestKit.Click(host, Screen.ToWindow(new Vector2(track.X + track.Width * 0.32f, track.Center.Y)));
        Assert.Equal(3f, slider.Value);

        // Values set from code are clamped to the range as well, so 42 becomes 10.
        slider.Value = 42;
        Assert.Equal(10f, slider.Value);
        Assert.Equal(1f, slider.NormalizedValue);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_keeps_its_value()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var slider = BuildSlider(canvas, out _, out _);
        slider.Value = 0.5f;
        slider.Interactable = false;
        host.RunFrames(1);
        var track = slider.RectTransform.GetScreenRect();
        // Five pixels into a 600 pixel track would mean a value near 0.008, so a slider that
        // reacted could not be mistaken for one still at 0.5.
        UiTestKit.Click(host, Screen.ToWindow(new Vector2(track.X + 5, track.Center.Y)));
        Assert.Equal(0.5f, slider.Value);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_check_mark_only_while_on()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var box = UiTestKit.Image("Music", canvas, Vector2.Zero, new Vector2(60, 60));
        var check = UiTestKit.Image("Check", box, Vector2.Zero, new Vector2(60, 60));
        // The check mark covers the whole box, so it must let the pointer through for the clicks
        // to land on the toggle's own image.
        check.RaycastTarget = false;
        var toggle = box.AddComponent<Toggle>();
        toggle.Graphic = check;
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);
        // Assigning the graphic has to bring it in line with the off state at once, with no frame
        // run in between.
        Assert.False(check.Enabled);

        UiTestKit.Click(host, box.RectTransform);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);

        UiTestKit.Click(host, box.RectTransform);
        Assert.False(toggle.IsOn);
        Assert.Equal([true, false], changes);

        // The silent setter still updates the check mark but adds no entry, so the count stays at
        // 2.
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(check.Enabled);
        Assert.Equal(2, changes.Count);
    }

    /// <summary>
    /// Returns a slider in its default range. The fill has no size of its own: with a zero size
    /// delta its extent inside the stretched area follows from its anchors, so 0.75 spans 450 of
    /// the 600 units.
    /// </summary>
    private static Slider BuildSlider(Canvas canvas, out RectTransform fill, out RectTransform handle)
    {
        var background = UiTestKit.Image("Volume", canvas, Vector2.Zero, new Vector2(600, 40));
        var fillArea = UiTestKit.Rect("Fill Area", background, Vector2.Zero, Vector2.Zero);
        fillArea.StretchToParent();
        fill = UiTestKit.Image("Fill", fillArea, Vector2.Zero, Vector2.Zero).RectTransform;
        fill.SizeDelta = Vector2.Zero;
        var handleArea = UiTestKit.Rect("Handle Area", background, Vector2.Zero, Vector2.Zero);
        handleArea.StretchToParent();
        handle = UiTestKit.Image("Handle", handleArea, Vector2.Zero, new Vector2(40, 0)).RectTransform;
        var slider = background.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }
}
