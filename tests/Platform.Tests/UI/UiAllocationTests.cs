/*
 * Proves that a large interface, once warmed up, runs its frames without allocating on the test
 * thread. The test builds a window with laid-out buttons, filled images, a masked scrolling list
 * of toggles and a slider, then drives it through the local function Frame. That function changes
 * input, fill amounts and a row height before it runs one host frame. The first 120 frames are not
 * counted, and the next 480 must add nothing to the thread's counter.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public class UiAllocationTests
{
    [Fact]
    public void A_busy_frame_of_a_fifty_element_interface_allocates_nothing()
    {
        using var host = UiTestKit.Host(1280, 720);
        var canvas = UiTestKit.Canvas();
        var window = UiTestKit.Image("Window", canvas, Vector2.Zero, new Vector2(1400, 900));
        window.Sprite = UiStyle.Panel;
        window.Type = ImageType.Sliced;
        window.AddComponent<CanvasGroup>();

        var column = UiTestKit.Rect("Buttons", window, new Vector2(-400, 0), new Vector2(400, 0));
        column.AddComponent<VerticalLayoutGroup>().Spacing = 12;
        column.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var buttons = new List<Button>();
        for (var i = 0; i < 10; i++)
        {
            var button = UiTestKit.Button("Button" + i, column, Vector2.Zero, new Vector2(10, 10));
            button.AddComponent<LayoutElement>().PreferredHeight = 64;
            button.OnClick.AddListener(() => { });
            buttons.Add(button);
        }

        var progress = UiTestKit.Image("Progress", window, new Vector2(200, 380), new Vector2(600, 24));
        progress.Sprite = UiStyle.SliderFill;
        progress.Type = ImageType.Filled;
        var timer = UiTestKit.Image("Timer", window, new Vector2(550, 380), new Vector2(80, 80));
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;

        var view = UiTestKit.Image("List", window, new Vector2(250, -50), new Vector2(600, 600), UiPalette.Track);
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = UiTestKit.Rect("Content", view, Vector2.Zero, Vector2.Zero);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        LayoutElement? changing = null;
        for (var i = 0; i < 20; i++)
        {
            var row = UiTestKit.Image("Row" + i, content, Vector2.Zero, new Vector2(10, 10), i % 2 == 0 ? UiPalette.Surface : UiPalette.SurfaceLight);
            // Each pass overwrites this, so after the loop it holds the layout element of the last
            // row, which Frame resizes.
            changing = row.AddComponent<LayoutElement>();
            changing.PreferredHeight = 70;
            row.AddComponent<Toggle>().Graphic = UiTestKit.Image("Check" + i, row, new Vector2(250, 0), new Vector2(40, 40));
        }
        var slider = UiTestKit.Image("Slider", window, new Vector2(200, 300), new Vector2(500, 30)).AddComponent<Slider>();
        slider.FillRect = UiTestKit.Image("Fill", slider, Vector2.Zero, Vector2.Zero).RectTransform;

        var points = new Vector2[buttons.Count];
        for (var i = 0; i < points.Length; i++) points[i] = UiTestKit.WindowPointOf(buttons[i].RectTransform);
        host.RunFrames(2);
        // The window and the elements named under it come to 58, twenty rows and twenty check
        // marks among them, so the limit leaves a little room.
        Assert.True(CountElements(canvas.Transform) >= 50);

        void Frame(int f)
        {
            host.ScriptedInput.MovePointer(points[f % points.Length]);
            // A press lasts one frame: pressed at f = 7, released at f = 8, when the pointer has
            // already moved to the next point.
            if (f % 7 == 0) host.ScriptedInput.Hold(MouseButton.Left);
            if (f % 7 == 1) host.ScriptedInput.Release(MouseButton.Left);
            // The wheel turns every eleventh frame and changes direction each time: -1 at f = 0,
            // +1 at 11, -1 at 22.
            if (f % 11 == 0) host.ScriptedInput.ScrollBy(f % 22 == 0 ? -1 : 1);
            // The remainder is taken before the division, so f = 250 gives 50 / 100 = 0.5; the
            // timer below runs down instead, from 1 towards 0.
            progress.FillAmount = f % 100 / 100f;
            timer.FillAmount = 1f - f % 60 / 60f;
            slider.Value = f % 50 / 50f;
            // The height goes 60, 61, 62 and round again, so no two frames in a row ask for the
            // same layout.
            changing!.PreferredHeight = 60 + f % 3;
            host.RunFrames(1);
        }

        // The warm-up outlasts the longest cycle in Frame, 100 frames, so each value and input
        // pattern has occurred before counting starts.
        for (var f = 0; f < 120; f++) Frame(f);
        var before = ThreadAllocations.Begin();
        for (var f = 120; f < 600; f++) Frame(f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the interface was really drawn, since an empty canvas would also allocate
        // nothing.
        Assert.True(canvas.DrawList.Count > 20);
    }

    /// <summary>
    /// Counts this object if it has a RectTransform, then its children, even below an object that
    /// has none.
    /// </summary>
    private static int CountElements(Transform t)
    {
        var count = t.SceneObject.GetComponent<RectTransform>() != null ? 1 : 0;
        for (var i = 0; i < t.ChildCount; i++) count += CountElements(t.GetChild(i));
        return count;
    }
}
