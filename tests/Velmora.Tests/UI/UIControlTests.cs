using Orvane;
using Orvane.UI;
using UI;
using UI.Extensions;
using Velmora.Tests.Kit;
using Velmora.UI;

namespace Velmora.Tests.UI;

public sealed class UIControlTests
{
    /// <summary>
    /// The extra factories follow DataUIManager. Passing none leaves the scene without a
    /// DataUISetup, which the test of a scene with no interface depends on.
    /// </summary>
    private static void Start(GameWorld world, params Func<object>[] data) =>
        world.StartScene([() => new DataUIManager(), .. data], () => [new UIControllerSystem()]);

    [Fact]
    public void The_control_system_builds_the_manager_and_shows_and_hides_windows_by_event()
    {
        using var world = new GameWorld();
        Start(world, () => UiScene.Setup((ushort)UIIDs.MenuWindow, (ushort)UIIDs.GarageWindow));
        var data = world.Core.Get<DataUIManager>()!;
        Assert.NotNull(data.Value);
        Assert.NotNull(data.PopupsLayer);

        world.Core.ShowScreen(UIIDs.MenuWindow, null);
        world.Host.RunSeconds(0.5f);
        Assert.True(UiScene.Window(UIIDs.MenuWindow).IsEnabled);
        world.Core.HideScreen(UIIDs.MenuWindow, true);
        world.Host.RunFrames(1);

        // One frame after the request the 0.25 s exit slide is still running, so the window must
        // not be disabled yet.
        Assert.True(UiScene.Window(UIIDs.MenuWindow).IsEnabled);
        world.Host.RunSeconds(0.5f);
        Assert.False(UiScene.Window(UIIDs.MenuWindow).IsEnabled);
    }

    [Fact]
    public void Hide_all_asked_without_animation_still_animates()
    {
        using var world = new GameWorld();
        Start(world, () => UiScene.Setup((ushort)UIIDs.MenuWindow));
        world.Core.ShowScreen(UIIDs.MenuWindow, null);
        world.Host.RunSeconds(0.5f);

        world.Core.SendGlobalEvent(new HideAllWindowsEvent(true));
        world.Host.RunFrames(2);
        // A window still enabled after two frames shows that passing true did not cut the slide
        // short.
        Assert.True(UiScene.Window(UIIDs.MenuWindow).IsEnabled);
        world.Host.RunSeconds(0.5f);

        Assert.False(UiScene.Window(UIIDs.MenuWindow).IsEnabled);
    }

    [Fact]
    public void A_scene_without_a_screen_list_has_no_interface_and_its_events_are_ignored()
    {
        using var world = new GameWorld();
        Start(world);

        world.Core.ShowScreen(UIIDs.MenuWindow, null);
        world.Core.SendGlobalEvent(new HideAllWindowsEvent(false));
        world.Host.RunFrames(2);

        // Both events above must pass without an exception. The manager is then still null, and
        // IsShown gives false for a root that does not exist.
        Assert.Null(world.Core.Get<DataUIManager>()!.Value);
        Assert.False(UiDriver.IsShown("UI Manager"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_confirm_answer_runs_its_action_first_and_the_popup_closes_even_without_one(bool withAction)
    {
        using var world = new GameWorld();
        Start(world, () => UiScene.Setup((ushort)UIIDs.MenuWindow));
        var log = new List<string>();
        var popup = UiDriver.Find("UI Manager/Safe Area/Popups/Confirm Popup").GetComponent<global::UI.Panels.ConfirmPopup>()!;
        // Subscribed before the popup is shown, and writing to the same list as the button action,
        // so the list gives the order of the two.
        popup.OnCloseRequest += _ => log.Add("close");
        world.Core.ShowScreen(UIIDs.ConfirmPanel, new global::UI.Panels.ConfirmPopupSettings
        {
            Title = "Leave?",
            FirstButtonText = "Yes",
            FirstButtonAction = withAction ? () => log.Add("yes") : null,
        });
        world.Host.RunSeconds(1f);
        Assert.Equal("Leave?", UiDriver.Text("UI Manager/Safe Area/Popups/Confirm Popup/Card/Title"));

        UiDriver.Click(world.Host, "UI Manager/Safe Area/Popups/Confirm Popup/Answers/First Button");
        world.Host.RunSeconds(1f);

        // With an action the order must be "yes" then "close"; with a null action the click still
        // has to request the close.
        Assert.Equal(withAction ? ["yes", "close"] : ["close"], log);
        Assert.False(popup.IsEnabled);
    }
}
