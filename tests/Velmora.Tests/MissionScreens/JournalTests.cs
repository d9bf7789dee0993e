/*
 * Plays the journal through its on-screen controls in the real driving scene. Each test opens a
 * fresh MissionScreensGame, reaches the window through the journal button on the road, and
 * compares the rows and buttons on show with the mission data behind them. The game is declared
 * after its world, so it is disposed first. The last test also sends an event after the window has
 * closed, to see that it stays shut.
 */
using Platform;
using Velmora.Game;
using Velmora.Missions;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;
using Velmora.UI;
using static Velmora.Tests.MissionScreens.MissionScreensGame;

namespace Velmora.Tests.MissionScreens;

/// <summary>The journal of the driving scene, opened from the road: choose a mission, start it, cancel it.</summary>
public sealed class JournalTests
{
    /// <summary>
    /// Looks the window up again on each call, so a test holds no reference across opening and
    /// closing.
    /// </summary>
    private static JournalWindow Window() => UiDriver.Find(JournalWindowPath).GetComponent<JournalWindow>()!;

    private static void OpenJournal(MissionScreensGame game)
    {
        // Click also runs the host for 0.8 seconds, so both the state and the window have had time
        // to change before the asserts.
        game.Click(JournalButton);
        Assert.Equal(GameState.Journal, game.State);
        Assert.True(IsShown(JournalWindowPath));
    }

    [Fact]
    public void The_journal_lists_the_offer_previews_the_story_first_and_starts_the_mission_the_player_picks()
    {
        using var world = new GameWorld();
        using var game = Open(world);

        OpenJournal(game);

        var offer = game.Missions.AllAvailableMissions;
        // The offer is one story mission followed by two side missions. The rows keep that order,
        // which is why offer[2] is matched with Rows[2] below.
        Assert.Equal(3, offer.Count);
        Assert.Equal(
            [game.Story(MissionId.Mission1).Name.Localize(), "side_mission".Localize(), "side_mission".Localize()],
            Window().Rows.Select(r => r.TitleLabel!.Text));
        // No row has been clicked yet: opening the journal is enough to preview the story mission.
        Assert.Same(game.Story(MissionId.Mission1), game.Missions.CurrentPreview);
        Assert.True(Window().confirmWidget!.MainButton!.SceneObject.ActiveSelf);
        Assert.Equal("apply".Localize(), Window().confirmWidget!.MainButtonLabel!.Text);
        Assert.Equal(0f, Time.TimeScale);

        var side = offer[2];
        game.Click(Window().Rows[2].Button!);
        Assert.Same(side, game.Missions.CurrentPreview);
        Assert.Equal(side.QuestGiverId.GetQuestGiverWithThisId()!.Name.Localize(), Window().questGiverLabel!.Text);
        Assert.True(Window().Rows[2].ChoosedStuff!.ActiveSelf);

        game.Click(Window().confirmWidget!.MainButton!);

        Assert.Equal(GameState.Game, game.State);
        Assert.Same(side, game.Missions.Current);
        Assert.False(IsShown(JournalWindowPath));
        Assert.True(IsShown(Briefing));
    }

    [Fact]
    public void While_a_mission_runs_the_journal_offers_no_start_and_cancels_only_the_running_mission()
    {
        using var world = new GameWorld();
        using var game = Open(world);
        var running = game.Story(MissionId.Mission1);
        game.StartFromJournal(running);
        game.CloseBriefing();

        OpenJournal(game);

        var buttons = Window().confirmWidget!;
        Assert.Same(running, game.Missions.CurrentPreview);
        Assert.False(buttons.MainButton!.SceneObject.ActiveSelf);
        Assert.True(buttons.SecondButton!.SceneObject.ActiveSelf);
        Assert.Equal("cancel".Localize(), buttons.SecondButtonLabel!.Text);

        // Picking another row takes the cancel caption off the second button but leaves the
        // running mission current.
        game.Click(Window().Rows[1].Button!);
        Assert.NotEqual("cancel".Localize(), buttons.SecondButtonLabel!.Text);
        Assert.Same(running, game.Missions.Current);

        // The running mission's row has to be selected again before the second button cancels it.
        game.Click(Window().Rows[0].Button!);
        game.Click(buttons.SecondButton!);

        Assert.Null(game.Missions.Current);
        Assert.Equal(GameState.Journal, game.State);
        Assert.True(buttons.MainButton!.SceneObject.ActiveSelf, "with nothing running a mission can be started again");
        Assert.Empty(game.Missions.CurrentPlaces);
    }

    [Fact]
    public void The_back_button_returns_to_the_road_and_the_journal_no_longer_follows_the_missions()
    {
        using var world = new GameWorld();
        using var game = Open(world);
        OpenJournal(game);

        game.Click(Window().backButton!);
        Assert.Equal(GameState.Game, game.State);
        Assert.False(IsShown(JournalWindowPath));

        // With the window closed, a preview event must neither bring it back nor stop time, as a
        // subscription left behind could.
        game.Send(new MissionPreviewEvent(game.Missions.AllAvailableMissions[1]));
        world.Host.RunSeconds(0.5f);

        Assert.False(IsShown(JournalWindowPath));
        Assert.Equal(1f, Time.TimeScale);
    }
}
