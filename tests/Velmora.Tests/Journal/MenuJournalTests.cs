/*
 * Checks the journal as the menu itself opens it, with the list taken from the player's story
 * progress. Each test opens the real menu with a number of completed story missions, switches the
 * menu state to the journal by event and lets it settle. Results are read from the JournalWindow
 * rows, the card's texts and, for going back, the menu state. Rows come in story order, and one of
 * them is marked as previewed.
 */
using Orvane;
using UI;
using Velmora.Menu;
using Velmora.Missions;
using Velmora.Tests.Kit;
using Velmora.Tests.MenuScreens;
using Velmora.Tests.UI;
using Velmora.UI;

namespace Velmora.Tests.Journal;

/// <summary>The menu's journal: the story completed so far, browsed row by row.</summary>
public sealed class MenuJournalTests
{
    private const string Card = RealMenu.Journal + "/Frame/Card";
    private const string FullCard = Card + "/Cards/Full Card";

    private static JournalWindow Window() => UiDriver.Find(RealMenu.Journal).GetComponent<JournalWindow>()!;

    [Fact]
    public void The_journal_lists_the_completed_story_missions_and_previews_the_first()
    {
        using var world = new GameWorld();
        var core = RealMenu.Open(world, completedStoryMissions: 3);

        RealMenu.Send(new MenuStateSetEvent(MenuStates.Journal));
        RealMenu.Settle(world);

        var all = core.Get<DataMissions>()!.All!;
        var rows = Window().Rows;
        Assert.Equal(3, rows.Count);
        // Labels hold translated titles, so each is turned back into its mission's name and
        // compared with the expected keys.
        Assert.Equal(["mission_1_title", "mission_2_title", "mission_3_title"], rows.Select(r => r.TitleLabel!.Text).Select(t => Key(t, all)));
        Assert.Equal([true, false, false], rows.Select(r => r.ChoosedStuff!.ActiveSelf));
        Assert.All(rows, r => Assert.Equal("story".Localize(), r.SecondTitleLabel!.Text));
        Assert.Equal("mission_1_title".Localize(), RealMenu.Text(FullCard + "/Title"));
        Assert.Equal("quest_giver_employer1_name".Localize(), RealMenu.Text(Card + "/Quest Giver"));
        Assert.True(UiDriver.IsShown(Card + "/Portrait/Icon"));
        // Completed missions are only for reading here, so the main button is not shown.
        Assert.False(UiDriver.IsShown(Card + "/Buttons/Main Button"));
    }

    [Fact]
    public void Clicking_a_row_previews_its_mission_and_moves_the_mark()
    {
        using var world = new GameWorld();
        RealMenu.Open(world, completedStoryMissions: 4);
        RealMenu.Send(new MenuStateSetEvent(MenuStates.Journal));
        RealMenu.Settle(world);

        // Row index 2 is the third mission; the mark must leave the first row, where it stands on
        // opening, and the card must change with it.
        UiDriver.Click(world.Host, Window().Rows[2].SceneObject);
        world.Host.RunFrames(3);

        Assert.Equal([false, false, true, false], Window().Rows.Select(r => r.ChoosedStuff!.ActiveSelf));
        Assert.Equal("mission_3_title".Localize(), RealMenu.Text(FullCard + "/Title"));
    }

    [Fact]
    public void With_the_whole_story_done_the_journal_lists_nothing()
    {
        using var world = new GameWorld();
        RealMenu.Open(world, completedStoryMissions: 30);

        RealMenu.Send(new MenuStateSetEvent(MenuStates.Journal));
        RealMenu.Settle(world);

        // A finished story gives an empty list, not thirty rows, and with nothing to preview the
        // title must be blank and the portrait hidden.
        Assert.Empty(Window().Rows);
        Assert.Equal("", RealMenu.Text(FullCard + "/Title"));
        Assert.False(UiDriver.IsShown(Card + "/Portrait/Icon"));
    }

    [Fact]
    public void Back_returns_to_the_menu()
    {
        using var world = new GameWorld();
        var core = RealMenu.Open(world, completedStoryMissions: 2);
        RealMenu.Send(new MenuStateSetEvent(MenuStates.Journal));
        RealMenu.Settle(world);

        UiDriver.Click(world.Host, RealMenu.Journal + "/Frame/Header/Back Button");
        RealMenu.Settle(world);

        Assert.Equal(MenuStates.Menu, core.Get<DataMenuState>()!.State.Value);
        Assert.False(UiDriver.IsShown(RealMenu.Journal));
    }

    /// <summary>
    /// Finds the mission whose translated name equals the title. Single throws when none or more
    /// than one matches, so two missions with the same translated title would fail the test.
    /// </summary>
    private static string Key(string title, IMission[] all) => all.Single(m => m.Name.Localize() == title).Name;
}
