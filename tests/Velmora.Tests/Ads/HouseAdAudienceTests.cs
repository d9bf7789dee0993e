/*
 * Checks which house advertisement cards suit a player, judged by the rated flag and the money in
 * the static save.
 */
using Ads;
using Velmora.Ads;

namespace Velmora.Tests.Ads;

public sealed class HouseAdAudienceTests : IDisposable
{
    /// <summary>
    /// The save is static, so it is cleared lest a later test inherit it.
    /// </summary>
    public void Dispose() => LocalStorage.GameData = null;

    /// <summary>
    /// Garage turns at 75 money: 74 is refused, 75 accepted.
    /// </summary>
    [Theory]
    [InlineData(AdTopic.Rating, false, 0, true)]
    [InlineData(AdTopic.Rating, true, 0, false)]
    [InlineData(AdTopic.Garage, false, 74, false)]
    [InlineData(AdTopic.Garage, false, 75, true)]
    [InlineData(AdTopic.Shop, true, 0, true)]
    [InlineData(AdTopic.Driving, true, 0, true)]
    public void A_card_suits_the_player_when_what_it_promotes_is_something_they_can_do(AdTopic topic, bool rated, int money, bool suits)
    {
        LocalStorage.GameData = new GameData { IsRated = rated, SoftMoney = money };

        Assert.Equal(suits, HouseAdAudience.Suits(new AdCard("card", AdFormat.Banner, "t", "x", topic.ToString())));
    }
}
