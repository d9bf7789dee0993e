/*
 * Exercises reputation through a started menu scene: its first value, gains and losses, loading
 * from a save, a restart, and a purchase in the shop. A scene test creates its GameWorld first,
 * puts any save it needs in place before MenuScene.Start, then sends events and compares the
 * scene's live value with the expected one, in some cases the scene's save too. The product test
 * needs no world, because it reads the product's own properties.
 */
using Velmora.Economic;
using Velmora.Reputation;
using Velmora.Tests.Cars;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Economy;

public sealed class ReputationTests
{
    [Fact]
    public void A_fresh_save_starts_at_zero_reputation()
    {
        using var world = new GameWorld();
        var scene = MenuScene.Start(world, TestCars.Garage());

        Assert.Equal(0, scene.Reputation.Reputation.Value);
    }

    /// <summary>
    /// From 5, adding 3 gives 8 and removing 2 gives 3. Removing 9 must stop at 0 instead of
    /// reaching -4, while the last row lands on 0 exactly, 5 + 4 - 9.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 0, 8)]
    [InlineData(5, 0, 2, 3)]
    [InlineData(5, 0, 9, 0)]
    [InlineData(5, 4, 9, 0)]
    public void Reputation_grows_and_falls_but_never_below_zero_and_every_change_is_saved(int start, int added, int removed, int expected)
    {
        using var world = new GameWorld();
        LocalStorage.GameData = new GameData { Reputation = start };
        var scene = MenuScene.Start(world, TestCars.Garage());

        // A zero in a row means that event is not sent, so a row can test one change alone. When
        // both are sent, the addition goes first.
        if (added != 0) scene.Send(new ReputationAddEvent(added));
        if (removed != 0) scene.Send(new ReputationRemoveEvent(removed));

        Assert.Equal(expected, scene.Reputation.Reputation.Value);
        Assert.Equal(expected, scene.Save.Reputation);
    }

    [Fact]
    public void A_negative_reputation_in_a_damaged_save_loads_as_zero()
    {
        using var world = new GameWorld();
        // WriteAllText does not create missing directories, so the directory comes first, and the
        // file must be there before the scene starts.
        Directory.CreateDirectory(world.DataDirectory);
        File.WriteAllText(world.SavePath, """{ "Reputation": -12 }""");

        var scene = MenuScene.Start(world, TestCars.Garage());

        Assert.Equal(0, scene.Reputation.Reputation.Value);
    }

    [Fact]
    public void Reputation_survives_the_scene_end_and_a_new_run()
    {
        using var world = new GameWorld();
        MenuScene.Start(world, TestCars.Garage()).Send(new ReputationAddEvent(4));

        world.EndScene();
        // Dropping the data held in memory makes the second start depend on what was stored.
        // Otherwise the 4 could come from the object the first scene had used.
        LocalStorage.GameData = null;
        var next = MenuScene.Start(world, TestCars.Garage());

        Assert.Equal(4, next.Reputation.Reputation.Value);
    }

    [Fact]
    public void A_reputation_product_shows_and_charges_its_price_and_describes_its_count()
    {
        var product = TestProducts.Reputation(300, 5);

        Assert.Equal((300, 300), (product.PremiumPrice, product.Price));
        Assert.Equal("5 <sprite index=1>", product.ProductDescription);
        Assert.False(product.IsInCollection);
        Assert.False(product.IsNotBuyable);
    }

    /// <summary>
    /// A balance of 300 is exactly enough and 1000 leaves 700. With 299 the purchase is one coin
    /// short, so the balance stays whole and no reputation is added.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 5)]
    [InlineData(1000, 700, 5)]
    [InlineData(299, 299, 0)]
    public void Buying_a_reputation_product_in_the_shop_charges_its_price_then_adds_its_count(
        int balance, int expectedBalance, int expectedReputation)
    {
        using var world = new GameWorld();
        LocalStorage.GameData = new GameData { SoftMoney = balance };
        var scene = MenuScene.Start(world, TestCars.Garage());
        var product = TestProducts.Reputation(300, 5);
        var reshown = false;

        // As the shop's button does: on success own the item and show the shop again.
        scene.Send(new BuyProductEvent
        {
            Product = product, CurrencyType = CurrencyType.Soft,
            OnSuccessCallback = () => { product.Own(); reshown = true; },
        });

        Assert.Equal(expectedBalance, scene.SoftMoney.Money.Value);
        Assert.Equal(expectedReputation, scene.Reputation.Reputation.Value);
        Assert.Equal(expectedReputation, scene.Save.Reputation);
        // The flag is set by the success callback, so it must stay false when the purchase is
        // refused.
        Assert.Equal(expectedReputation > 0, reshown);
    }
}
