/*
 * Checks how story missions and quest givers are found by id, and how a mission is turned into the
 * record that goes into the save file. The lookups are extension methods on ids that take an
 * optional array; with null they rely on the data of the running scene, which is why some tests
 * start one. The conversion tests need no scene, since they work on the loaded story array or on a
 * new Mission.
 */
using Orvane;
using Velmora.Location;
using Velmora.Missions;

namespace Velmora.Tests.Missions;

public sealed class MissionLookupTests
{
    private static readonly MissionScriptable[] Story = MissionWorld.Story;

    /// <summary>
    /// Mission30 is the last of the story, None is no mission and 77 is no known id, so these three
    /// have no successor.
    /// </summary>
    [Theory]
    [InlineData(MissionId.Mission1, MissionId.Mission2)]
    [InlineData(MissionId.Mission17, MissionId.Mission18)]
    [InlineData(MissionId.Mission30, null)]
    [InlineData(MissionId.None, null)]
    [InlineData((MissionId)77, null)]
    public void The_next_story_mission_follows_in_story_order_and_ends_after_the_last(MissionId id, MissionId? expected)
    {
        using var world = new MissionWorld();
        world.StartGameScene();

        Assert.Equal(expected, id.GetNextStoryMission(Story)?.Id);
        // The same answer is expected from the raw ushort id with no array given, which leaves the
        // scene data as the source.
        Assert.Equal(expected, ((ushort)id).GetNextStoryMission(null)?.Id);
    }

    [Fact]
    public void Lookups_by_id_find_story_missions_only_and_need_a_scene_or_an_array()
    {
        // A container without mission data, as in a scene that has none.
        _ = new Core();

        // Ids start at 1 and the array at 0, so Mission5 sits at index 4.
        Assert.Same(Story[4], MissionId.Mission5.GetMissionWithThisId(Story));
        Assert.Same(Story[4], ((ushort)5).GetMissionWithThisId(Story));
        Assert.Null(MissionId.None.GetMissionWithThisId(Story));
        Assert.Null(MissionId.Mission5.GetMissionWithThisId(null));
        // The successor is null here even though the array is passed and holds Mission5: unlike
        // the lookup by id, this one finds nothing without scene data.
        Assert.Null(MissionId.Mission4.GetNextStoryMission(Story));
        Assert.Null(((ushort)1).GetQuestGiverWithThisId(null));
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(5, "quest_giver_journalist_name")]
    [InlineData(9, null)]
    public void Quest_givers_are_found_by_id_and_none_is_nobody(ushort id, string? expectedName)
    {
        using var world = new MissionWorld();
        world.StartGameScene();

        Assert.Equal(expectedName, id.GetQuestGiverWithThisId(null)?.Name);
        Assert.Equal(expectedName, id.GetQuestGiverWithThisId(MissionWorld.QuestGivers)?.Name);
    }

    [Fact]
    public void A_story_mission_kept_for_the_save_file_carries_its_id_and_texts_but_reads_as_a_plain_delivery()
    {
        // Index 29 is Mission30, chosen because its multi-delivery type makes the change to a
        // plain delivery visible.
        var multi = Story[29];
        Assert.Equal(TaskType.MultiDelivery, multi.TaskType);

        var record = multi.ConvertToMission()!;

        Assert.Equal(MissionId.Mission30, record.Id);
        Assert.Equal(StoryType.Story, record.StoryType);
        Assert.Equal(TaskType.Delivery, record.TaskType);
        Assert.False(record.IsArbitraryOrder);
        Assert.Equal(0, record.ReputationLevel);
        Assert.Equal((multi.Name, multi.Description, multi.QuestGiverId, multi.Duration, multi.MoneyReward),
            (record.Name, record.Description, record.QuestGiverId, record.Duration, record.MoneyReward));
        Assert.Equal((multi.StartPlace, multi.DestinationPlace), (record.StartPlace, record.DestinationPlace));
        Assert.Equal(multi.AdditionalPlaces, record.AdditionalPlaces);
    }

    [Fact]
    public void A_mission_record_is_kept_as_it_is_and_no_mission_gives_no_record()
    {
        var side = new Mission(PlaceId.Place1, PlaceId.Place2, null);

        // A Mission is already in saved form, so the same instance comes back and no copy is made.
        Assert.Same(side, side.ConvertToMission());
        Assert.Null(((IMission?)null).ConvertToMission());
    }
}
