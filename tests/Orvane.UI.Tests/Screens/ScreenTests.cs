/*
 * Checks the life of a single screen by calling Show and Hide on windows and panels themselves,
 * without the manager. A screen becomes active at the start of a show and inactive at the end of a
 * hide, and OnShowFinished and OnHideFinished report the ends of those transitions. Tests
 * subscribe before the call they measure and then advance the host's clock, or run no time at all
 * to prove that something happens within the call. The last two tests instantiate templates
 * directly to see the popup state before Initialize.
 */
using Orvane.UI.Panel;
using Orvane.UI.Tests.Kit;
using Tweening;

namespace Orvane.UI.Tests.Screens;

public sealed class ScreenTests
{
    private const ushort Id = 1;

    [Fact]
    public void A_registered_screen_is_inactive_and_a_show_enters_then_reports_when_the_transition_ends()
    {
        using var world = UiWorld.Create(UiWorld.WindowTemplate(Id));
        var window = world.Window(Id);
        var shown = 0;
        window.OnShowFinished += _ => shown++;
        Assert.False(window.IsEnabled);

        window.Show(new TestWindowSettings { Text = "first" }, animate: true);

        // No time has run yet, so activation and settings take effect within Show, and the report
        // alone waits for the transition. The extra 0.05 s below carries the clock safely past its
        // end.
        Assert.True(window.IsEnabled);
        Assert.Equal(0, shown);
        Assert.Equal("first", window.Settings!.Text);
        world.Host.RunSeconds(UiWorld.TransitionSeconds + 0.05f);
        Assert.Equal(1, shown);
    }

    [Fact]
    public void Showing_a_shown_screen_applies_its_settings_reports_at_once_and_brings_it_to_the_front_without_entering_again()
    {
        using var world = UiWorld.Create(UiWorld.WindowTemplate(Id), UiWorld.WindowTemplate(2));
        var window = world.Window(Id);
        window.Show(new TestWindowSettings(), animate: true);
        // Shown second so that it lies in front of the first window, which then has to move to
        // become the last sibling again.
        world.Window(2).Show(new TestWindowSettings(), animate: true);
        world.Settle();
        var reported = new List<bool>();
        // Subscribed after the settle, so the first show is not counted. Each report records
        // whether the window was being tweened at that moment: a single false means one report and
        // no enter animation.
        window.OnShowFinished += _ => reported.Add(Tween.IsTweening(window.SceneObject));

        window.Show(new TestWindowSettings { Text = "again" }, animate: true);

        Assert.Equal([false], reported);
        Assert.Equal("again", window.Settings!.Text);
        Assert.Equal(window.Transform.Parent!.ChildCount - 1, window.Transform.SiblingIndex);
    }

    [Fact]
    public void A_show_without_animation_is_instant_and_keeps_the_settings_it_had()
    {
        using var world = UiWorld.Create(UiWorld.WindowTemplate(Id));
        var window = world.Window(Id);
        var shown = 0;
        window.OnShowFinished += _ => shown++;

        window.Show(new TestWindowSettings { Text = "new" }, animate: false);

        Assert.True(window.IsEnabled);
        Assert.Equal(1, shown);
        // A show without animation skips the settings entirely: the text passed in is not taken
        // over and SetupCount stays at 0. A caller that needs new settings applied has to animate.
        Assert.Equal("", window.Settings!.Text);
        Assert.Equal(0, window.SetupCount);
        Assert.False(Tween.IsTweening(window.SceneObject));
    }

    [Fact]
    public void Hiding_an_inactive_screen_reports_at_once_and_plays_nothing()
    {
        using var world = UiWorld.Create(UiWorld.WindowTemplate(Id));
        var window = world.Window(Id);
        var hidden = 0;
        window.OnHideFinished += _ => hidden++;

        window.Hide(animate: true);

        // The report comes within the call even though there is nothing to hide, so code that
        // waits for it is not left hanging.
        Assert.Equal(1, hidden);
        Assert.False(window.IsEnabled);
        Assert.False(Tween.IsTweening(window.SceneObject));
    }

    [Fact]
    public void A_hiding_screen_stays_active_until_its_exit_ends_and_reports_before_it_goes_inactive()
    {
        using var world = UiWorld.Create(UiWorld.WindowTemplate(Id));
        var window = world.Window(Id);
        window.Show();
        world.Settle();
        var activeWhenReported = new List<bool>();
        // Records the active state during the report. It must be true: handlers run while the
        // screen is still active, and deactivation follows them.
        window.OnHideFinished += w => activeWhenReported.Add(w.IsEnabled);

        window.Hide(animate: true);
        world.Host.RunSeconds(UiWorld.TransitionSeconds / 2);
        Assert.True(window.IsEnabled);
        world.Settle();

        Assert.Equal([true], activeWhenReported);
        Assert.False(window.IsEnabled);
    }

    [Fact]
    public void Hiding_a_screen_already_on_its_way_out_lets_that_exit_run_on_and_reports_once()
    {
        using var world = UiWorld.Create(UiWorld.WindowTemplate(Id));
        var window = world.Window(Id);
        var rect = window.GetComponent<Platform.RectTransform>()!;
        window.Show();
        world.Settle();
        var reported = 0;
        window.OnHideFinished += _ => reported++;
        window.Hide(animate: true);
        world.Host.RunSeconds(UiWorld.TransitionSeconds / 2);
        var halfway = rect.AnchoredPosition.X;

        window.Hide(animate: true);
        world.Host.RunFrames(1);

        // X grows during this exit, so a smaller value one frame after the second Hide would mean
        // that the exit had been rewound. The second call must not add a second report either.
        Assert.True(rect.AnchoredPosition.X >= halfway, "the exit started over from the middle");
        world.Settle();
        Assert.Equal(1, reported);
        Assert.False(window.IsEnabled);
    }

    [Fact]
    public void A_screen_shown_again_on_its_way_out_comes_back_instead_of_vanishing()
    {
        using var world = UiWorld.Create(UiWorld.WindowTemplate(Id));
        var window = world.Window(Id);
        window.Show();
        world.Settle();

        window.Hide(animate: true);
        world.Host.RunSeconds(UiWorld.TransitionSeconds / 2);
        // The exit is half done here. Its end must no longer deactivate the window, and the enter
        // transition has to bring it back to its resting position at zero.
        window.Show(new TestWindowSettings(), animate: true);
        world.Settle();

        Assert.True(window.IsEnabled);
        Assert.Equal(System.Numerics.Vector2.Zero, window.GetComponent<Platform.RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void Settings_of_another_type_count_as_none_and_value_settings_are_reset_by_an_animated_show()
    {
        using var world = UiWorld.Create(UiWorld.WindowTemplate(Id), UiWorld.PanelTemplate(2));
        var window = world.Window(Id);
        window.Show(new TestWindowSettings { Text = "kept" }, animate: true);
        var panel = world.Panel(2);
        panel.Show(new PanelSettings { Priority = PanelPriority.Bars }, animate: true);

        // Both calls pass a string where a settings object is expected. The window keeps the
        // settings it had, while the panel, whose settings are a value type, falls back to the
        // default, so its priority drops from Bars to None.
        window.Show("not window settings", animate: true);
        panel.Show("not panel settings", animate: true);

        Assert.Equal("kept", window.Settings!.Text);
        Assert.Equal(PanelPriority.None, panel.Priority);
    }

    [Fact]
    public void A_panel_stops_showing_as_soon_as_it_is_asked_to_hide()
    {
        using var world = UiWorld.Create(UiWorld.PanelTemplate(Id));
        var panel = world.Panel(Id);
        panel.Show();
        world.Settle();

        panel.Hide(animate: true);

        // The two flags part here: IsShowing falls within the Hide call, while IsEnabled holds
        // until the exit has played.
        Assert.False(panel.IsShowing);
        Assert.True(panel.IsEnabled);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Before_initialisation_a_plain_window_is_a_popup_as_authored(bool authored, bool expected)
    {
        using var world = UiWorld.Create();
        // The template is instantiated by hand and not registered with the world, so the window is
        // seen before Initialize. That call then clears the popup flag, even where it was authored
        // as true.
        var window = UiWorld.PlainWindowTemplate(Id, authored).Instantiate().GetComponent<PlainWindow>()!;

        Assert.Equal(expected, window.IsPopup);
        window.Initialize();
        Assert.False(window.IsPopup);
    }

    [Fact]
    public void Before_initialisation_a_window_with_its_own_settings_type_is_no_popup_unless_it_says_so()
    {
        using var world = UiWorld.Create();
        var plain = UiWorld.WindowTemplate(Id).Instantiate().GetComponent<TestWindow>()!;
        var always = UiWorld.WindowTemplate(2, alwaysPopup: true).Instantiate().GetComponent<TestWindow>()!;

        // A window with its own settings type reports a popup here only if it was built as one;
        // neither instance has been initialised or shown.
        Assert.False(plain.IsPopup);
        Assert.True(always.IsPopup);
    }
}
