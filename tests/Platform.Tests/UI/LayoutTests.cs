/*
 * Checks how layout groups, the content size fitter and the rebuilder size and place child
 * rectangles. A test makes a host, then a canvas, builds a small tree with the private helpers,
 * and runs frames so that pending layout work is done before rectangles are read; the
 * forced-rebuild test calls the rebuilder in place of that frame. BuildList and AddItem make the
 * vertical list of the first four tests, and Children reads its items back in child order.
 * Rectangles are measured with Y growing upwards.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public class LayoutTests
{
    [Fact]
    public void A_vertical_group_stacks_children_with_padding_and_spacing_and_the_fitter_sizes_it()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var list = BuildList(canvas, out var group, heights: [60, 80, 40]);
        host.RunFrames(1);

        // 20 top + 60 + 10 + 80 + 10 + 40 + 30 bottom.
        Assert.Equal(250f, list.Rect.Height, 0.01f);
        // CanvasRect.Y is the lower edge, so the expected values walk down from the list's top
        // past the padding, earlier items, gaps and the item's own height. The second item's lower
        // edge lies 20 + 60 + 10 + 80 = 170 below the top.
        var top = list.CanvasRect.YMax;
        var items = Children(list);
        Assert.Equal(top - 20 - 60, items[0].CanvasRect.Y, 0.01f);
        Assert.Equal(top - 20 - 60 - 10 - 80, items[1].CanvasRect.Y, 0.01f);
        Assert.Equal(40f, items[2].CanvasRect.Height, 0.01f);
        // Force-expand and size control stretch each child over the width less the side padding.
        Assert.Equal(500f - 15 - 25, items[0].Rect.Width, 0.01f);
        Assert.Equal(list.CanvasRect.X + 15, items[0].CanvasRect.X, 0.01f);
    }

    /// <summary>
    /// The test never asks for a rebuild, so a new child, a cleared active flag and changed layout
    /// values must mark the list dirty by themselves for the next frame to pick up.
    /// </summary>
    [Fact]
    public void Adding_hiding_and_resizing_children_relays_the_list_on_the_next_frame()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var list = BuildList(canvas, out var group, heights: [60, 80]);
        host.RunFrames(1);
        Assert.Equal(20 + 60 + 10 + 80 + 30, list.Rect.Height, 0.01f);

        AddItem(list, 100);
        host.RunFrames(1);
        Assert.Equal(20 + 60 + 10 + 80 + 10 + 100 + 30, list.Rect.Height, 0.01f);

        // A hidden child gives up its gap as well as its height: 310 - 80 - 10 = 220.
        Children(list)[1].SceneObject.SetActive(false);
        host.RunFrames(1);
        Assert.Equal(20 + 60 + 10 + 100 + 30, list.Rect.Height, 0.01f);

        Children(list)[0].GetComponent<LayoutElement>()!.PreferredHeight = 10;
        group.Spacing = 0;
        host.RunFrames(1);
        Assert.Equal(20 + 10 + 100 + 30, list.Rect.Height, 0.01f);
    }

    [Fact]
    public void The_layout_is_only_rebuilt_when_something_marked_it_dirty()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var list = BuildList(canvas, out var group, heights: [60, 80]);
        host.RunFrames(1);
        var first = Children(list)[0];
        var placed = first.AnchoredPosition;

        // A hand-made change survives frames of a clean layout...
        first.AnchoredPosition = placed + new Vector2(0, 500);
        // Writing AnchoredPosition on a child must not request a layout pass, or the offset of 500
        // would be lost within these frames.
        host.RunFrames(5);
        Assert.Equal(placed + new Vector2(0, 500), first.AnchoredPosition);

        // ...and a dirty one puts it back.
        group.Spacing = 12;
        // Spacing only matters below the first item, so going from 10 to 12 leaves its proper
        // place unchanged and the old position can be compared directly.
        host.RunFrames(1);
        Assert.Equal(placed, first.AnchoredPosition);
    }

    [Fact]
    public void A_forced_rebuild_lays_out_at_once_without_a_frame()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var list = BuildList(canvas, out _, heights: [60, 80]);
        AddItem(list, 100);

        // No frame has run since the canvas was built, so the height of 310 must come from this
        // call alone.
        LayoutRebuilder.ForceRebuildLayoutImmediate(list);
        Assert.Equal(20 + 60 + 10 + 80 + 10 + 100 + 30, list.Rect.Height, 0.01f);
        Assert.Equal(100f, Children(list)[2].Rect.Height, 0.01f);
    }

    [Fact]
    public void A_horizontal_group_shares_the_surplus_by_flexibility()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var row = UiTestKit.Rect("Tabs", canvas, Vector2.Zero, new Vector2(1000, 100));
        var group = row.AddComponent<HorizontalLayoutGroup>();
        // With force-expand off, the flexible values alone share out the surplus, and the tab with
        // flexibility 0 stays at its preferred 200.
        group.ChildForceExpandWidth = false;
        group.Spacing = 20;
        var fixedTab = Item(row, width: 200, flexible: 0);
        var wide = Item(row, width: 100, flexible: 2);
        var narrow = Item(row, width: 100, flexible: 1);
        host.RunFrames(1);

        // Surplus 1000 - (200 + 100 + 100 + 40) = 560 split 2:1.
        Assert.Equal(200f, fixedTab.Rect.Width, 0.01f);
        // 560 * 2 / 3 is about 373.33, so the tabs end at 200, 473.33 and 286.67, which with two
        // gaps of 20 fill the 1000 exactly.
        Assert.Equal(100 + 560 * 2 / 3f, wide.Rect.Width, 0.05f);
        Assert.Equal(100 + 560 / 3f, narrow.Rect.Width, 0.05f);
        Assert.Equal(100f, narrow.Rect.Height, 0.01f);
    }

    [Fact]
    public void Child_alignment_places_children_that_keep_their_own_size()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var column = UiTestKit.Rect("Column", canvas, Vector2.Zero, new Vector2(400, 400));
        var group = column.AddComponent<VerticalLayoutGroup>();
        // With control and expansion off on both axes the group may move the child but not resize
        // it, so its own 100 x 50 must survive.
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        group.ChildAlignment = TextAnchor.LowerRight;
        var item = UiTestKit.Rect("Item", column, Vector2.Zero, new Vector2(100, 50));
        host.RunFrames(1);

        Assert.Equal(column.CanvasRect.XMax - 100, item.CanvasRect.X, 0.01f);
        Assert.Equal(column.CanvasRect.Y, item.CanvasRect.Y, 0.01f);
        Assert.Equal(new Vector2(100, 50), item.Rect.Size);
    }

    [Fact]
    public void A_stretched_group_relays_its_children_when_the_window_is_resized()
    {
        using var host = UiTestKit.Host(1920, 1080);
        var canvas = UiTestKit.Canvas();
        // Matching on height alone keeps the scale at 1 while only the window's width changes, so
        // the canvas itself widens from 1920 to 2560 units.
        canvas.MatchWidthOrHeight = 1f;
        var bar = UiTestKit.Rect("Bar", canvas, Vector2.Zero, new Vector2(0, 100));
        // Anchors at 0 and 1 with a width delta of 0 make the bar as wide as the canvas. Its two
        // equally flexible children take half each, 960 at first and 1280 after the resize.
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.AddComponent<HorizontalLayoutGroup>();
        var left = Item(bar, width: 10, flexible: 1);
        Item(bar, width: 10, flexible: 1);
        host.RunFrames(1);
        Assert.Equal(960f, left.Rect.Width, 0.01f);

        host.ScriptedInput.ScreenSize = new Vector2(2560, 1080);
        host.RunFrames(2);
        Assert.Equal(1280f, left.Rect.Width, 0.01f);
    }

    /// <summary>
    /// Builds the list 0 high so that its height comes from the fitter, and with the pivot on the
    /// top edge so that it grows downwards.
    /// </summary>
    private static RectTransform BuildList(Canvas canvas, out VerticalLayoutGroup group, float[] heights)
    {
        var list = UiTestKit.Rect("List", canvas, Vector2.Zero, new Vector2(500, 0));
        list.Pivot = new Vector2(0.5f, 1f);
        group = list.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom; the tests' sums depend on it.
        group.Padding = new RectOffset(15, 25, 20, 30);
        group.Spacing = 10;
        group.ChildForceExpandHeight = false;
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        foreach (var h in heights) AddItem(list, h);
        return list;
    }

    /// <summary>
    /// The 10 x 10 size is only a starting value: the group stretches the width and takes the
    /// height from the layout element.
    /// </summary>
    private static void AddItem(RectTransform list, float height)
    {
        var item = UiTestKit.Image("Item" + list.Transform.ChildCount, list, Vector2.Zero, new Vector2(10, 10));
        item.AddComponent<LayoutElement>().PreferredHeight = height;
    }

    private static RectTransform Item(RectTransform row, float width, float flexible)
    {
        var item = UiTestKit.Rect("Item" + row.Transform.ChildCount, row, Vector2.Zero, new Vector2(10, 10));
        var element = item.AddComponent<LayoutElement>();
        element.PreferredWidth = width;
        element.FlexibleWidth = flexible;
        return item;
    }

    /// <summary>
    /// Selects by RectTransform and not by active state, so hiding a child that stays under the
    /// parent does not shift the indices of the others.
    /// </summary>
    private static List<RectTransform> Children(RectTransform parent)
    {
        var result = new List<RectTransform>();
        for (var i = 0; i < parent.Transform.ChildCount; i++)
            if (parent.Transform.GetChild(i).SceneObject.GetComponent<RectTransform>() is { } r) result.Add(r);
        return result;
    }
}
