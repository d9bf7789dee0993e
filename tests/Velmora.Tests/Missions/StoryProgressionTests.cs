/*
 * Follows the mission offer through whole scenes: which story mission is current, which side
 * missions stand beside it, what completing one pays and how side missions are generated. Each
 * test creates its own MissionWorld, sets LocalStorage.GameData if it needs a certain save, and
 * only then starts the scene. Playing a mission takes StartGameScene, SpawnCar, StartFromJournal
 * and Complete, in that order. Payments and generated missions are read from the events in
 * world.Log.
 */
using Orvane;
using Velmora.Economic;
using Velmora.Location;
using Velmora.Missions;
using Velmora.Reputation;

namespace Velmora.Tests.Missions;

public sealed class StoryProgressionTests
{
    [Fact]
    public void A_fresh_save_offers_the_first_story_mission_and_two_new_side_missions()
    {
        using var world = new MissionWorld();
        world.StartGameScene();

        var offer = world.Missions.AllAvailableMissions;
        // One story mission plus two side missions. The story mission comes first, which is why
        // other tests take offer[1] when they want a side mission.
        Assert.Equal(3, offer.Count);
        Assert.Same(world.StoryMission(MissionId.Mission1), offer[0]);
        Assert.Same(offer[0], world.Missions.CurrentStoryMission);
        Assert.Equal(offer.Skip(1), world.Missions.AvailableSideMissions);
        // Side missions share the id None, so an id cannot tell them apart and the tests hold on
        // to the mission objects instead.
        Assert.All(offer.Skip(1), side => Assert.Equal((MissionId.None, StoryType.Side), (side.Id, side.StoryType)));
        Assert.Equal(MissionId.None, world.Missions.LastStoryMissionId);
    }

    [Fact]
    public void Completing_a_story_mission_pays_it_and_offers_the_next_one_before_the_same_side_missions()
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        world.SpawnCar();
        // ToList takes a snapshot before the completion, so the later comparison uses the offer as
        // it stood even if the list behind the property changes.
        var sides = world.Missions.AvailableSideMissions.ToList();
        var first = world.StoryMission(MissionId.Mission1);

        world.StartFromJournal(first);
        world.Complete();

        Assert.Null(world.Missions.Current);
        Assert.Equal(MissionId.Mission1, world.Missions.LastStoryMissionId);
        Assert.Same(world.StoryMission(MissionId.Mission2), world.Missions.CurrentStoryMission);
        // Order counts: Mission2 takes over the first place and the side missions keep theirs.
        Assert.Equal([world.StoryMission(MissionId.Mission2), .. sides], world.Missions.AllAvailableMissions);
        // Comparing the whole list of events also proves that the reward is paid only once.
        Assert.Equal([new MoneyAddEvent(first.MoneyReward, CurrencyType.Soft)], world.Log.Of<MoneyAddEvent>());
        Assert.Equal([new ReputationAddEvent(1)], world.Log.Of<ReputationAddEvent>());
        // The save holds the id of the last completed mission, not of the next one, and a finished
        // mission leaves no active one behind.
        Assert.Equal(1, world.Save.LastStoryMissionId);
        Assert.Null(world.Save.LastActiveMission);
    }

    [Fact]
    public void A_completed_side_mission_is_paid_one_reputation_point_and_stays_on_offer()
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        world.SpawnCar();
        var offer = world.Missions.AllAvailableMissions.ToList();
        var side = offer[1];

        world.StartFromJournal(side);
        world.Complete();

        // A finished side mission is neither removed nor replaced while the story is still
        // running.
        Assert.Equal(offer, world.Missions.AllAvailableMissions);
        Assert.Same(world.StoryMission(MissionId.Mission1), world.Missions.CurrentStoryMission);
        Assert.Equal([new MoneyAddEvent(side.MoneyReward, CurrencyType.Soft)], world.Log.Of<MoneyAddEvent>());
        Assert.Equal([new ReputationAddEvent(1)], world.Log.Of<ReputationAddEvent>());
    }

    [Fact]
    public void After_the_last_story_mission_the_story_ends_and_side_missions_pay_around_100()
    {
        using var world = new MissionWorld();
        // With 29 completed, the scene starts on Mission30, the last one.
        LocalStorage.GameData = new GameData { LastStoryMissionId = 29 };
        world.StartGameScene();
        world.SpawnCar();
        var last = world.StoryMission(MissionId.Mission30);
        Assert.Same(last, world.Missions.CurrentStoryMission);
        var offer = world.Missions.AllAvailableMissions.ToList();

        world.StartFromJournal(last);
        world.Complete();

        Assert.Equal(MissionId.Mission30, world.Missions.LastStoryMissionId);
        // No mission follows, so Mission30 stays current and listed for the rest of this scene
        // although it is already completed.
        Assert.Same(last, world.Missions.CurrentStoryMission);
        Assert.Equal(offer, world.Missions.AllAvailableMissions);

        // Only the next scene start drops the finished story mission, leaving the two side
        // missions.
        world.EndScene();
        world.StartGameScene();

        Assert.Null(world.Missions.CurrentStoryMission);
        var sides = world.Missions.AllAvailableMissions;
        Assert.Equal(2, sides.Count);
        // The bounds are a quarter either side of 100: 100 - 25 = 75 and 100 + 25 = 125.
        Assert.All(sides, side => Assert.InRange(side.MoneyReward, 75, 125));
    }

    [Fact]
    public void With_no_story_left_completing_a_side_mission_clears_the_offer_until_the_next_scene()
    {
        using var world = new MissionWorld();
        LocalStorage.GameData = new GameData { LastStoryMissionId = 30 };
        world.StartGameScene();
        world.SpawnCar();

        // With the story over there is no story mission at the front, so index 0 is already a side
        // mission.
        world.StartFromJournal(world.Missions.AllAvailableMissions[0]);
        world.Complete();

        // Unlike during the story, where the finished side mission stays listed, both lists end up
        // empty here.
        Assert.Empty(world.Missions.AllAvailableMissions);
        Assert.Empty(world.Missions.AvailableSideMissions);
    }

    [Fact]
    public void Side_rewards_lie_within_a_quarter_of_the_story_mission_after_the_current_one()
    {
        using var world = new MissionWorld();
        // With 9 completed, Mission10 is the current mission and side rewards are based on the one
        // after it, Mission11.
        LocalStorage.GameData = new GameData { LastStoryMissionId = 9 };
        world.StartGameScene();
        var baseReward = world.StoryMission(MissionId.Mission11).MoneyReward;
        var rewards = new List<int>();

        // The last two assertions need both exact ends of the range to turn up, so many rewards
        // are drawn; a much smaller count could miss one.
        for (var i = 0; i < 200; i++)
        {
            world.Core.SendGlobalEvent(new MissionGenerateEvent(i % 2 == 0 ? TaskType.Delivery : TaskType.MultiDelivery));
            // The newest logged event belongs to the request just sent, which relies on the
            // mission being generated before SendGlobalEvent returns.
            rewards.Add(world.Log.Of<MissionAddEvent>()[^1].Value!.MoneyReward);
        }

        // Integer division rounds both bounds down: a base of 150 would give 450 / 4 = 112 and 750
        // / 4 = 187.
        Assert.All(rewards, reward => Assert.InRange(reward, baseReward * 3 / 4, baseReward * 5 / 4));
        Assert.Contains(baseReward * 3 / 4, rewards);
        Assert.Contains(baseReward * 5 / 4, rewards);
    }

    [Fact]
    public void Generated_side_missions_are_untimed_fixed_order_and_visit_distinct_places()
    {
        using var world = new MissionWorld();
        world.StartGameScene();

        for (var i = 0; i < 100; i++)
        {
            var type = i % 2 == 0 ? TaskType.Delivery : TaskType.MultiDelivery;
            world.Core.SendGlobalEvent(new MissionGenerateEvent(type));
            var side = world.Log.Of<MissionAddEvent>()[^1].Value!;

            Assert.Equal((type, 0f, false, "side_mission"), (side.TaskType, side.Duration, side.IsArbitraryOrder, side.Name));
            var giver = side.QuestGiverId.GetQuestGiverWithThisId(null)!;
            // The text must come from the mission's own giver, not from just any giver.
            Assert.Contains(side.Description, giver.MissionDescriptions!);
            // Builds the full route in order: start, stops in between, destination. A single
            // delivery has null for its stops, which adds nothing.
            PlaceId[] places = [side.StartPlace, .. side.AdditionalPlaces ?? [], side.DestinationPlace];
            Assert.DoesNotContain(PlaceId.None, places);
            Assert.Equal(places.Length, places.Distinct().Count());
            // A single delivery must have null here, so an empty array would fail; a
            // multi-delivery has one to three stops.
            if (type == TaskType.Delivery) Assert.Null(side.AdditionalPlaces);
            else Assert.InRange(side.AdditionalPlaces!.Length, 1, 3);
        }
    }

    [Fact]
    public void An_offered_mission_offered_again_is_listed_once()
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        var offer = world.Missions.AllAvailableMissions.ToList();

        // The same mission object is sent again, so a system that simply appended it would list it
        // twice.
        world.Core.SendGlobalEvent(new MissionAddEvent(offer[1]));

        Assert.Equal(offer, world.Missions.AllAvailableMissions);
        Assert.Equal(2, world.Missions.AvailableSideMissions.Count);
    }

    [Fact]
    public void The_menu_offers_the_story_mission_but_cannot_generate_multi_deliveries()
    {
        using var world = new MissionWorld();
        world.StartMenuScene();

        var offer = world.Missions.AllAvailableMissions;
        Assert.Same(world.StoryMission(MissionId.Mission1), offer[0]);
        Assert.All(offer.Skip(1), side => Assert.Equal(TaskType.Delivery, side.TaskType));
        // The range allows for zero to two side missions beside the story mission, since a
        // multi-delivery cannot be generated in the menu.
        Assert.InRange(offer.Count, 1, 3);
    }
}
