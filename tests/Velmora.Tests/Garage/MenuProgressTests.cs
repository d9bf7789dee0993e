/*
 * Plays one long sitting in the menu and checks that its results survive a restart. The steps
 * depend on each other: money is granted, an upgrade bought, reputation gained in the shop, and
 * only then can the second car be bought. GaragePlayer.Restart ends the scene so that the save is
 * written, clears the static game data and loads the menu again, so the final checks read what
 * came back from disk.
 */
using Platform;
using Velmora.Tests.UI;
using Velmora.Cars;
using Velmora.Economic.UI;
using Velmora.Reputation;
using Velmora.Tests.MenuScreens;

namespace Velmora.Tests.Garage;

/// <summary>A sitting in the menu as a player spends it, then a new start of the game over the same files.</summary>
public sealed class MenuProgressTests
{
    private const string Bar = "UI Manager/Safe Area/Panels/Important/Top Bar/Bar";
    private const string Shop = "UI Manager/Safe Area/Windows/Shop Window";
    private const string Graphics = "UI Manager/Safe Area/Popups/Settings Window/Card/Graphics";
    private const string Main = GaragePlayer.Window + "/Main Button";
    private const string Acceleration = GaragePlayer.Stats + "/Acceleration/Upgrade Button";

    [Fact]
    public void Garage_shop_and_settings_changes_are_all_there_after_a_restart()
    {
        using var player = new GaragePlayer();
        var first = player.Preview.Car.Value!.Id;
        // One press for each car goes once round the whole list, so the browsing must wrap back to
        // the car it began with.
        for (var i = 0; i < player.Cars.Values.Length; i++) player.PressNext();
        Assert.Equal(first, player.Preview.Car.Value!.Id);

        // Pressed before any money is granted, so the level must not move.
        player.Press(Acceleration);
        Assert.Equal(1, player.Core.Get<DataCarUpgrade>()!.AccelerationUpgradeLevel);
        player.GiveMoney(1300);
        player.ReenterGarage();
        player.Press(Acceleration);
        Assert.Equal(2, player.Core.Get<DataCarUpgrade>()!.AccelerationUpgradeLevel);
        // Taken from the balance instead of written as a number, so a changed upgrade price does
        // not break the sums below.
        var upgradePrice = 1300 - player.Money;

        player.BrowseTo(CarId.Vaz_2104);
        // The main button is missing for this car until the shop purchase below has raised the
        // reputation to 3.
        Assert.False(player.IsShown(Main));

        player.Press(GaragePlayer.Window + "/Back Button");
        player.Press(Bar + "/Shop Button");
        UiDriver.Click(player.Host, UiDriver.Find(Shop).GetComponent<ShopWindow>()!.Rows[0].Button!.SceneObject);
        player.Host.RunSeconds(0.5f);
        Assert.Equal(3, player.Core.Get<DataReputation>()!.Reputation.Value);
        player.Press(Shop + "/Card/Back Button");

        player.Press(GaragePlayer.MenuWindow + "/Card/Buttons/Garage Button");
        player.BrowseTo(CarId.Vaz_2104);
        player.Press(Main);
        // The 500 and 600 are the shop row and the car; with an upgrade at 75 this leaves 125.
        var moneyLeft = 1300 - upgradePrice - 500 - 600;
        Assert.Equal(moneyLeft, player.Money);

        player.Press(GaragePlayer.Window + "/Back Button");
        player.Press(Bar + "/Settings Button");
        player.Press(Graphics + "/High Button");
        Assert.Equal(4, QualitySettings.Level);

        player.Restart();

        Assert.Equal(moneyLeft, player.Money);
        Assert.Equal(3, player.Core.Get<DataReputation>()!.Reputation.Value);
        Assert.Equal((ushort)CarId.Vaz_2104, player.Core.Get<DataCar>()!.Value!.Id);
        Assert.Contains(player.Cars.Owned, car => car.Id == (ushort)CarId.Vaz_2104);
        // The upgrade belongs to the first car, which is no longer the chosen one, so it is looked
        // up by id in the loaded save.
        Assert.Contains(LocalStorage.GameData!.CarSaveDatas!, saved => saved.Id == first && saved.AccelerationUpgradeLevel == 2);
        Assert.Equal(4, LocalStorage.GameData.GraphicLevel);
        Assert.Equal(4, QualitySettings.Level);
    }
}
