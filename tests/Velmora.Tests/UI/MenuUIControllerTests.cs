using Orvane;
using UI;
using Velmora.Menu;
using Velmora.Tests.Kit;
using Velmora.UI;

namespace Velmora.Tests.UI;

public sealed class MenuUIControllerTests
{
    private static void Start(GameWorld world) => world.StartScene(
        [() => new DataUIManager(), () => new DataMenuState(), () => UiScene.Setup((ushort)UIIDs.MenuWindow, (ushort)UIIDs.SettingsWindow)],
        () => [new MenuStateSystem()],
        () => [new UIControllerSystem(), new MenuUIControllerSystem()]);

    [Fact]
    public void The_menu_state_puts_the_menu_window_up_from_the_start()
    {
        using var world = new GameWorld();

        Start(world);
        world.Host.RunSeconds(0.5f);

        Assert.True(UiScene.Window(UIIDs.MenuWindow).IsEnabled);
    }

    [Fact]
    public void The_settings_open_over_the_menu_window_and_their_back_action_takes_only_them_away()
    {
        using var world = new GameWorld();
        Start(world);
        world.Host.RunSeconds(0.5f);

        world.Core.SendGlobalEvent(new MenuStateSetEvent(MenuStates.Settings));
        world.Host.RunSeconds(0.5f);
        var settings = UiScene.Window(UIIDs.SettingsWindow);
        Assert.True(settings.IsEnabled);
        Assert.True(UiScene.Window(UIIDs.MenuWindow).IsEnabled);

        var back = ((UiScene.StandInSettingsWindow)settings).Settings!.BackAction;
        Assert.NotNull(back);
        back();
        world.Host.RunSeconds(0.5f);

        Assert.Equal(MenuStates.Menu, world.Core.Get<DataMenuState>()!.State.Value);
        Assert.False(settings.IsEnabled);
        Assert.True(UiScene.Window(UIIDs.MenuWindow).IsEnabled);
    }

    [Fact]
    public void States_with_windows_of_their_own_clear_the_screen_for_them()
    {
        using var world = new GameWorld();
        Start(world);
        world.Host.RunSeconds(0.5f);

        world.Core.SendGlobalEvent(new MenuStateSetEvent(MenuStates.Garage));
        world.Host.RunSeconds(0.5f);

        // No garage window is set up here, so the check is limited to the menu window having gone.
        Assert.False(UiScene.Window(UIIDs.MenuWindow).IsEnabled);
    }
}
