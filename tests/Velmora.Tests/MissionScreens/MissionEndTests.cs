/*
 * Plays missions to their end in the real driving scene and checks the popup, the game state and
 * the time scale that follow. Each test opens a MissionScreensGame over a GameWorld, starts a
 * mission as the journal does, and ends it by stopping the car at both places, by letting the
 * clock run out or by sending the completion event. The briefing holds the time scale at 0, so it
 * has to be closed before the car or the clock can finish a mission. Popup paths and lookups such
 * as Completed, Failed and IsShown come from the static import of MissionScreensGame.
 */
using Platform;
using Velmora.Economic;
using Velmora.Game;
using Velmora.Missions;
using Velmora.Missions.UI;
using Velmora.Reputation;
using Velmora.Tests.Cars;
using Velmora.Tests.Kit;
using Velmora.UI;
using static Velmora.Tests.MissionScreens.MissionScreensGame;

namespace Velmora.Tests.MissionScreens;

/// <summary>The popups at the end of a mission: the reward when it is done, back or restart when it failed.</summary>
public sealed class MissionEndTests
{
    /// <summary>Starts a mission, reads its briefing and lets its clock run out.</summary>
    private static void FailByTime(MissionScreensGame game, IMission mission)
    {
        // The clock is shortened only once the mission has started and the briefing is closed,
        // because time stands still until then. Of the 1.2 seconds, 0.3 use up the clock and the
        // rest lets the failure popup appear. The mission needs a time limit for this to work.
        game.StartFromJournal(mission);
        game.CloseBriefing();
        game.Core.Get<DataMissionTime>()!.TimeLeft.Value = 0.3f;
        game.Host.RunSeconds(1.2f);
    }

    [Fact]
    public void A_delivered_mission_shows_its_reward_and_quest_giver_and_the_button_returns_to_the_road()
    {
        using var world = new GameWorld();
        // Declared after the world, so it is disposed first, while the world still exists.
        using var game = Open(world);
        var mission = game.Story(MissionId.Mission1);
        game.StartFromJournal(mission);
        game.CloseBriefing();

        // A delivery takes two stops in this order, first at the start place and then at the
        // destination.
        game.StopIn(mission.StartPlace);
        game.StopIn(mission.DestinationPlace);

        Assert.Equal(GameState.MissionCompleted, game.State);
        Assert.True(IsShown(Completed));
        Assert.Equal("150 <sprite index=0>", Text(Completed + "/Card/Money Line/Money"));
        Assert.Equal("1 <sprite index=1>", Text(Completed + "/Card/Reputation Line/Reputation"));
        // Compares by reference, so the popup has to show the very sprite registered for this
        // quest giver's icon, not just some portrait.
        Assert.Same(QuestGiverPortraits.Get(mission.QuestGiverId.GetQuestGiverWithThisId()!.Icon), Image(Completed + "/Card/Portrait Frame/Portrait").Sprite);
        Assert.Equal(0f, Time.TimeScale);

        game.Click(Completed + "/Card/Button");

        Assert.Equal(GameState.Game, game.State);
        Assert.False(IsShown(Completed));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_delivered_mission_pays_its_money_once_and_the_popup_shows_the_reputation_the_reward_system_gives()
    {
        using var world = new GameWorld();
        using var game = Open(world);
        // A reward system that pays other than one point shows whether the popup asks it or counts on its own.
        game.Core.Remove<MissionRewardSystem>();
        game.Core.Add(new MissionRewardSystem { ReputationPerMission = 3 });
        var money = game.Core.Get<DataSoftMoney>()!.Money;
        // The live balance and the saved one both start at 1000, so the two can be checked against
        // the same sum after the reward.
        money.Value = 1000;
        LocalStorage.GameData!.SoftMoney = 1000;
        var reputation = game.Core.Get<DataReputation>()!.Reputation;
        var reputationBefore = reputation.Value;
        var mission = game.Story(MissionId.Mission1);
        game.StartFromJournal(mission);
        game.CloseBriefing();

        game.StopIn(mission.StartPlace);
        game.StopIn(mission.DestinationPlace);
        // Keeps the popup open for two more seconds, so that a reward paid repeatedly would show
        // in the totals.
        game.Host.RunSeconds(2f);

        Assert.Equal((1000 + mission.MoneyReward, 1000 + mission.MoneyReward), (money.Value, LocalStorage.GameData!.SoftMoney));
        Assert.Equal(reputationBefore + 3, reputation.Value);
        Assert.Equal("3 <sprite index=1>", Text(Completed + "/Card/Reputation Line/Reputation"));
    }

    [Fact]
    public void Completing_a_mission_with_its_briefing_still_open_keeps_the_world_stopped()
    {
        using var world = new GameWorld();
        using var game = Open(world);
        var mission = game.Story(MissionId.Mission1);
        game.StartFromJournal(mission);

        // The event is sent directly because the car cannot make the delivery while the open
        // briefing stops the world.
        game.Send(new MissionCompletedEvent(mission));
        world.Host.RunSeconds(1f);

        Assert.False(IsShown(Briefing));
        Assert.True(IsShown(Completed));
        // Both popups stop time. The briefing going away must not set the scale back to 1 while
        // the completion popup is still up.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void A_failed_mission_offers_the_road_back_and_the_back_button_takes_it()
    {
        using var world = new GameWorld();
        using var game = Open(world);

        FailByTime(game, game.Story(MissionId.Mission5));

        Assert.Equal(GameState.MissionFailed, game.State);
        Assert.True(IsShown(Failed));
        Assert.Equal("restart_race".Localize() + " <sprite index=0>", Text(Failed + "/Answers/Restart Button/Caption"));
        Assert.Equal(0f, Time.TimeScale);

        game.Click(Failed + "/Answers/Back Button");

        Assert.False(IsShown(Failed));
        Assert.Equal(GameState.Game, game.State);
        Assert.Equal(1f, Time.TimeScale);
        // Going back to the road also drops the failed mission, so none is current afterwards.
        Assert.Null(game.Missions.Current);
    }

    [Fact]
    public void Restart_after_a_watched_advertisement_starts_the_failed_story_mission_again_from_its_start_place()
    {
        using var world = new GameWorld();
        using var game = Open(world);
        var mission = game.Story(MissionId.Mission5);
        FailByTime(game, mission);
        // Added after the failure, so the mission's first start is not recorded and the single
        // start expected below can only be the restart.
        var starts = new Recorder<MissionStartEvent>();
        game.Core.Add(starts);

        game.Click(Failed + "/Answers/Restart Button");
        Assert.NotNull(game.AdScreen.Current);
        // Six seconds count as a watched advertisement, while the one second in the early-close
        // test does not. Both tests end it with the same CloseCurrent call, so only the time on
        // screen differs.
        world.Host.RunSeconds(6f);
        game.AdScreen.CloseCurrent();
        world.Host.RunSeconds(1f);

        Assert.Same(mission, Assert.Single(starts.Seen).Value);
        Assert.Same(mission, game.Missions.Current);
        Assert.False(IsShown(Failed));
        Assert.Equal(GameState.Game, game.State);
        Assert.True(IsShown(Briefing), "the restarted mission is briefed again");
        Assert.Equal(0f, Time.TimeScale);
        // FailByTime never puts the car anywhere, so its place here is not owed to a move by the
        // test. The 6 units allow for a car standing off the trigger's centre.
        var start = CityLookup.City!.Layout.PlaceOf(mission.StartPlace)!.Trigger.Center;
        Assert.True(System.Numerics.Vector3.Distance(start, CityLookup.PlayerCar!.Transform.Position) < 6f, "the car stands on the start place");
    }

    [Fact]
    public void An_advertisement_closed_early_restarts_nothing_and_leaves_the_choice_open()
    {
        using var world = new GameWorld();
        using var game = Open(world);
        FailByTime(game, game.Story(MissionId.Mission5));
        var starts = new Recorder<MissionStartEvent>();
        game.Core.Add(starts);

        game.Click(Failed + "/Answers/Restart Button");
        world.Host.RunSeconds(1f);
        game.AdScreen.CloseCurrent();
        world.Host.RunSeconds(1f);

        // Closing early leaves everything as it was before the click: no start event, the popup
        // still up and the state still failed, so the player can choose again.
        Assert.Empty(starts.Seen);
        Assert.True(IsShown(Failed));
        Assert.Equal(GameState.MissionFailed, game.State);
    }

    [Fact]
    public void Restart_of_a_failed_side_mission_plays_the_advertisement_restarts_nothing_and_returns_to_the_road()
    {
        using var world = new GameWorld();
        using var game = Open(world);
        // Built by hand instead of taken from the story list, with a 60 second duration so that
        // FailByTime has a running clock to shorten.
        var side = new Mission(Location.PlaceId.Place3, Location.PlaceId.Place4, null, duration: 60f, moneyReward: 90, questGiver: 1);
        FailByTime(game, side);
        var starts = new Recorder<MissionStartEvent>();
        game.Core.Add(starts);

        game.Click(Failed + "/Answers/Restart Button");
        // The same six seconds as in the story restart, so the missing start event comes from the
        // kind of mission and not from an advertisement closed too soon.
        world.Host.RunSeconds(6f);
        game.AdScreen.CloseCurrent();
        world.Host.RunSeconds(1f);

        Assert.Empty(starts.Seen);
        Assert.False(IsShown(Failed));
        Assert.Equal(GameState.Game, game.State);
    }
}
