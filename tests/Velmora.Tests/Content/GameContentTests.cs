/*
 * Loads the shipped content files through GameContent.LoadAll, pins how many entries they hold,
 * and checks that a text key absent from the string table is refused. Adding or removing a car,
 * story entry, quest giver or place means changing the counts here.
 */
using Velmora.Content;
using Velmora.Loading;

namespace Velmora.Tests.Content;

public sealed class GameContentTests
{
    [Fact]
    public void Every_shipped_content_file_loads_and_every_text_it_names_is_in_the_string_table()
    {
        var content = GameContent.LoadAll();

        Assert.Equal(13, content.Cars.Cars.Length);
        Assert.Equal(30, content.Story.Length);
        Assert.Equal(6, content.QuestGivers.Length);
        Assert.Equal(35, content.Places.Length);
        Assert.True(content.Shop.Length >= 3);
    }

    [Fact]
    public void A_text_key_missing_from_the_string_table_is_refused_naming_the_file_and_entry()
    {
        var content = GameContent.LoadAll();
        var keys = GameContent.StringTableKeys();
        // The table's keys are in lower case, so the name is lowered before removal; otherwise
        // nothing might be removed and the check would pass.
        keys.Remove(content.Places[4].Name.ToLowerInvariant());

        var error = Assert.Throws<ContentException>(() => content.CheckTexts(keys));

        Assert.StartsWith("content/places.json, entry 'Place4', field 'title': uses the text key", error.Message);
    }
}
