/*
 * Covers buying and choosing cars in the garage, from a locked car to one that is bought, driven
 * and restored after a restart. The tests set money and reputation first, browse to a car, then
 * read the tip, the main button and the lock. The main button has two roles, buying an unowned car
 * and choosing an owned one, and it is hidden for the car already driven.
 */
using Velmora.Cars;

namespace Velmora.Tests.Garage;

public sealed class GarageCarPurchaseTests
{
    private const string Main = GaragePlayer.Window + "/Main Button";
    private const string Tip = GaragePlayer.Window + "/Tip";
    private const string Locked = GaragePlayer.Card + "/Details/Locked";

    [Fact]
    public void The_driven_car_shows_no_tip_no_main_button_and_no_lock()
    {
        using var player = new GaragePlayer();

        // A new player drives the first car of the catalogue, which is why no browsing is needed
        // here.
        Assert.Same(player.Cars.Values[0], player.Core.Get<DataCar>()!.Value);
        Assert.False(player.IsShown(Tip));
        Assert.False(player.IsShown(Main));
        Assert.False(player.IsShown(Locked));
        // Upgrades are offered for the driven car even though it has nothing to buy or choose.
        Assert.True(player.IsShown(GaragePlayer.Stats + "/Acceleration/Upgrade Button"));
    }

    [Fact]
    public void A_car_beyond_the_players_reputation_is_locked_with_the_reputation_it_needs_and_cannot_be_bought()
    {
        using var player = new GaragePlayer();
        // Far more than the price of 600, so the missing reputation, 1 against the 2 needed, is
        // the only thing that can block the purchase.
        player.GiveMoney(100_000);
        player.GiveReputation(1);

        player.BrowseTo(CarId.Vaz_2104);

        Assert.False(player.IsShown(Main));
        Assert.True(player.IsShown(Locked));
        Assert.Equal("required_reputation".Localize() + ": <b>2</b> <sprite index=1>", player.Text(Tip));
        Assert.Equal("600", player.Text(Locked + "/Price/Label"));
        Assert.Equal("2", player.Text(Locked + "/Reputation/Label"));
        Assert.False(player.IsShown(GaragePlayer.Stats + "/Acceleration/Upgrade Button"));
        // A locked car must not show a preview of an upgrade on its bars either.
        Assert.Equal(0f, UI.UiDriver.Find(GaragePlayer.Stats + "/Brakes/Bar/Upgrade Fill").GetComponent<Platform.Image>()!.FillAmount);
    }

    [Fact]
    public void With_enough_reputation_the_car_is_bought_added_and_chosen_and_an_owned_car_can_then_be_chosen_to_drive()
    {
        using var player = new GaragePlayer();
        // The 650 covers the price of 600 and leaves 50, so the check after the purchase catches a
        // wrong or doubled charge.
        player.GiveMoney(650);
        player.GiveReputation(2);
        player.ReenterGarage();
        player.BrowseTo(CarId.Vaz_2104);
        var car = player.Preview.Car.Value!;
        Assert.Equal("cost".Localize() + ": <b>600</b> <sprite index=0>", player.Text(Tip));
        Assert.Equal("buy".Localize(), player.Text(Main + "/Caption"));

        player.Press(Main);

        Assert.Equal(50, player.Money);
        Assert.Contains(car, player.Cars.Owned);
        // Buying also chooses the car, so the tip, the button and the lock must vanish without a
        // second press.
        Assert.Same(car, player.Core.Get<DataCar>()!.Value);
        Assert.False(player.IsShown(Main));
        Assert.False(player.IsShown(Locked));
        Assert.False(player.IsShown(Tip));

        // One step back from the bought car is the first car, which the player already owns but no
        // longer drives, so the caption changes to drive.
        player.PressPrevious();
        Assert.Equal("drive".Localize(), player.Text(Main + "/Caption"));
        player.Press(Main);
        Assert.Same(player.Cars.Values[0], player.Core.Get<DataCar>()!.Value);
        Assert.False(player.IsShown(Main));
    }

    [Fact]
    public void The_bought_car_its_upgrades_and_the_money_left_are_there_after_a_restart()
    {
        using var player = new GaragePlayer();
        player.GiveMoney(1000);
        player.GiveReputation(2);
        // The upgrade goes to the first car, before browsing on, so the two purchases belong to
        // different cars.
        player.Press(GaragePlayer.Stats + "/Brakes/Upgrade Button");
        player.ReenterGarage();
        player.BrowseTo(CarId.Vaz_2104);
        player.Press(GaragePlayer.Window + "/Main Button");
        // 1000 less 600 for the car leaves 400, so the brake upgrade took the other 75.
        Assert.Equal(325, player.Money);

        player.Restart();

        Assert.Equal(325, player.Money);
        // After the restart the garage must open on the bought car, since it was the one last
        // driven.
        Assert.Equal((ushort)CarId.Vaz_2104, player.Preview.Car.Value!.Id);
        Assert.Contains(player.Preview.Car.Value, player.Cars.Owned);
        player.PressPrevious();
        // The step back reaches the upgraded first car: its level must have been saved with it and
        // not with the car driven last.
        Assert.Equal(2, player.Core.Get<DataCarUpgrade>()!.BrakesUpgradeLevel);
        // The pattern accepts the level with or without a colon after the word, as in "level: 2"
        // or "level 2" in the current language.
        Assert.Matches("^" + "level".Localize() + ":? 2$", player.Text(GaragePlayer.Stats + "/Brakes/Level"));
        // The price shown is for the next step, 110, and no longer the 75 already paid.
        Assert.Equal("110 <sprite index=0>", player.Text(GaragePlayer.Stats + "/Brakes/Upgrade Button/Price"));
    }
}
