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
        return world.Core.Get<DataMenuState>()!;
    }

    [Theory]
    [InlineData(new[] { MenuStates.None }, MenuStates.Menu, MenuStates.Menu)]
    [InlineData(new[] { MenuStates.Garage }, MenuStates.Garage, MenuStates.Menu)]
    [InlineData(new[] { MenuStates.Garage, MenuStates.Shop }, MenuStates.Shop, MenuStates.Menu)]
    [InlineData(new[] { MenuStates.Garage, MenuStates.Settings, MenuStates.Shop }, MenuStates.Shop, MenuStates.Menu)]
    [InlineData(new[] { MenuStates.Garage, MenuStates.Journal }, MenuStates.Journal, MenuStates.Garage)]
    [InlineData(new[] { MenuStates.Settings, MenuStates.Garage }, MenuStates.Garage, MenuStates.None)]
    public void Settings_and_shop_are_overlays_that_never_become_the_state_to_go_back_to(MenuStates[] requests, MenuStates state, MenuStates previous)
    {
        using var world = new GameWorld();
        var data = Start(world);

        foreach (var request in requests) world.Core.SendGlobalEvent(new MenuStateSetEvent(request));

        Assert.Equal(state, data.State.Value);
        Assert.Equal(previous, data.PreviousState);
    }

    [Fact]
    public void Back_from_the_shop_opened_in_the_garage_returns_to_where_the_garage_was_opened_from()
    {
        using var world = new GameWorld();
        var data = Start(world);
        world.Core.SendGlobalEvent(new MenuStateSetEvent(MenuStates.Garage));
        world.Core.SendGlobalEvent(new MenuStateSetEvent(MenuStates.Shop));

        world.Core.SendGlobalEvent(new StatePreviousEvent());

        Assert.Equal(MenuStates.Menu, data.State.Value);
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

        Assert.Equal([MenuStates.Journal], seen);
        Assert.Equal(MenuStates.Menu, data.PreviousState);
    }

    [Fact]
    public void The_menu_runs_at_normal_speed()
    {
        using var world = new GameWorld();
        Time.TimeScale = 0f;

        Start(world);

        Assert.Equal(1f, Time.TimeScale);
    }
}
