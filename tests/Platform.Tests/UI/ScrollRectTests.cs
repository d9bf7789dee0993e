/*
 * Checks that a scroll view answers the wheel, dragging and flicks, and that its mask keeps hidden
 * rows from being clicked. BuildList makes a 400 high view with rows of 100, and frames must run
 * before rows are measured or pointed at, because layout gives them their size. Scrolling down
 * raises the content's anchored Y from 0, while the normalized position falls from 1 at the top to
 * 0 at the bottom.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public class ScrollRectTests
{
    [Fact]
    public void The_wheel_scrolls_the_list_and_stops_at_both_ends()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var scroll = BuildList(canvas, items: 10, out var content);
        host.RunFrames(2);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 1e-3f);

        UiTestKit.MoveTo(host, UiTestKit.WindowPointOf(scroll.ViewRect));
        // One notch moves the content by 80, so the later -20 asks for 1600 and +30 for 2400; both
        // go past the range and must be clamped.
        host.ScriptedInput.ScrollBy(-1);
        host.RunFrames(1);
        Assert.Equal(80f, content.AnchoredPosition.Y, 1e-3f);

        // Ten rows of 100 in a 400 high view scroll 600 at most.
        host.ScriptedInput.ScrollBy(-20);
        host.RunFrames(1);
        Assert.Equal(600f, content.AnchoredPosition.Y, 1e-3f);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 1e-3f);

        host.ScriptedInput.ScrollBy(30);
        host.RunFrames(1);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1e-3f);
    }

    [Fact]
    public void Dragging_scrolls_and_cancels_the_press_on_a_row_and_only_visible_rows_take_clicks()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var scroll = BuildList(canvas, items: 10, out var content);
        var clicks = new List<int>();
        for (var i = 0; i < content.Transform.ChildCount; i++)
        {
            // The loop variable is shared by all closures, so each listener needs its own copy;
            // otherwise every row would report 10.
            var index = i;
            content.Transform.GetChild(i).SceneObject.GetComponent<Button>()!.OnClick.AddListener(() => clicks.Add(index));
        }
        // Without this the content would coast on after the release and the 250 could not be
        // checked.
        scroll.Inertia = false;
        host.RunFrames(2);

        var first = content.Transform.GetChild(0).SceneObject.GetComponent<RectTransform>()!;
        var from = UiTestKit.WindowPointOf(first);
        // Window Y grows downwards, so subtracting moves the pointer up and pulls the content up
        // with it. Press and release involve the same content, yet no row may report a click.
        UiTestKit.Drag(host, from, from - new Vector2(0, 250));
        Assert.Empty(clicks);
        Assert.Equal(250f, content.AnchoredPosition.Y, 1f);

        scroll.VerticalNormalizedPosition = 1f;
        host.RunFrames(1);
        // Row 5 lies below the view: a click there reaches nothing.
        var hidden = content.Transform.GetChild(5).SceneObject.GetComponent<RectTransform>()!;
        // With the content back at the top, row 5 spans 500 to 600 below the view's upper edge,
        // beyond its 400. Its centre is still inside the window, so it is the mask that has to
        // reject the click.
        UiTestKit.Click(host, hidden);
        UiTestKit.Click(host, content.Transform.GetChild(2).SceneObject.GetComponent<RectTransform>()!);
        Assert.Equal([2], clicks);
    }

    [Fact]
    public void A_flick_coasts_on_after_the_release_and_slows_to_a_stop()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        // Thirty rows give a range of 3000 - 400 = 2600, which leaves room to coast without
        // hitting the end.
        var scroll = BuildList(canvas, items: 30, out var content);
        host.RunFrames(2);

        var from = UiTestKit.WindowPointOf(scroll.ViewRect);
        UiTestKit.Drag(host, from, from - new Vector2(0, 150), steps: 5);
        var released = content.AnchoredPosition.Y;
        host.RunFrames(30);
        var coasted = content.AnchoredPosition.Y;
        Assert.True(coasted > released + 50, $"coasted from {released} to {coasted}");

        host.RunFrames(600);
        // The comparison is exact, so the velocity has to reach zero and not merely become small.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    private static ScrollRect BuildList(Canvas canvas, int items, out RectTransform content)
    {
        var view = UiTestKit.Image("Scroll View", canvas, Vector2.Zero, new Vector2(500, 400), UiPalette.Panel);
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        content = UiTestKit.Rect("Content", view, Vector2.Zero, new Vector2(0, 0));
        // The content hangs from the view's top edge at full width, and the pivot at its top makes
        // added rows extend it downwards.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1f);
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < items; i++)
        {
            var row = UiTestKit.Button("Row" + i, content, Vector2.Zero, new Vector2(10, 10));
            row.AddComponent<LayoutElement>().PreferredHeight = 100;
        }
        scroll.Content = content;
        return scroll;
    }
}
