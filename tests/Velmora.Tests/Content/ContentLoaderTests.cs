/*
 * Checks how ContentLoader.ParseList turns JSON into entries and how it words a refusal, using a
 * small entry type so that no shipped file is involved.
 */
using Velmora.Content;
using Velmora.Location;

namespace Velmora.Tests.Content;

public sealed class ContentLoaderTests
{
    /// <summary>
    /// Has a text, a number and an enumeration, so that both parsing and validation can fail;
    /// EntryName supplies the name that messages quote.
    /// </summary>
    private sealed class Sample : IContentEntry
    {
        public string id = "";
        public int price;
        public PlaceId place;

        public string EntryName => id;

        public void Validate(ContentValidator check)
        {
            check.NotEmpty(id, nameof(id));
            check.InRange(price, 0, 1000, nameof(price));
        }
    }

    [Fact]
    public void Entries_load_with_enumerations_by_name()
    {
        var entries = ContentLoader.ParseList<Sample>("sample.json", """[ { "id": "a", "price": 5, "place": "Place3" } ]""");

        Assert.Equal(PlaceId.Place3, Assert.Single(entries).place);
    }

    /// <summary>
    /// A failure while an entry is being read names it by position, as '#0', even if its id came
    /// first. Once read, it is named by its id, as with the price of -1. Cut-off JSON is pinned
    /// only to the file.
    /// </summary>
    [Theory]
    [InlineData("""[ { "id": "a", "price": -1 } ]""", "content/sample.json, entry 'a', field 'price': must be between 0 and 1000")]
    [InlineData("""[ { "id": "a", "prise": 5 } ]""", "content/sample.json, entry '#0', field 'prise'")]
    [InlineData("""[ { "id": "a", "place": "Moon" } ]""", "content/sample.json, entry '#0', field 'place'")]
    [InlineData("""[ { "id": "a" }, { "id": "a" } ]""", "content/sample.json, entry 'a': appears twice")]
    [InlineData("""[ { "id": "a", "price": 5 """, "content/sample.json")]
    [InlineData("""[ null ]""", "content/sample.json, entry '#0': is null")]
    public void A_broken_file_is_refused_with_a_message_naming_file_entry_and_field(string json, string expected)
    {
        var error = Assert.Throws<ContentException>(() => ContentLoader.ParseList<Sample>("sample.json", json));

        Assert.StartsWith(expected, error.Message);
    }
}
