/*
 * Tests how the house network chooses a card for each request: in turn among the cards that
 * support the format, with a preference for suitable cards when the request is personalised. Three
 * shared cards with overlapping formats make every position in the rotation visible by name. The
 * tests draw a run of cards and compare the names, with null standing for an unfilled request.
 */
using Ads;

namespace Packages.Tests.Ads;

public sealed class HouseAdNetworkTests
{
    private static readonly AdCard Garage = AdsRig.Card("garage", AdFormat.Banner | AdFormat.Interstitial, "Garage");
    private static readonly AdCard Rating = AdsRig.Card("rating", AdFormat.Interstitial, "Rating");
    private static readonly AdCard Shop = AdsRig.Card("shop", AdFormat.Banner | AdFormat.Interstitial | AdFormat.Rewarded, "Shop");

    /// <summary>
    /// Reads the names straight after the loop, so it relies on the network calling back before
    /// Load returns.
    /// </summary>
    private static List<string?> Draw(HouseAdNetwork network, AdFormat format, bool personalised, int count)
    {
        var names = new List<string?>();
        for (var i = 0; i < count; i++) network.Load(new AdRequest(format, personalised), card => names.Add(card?.Name));
        return names;
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, "garage,rating,shop,garage")]
    [InlineData(AdFormat.Banner, "garage,shop,garage,shop")]
    [InlineData(AdFormat.Rewarded, "shop,shop,shop,shop")]
    public void Cards_of_a_format_come_round_in_turn(AdFormat format, string expected)
    {
        var network = new HouseAdNetwork(0, "house", [Garage, Rating, Shop]);

        Assert.Equal(expected.Split(','), Draw(network, format, personalised: false, 4));
    }

    [Fact]
    public void Each_format_keeps_its_own_turn()
    {
        var network = new HouseAdNetwork(0, "house", [Garage, Rating, Shop]);

        Draw(network, AdFormat.Banner, false, 1);

        // The banner draw already took garage; a turn shared between formats would give rating
        // here.
        Assert.Equal(["garage"], Draw(network, AdFormat.Interstitial, false, 1));
    }

    [Fact]
    public void A_personalised_request_prefers_cards_that_suit_the_player_and_falls_back_to_the_rotation()
    {
        var suits = new HashSet<string> { "rating" };
        var network = new HouseAdNetwork(0, "house", [Garage, Rating, Shop], card => suits.Contains(card.Name));

        Assert.Equal(["rating", "rating"], Draw(network, AdFormat.Interstitial, personalised: true, 2));
        // The suitable card, rating, has no rewarded format, so the ordinary rotation supplies
        // shop.
        Assert.Equal(["shop"], Draw(network, AdFormat.Rewarded, personalised: true, 1));
        // Personalised draws move the same turn along: after rating comes shop, then the turn
        // wraps to garage. Had they left it alone, garage would come first.
        Assert.Equal(["shop", "garage"], Draw(network, AdFormat.Interstitial, personalised: false, 2));
    }

    [Fact]
    public void A_format_without_cards_is_not_filled()
    {
        var network = new HouseAdNetwork(0, "house", [Rating]);

        Assert.Equal([null], Draw(network, AdFormat.Banner, false, 1));
        // An empty card list must answer with null too, rather than fail while working out a turn.
        Assert.Equal([null], Draw(new HouseAdNetwork(0, "empty", []), AdFormat.Interstitial, false, 1));
    }
}
