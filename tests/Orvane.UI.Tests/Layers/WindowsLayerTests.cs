/*
 * Exercises the window layer through the manager: each test builds its own headless world, calls
 * Show, Hide, HideAll or Back, and then reads the layer's Current window, its History, the
 * windows' IsEnabled and the backdrop. Calls start transitions that need time, so tests settle the
 * world before they check the end state, and leave the settle out where overlapping transitions or
 * immediate effects are the point. Current and History are separate state and can disagree, which
 * several tests pin down. Plain windows replace each other, while popups stack over what is
 * beneath them and share one backdrop.
 */
using Orvane.UI.Tests.Kit;

namespace Orvane.UI.Tests.Layers;

public sealed class WindowsLayerTests
{
    private const ushort Menu = 1;
    private const ushort Garage = 2;
    private const ushort Popup = 3;
    private const ushort OtherPopup = 4;

    /// <summary>
    /// Registers two plain windows and two that are popups whatever settings they are shown with.
    /// The caller owns the world and must dispose it, hence the using in each test.
    /// </summary>
    private static UiWorld World() => UiWorld.Create(
        UiWorld.WindowTemplate(Menu), UiWorld.WindowTemplate(Garage),
        UiWorld.WindowTemplate(Popup, alwaysPopup: true), UiWorld.WindowTemplate(OtherPopup, alwaysPopup: true));

    private static TestWindowSettings Settings(string text = "") => new() { Text = text };

    /// <summary>
    /// The newest entry comes first: after Menu and then Garage the result is Garage, Menu.
    /// </summary>
    private static IWindow[] HistoryOf(UiWorld world) => world.Windows.History.Select(e => e.Window).ToArray();

    [Fact]
    public void A_popup_over_a_window_dims_it_and_closing_the_popup_brings_the_window_back_in_front()
    {
        using var world = World();
        world.Manager.Show(Menu, Settings());
        world.Settle();

        world.Manager.Show(Popup, Settings());
        world.Settle();

        Assert.True(world.Window(Menu).IsEnabled);
        Assert.Same(world.Window(Popup), world.Windows.Current);
        Assert.True(world.Backdrop.SceneObject.ActiveSelf);
        Assert.Equal(0.4f, world.Backdrop.Alpha, 3);

        world.Manager.Hide(Popup);
        world.Settle();

        // Closing removes the popup from the history as well as from the front, so Menu is the one
        // entry left.
        Assert.False(world.Window(Popup).IsEnabled);
        Assert.False(world.Backdrop.SceneObject.ActiveSelf);
        Assert.Same(world.Window(Menu), world.Windows.Current);
        Assert.Equal([world.Window(Menu)], HistoryOf(world));
    }

    [Fact]
    public void The_backdrop_fades_in_over_half_a_second()
    {
        using var world = World();
        world.Manager.Show(Popup, Settings());

        // The fade is not linear: at 0.1 s of 0.5 s a linear one would have reached 0.4 × 0.2 =
        // 0.08, but at least 0.2 is expected. The upper bound of 0.399 proves the fade is still
        // running, and the further 0.45 s takes it past its end.
        world.Host.RunSeconds(0.1f);
        var early = world.Backdrop.Alpha;
        world.Host.RunSeconds(0.45f);

        Assert.InRange(early, 0.2f, 0.399f);
        Assert.Equal(0.4f, world.Backdrop.Alpha, 3);
    }

    [Fact]
    public void Showing_the_front_window_again_applies_its_new_settings_and_changes_nothing_else()
    {
        using var world = World();
        world.Manager.Show(Menu, Settings("first"));
        world.Settle();

        world.Manager.Show(Menu, Settings("second"));

        // There is no settle after the second Show, so the new settings must be in place as soon
        // as the call returns. The single history entry shows that a repeated show does not add
        // the window twice.
        Assert.Equal("second", world.Window(Menu).Settings!.Text);
        Assert.Single(world.Windows.History);
        Assert.Same(world.Window(Menu), world.Windows.Current);
    }

    [Fact]
    public void A_plain_window_hides_the_window_in_front_and_takes_its_place()
    {
        using var world = World();
        world.Manager.Show(Menu, Settings());
        world.Settle();

        world.Manager.Show(Garage, Settings());
        world.Settle();

        // The replaced window goes down but stays in the history behind its successor.
        Assert.False(world.Window(Menu).IsEnabled);
        Assert.Same(world.Window(Garage), world.Windows.Current);
        Assert.Equal([world.Window(Garage), world.Window(Menu)], HistoryOf(world));
    }

    [Fact]
    public void A_window_that_keeps_itself_visible_stays_up_under_the_next_window()
    {
        using var world = World();
        // The flag belongs to the settings of the window that is to stay, not to those of the
        // window that covers it.
        world.Manager.Show(Menu, new TestWindowSettings { DontHideIfNotForeground = true });
        world.Settle();

        world.Manager.Show(Garage, Settings());
        world.Settle();

        Assert.True(world.Window(Menu).IsEnabled);
    }

    [Fact]
    public void A_plain_window_opened_while_a_popup_is_in_front_is_shown_and_remembered_but_the_popup_stays_current()
    {
        using var world = World();
        world.Manager.Show(Menu, Settings());
        world.Manager.Show(Popup, Settings());
        world.Settle();

        world.Manager.Show(Garage, Settings());
        world.Settle();

        // Here the current window is not one that is up: the popup has been hidden, yet it remains
        // Current, while Garage is visible and heads the history. Code that reads Current must not
        // assume that it is enabled.
        Assert.False(world.Window(Popup).IsEnabled);
        Assert.True(world.Window(Garage).IsEnabled);
        Assert.Same(world.Window(Popup), world.Windows.Current);
        Assert.Same(world.Window(Garage), HistoryOf(world)[0]);
        Assert.False(world.Backdrop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Hiding_a_window_that_is_not_in_front_while_the_front_one_is_up_is_ignored()
    {
        using var world = World();
        world.Manager.Show(Menu, new TestWindowSettings { DontHideIfNotForeground = true });
        // Menu is still up because of its flag, but Garage is in front, so the Hide below names a
        // window that is visible and yet not current.
        world.Manager.Show(Garage, Settings());
        world.Settle();

        world.Manager.Hide(Menu);
        world.Settle();

        Assert.True(world.Window(Menu).IsEnabled);
        Assert.Equal(2, world.Windows.History.Count);
        Assert.Same(world.Window(Garage), world.Windows.Current);
    }

    [Fact]
    public void Hiding_the_front_plain_window_leaves_nothing_in_front()
    {
        using var world = World();
        world.Manager.Show(Menu, Settings());
        world.Manager.Show(Garage, Settings());
        world.Settle();

        world.Manager.Hide(Garage);
        world.Settle();

        // Unlike closing a popup, hiding a plain window does not bring back the one before it.
        // Menu keeps its history entry but stays down, and Current becomes null.
        Assert.Null(world.Windows.Current);
        Assert.False(world.Window(Menu).IsEnabled);
        Assert.Equal([world.Window(Menu)], HistoryOf(world));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hide_all_with_a_popup_over_a_window_hides_both_and_empties_the_front_and_the_history(bool popupRegisteredFirst)
    {
        // Both rows build the same two windows in opposite registration order, so the result of
        // hiding all of them cannot depend on which was registered first.
        using var world = popupRegisteredFirst
            ? UiWorld.Create(UiWorld.WindowTemplate(Popup, alwaysPopup: true), UiWorld.WindowTemplate(Menu))
            : UiWorld.Create(UiWorld.WindowTemplate(Menu), UiWorld.WindowTemplate(Popup, alwaysPopup: true));
        world.Manager.Show(Menu, Settings());
        world.Manager.Show(Popup, Settings());
        world.Settle();

        world.Manager.HideAll(animate: true);
        world.Settle();

        Assert.False(world.Window(Popup).IsEnabled);
        Assert.False(world.Window(Menu).IsEnabled);
        Assert.False(world.Backdrop.SceneObject.ActiveSelf);
        Assert.Null(world.Windows.Current);
        Assert.Empty(world.Windows.History);
    }

    /// <summary>
    /// Each step is a show ("Menu"), a hide ("-Popup"), "all" for hide-all or "back"; after it, the windows
    /// that are up in id order, the one in front marked with a star.
    /// </summary>
    [Theory]
    [InlineData("Menu Popup Other all Menu", "Menu*|Menu Popup*|Menu Popup Other*||Menu*")]
    [InlineData("Menu Popup all Garage", "Menu*|Menu Popup*||Garage*")]
    [InlineData("Menu Popup Other -Other -Popup", "Menu*|Menu Popup*|Menu Popup Other*|Menu Popup*|Menu*")]
    [InlineData("Menu Popup Menu -Popup", "Menu*|Menu Popup*|Menu Popup*|Menu*")]
    [InlineData("Garage Popup Menu -Menu back", "Garage*|Garage Popup*|Menu Garage|Garage*|Garage*")]
    [InlineData("Menu Popup back back", "Menu*|Menu Popup*|Menu*|Menu*")]
    public void Every_step_leaves_up_what_the_player_last_opened_and_nothing_they_closed(string steps, string expected)
    {
        // In the row "Garage Popup Menu -Menu back", showing Menu takes the popup down but leaves
        // Garage up, which gives "Menu Garage" without a star, since the current window is the
        // hidden popup. Hiding Menu then puts Garage in front, and Back changes nothing.
        using var world = World();
        // The entries stand in id order, and the expected strings list the windows in the order
        // this dictionary yields them.
        var names = new Dictionary<string, ushort> { ["Menu"] = Menu, ["Garage"] = Garage, ["Popup"] = Popup, ["Other"] = OtherPopup };
        var seen = new List<string>();

        foreach (var step in steps.Split(' '))
        {
            // The words "all" and "back" are no keys of the dictionary, so they must be caught
            // before the lookups, which would throw on them. For a hide, the leading minus is cut
            // off, so "-Popup" looks up "Popup".
            if (step == "all") world.Manager.HideAll(animate: true);
            else if (step == "back") world.Manager.Back();
            else if (step[0] == '-') world.Manager.Hide(names[step[1..]]);
            else world.Manager.Show(names[step], Settings());
            world.Settle();
            // Adds one entry per step. A step that leaves no window up adds an empty entry, which
            // appears as two bars in a row: "Menu Popup all Garage" gives "Menu*|Menu
            // Popup*||Garage*".
            seen.Add(string.Join(" ", names.Where(n => world.Window(n.Value).IsEnabled)
                .Select(n => world.Windows.Current == world.Window(n.Value) ? n.Key + "*" : n.Key)));
        }

        Assert.Equal(expected, string.Join("|", seen));
    }

    [Fact]
    public void Back_with_one_window_in_the_history_does_nothing_and_with_two_closes_the_front_one()
    {
        using var world = World();
        world.Manager.Show(Menu, Settings());
        world.Settle();

        // Menu is the sole history entry, so there is nothing to go back to and it must stay up.
        world.Manager.Back();
        world.Settle();
        Assert.True(world.Window(Menu).IsEnabled);

        world.Manager.Show(Popup, Settings());
        world.Settle();
        world.Manager.Back();
        world.Settle();

        Assert.False(world.Window(Popup).IsEnabled);
        Assert.Same(world.Window(Menu), world.Windows.Current);
    }

    [Fact]
    public void A_waiting_popup_is_shown_only_once_the_popup_in_front_has_closed()
    {
        using var world = World();
        // Without this priority OtherPopup would take the front at once, as it does in the test of
        // a popup over a popup.
        world.Window(OtherPopup).Priority = WindowPriority.Enqueue;
        world.Manager.Show(Menu, Settings());
        world.Manager.Show(Popup, Settings());
        world.Settle();

        world.Manager.Show(OtherPopup, Settings("queued"));
        world.Settle();
        Assert.False(world.Window(OtherPopup).IsEnabled);
        Assert.Same(world.Window(Popup), world.Windows.Current);

        world.Manager.Hide(Popup);
        world.Settle();

        // Hiding the first popup is enough to bring up the waiting one, with the settings given
        // when it was queued. The front does not fall back to Menu, and the backdrop ends up
        // active for the new popup.
        Assert.True(world.Window(OtherPopup).IsEnabled);
        Assert.Equal("queued", world.Window(OtherPopup).Settings!.Text);
        Assert.Same(world.Window(OtherPopup), world.Windows.Current);
        Assert.True(world.Backdrop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_popup_over_a_popup_replaces_it_in_front_without_hiding_it_and_the_backdrop_lies_between_them()
    {
        using var world = World();
        world.Manager.Show(Popup, Settings());
        world.Settle();

        world.Manager.Show(OtherPopup, Settings());
        world.Settle();

        Assert.True(world.Window(Popup).IsEnabled);
        Assert.Same(world.Window(OtherPopup), world.Windows.Current);
        // Later siblings lie in front. With three children, for example, Popup would be at 0, the
        // backdrop at 1 and OtherPopup at 2, so the backdrop dims the lower popup too.
        var layer = world.Popups.Transform;
        Assert.Equal(layer.ChildCount - 1, world.Window(OtherPopup).Transform.SiblingIndex);
        Assert.Equal(layer.ChildCount - 2, world.Backdrop.Transform.SiblingIndex);
        Assert.True(world.Window(Popup).Transform.SiblingIndex < world.Backdrop.Transform.SiblingIndex);
    }

    [Fact]
    public void A_window_that_only_its_settings_make_a_popup_leaves_the_window_beneath_it_up()
    {
        using var world = UiWorld.Create(UiWorld.WindowTemplate(Menu), UiWorld.PlainWindowTemplate(Popup, authoredPopup: true));
        world.Manager.Show(Menu, Settings());
        world.Settle();

        // The isPopup flag in these settings is what counts at this point, because initialising a
        // plain window clears the popup state it was authored with.
        world.Manager.Show(Popup, new WindowSettings { isPopup = true });
        world.Settle();

        Assert.True(world.Window(Menu).IsEnabled);
        Assert.Same(world.Popups.Transform, ((PlainWindow)world.Windows.Screens[Popup]).Transform.Parent);
        Assert.True(world.Backdrop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_window_finishing_its_exit_late_does_not_take_the_backdrop_from_a_popup_opened_meanwhile()
    {
        using var world = World();
        world.Manager.Show(Menu, Settings());
        world.Settle();

        // The two shows follow each other without a settle, so Menu is still on its way out when
        // the popup opens. The end of that exit must not switch off the backdrop the popup now
        // needs.
        world.Manager.Show(Garage, Settings());
        world.Manager.Show(Popup, Settings());
        world.Settle();

        Assert.True(world.Backdrop.SceneObject.ActiveSelf);
        Assert.Equal(0.4f, world.Backdrop.Alpha, 3);
    }

    [Fact]
    public void A_popup_asking_to_close_is_hidden_by_its_layer()
    {
        using var world = World();
        world.Manager.Show(Menu, Settings());
        world.Manager.Show(Popup, Settings());
        world.Settle();

        // The request comes from the window itself and not through the manager, yet it must end in
        // the same state as a Hide of the popup.
        world.Window(Popup).Close();
        world.Settle();

        Assert.False(world.Window(Popup).IsEnabled);
        Assert.Same(world.Window(Menu), world.Windows.Current);
    }

    [Fact]
    public void Block_and_unblock_are_raised_around_a_transition()
    {
        using var world = World();
        var log = new List<string>();
        world.Windows.OnBlockScreen += () => log.Add("block");
        world.Windows.OnUnblockScreen += () => log.Add("unblock");

        world.Manager.Show(Menu, Settings());
        // Checked before any time has run: the transition counts as in progress as soon as Show
        // returns. The log below also proves that one show raises each event once, block first.
        Assert.True(world.Windows.TransitionsInProgress);
        world.Settle();

        Assert.Equal(["block", "unblock"], log);
        Assert.False(world.Windows.TransitionsInProgress);
    }
}
