/*
 * Checks the content files behind the advertising: the house cards, the texts they name and the
 * web links. Some tests load the shipped files as they are. Others swap in a copy with one piece
 * of text changed and expect a ContentException that names the field at fault.
 */
using System.Xml.Linq;
using Ads;
using Platform;
using Velmora.Ads;
using Velmora.Content;
using Velmora.Tests.Cars;

namespace Velmora.Tests.Ads;

public sealed class AdsContentTests
{
    private static readonly string[] Tags = ["en", "fr", "ru", "es"];

    // Keys the advertisement screens ask for by name.
    private static readonly string[] ScreenKeys = [HouseAds.NetworkName, "ad_label", "ad_close", "ad_reward_in", "ad_reward_earned"];

    /// <summary>
    /// Indexes the lines by their "text" attribute; a key that occurs twice makes ToDictionary
    /// throw, so duplicates fail the test too.
    /// </summary>
    private static Dictionary<string, XElement> LinesOf(string file) =>
        XDocument.Load(ContentPaths.Combine(file)).Root!.Element("Text")!.Elements("Line").ToDictionary(l => l.Attribute("text")!.Value);

    [Fact]
    public void The_house_advertisements_load_and_every_format_has_cards()
    {
        var ads = HouseAds.Load();
        var network = ads.CreateNetwork(null);

        // With no card the condition is null, which Assert.True also counts as a failure.
        foreach (var format in new[] { AdFormat.Banner, AdFormat.Interstitial, AdFormat.Rewarded })
            network.Load(new AdRequest(format, false), card => Assert.True(card?.Serves(format)));
        var settings = new AdsSettings();
        ads.ApplyTo(settings);
        Assert.InRange(settings.InterstitialInterval, 30f, 3600f);
        Assert.Equal(HouseAds.NetworkNumber, network.Number);
    }

    [Fact]
    public void Every_advertising_text_is_in_the_string_table_in_all_four_languages()
    {
        var table = LinesOf("loc.xml");
        var keys = HouseAds.Load().Cards.SelectMany(c => new[] { c.Title, c.Text }).Concat(ScreenKeys).ToArray();

        // Missing keys are reported together here, before the lookup below could throw on the
        // first one.
        Assert.Empty(keys.Except(table.Keys));
        foreach (var key in keys)
            foreach (var tag in Tags)
                Assert.False(string.IsNullOrWhiteSpace(table[key].Element(tag)?.Value), $"'{key}' has no {tag} text");
    }

    /// <summary>
    /// Each row holds the text to find, its replacement and the field to be named. The closing
    /// bracket in the first row picks the last entry of a format list, hence index 2.
    /// </summary>
    [Theory]
    [InlineData("\"Rewarded\"]", "\"Popup\"]", "cards[0].formats[2]")]
    [InlineData("\"topic\": \"Garage\"", "\"topic\": \"Weather\"", "cards[0].topic")]
    [InlineData("\"interstitialIntervalSeconds\": 120", "\"interstitialIntervalSeconds\": 5", "interstitialIntervalSeconds")]
    [InlineData("\"title\": \"ad_garage_upgrades_title\"", "\"title\": \"\"", "title")]
    public void A_broken_advertisements_file_names_the_field_at_fault(string original, string broken, string field)
    {
        // Kept until the test ends, because the changed copy must be in place while Load runs.
        using var copy = new ContentCopy(HouseAds.File, text => ReplaceFirst(text, original, broken));

        var error = Assert.Throws<ContentException>(() => HouseAds.Load());

        Assert.Equal(HouseAds.File, error.File);
        Assert.Equal(field, error.Field);
    }

    /// <summary>
    /// The first address has only one slash after its scheme and so no host; the second is well
    /// formed but uses ftp.
    /// </summary>
    [Theory]
    [InlineData("https://velmora.example/store", "http:/velmora.example", "storeDeveloperPage")]
    [InlineData("https://velmora.example/music", "ftp://velmora.example/music", "musicAuthor")]
    public void A_links_file_with_an_address_that_is_not_a_web_page_is_refused(string original, string broken, string field)
    {
        using var copy = new ContentCopy(WebLinks.File, text => text.Replace(original, broken, StringComparison.Ordinal));

        var error = Assert.Throws<ContentException>(WebLinks.Load);

        Assert.Equal(field, error.Field);
    }

    /// <summary>
    /// Changes only the first match, so the fault lands in cards[0] even if later cards hold the
    /// same text. Text without a match comes back unchanged.
    /// </summary>
    private static string ReplaceFirst(string text, string original, string replacement)
    {
        var at = text.IndexOf(original, StringComparison.Ordinal);
        return at < 0 ? text : text[..at] + replacement + text[(at + original.Length)..];
    }
}
