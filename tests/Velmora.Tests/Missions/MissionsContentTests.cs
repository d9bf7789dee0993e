/*
 * Checks the shipped missions, quest givers and places from two sides. Three tests load the real
 * content and check what must hold across entries, such as the order of ids, rising rewards and a
 * translation for each text key. The theory then damages one entry at a time: Break edits the JSON
 * in memory, Parse hands it to that file's own parser, and the ContentException must name the
 * file, entry and field. The files on disk are only read.
 */
using System.Text.Json.Nodes;
using Platform;
using Velmora.Content;
using Velmora.Location;
using Velmora.Missions;

namespace Velmora.Tests.Missions;

public sealed class MissionsContentTests
{
    [Fact]
    public void The_story_runs_through_thirty_missions_of_every_kind_with_growing_rewards()
    {
        var story = StoryMissionsContent.Load();

        // The order matters as well as the set: MissionWorld and MissionScreensTour find a mission
        // at its id minus one, so Mission20 has to sit at index 19.
        Assert.Equal(Enumerable.Range(1, 30).Select(i => (MissionId)i), story.Select(m => m.Id));
        Assert.Contains(story, m => m.TaskType == TaskType.Delivery);
        Assert.Contains(story, m => m.TaskType == TaskType.MultiDelivery && m.IsArbitraryOrder);
        Assert.Contains(story, m => m.TaskType == TaskType.MultiDelivery && !m.IsArbitraryOrder);
        Assert.Contains(story, m => m.Duration == 0f);
        // A duration of 0 marks a mission without a time limit, so the range of 120 to 300 applies
        // only to the others.
        Assert.All(story.Where(m => m.Duration > 0f), m => Assert.InRange(m.Duration, 120f, 300f));
        // Pairs each mission with the next one, 29 pairs in all. Equal rewards fail too, and the
        // failure message names the later mission of the pair.
        Assert.All(story.Zip(story.Skip(1)), pair => Assert.True(pair.Second.MoneyReward > pair.First.MoneyReward, pair.Second.Name));
        // One enum value is left out of the count because None is refused as a mission's giver, as
        // a broken copy below shows. Equal counts therefore mean that each remaining giver hands
        // out at least one story mission.
        Assert.Equal(Enum.GetValues<QuestGiverId>().Length - 1, story.Select(m => m.QuestGiverId).Distinct().Count());
        Assert.All(story, m => Assert.False(m.IsCompleted));
    }

    [Fact]
    public void Every_quest_giver_has_a_portrait_and_descriptions_of_its_own()
    {
        var givers = QuestGiversContent.Load();

        // Sorted before comparing, so givers may stand in any order in the file, but a gap or a
        // repeated id fails.
        Assert.Equal(Enumerable.Range(1, 6).Select(i => (ushort)i), givers.Select(g => g.Id).Order());
        Assert.All(givers, g => Assert.StartsWith("portrait_", g.Icon));
        Assert.All(givers, g => Assert.Equal(3, g.MissionDescriptions!.Length));
        Assert.Equal(givers.Length, givers.Select(g => g.Icon).Distinct().Count());
    }

    [Fact]
    public void Every_text_the_missions_show_has_all_four_languages()
    {
        var table = MissionTextTable.Load();
        var keys = new List<string>
        {
            DeliveryManagingSystemBase.SideMissionName,
            MissionsTimeManagingSystem.TimeExpiredKey,
        };
        keys.AddRange(ScriptableQuestGiver.DefaultMissionDescriptions);
        foreach (var mission in StoryMissionsContent.Load()) keys.AddRange([mission.Name, mission.Description]);
        foreach (var giver in QuestGiversContent.Load()) keys.AddRange([giver.Name, giver.Description, .. giver.MissionDescriptions!]);
        foreach (var place in PlacesContent.Load()) keys.AddRange([place.Name, place.Description]);

        // Gathers the failing keys instead of stopping at the first, so that one run reports them
        // all.
        var missing = keys.Where(key => !table.HasAllLanguages(key)).ToList();

        Assert.Empty(missing);
        // No two texts may share a key, even across missions, givers and places: a repeat makes
        // the distinct count smaller than the full one.
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    /// <summary>
    /// The index counts from 0, so index 0 is Mission1. A null field removes the whole entry:
    /// without index 1, Mission3 moves into second place, where Mission2 is required. Values are
    /// JSON source, which is why strings carry their own quotes. Some errors name the entry by
    /// position, as '#2', instead of by id.
    /// </summary>
    [Theory]
    [InlineData("missions.json", 1, null, null, "entry 'Mission3', field 'id': must be Mission2")]
    [InlineData("missions.json", 0, "startPlace", "\"None\"", "entry 'Mission1', field 'startPlace'")]
    [InlineData("missions.json", 3, "additionalPlaces", "[\"Place0\", \"Place18\"]", "entry 'Mission4', field 'additionalPlaces': 'Place0' is visited twice")]
    [InlineData("missions.json", 6, "destinationPlace", "\"Place29\"", "entry 'Mission7', field 'destinationPlace': 'Place29' is visited twice")]
    [InlineData("missions.json", 7, "additionalPlaces", "[\"Place2\", \"Place3\", \"Place4\", \"Place5\"]", "entry 'Mission8', field 'additionalPlaces': must be between 1 and 3")]
    [InlineData("missions.json", 7, "additionalPlaces", "[]", "entry 'Mission8', field 'additionalPlaces': must be between 1 and 3")]
    [InlineData("missions.json", 0, "additionalPlaces", "[\"Place2\"]", "entry 'Mission1', field 'additionalPlaces': must be empty")]
    [InlineData("missions.json", 4, "duration", "-5", "entry 'Mission5', field 'duration'")]
    [InlineData("missions.json", 4, "questGiverId", "\"None\"", "entry 'Mission5', field 'questGiverId'")]
    [InlineData("missions.json", 4, "storyType", "\"Side\"", "entry 'Mission5', field 'storyType'")]
    [InlineData("missions.json", 2, "isAnyOrder", "true", "entry 'Mission3', field 'isAnyOrder'")]
    [InlineData("missions.json", 2, "title", "\"\"", "entry 'Mission3', field 'title'")]
    [InlineData("missions.json", 2, "reward", "10", "entry '#2', field 'reward'")]
    [InlineData("missions.json", 2, "startPlace", "\"Place99\"", "entry '#2', field 'startPlace'")]
    [InlineData("quest-givers.json", 2, "icon", "\"\"", "entry 'Employer3', field 'icon'")]
    [InlineData("quest-givers.json", 1, "missionDescriptions", "[]", "entry 'Employer2', field 'missionDescriptions'")]
    [InlineData("quest-givers.json", 3, null, null, "entry 'Leader', field 'id': has no entry")]
    [InlineData("places.json", 12, null, null, "entry 'Place12', field 'id': has no entry")]
    [InlineData("places.json", 5, "description", "\" \"", "entry 'Place5', field 'description'")]
    [InlineData("places.json", 5, "id", "\"Place4\"", "entry 'Place4': appears twice")]
    public void A_broken_copy_is_refused_naming_the_file_the_entry_and_the_field(
        string file, int index, string? field, string? value, string expected)
    {
        var broken = Break(file, index, field, value);

        var error = Assert.Throws<ContentException>(() => Parse(file, broken));

        // Only the start of the message is compared, so a row may end at the field name and leave
        // the wording of the reason free.
        Assert.StartsWith("content/" + file + ", " + expected, error.Message);
    }

    private static string Break(string file, int index, string? field, string? value)
    {
        var entries = JsonNode.Parse(File.ReadAllText(ContentPaths.Combine(file)))!.AsArray();
        // Setting a field replaces its value, or adds the field when the entry has none by that
        // name.
        if (field == null) entries.RemoveAt(index);
        else entries[index]![field] = JsonNode.Parse(value!);
        return entries.ToJsonString();
    }

    /// <summary>
    /// A file name other than the first two goes to the places parser, so a row for a new content
    /// file needs its own arm here.
    /// </summary>
    private static object Parse(string file, string json) => file switch
    {
        StoryMissionsContent.File => StoryMissionsContent.Parse(json),
        QuestGiversContent.File => QuestGiversContent.Parse(json),
        _ => PlacesContent.Parse(json),
    };
}
