/*
 * Drives buttons with scripted pointer input and checks which one is clicked, what blocks a click,
 * and how listeners and tints behave. Each test builds its own host first, then a canvas and its
 * controls, and counts clicks through OnClick listeners. Clicks go through the full path from
 * pointer to hit test to button, so overlap, canvas order and canvas groups all matter. Positions
 * are offsets from the canvas centre, which is (960, 540) on screen here.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public class ButtonTests
{
    [Fact]
    public void The_topmost_of_two_overlapping_buttons_gets_the_click()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var below = UiTestKit.Button("Below", canvas, Vector2.Zero, new Vector2(300, 120));
        var above = UiTestKit.Button("Above", canvas, new Vector2(100, 0), new Vector2(300, 120));
        int belowClicks = 0, aboveClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);
        above.OnClick.AddListener(() => aboveClicks++);

        // Below spans x 810 to 1110 and Above 910 to 1210, so 1010 hits both and 850 hits only
        // Below.
        UiTestKit.Click(host, Screen.ToWindow(new Vector2(1010, 540)));
        Assert.Equal((0, 1), (belowClicks, aboveClicks));

        UiTestKit.Click(host, Screen.ToWindow(new Vector2(850, 540)));
        Assert.Equal((1, 1), (belowClicks, aboveClicks));

        // Later siblings lie on top, so moving Above to the front of the list puts it underneath,
        // and the same point now reaches Below.
        above.Transform.SetAsFirstSibling();
        UiTestKit.Click(host, Screen.ToWindow(new Vector2(1010, 540)));
        Assert.Equal((2, 1), (belowClicks, aboveClicks));
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_on_top_whatever_the_creation_order()
    {
        using var host = UiTestKit.Host();
        // The overlay is created first, so winning the click must come from its sort order and not
        // from being the newest canvas.
        var overlay = UiTestKit.Canvas("Overlay", sortOrder: 10);
        var hud = UiTestKit.Canvas("Hud", sortOrder: 0);
        var overlayButton = UiTestKit.Button("Close", overlay, Vector2.Zero, new Vector2(200, 100));
        var hudButton = UiTestKit.Button("Pause", hud, Vector2.Zero, new Vector2(200, 100));
        // Appending names rather than counting shows that each click reaches exactly one of the
        // two buttons, and which one.
        var clicked = "";
        overlayButton.OnClick.AddListener(() => clicked += "overlay ");
        hudButton.OnClick.AddListener(() => clicked += "hud ");

        UiTestKit.Click(host, hudButton.RectTransform);
        Assert.Equal("overlay ", clicked);

        // At -1 the overlay drops below the hud's 0, and the new order must hold for the very next
        // click.
        overlay.SortOrder = -1;
        UiTestKit.Click(host, hudButton.RectTransform);
        Assert.Equal("overlay hud ", clicked);
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_raycasts_lets_the_click_through()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var behind = UiTestKit.Button("Behind", canvas, Vector2.Zero, new Vector2(300, 120));
        // A plain image without any click handler still takes the hit: it covers the button,
        // becomes the PointerGraphic and swallows the click.
        var overlay = UiTestKit.Image("Overlay", canvas, Vector2.Zero, new Vector2(800, 600), UiPalette.Panel);
        var clicks = 0;
        behind.OnClick.AddListener(() => clicks++);

        UiTestKit.Click(host, behind.RectTransform);
        Assert.Equal(0, clicks);
        Assert.Same(overlay, EventSystem.PointerGraphic);

        // The group takes the image out of hit testing, though it is still there, so the pointer
        // now finds the button's own graphic.
        overlay.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        UiTestKit.Click(host, behind.RectTransform);
        Assert.Equal(1, clicks);
        Assert.Same(behind.TargetGraphic, EventSystem.PointerGraphic);
    }

    [Fact]
    public void Switching_hit_testing_off_blocks_every_hit()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var button = UiTestKit.Button("Play", canvas, Vector2.Zero, new Vector2(300, 120));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The flag is static and not held by the host, so the finally block turns it back on even
        // when an assert throws.
        try
        {
            Input.PointerHitTestingEnabled = false;
            UiTestKit.Click(host, button.RectTransform);
            Assert.Equal(0, clicks);
            Assert.False(EventSystem.IsPointerOverUI);

            Input.PointerHitTestingEnabled = true;
            UiTestKit.Click(host, button.RectTransform);
            Assert.Equal(1, clicks);
            Assert.True(EventSystem.IsPointerOverUI);

            // This switches off hits for one canvas, while the flag above covers them all. The
            // count staying at 1 shows that the third click was lost.
            canvas.GetComponent<GraphicRaycaster>()!.Enabled = false;
            UiTestKit.Click(host, button.RectTransform);
            Assert.Equal(1, clicks);
        }
        finally
        {
            Input.PointerHitTestingEnabled = true;
        }
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_clicks_and_shows_it()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var group = UiTestKit.Rect("Window", canvas, Vector2.Zero, new Vector2(800, 600)).AddComponent<CanvasGroup>();
        var button = UiTestKit.Button("Buy", group, Vector2.Zero, new Vector2(300, 120));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The button's own flag is untouched here; the group above it is enough to put it in the
        // Disabled state.
        group.Interactable = false;
        UiTestKit.Click(host, button.RectTransform);
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
        // The tint fades in over time, so it is compared only after ten frames.
        host.RunFrames(10);
        Assert.Equal(UiPalette.ControlTints.Disabled, button.TargetGraphic!.StateTint);

        // Now the roles are swapped: the group allows input and the button refuses it. Both must
        // allow it before a click counts.
        group.Interactable = true;
        button.Interactable = false;
        UiTestKit.Click(host, button.RectTransform);
        Assert.Equal(0, clicks);

        button.Interactable = true;
        UiTestKit.Click(host, button.RectTransform);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Every_listener_runs_in_order_and_listeners_can_be_removed()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var button = UiTestKit.Button("Confirm", canvas, Vector2.Zero, new Vector2(300, 120));
        var log = "";
        // Kept in a variable because RemoveListener needs an equal delegate; a second lambda with
        // the same text would not match.
        Action first = () => log += "action ";
        button.OnClick.AddListener(first);
        button.OnClick.AddListener(() => log += "close ");

        UiTestKit.Click(host, button.RectTransform);
        Assert.Equal("action close ", log);

        button.OnClick.RemoveListener(first);
        UiTestKit.Click(host, button.RectTransform);
        Assert.Equal("action close close ", log);

        // The remaining listener is an inline lambda with no reference kept, so clearing the list
        // is the way to drop it.
        button.OnClick.RemoveAllListeners();
        UiTestKit.Click(host, button.RectTransform);
        Assert.Equal("action close close ", log);
        Assert.Equal(0, button.OnClick.ListenerCount);
    }

    [Fact]
    public void A_listener_that_removes_itself_still_lets_the_others_run()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var button = UiTestKit.Button("Once", canvas, Vector2.Zero, new Vector2(300, 120));
        var log = "";
        // Declared before it is assigned, because the lambda refers to itself through this
        // variable.
        Action? once = null;
        once = () => { log += "once "; button.OnClick.RemoveListener(once!); };
        button.OnClick.AddListener(once);
        button.OnClick.AddListener(() => log += "always ");

        // The first click must log both words even though the list shrinks while it is being run;
        // the second logs only always.
        UiTestKit.Click(host, button.RectTransform);
        UiTestKit.Click(host, button.RectTransform);
        Assert.Equal("once always always ", log);
    }

    [Fact]
    public void A_press_that_ends_outside_the_button_is_not_a_click()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var button = UiTestKit.Button("Start", canvas, Vector2.Zero, new Vector2(300, 120));
        var other = UiTestKit.Button("Other", canvas, new Vector2(0, -300), new Vector2(300, 120));
        // Both buttons share the counter, so zero means that neither the one pressed nor the one
        // under the release was clicked.
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        other.OnClick.AddListener(() => clicks++);

        UiTestKit.Drag(host, UiTestKit.WindowPointOf(button.RectTransform), UiTestKit.WindowPointOf(other.RectTransform));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_button_tint_follows_hover_and_press()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var button = UiTestKit.Button("Hover", canvas, Vector2.Zero, new Vector2(300, 120));
        host.RunFrames(2);
        Assert.Equal(SelectionState.Normal, button.CurrentState);

        // Ten frames give the tint time to settle. A highlighted button shows plain white, so
        // hovering is told apart by CurrentState, not by colour.
        UiTestKit.MoveTo(host, UiTestKit.WindowPointOf(button.RectTransform), frames: 10);
        Assert.Equal(SelectionState.Highlighted, button.CurrentState);
        Assert.Equal(Color.White, button.TargetGraphic!.StateTint);

        host.ScriptedInput.Hold(MouseButton.Left);
        host.RunFrames(10);
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        Assert.Equal(UiPalette.ControlTints.Pressed, button.TargetGraphic.StateTint);

        // The button is let go and the pointer sent to the window's corner, far from the button,
        // so neither press nor hover remains.
        host.ScriptedInput.Release(MouseButton.Left);
        UiTestKit.MoveTo(host, Vector2.Zero, frames: 10);
        Assert.Equal(SelectionState.Normal, button.CurrentState);
    }

    [Fact]
    public void A_button_built_by_a_template_works_once_copied_into_the_canvas()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        // The callback describes the object; the listener is added later, to the copy, since that
        // is the object living in the canvas.
        var template = new SceneTemplate("Shop Button", root =>
        {
            var image = root.AddComponent<Image>();
            image.RectTransform.SizeDelta = new Vector2(240, 90);
            image.Sprite = UiStyle.ButtonAccent;
            root.AddComponent<Button>();
        });
        var copy = template.Instantiate(canvas.Transform);
        var clicks = 0;
        copy.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);

        UiTestKit.Click(host, copy.GetComponent<RectTransform>()!);
        Assert.Equal(1, clicks);
        // The size set in the callback must survive the copying, and a parent canvas must not
        // change it.
        Assert.Equal(new Vector2(240, 90), copy.GetComponent<RectTransform>()!.Rect.Size);
    }
}
