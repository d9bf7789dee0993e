/*
 * Browses the garage with its next, previous and back buttons and compares three things after a
 * step: the chosen car, the display entity and the text on the card. The catalogue order in
 * Cars.Values is the reference for the tests that browse.
 */
using Orvane;
using Velmora.Cars;

namespace Velmora.Tests.Garage;

public sealed class GarageBrowsingTests
{
    [Fact]
    public void Next_walks_the_whole_catalogue_in_order_with_a_new_display_car_each_time_and_wraps_to_the_first()
    {
        using var player = new GaragePlayer();
        var cars = player.Cars.Values;
        Assert.Same(cars[0], player.Preview.Car.Value);

        // Runs one step past the last index to cover the wrap. With 5 cars, i = 5 gives index 0
        // and the label 1/5, while i = 4 gives index 4 and 5/5.
        for (var i = 1; i <= cars.Length; i++)
        {
            // Kept from before the press so that the entity can be compared by reference: a reused
            // display car would fail even with the right name.
            var before = (EntityMono)player.Preview.CurrentEntity!;
            player.PressNext();
            var car = cars[i % cars.Length];
            var shown = (EntityMono)player.Preview.CurrentEntity!;
            Assert.NotSame(before, shown);
            Assert.Equal("Display " + car.TemplateId, shown.SceneObject.Name);
            Assert.Equal(car.Name.Localize(), player.Text(GaragePlayer.Card + "/Name"));
            Assert.Equal($"{i % cars.Length + 1}/{cars.Length}", player.Text(GaragePlayer.Card + "/Car Number/Label"));
        }
        Assert.Same(cars[0], player.Preview.Car.Value);
    }

    [Fact]
    public void Previous_from_the_first_car_shows_the_last_and_the_display_car_stands_on_the_turntable()
    {
        using var player = new GaragePlayer();
        var cars = player.Cars.Values;

        // The first car is showing, so one step back must wrap to the end of the catalogue.
        player.PressPrevious();

        Assert.Same(cars[^1], player.Preview.Car.Value);
        Assert.Equal($"{cars.Length}/{cars.Length}", player.Text(GaragePlayer.Card + "/Car Number/Label"));
        var display = ((EntityMono)player.Preview.CurrentEntity!).SceneObject;
        // Being a child of the spawn point makes the car move with it when it turns.
        Assert.Same(player.Preview.SpawnPoint, display.Transform.Parent);
        Assert.Same(cars[^1], player.Preview.CurrentEntity!.Get<DataConfig>()!.Value);
        // The display entity must carry the speed of its own configuration, not only the right
        // model.
        Assert.Equal(cars[^1].Speed, player.Preview.CurrentEntity.Get<DataMaxSpeed>()!.Value);
    }

    [Fact]
    public void Back_returns_to_the_menu_window_over_the_showroom()
    {
        using var player = new GaragePlayer();

        player.Press(GaragePlayer.Window + "/Back Button");
        // Gives the change of windows half a second before visibility is checked.
        player.Host.RunSeconds(0.5f);

        Assert.Equal(Menu.MenuStates.Menu, player.Core.Get<Menu.DataMenuState>()!.State.Value);
        Assert.False(player.IsShown(GaragePlayer.Window));
        Assert.True(player.IsShown(GaragePlayer.MenuWindow));
        // Leaving the garage window must not remove the display car, since the menu is shown over
        // it.
        Assert.NotNull(player.Preview.CurrentEntity);
    }
}
