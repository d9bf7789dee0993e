/*
 * Checks where panels are placed and that they show and hide independently of windows. Screens
 * come from the UiWorld templates and are driven by id through the manager, which serves windows
 * and panels alike. Settle lets slides finish before a test reads whether a panel is enabled.
 */
using Orvane.UI.Panel;
using Orvane.UI.Tests.Kit;

namespace Orvane.UI.Tests.Layers;

public sealed class PanelsLayerTests
{
    [Fact]
    public void Panels_live_in_the_sub_layer_of_their_priority_or_under_the_layer_itself_when_none_lists_it()
    {
        using var world = UiWorld.Create(
            UiWorld.PanelTemplate(1, PanelPriority.Important), UiWorld.PanelTemplate(2, PanelPriority.Master), UiWorld.PanelTemplate(3));

        Assert.Same(world.SubLayer(PanelPriority.Important), world.Panel(1).Transform.Parent);
        // The default manager lists no sub-layer for Master, so this panel falls back to the
        // layer. Panel 3 fixes no priority and lands there too.
        Assert.Same(world.Panels.Transform, world.Panel(2).Transform.Parent);
        Assert.Same(world.Panels.Transform, world.Panel(3).Transform.Parent);
    }

    [Fact]
    public void Panels_show_and_hide_on_their_own_beside_the_windows()
    {
        using var world = UiWorld.Create(UiWorld.WindowTemplate(1), UiWorld.PanelTemplate(2));
        world.Manager.Show(1, new TestWindowSettings());
        // Panel 2 fixes no priority of its own, so the one in these settings is what Priority
        // returns below.
        world.Manager.Show(2, new PanelSettings { Priority = PanelPriority.Bars });
        world.Settle();

        // Closes windows only; the panel must still be showing after the wait.
        world.Manager.HideAll(animate: true);
        world.Settle();

        Assert.True(world.Panel(2).IsShowing);
        Assert.True(world.Panel(2).IsEnabled);
        Assert.Equal(PanelPriority.Bars, world.Panel(2).Priority);
        world.Manager.Hide(2);
        world.Settle();
        Assert.False(world.Panel(2).IsEnabled);
    }

    [Fact]
    public void Hiding_a_panel_that_is_not_showing_is_ignored()
    {
        using var world = UiWorld.Create(UiWorld.PanelTemplate(1));
        var hidden = 0;
        world.Panel(1).OnHideFinished += _ => hidden++;

        world.Manager.Hide(1);

        // The event must stay silent too, or listeners would react to a hide that never took
        // place.
        Assert.Equal(0, hidden);
    }
}
