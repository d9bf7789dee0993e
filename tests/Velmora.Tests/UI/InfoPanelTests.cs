/*
 * Checks how long the info line shows a message, and that events put it up and take it down. Start
 * builds the UI scene with its two systems and returns the panel; the tests then send events
 * through the world's Core and measure time with SecondsUntilHidden.
 */
using Orvane;
using Platform;
using Velmora.Tests.Kit;
using Velmora.UI;

namespace Velmora.Tests.UI;

public sealed class InfoPanelTests
{
    /// <summary>
    /// Path of the text object in the UI scene; it breaks if an object on the way is renamed or
    /// moved.
    /// </summary>
    private const string Message = "UI Manager/Safe Area/Panels/None/Info Panel/Strip/Message";

    private static InfoPanel Start(GameWorld world)
    {
        world.StartScene([() => new DataUIManager(), () => UiScene.Setup()], () => [new UIControllerSystem(), new UIInfoPanelSystem()]);
        // The panel can be inactive before the first message, so the search has to include
        // inactive objects.
        return UiDriver.Find("UI Manager/Safe Area").GetComponentInChildren<InfoPanel>(includeInactive: true)!;
    }

    /// <summary>Runs frame by frame until the info line stops showing; the seconds of game time that took.</summary>
    private static float SecondsUntilHidden(GameWorld world, InfoPanel panel)
    {
        var start = Time.ElapsedTime;
        // Gives up after 600 frames, well beyond the four seconds expected.
        Assert.True(world.Host.RunUntil(() => !panel.IsShowing, 600));
        return (float)(Time.ElapsedTime - start);
    }

    [Fact]
    public void A_message_shows_on_the_info_line_for_four_seconds()
    {
        using var world = new GameWorld();
        var panel = Start(world);

        world.Core.SendGlobalEvent(new ShowInfoEvent("Parcel picked up"));

        Assert.Equal("Parcel picked up", UiDriver.Text(Message));
        Assert.InRange(SecondsUntilHidden(world, panel), 3.98f, 4.03f);
        world.Host.RunSeconds(0.5f);
        // The panel is switched off a little after it stops showing, hence the half second before
        // this check.
        Assert.False(panel.IsEnabled);
    }

    /// <summary>
    /// A new message replaces the text but does not restart the countdown: 4 - 3 leaves one second.
    /// </summary>
    [Fact]
    public void A_second_message_three_seconds_later_disappears_one_second_after_it_appeared()
    {
        using var world = new GameWorld();
        var panel = Start(world);
        world.Core.SendGlobalEvent(new ShowInfoEvent("first"));
        world.Host.RunSeconds(3f);

        world.Core.SendGlobalEvent(new ShowInfoEvent("second"));

        Assert.Equal("second", UiDriver.Text(Message));
        Assert.InRange(SecondsUntilHidden(world, panel), 0.98f, 1.03f);
    }

    [Fact]
    public void The_info_line_waits_while_game_time_stands_still()
    {
        using var world = new GameWorld();
        var panel = Start(world);
        world.Core.SendGlobalEvent(new ShowInfoEvent("paused"));
        // The countdown runs on game time, so six seconds at scale 0 use up none of it.
        Time.TimeScale = 0f;

        world.Host.RunSeconds(6f);

        Assert.True(panel.IsShowing);
    }

    [Fact]
    public void Hiding_the_info_line_takes_it_down_at_once_and_the_next_message_gets_its_full_four_seconds()
    {
        using var world = new GameWorld();
        var panel = Start(world);
        world.Core.SendGlobalEvent(new ShowInfoEvent("first"));
        world.Host.RunSeconds(3f);

        // Hiding also drops the running countdown; otherwise the next message would get only the
        // remaining second.
        world.Core.SendGlobalEvent(new HideInfoEvent());
        Assert.False(panel.IsShowing);
        world.Core.SendGlobalEvent(new ShowInfoEvent("next"));

        Assert.InRange(SecondsUntilHidden(world, panel), 3.98f, 4.03f);
    }
}
