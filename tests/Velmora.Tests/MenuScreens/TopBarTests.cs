/*
 * Reads the numbers shown in the menu's top bar while they count, and checks where its buttons
 * lead. Balances are changed by events, then sampled at set moments: strictly between the old and
 * new value while counting, and equal to the new one at the end. The samples build on each other,
 * so the order and length of the waits matter.
 */
using Velmora.Economic;
using Velmora.Menu;
using Velmora.Reputation;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;

namespace Velmora.Tests.MenuScreens;

/// <summary>The menu's top bar: balances that count to their new values.</summary>
public sealed class TopBarTests
{
    private const string Bar = RealMenu.Panels + "/Important/Top Bar/Bar";
    private const string Money = Bar + "/Money/Value";
    private const string Reputation = Bar + "/Reputation/Value";

    /// <summary>
    /// Parses the label as a plain integer, so a text that is not one fails the test.
    /// </summary>
    private static int Shown(string path) => int.Parse(UiDriver.Text(path));

    [Fact]
    public void The_balances_count_from_the_last_shown_value_to_the_new_one()
    {
        using var world = new GameWorld();
        RealMenu.Open(world, money: 500, reputation: 7);
        Assert.Equal(500, Shown(Money));
        Assert.Equal(7, Shown(Reputation));

        RealMenu.Send(new MoneyAddEvent(250, CurrencyType.Soft));
        RealMenu.Send(new ReputationAddEvent(10));
        world.Host.RunSeconds(0.2f);
        Assert.InRange(Shown(Money), 501, 749);
        Assert.InRange(Shown(Reputation), 8, 16);
        // At 0.35 s in total the reputation has reached 7 + 10 = 17 while the money is still on
        // its way from 500 to 750, so the two counts finish separately.
        world.Host.RunSeconds(0.15f);
        Assert.Equal(17, Shown(Reputation));
        Assert.InRange(Shown(Money), 501, 749);
        world.Host.RunSeconds(0.4f);
        Assert.Equal(750, Shown(Money));

        // Each new state puts the bar up again; it carries on from what it showed, not from nothing.
        RealMenu.Send(new MenuStateSetEvent(MenuStates.Settings));
        // Two frames are too short for a full count, so a bar that started again from zero would
        // still be well below 750.
        world.Host.RunFrames(2);
        Assert.Equal(750, Shown(Money));
        RealMenu.Send(new RemoveMoneyEvent(100, CurrencyType.Soft));
        world.Host.RunSeconds(0.2f);
        // The count also runs downwards, from 750 to 650, and both ends are left out to prove it
        // is under way.
        Assert.InRange(Shown(Money), 651, 749);
        world.Host.RunSeconds(0.6f);
        Assert.Equal(650, Shown(Money));
    }

    [Theory]
    [InlineData("Settings Button", MenuStates.Settings)]
    [InlineData("Shop Button", MenuStates.Shop)]
    public void The_bar_buttons_open_the_settings_and_the_shop(string button, MenuStates state)
    {
        using var world = new GameWorld();
        var core = RealMenu.Open(world);

        UiDriver.Click(world.Host, Bar + "/" + button);
        world.Host.RunFrames(2);

        Assert.Equal(state, core.Get<DataMenuState>()!.State.Value);
    }
}
