/*
 * Checks that WebAddress opens just the pages it was configured with. GameWorld brings up the
 * configuration from the links file, and while headless an accepted address is added to a list
 * instead of reaching a browser, which the tests compare in order.
 */
using Platform;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Ads;

public sealed class WebAddressTests
{
    /// <summary>
    /// The rows cover null, empty, an unlisted page, other schemes, a missing scheme, trailing
    /// text, a line break and a user part.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("https://velmora.example/not-configured")]
    [InlineData("ftp://velmora.example/privacy")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("velmora.example/privacy")]
    [InlineData("https://velmora.example/privacy --new-window")]
    [InlineData("https://velmora.example/privacy\n")]
    [InlineData("https://user@velmora.example/privacy")]
    public void Only_configured_web_addresses_are_opened(string? address)
    {
        using var world = new GameWorld();
        Assert.True(WebAddress.IsConfigured(WebPages.Links.PrivacyPolicy));

        Assert.False(WebAddress.Open(address));
        // The configured page goes through after the refusal, so false was the answer to the
        // address and not to opening in general.
        Assert.True(WebAddress.Open(WebPages.Links.PrivacyPolicy));

        Assert.Equal([WebPages.Links.PrivacyPolicy], WebAddress.OpenedWhileHeadless);
    }

    [Fact]
    public void Every_page_of_the_links_file_can_be_opened()
    {
        using var world = new GameWorld();

        Assert.True(WebPages.OpenPrivacyPolicy());
        Assert.True(WebPages.OpenMusicAuthor());
        Assert.True(WebPages.OpenStoreDeveloperPage());
        // Indexes just outside the array, -1 and Length, return false instead of throwing.
        Assert.False(WebPages.OpenAdNetworkPolicy(-1));
        Assert.False(WebPages.OpenAdNetworkPolicy(WebPages.Links.AdNetworkPolicies.Length));

        Assert.Equal([WebPages.Links.PrivacyPolicy, WebPages.Links.MusicAuthor, WebPages.Links.StoreDeveloperPage], WebAddress.OpenedWhileHeadless);
    }

    [Fact]
    public void A_configuration_with_an_address_that_is_not_a_web_page_is_refused_whole()
    {
        using var world = new GameWorld();
        var links = WebPages.Links;

        // The acceptable address comes first, yet it must not be taken over when the second one
        // throws; the earlier configuration stays in force.
        Assert.Throws<ArgumentException>(() => WebAddress.Configure(["https://velmora.example/other", "mailto:someone@velmora.example"]));

        Assert.False(WebAddress.IsConfigured("https://velmora.example/other"));
        Assert.True(WebAddress.IsConfigured(links.StoreDeveloperPage));
    }
}
