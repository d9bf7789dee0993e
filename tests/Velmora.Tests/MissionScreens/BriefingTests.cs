/*
 * Starts missions in the driving scene and checks the briefing that opens: its texts, its
 * portrait, the stopped game time and what follows when it closes. Texts are compared with the
 * localized strings of the mission and its quest giver, so the tests hold in whichever language is
 * set. Since the time scale is zero during a briefing, the typing test shows that the text
 * advances on real time.
 */
using Platform;
using Velmora.Location;
using Velmora.Missions;
using Velmora.Missions.UI;
using Velmora.Navigation;
using Velmora.Tests.Cars;
using Velmora.Tests.Kit;
using Velmora.UI;
using static Velmora.Tests.MissionScreens.MissionScreensGame;

namespace Velmora.Tests.MissionScreens;

/// <summary>The briefing a player reads when a mission starts.</summary>
public sealed class BriefingTests
{
    [Fact]
    public void A_started_mission_is_briefed_by_its_quest_giver_while_the_world_stands_still_and_closing_it_sets_off()
    {
        using var world = new GameWorld();
        using var game = Open(world);
        var markers = new Recorder<NavigationMarkerEnabledEvent>();
        // The recorder must be in place before the mission starts, so that it catches the marker
        // events sent on the way.
        game.Core.Add(markers);
        var mission = game.Story(MissionId.Mission1);
        var giver = mission.QuestGiverId.GetQuestGiverWithThisId()!;

        game.StartFromJournal(mission);

        Assert.True(IsShown(Briefing));
        Assert.Equal(giver.Name.Localize(), Text(Briefing + "/Card/Title"));
        Assert.Same(QuestGiverPortraits.Get(giver.Icon), Image(Briefing + "/Card/Portrait Frame/Portrait").Sprite);
        // Needed beside the comparison above, which would also pass if both portraits were null.
        Assert.NotNull(QuestGiverPortraits.Get(giver.Icon));
        Assert.Equal(mission.Description.Localize(), Text(Briefing + "/Card/Description"));
        Assert.Equal(0f, Time.TimeScale);

        game.CloseBriefing();

        Assert.False(IsShown(Briefing));
        Assert.Equal(1f, Time.TimeScale);
        // The last event counts, as markers may be switched more than once before the briefing
        // closes.
        Assert.True(markers.Seen[^1].Value, "the waypoints are shown once the briefing closes");
        var startPlace = mission.StartPlace.GetPlaceWithThisId()!.Name.Localize();
        Assert.True(IsShown(InfoLine));
        Assert.Equal("next_place".Localize() + ": " + startPlace, Text(InfoLine + "/Strip/Message"));
    }

    [Fact]
    public void The_description_is_typed_out_over_two_and_a_half_seconds_of_real_time()
    {
        using var world = new GameWorld();
        using var game = Open(world);
        // Sends the start event directly and runs two frames, so sampling begins close to the
        // start of the typing.
        game.Send(new MissionStartEvent(game.Story(MissionId.Mission2)));
        world.Host.RunFrames(2);
        var description = Label(Briefing + "/Card/Description");
        // The full length is read up front as the yardstick; progress is the label's limit on
        // visible characters.
        var length = description.VisibleCharacterCount;

        world.Host.RunSeconds(0.6f);
        var early = description.MaxVisibleCharacters;
        world.Host.RunSeconds(0.9f);
        var later = description.MaxVisibleCharacters;
        // The three waits add up to 0.6 + 0.9 + 1.05 = 2.55 s, just past the typing time.
        world.Host.RunSeconds(1.05f);

        Assert.Equal(0f, Time.TimeScale);
        // Requires steady progress: something shown at the first sample, more at the second, and
        // the text still unfinished then.
        Assert.InRange(early, 1, later - 1);
        Assert.InRange(later, early + 1, length - 1);
        Assert.True(description.MaxVisibleCharacters >= length, $"{description.MaxVisibleCharacters} of {length} characters shown after 2.5 s");
    }

    [Fact]
    public void A_mission_whose_quest_giver_is_unknown_is_briefed_without_name_or_portrait()
    {
        using var world = new GameWorld();
        using var game = Open(world);
        // Builds a mission by hand with a quest giver number the test expects to match nobody; its
        // description key is real, so that text must still appear.
        var stranger = new Mission(PlaceId.Place3, PlaceId.Place4, null, description: "mission_description_random_1", questGiver: 99);

        game.StartFromJournal(stranger);

        Assert.True(IsShown(Briefing));
        Assert.Equal("", Text(Briefing + "/Card/Title"));
        var portrait = Image(Briefing + "/Card/Portrait Frame/Portrait");
        Assert.Null(portrait.Sprite);
        // The image must be disabled as well as empty, since an enabled image without a sprite can
        // still draw a plain rectangle.
        Assert.False(portrait.Enabled);
        Assert.Equal("mission_description_random_1".Localize(), Text(Briefing + "/Card/Description"));
    }
}
