/*
 * Tests the two offers in the garage that pay without a purchase: a car for rating the game and
 * money for a watched advert. The rating test follows the popup through cancel, browsing, accept
 * and a restart, while the advert test listens for the request and answers it itself.
 */
using Orvane;
using Velmora.Ads;
using Velmora.Cars;
using Velmora.Rate;

namespace Velmora.Tests.Garage;

public sealed class GarageOfferTests
{
    private const string Popup = GaragePlayer.RatePopup;

    /// <summary>
    /// Only records the requests and leaves their callback alone, so the test decides when the
    /// advert counts as watched.
    /// </summary>
    private sealed class RewardedRequests : IListen<ShowRewardedAdsEvent>
    {
        public readonly List<ShowRewardedAdsEvent> Seen = new();

        public void handleCallback(ShowRewardedAdsEvent arguments) => Seen.Add(arguments);
    }

    [Fact]
    public void The_rating_offer_stands_only_for_the_unowned_car_rating_earns_until_the_game_is_rated()
    {
        using var player = new GaragePlayer();
        Assert.False(player.IsShown(Popup));

        player.BrowseTo(CarId.Uaz);
        Assert.True(player.IsShown(Popup));
        Assert.Equal(RatePrompt.TipText(), player.Text(Popup + "/Card/Tip"));
        Assert.Contains("10000 <sprite index=0>", player.Text(Popup + "/Card/Tip"));

        player.Press(Popup + "/Card/Cancel Button");
        Assert.False(player.IsShown(Popup));
        Assert.False(player.Core.Get<DataRate>()!.IsRated);
        // Cancelling hides the popup only for now. Browsing away and back must offer it again,
        // because the game is still unrated.
        player.PressNext();
        Assert.False(player.IsShown(Popup));
        player.PressPrevious();
        Assert.True(player.IsShown(Popup));

        // Accepting does three things at once: it marks the game as rated, adds the car to the
        // owned ones and makes it the driven car.
        player.Press(Popup + "/Card/Accept Button");
        var uaz = player.Preview.Car.Value!;
        Assert.False(player.IsShown(Popup));
        Assert.True(player.Core.Get<DataRate>()!.IsRated);
        Assert.Contains(uaz, player.Cars.Owned);
        Assert.Same(uaz, player.Core.Get<DataCar>()!.Value);

        player.Restart();
        Assert.True(player.Core.Get<DataRate>()!.IsRated);
        Assert.Equal(uaz.Id, player.Preview.Car.Value!.Id);
        // The rating was saved and the car is owned, so the offer must not return.
        Assert.False(player.IsShown(Popup));
    }

    [Fact]
    public void The_rewarded_button_asks_for_an_advert_and_pays_a_hundred_only_when_it_was_watched()
    {
        using var player = new GaragePlayer();
        var requests = new RewardedRequests();
        requests.ListenGlobalEvent<ShowRewardedAdsEvent>();
        // Marks an advert as ready, with a frame for the window to react before the button is
        // pressed.
        player.Core.Get<DataAds>()!.IsRewardReady.Value = true;
        player.Host.RunFrames(1);

        player.Press(GaragePlayer.Window + "/Rewarded Button");
        var request = Assert.Single(requests.Seen);
        // The request alone must pay nothing; the money may come only from the success callback.
        Assert.Equal(0, player.Money);

        request.SuccesCallback!();
        player.Host.RunFrames(1);
        Assert.Equal(Menu.UI.GarageWindow.RewardedMoney, player.Money);
        // Ends the global subscription made above, so this listener does not go on collecting
        // events.
        requests.UnlistenGlobalEvent<ShowRewardedAdsEvent>();
    }
}
