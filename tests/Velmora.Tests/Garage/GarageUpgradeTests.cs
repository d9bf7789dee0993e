/*
 * Checks buying car upgrades in the garage through the real menu scene. Each test starts a fresh
 * GaragePlayer, grants money by event, presses upgrade buttons by path, then compares the stored
 * money and stat levels with what the card shows. Expected stat values and bar fills are computed
 * with the game's own CarsExtensions and CarStatScales, while prices are written out as plain
 * numbers.
 */
using Velmora.Cars;

namespace Velmora.Tests.Garage;

public sealed class GarageUpgradeTests
{
    private const string Acceleration = GaragePlayer.Stats + "/Acceleration";

    /// <summary>
    /// The step from level 1 costs 75: 100 leaves 25, 75 leaves exactly 0, and 74 buys nothing, so
    /// the level stays 1 and the button still asks 75.
    /// </summary>
    [Theory]
    [InlineData(100, 25, 2, "110 <sprite index=0>")]
    [InlineData(75, 0, 2, "110 <sprite index=0>")]
    [InlineData(74, 74, 1, "75 <sprite index=0>")]
    public void An_upgrade_is_bought_only_with_enough_money_and_the_level_price_and_bar_follow(int money, int left, int level, string nextPrice)
    {
        using var player = new GaragePlayer();
        var car = player.Preview.Car.Value!;
        Assert.Equal("level".Localize() + " 1", player.Text(Acceleration + "/Level"));
        player.GiveMoney(money);
        player.Host.RunFrames(2);

        player.Press(Acceleration + "/Upgrade Button");

        Assert.Equal(left, player.Money);
        Assert.Equal(level, player.Core.Get<DataCarUpgrade>()!.AccelerationUpgradeLevel);
        Assert.Equal(nextPrice, player.Text(Acceleration + "/Upgrade Button/Price"));
        // Re-filled right after a purchase the label reads "Level: 2"; the level watch writes "Level 2".
        Assert.Matches("^" + "level".Localize() + ":? " + level + "$", player.Text(Acceleration + "/Level"));
        var expected = car.Acceleration + CarsExtensions.GetUpgradeBonus(car.Acceleration, level);
        Assert.Equal(MathF.Round(expected).ToString("0"), player.Text(Acceleration + "/Value"));
        Assert.Equal(expected / CarStatScales.Acceleration, Fill(player, "Bar/Fill"), 3);
        // The second fill runs one level ahead of the bought one: after a purchase to level 2 it
        // must stand at the value for level 3.
        var next = car.Acceleration + CarsExtensions.GetUpgradeBonus(car.Acceleration, level + 1);
        Assert.Equal(next / CarStatScales.Acceleration, Fill(player, "Bar/Upgrade Fill"), 3);
    }

    [Fact]
    public void Each_stat_is_charged_at_its_own_level_and_at_level_five_only_its_button_goes()
    {
        using var player = new GaragePlayer();
        // The four acceleration steps from level 1 to 5 cost 545 together; the last 75 is left
        // over for the single brakes step.
        player.GiveMoney(75 + 110 + 150 + 210 + 75);
        player.Host.RunFrames(2);

        for (var i = 0; i < 4; i++) player.Press(Acceleration + "/Upgrade Button");
        Assert.Equal(75, player.Money);
        Assert.False(player.IsShown(Acceleration + "/Upgrade Button"));
        Assert.True(player.IsShown(GaragePlayer.Stats + "/Max Speed/Upgrade Button"));
        Assert.True(player.IsShown(GaragePlayer.Stats + "/Brakes/Upgrade Button"));

        player.Press(GaragePlayer.Stats + "/Brakes/Upgrade Button");
        Assert.Equal(0, player.Money);
        var levels = player.Core.Get<DataCarUpgrade>()!;
        Assert.Equal((5, 1, 2), (levels.AccelerationUpgradeLevel, levels.MaxSpeedUpgradeLevel, levels.BrakesUpgradeLevel));
        Assert.Equal("level".Localize() + ": 5", player.Text(Acceleration + "/Level"));
    }

    private static float Fill(GaragePlayer player, string part) =>
        UI.UiDriver.Find(Acceleration + "/" + part).GetComponent<Platform.Image>()!.FillAmount;
}
