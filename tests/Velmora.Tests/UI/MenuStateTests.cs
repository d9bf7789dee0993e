/*
 * Checks how MenuStateSystem moves between menu states and which state "back" returns to. Start
 * builds a scene holding just the state data and that system, with no interface. Tests send
 * MenuStateSetEvent or StatePreviousEvent and read DataMenuState straight after, without running a
 * frame, so they rely on events being handled during the send.
 */
using Orvane;
using Platform;
using Velmora.Menu;
using Velmora.Tests.Kit;

namespace Velmora.Tests.UI;

public sealed class MenuStateTests
{
    private static DataMenuState Start(GameWorld world)
    {
        world.StartScene([() => new DataMenuState()], () => [new MenuStateSystem()]);
        // The data is made by the factory passed to StartScene, so it can be fetched from the core
        // once the scene has started.
        return world.Core.Get<DataMenuState>()!;
    }

    /// <summary>
    /// Settings is skipped as a place to return to when another state replaces it: Garage,
    /// Settings, Shop gives Shop with Garage behind it. Shop is kept when Settings opens over it.
    /// Asking for None from Garage lands on Menu, and Menu has None behind it.
    /// </summary>
    [Theory]
    [InlineData(new[] { MenuStates.Garage, MenuStates.None }, MenuStates.Menu, MenuStates.None)]
    [InlineData(new[] { MenuStates.Garage }, MenuStates.Garage, MenuStates.Menu)]
    [InlineData(new[] { MenuStates.Garage, MenuStates.Shop }, MenuStates.Shop, MenuStates.Garage)]
    [InlineData(new[] { MenuStates.Garage, MenuStates.Settings, MenuStates.Shop }, MenuStates.Shop, MenuStates.Garage)]
    [InlineData(new[] { MenuStates.Garage, MenuStates.Shop, MenuStates.Settings }, MenuStates.Settings, MenuStates.Shop)]
    [InlineData(new[] { MenuStates.Garage, MenuStates.Journal }, MenuStates.Journal, MenuStates.Garage)]
    [InlineData(new[] { MenuStates.Settings, MenuStates.Garage }, MenuStates.Garage, MenuStates.Menu)]
    [InlineData(new[] { MenuStates.Garage, MenuStates.Shop, MenuStates.Menu }, MenuStates.Menu, MenuStates.None)]
    public void Back_leads_to_the_screen_an_overlay_was_opened_over(MenuStates[] requests, MenuStates state, MenuStates previous)
    {
        using var world = new GameWorld();
        var data = Start(world);

        foreach (var request in requests) world.Core.SendGlobalEvent(new MenuStateSetEvent(request));

        Assert.Equal(state, data.State.Value);
        Assert.Equal(previous, data.PreviousState);
    }

    /// <summary>Each step is a state asked for or "back"; after it, the state the menu is in.</summary>
    [Theory]
    [InlineData("Garage Settings back Shop back back", "Garage Settings Garage Shop Garage Menu")]
    [InlineData("Journal Settings back back", "Journal Settings Journal Menu")]
    [InlineData("Garage Shop Settings back back back", "Garage Shop Settings Shop Garage Menu")]
    [InlineData("Settings Shop back", "Settings Shop Menu")]
    public void Going_back_step_by_step_retraces_the_way_in(string steps, string expected)
    {
        using var world = new GameWorld();
        var data = Start(world);
        var seen = new List<MenuStates>();

        // One remembered state is not enough here. In "Garage Shop Settings back back back" the
        // first back reaches Shop, and the second must still find Garage.
        foreach (var step in steps.Split(' '))
        {
            if (step == "back") world.Core.SendGlobalEvent(new StatePreviousEvent());
            else world.Core.SendGlobalEvent(new MenuStateSetEvent(Enum.Parse<MenuStates>(step)));
            seen.Add(data.State.Value);
        }

        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void Back_with_nothing_to_go_back_to_goes_to_the_menu()
    {
        using var world = new GameWorld();
        var data = Start(world);
        world.Core.SendGlobalEvent(new MenuStateSetEvent(MenuStates.Settings));

        world.Core.SendGlobalEvent(new StatePreviousEvent());

        Assert.Equal(MenuStates.Menu, data.State.Value);
    }

    [Fact]
    public void Asking_for_the_state_already_set_changes_nothing_and_notifies_nobody()
    {
        using var world = new GameWorld();
        var data = Start(world);
        world.Core.SendGlobalEvent(new MenuStateSetEvent(MenuStates.Journal));
        var seen = new List<MenuStates>();
        using var _ = data.State.Subscribe(seen.Add);

        world.Core.SendGlobalEvent(new MenuStateSetEvent(MenuStates.Journal));

        // Subscribing delivers the current value, which is the single entry; a notification for
        // the repeated request would add a second.
        Assert.Equal([MenuStates.Journal], seen);
        // Counting the repeat as a move would put Journal behind itself, and back would no longer
        // reach Menu.
        Assert.Equal(MenuStates.Menu, data.PreviousState);
    }

    [Fact]
    public void The_menu_runs_at_normal_speed()
    {
        using var world = new GameWorld();
        // Time is stopped before the scene starts, so the 1 read afterwards must come from
        // starting it.
        Time.TimeScale = 0f;

        Start(world);

        Assert.Equal(1f, Time.TimeScale);
    }
}
