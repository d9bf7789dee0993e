/*
 * Drives the real menu scene with scripted key presses and reads the resulting menu state. Each
 * test opens the menu over a save with a chosen number of completed story missions, presses a key
 * and lets the screens settle before asserting. The settings test also lays a confirm popup on
 * top, to check that Esc leaves the window below alone until the question is answered.
 */
using Orvane;
using Platform;
using UI;
using UI.Extensions;
using UI.Panels;
using Velmora.Menu;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;

namespace Velmora.Tests.MenuScreens;

/// <summary>The menu from the keyboard: J opens the journal, Esc goes back.</summary>
public sealed class MenuKeysTests
{
    private const string Settings = RealMenu.Popups + "/Settings Window";

    /// <summary>
    /// Holding and releasing each get a frame of their own, so the game sees the key go down and
    /// then up; without a frame between them the press could go unseen.
    /// </summary>
    private static void Press(HeadlessHost host, Key key)
    {
        host.ScriptedInput.Hold(key);
        host.RunFrames(1);
        host.ScriptedInput.Release(key);
        host.RunFrames(1);
    }

    [Fact]
    public void J_opens_the_journal_and_Esc_brings_the_menu_back()
    {
        using var world = new GameWorld();
        var core = RealMenu.Open(world, completedStoryMissions: 2);
        var state = core.Get<DataMenuState>()!.State;

        Press(world.Host, Key.J);
        RealMenu.Settle(world);
        Assert.Equal(MenuStates.Journal, state.Value);

        Press(world.Host, Key.Escape);
        RealMenu.Settle(world);
        Assert.Equal(MenuStates.Menu, state.Value);
    }

    /// <summary>
    /// Open defaults to zero completed story missions, which is what leaves the journal empty.
    /// </summary>
    [Fact]
    public void J_does_nothing_while_the_journal_has_nothing_to_list()
    {
        using var world = new GameWorld();
        var core = RealMenu.Open(world);

        Press(world.Host, Key.J);
        RealMenu.Settle(world);

        Assert.Equal(MenuStates.Menu, core.Get<DataMenuState>()!.State.Value);
    }

    [Fact]
    public void Esc_closes_the_settings_but_not_while_a_question_lies_over_them()
    {
        using var world = new GameWorld();
        var core = RealMenu.Open(world);
        RealMenu.Send(new MenuStateSetEvent(MenuStates.Settings));
        RealMenu.Settle(world);
        new object().ShowScreen(UIIDs.ConfirmPanel, new ConfirmPopupSettings { Title = "are_you_sure".Localize() });
        RealMenu.Settle(world);

        Press(world.Host, Key.Escape);
        RealMenu.Settle(world);
        Assert.True(UiDriver.IsShown(Settings));

        // Answering removes the question, so the same key that did nothing a moment ago must now
        // close the settings.
        UiDriver.Click(world.Host, RealMenu.Popups + "/Confirm Popup/Answers/Second Button");
        RealMenu.Settle(world);
        Press(world.Host, Key.Escape);
        RealMenu.Settle(world);

        Assert.False(UiDriver.IsShown(Settings));
        Assert.Equal(MenuStates.Menu, core.Get<DataMenuState>()!.State.Value);
    }
}
