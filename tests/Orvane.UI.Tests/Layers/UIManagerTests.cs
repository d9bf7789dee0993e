/*
 * Checks how the manager is set up and how it routes calls by screen id. UiWorld builds it from
 * templates; the tests then look at which layer holds each screen and what Show, Hide and
 * BlockScreen do. Ids that no layer holds, whether unknown, destroyed or used by a debug screen,
 * are ignored without an exception.
 */
using Orvane.UI.Tests.Kit;
using Platform;

namespace Orvane.UI.Tests.Layers;

public sealed class UIManagerTests
{
    [Fact]
    public void Set_up_builds_the_manager_on_the_shared_canvas_and_hides_every_screen_under_its_layer()
    {
        using var world = UiWorld.Create(UiWorld.WindowTemplate(1), UiWorld.WindowTemplate(2, alwaysPopup: true), UiWorld.PanelTemplate(3));

        Assert.Same(world.Manager.GetComponent<Canvas>(), AUIManager<ushort>.UICanvas);
        Assert.Same(world.Windows.Transform, world.Window(1).Transform.Parent);
        Assert.Same(world.Popups.Transform, world.Window(2).Transform.Parent);
        Assert.Contains(world.Window(2).SceneObject, world.Popups.containedScreens);
        Assert.All([world.Window(1), world.Window(2), (IScreen)world.Panel(3)], s => Assert.False(s.IsEnabled));
        // Nothing has been shown yet, so these settings come from initialisation; a window has
        // settings before its first Show.
        Assert.NotNull(world.Window(1).Settings);
    }

    [Fact]
    public void A_second_screen_with_a_taken_id_is_neither_initialised_nor_managed()
    {
        using var world = UiWorld.Create(UiWorld.WindowTemplate(1), UiWorld.WindowTemplate(1));
        // Inactive objects are included because the managed window has been hidden by the setup.
        var windows = world.Manager.SceneObject.GetComponentsInChildren<TestWindow>(includeInactive: true);

        Assert.Equal(2, windows.Count);
        // Both copies exist in the scene; having settings marks the one that was initialised, and
        // that one must hold the id.
        Assert.Same(windows.Single(w => w.Settings != null), world.Windows.Screens[1]);
        // The duplicate was skipped before the step that hides screens, so it stays visible.
        Assert.True(windows.Single(w => w.Settings == null).IsEnabled);
    }

    [Fact]
    public void Unknown_ids_are_ignored()
    {
        using var world = UiWorld.Create(UiWorld.WindowTemplate(1));

        // The type argument is spelled out because it cannot be inferred from null.
        world.Manager.Show<IScreenSettings?>(77, null);
        world.Manager.Hide(77);

        Assert.Null(world.Windows.Current);
    }

    [Fact]
    public void A_destroyed_screen_leaves_its_layer_and_a_later_show_of_its_id_is_ignored()
    {
        using var world = UiWorld.Create(UiWorld.WindowTemplate(1));
        SceneObject.Destroy(world.Window(1).SceneObject);
        // Gives the destruction a frame to take effect before the id is shown again.
        world.Host.RunFrames(1);

        world.Manager.Show(1, new TestWindowSettings());

        Assert.Empty(world.Windows.Screens);
        Assert.Null(world.Windows.Current);
    }

    [Fact]
    public void In_debug_mode_the_debug_screens_are_shown_and_left_outside_the_layers()
    {
        var setup = new UISetup { screens = [UiWorld.WindowTemplate(1)], debugScreens = [UiWorld.WindowTemplate(9, animated: false)] };
        using var world = UiWorld.Create(setup, isDebugMode: true);
        // Looked up by the object name that WindowTemplate builds from the id, since no layer
        // holds this screen.
        var debug = SceneObject.Find("Window 9")!.GetComponent<TestWindow>()!;

        Assert.True(debug.IsEnabled);
        Assert.NotNull(debug.Settings);
        Assert.False(world.Windows.Screens.ContainsKey(9));
        // Id 9 is unknown to the manager, so this has no effect and the debug screen stays up.
        world.Manager.Hide(9);
        Assert.True(debug.IsEnabled);
    }

    [Fact]
    public void Blocking_the_screen_keeps_the_pointer_from_the_canvas()
    {
        using var world = UiWorld.Create();

        world.Manager.BlockScreen();
        Assert.False(world.Manager.GraphicRaycaster!.Enabled);
        world.Manager.UnblockScreen();

        Assert.True(world.Manager.GraphicRaycaster.Enabled);
    }
}
