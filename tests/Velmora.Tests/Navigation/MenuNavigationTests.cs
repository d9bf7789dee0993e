/*
 * Walks through the menu's windows and popups and checks that back and escape lead to the previous
 * view. MenuWalk performs each word, waits a second and records what ScreensInView reports, one
 * entry per step. The first theory opens the menu without the advertising question; the second
 * uses a session that starts with it open.
 */
using Velmora.Tests.Kit;
using Velmora.Tests.MenuScreens;

namespace Velmora.Tests.Navigation;

public sealed class MenuNavigationTests
{
    /// <summary>After each step, the windows then the popups in view, bottom to top.</summary>
    [Theory]
    [InlineData("garage settings back shop back back", "Garage|Garage Settings|Garage|Shop|Garage|Menu")]
    [InlineData("garage settings esc shop esc esc", "Garage|Garage Settings|Garage|Shop|Garage|Menu")]
    [InlineData("garage shop settings back back back", "Garage|Shop|Shop Settings|Shop|Garage|Menu")]
    [InlineData("garage settings shop back", "Garage|Garage Settings|Shop|Garage")]
    [InlineData("journal settings esc back", "Journal|Journal Settings|Journal|Menu")]
    [InlineData("journal shop esc esc", "Journal|Shop|Journal|Menu")]
    [InlineData("settings shop back esc", "Menu Settings|Shop|Menu|Menu")]
    public void Back_and_escape_return_to_what_the_player_saw_before(string steps, string expected)
    {
        using var world = new GameWorld();
        RealMenu.Open(world, completedStoryMissions: 2);

        // Settings is not a place to return to: in "garage settings shop back" the shop replaces
        // the settings, and back leads to the garage.
        Assert.Equal(expected, new MenuWalk(world.Host).Take(steps));
    }

    [Theory]
    [InlineData("settings back accept", "Menu Consent Settings|Menu Consent|Menu")]
    [InlineData("adsettings settings esc", "Menu Consent AdSettings|Menu Consent AdSettings Settings|Menu Consent AdSettings")]
    [InlineData("shop", "Shop Consent")]
    [InlineData("settings esc accept garage settings esc shop esc esc", "Menu Consent Settings|Menu Consent|Menu|Garage|Garage Settings|Garage|Shop|Garage|Menu")]
    public void The_advertising_question_stays_over_the_menu_until_it_is_answered(string steps, string expected)
    {
        using var session = new MenuSession().Open();
        // The walk does not record the view before its first step, so the question gets a second
        // to appear and is checked here.
        session.Host.RunSeconds(1f);
        Assert.Equal("Menu Consent", ScreensInView.Now());

        // Windows are listed before popups, so "Shop Consent" means the shop has replaced the menu
        // while the question stays up.
        Assert.Equal(expected, new MenuWalk(session.Host).Take(steps));
    }
}
