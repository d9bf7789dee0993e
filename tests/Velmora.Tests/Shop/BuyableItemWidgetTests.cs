/*
 * Checks a shop card from two sides: what BuyableItemWidget shows for an item, and what pressing
 * its buy button does. Card builds the widget by hand with the labels, button and three mark
 * objects it needs, and Bind then fills it from the settings. The display cases need only a bare
 * world, while the purchase needs the menu scene, whose money and reputation are read back
 * afterwards.
 */
using Platform;
using Velmora.Cars;
using Velmora.Economic;
using Velmora.Economic.UI;
using Velmora.Tests.Cars;
using Velmora.Tests.Economy;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Shop;

public sealed class BuyableItemWidgetTests
{
    private sealed class UnreadableItem : IBuyable
    {
        public string ProductName => "unreadable";
        public string ProductDescription => "";
        public string ProductIcon => "";
        public int Price => 10;
        public int PremiumPrice => 10;
        public bool IsNotBuyable => false;
        /// <summary>
        /// Throws where ownership is asked for, to show that binding survives such an item: its buy
        /// mark shows but its button stays dead.
        /// </summary>
        public bool IsInCollection => throw new InvalidOperationException("the collection cannot be read");
        public void Own() { }
    }

    private static (BuyableItemWidget Widget, SceneObject Buy, SceneObject Owned, SceneObject Sold) Card()
    {
        var root = new SceneObject("Card");
        var widget = root.AddComponent<BuyableItemWidget>();
        widget.buyButton = new SceneObject("Buy Button", root.Transform).AddComponent<Button>();
        widget.nameLabel = RichText.RichTextControls.CreateLabel(root.Transform, "");
        widget.priceLabel = RichText.RichTextControls.CreateLabel(root.Transform, "");
        widget.BuyStuff = new SceneObject("Buy", root.Transform);
        widget.BuyedStuff = new SceneObject("Owned", root.Transform);
        widget.SoldStuff = new SceneObject("Sold", root.Transform);
        return (widget, widget.BuyStuff, widget.BuyedStuff, widget.SoldStuff);
    }

    /// <summary>
    /// Sold wins over for sale, which leaves only the sold mark and a dead button. With no item, no
    /// mark shows at all. The button is live in just one case, an item that is readable, not owned
    /// and not sold out.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool, bool> States => new()
    {
        // item, sold: button live, buy mark, owned mark, sold mark
        { "for sale", false, true, true, false, false },
        { "owned", false, false, false, true, false },
        { "for sale", true, false, false, false, true },
        { "none", false, false, false, false, false },
        { "unreadable", false, false, true, false, false },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_card_marks_an_item_to_buy_owned_or_sold_out_and_lets_only_one_to_buy_be_bought(string item, bool sold,
        bool live, bool buyMark, bool ownedMark, bool soldMark)
    {
        using var world = new GameWorld();
        var car = TestCars.Make(CarId.VAZ_2108, price: 800);
        // Ownership is set before Bind, because the card's marks are checked straight after
        // binding.
        if (item == "owned") car.Own();
        IBuyable? buyable = item switch
        {
            "for sale" or "owned" => car,
            "unreadable" => new UnreadableItem(),
            _ => null,
        };
        var (widget, buy, owned, soldOut) = Card();

        widget.Bind(new BuyableItemWidgetSettings { Item = buyable, IsSold = sold });

        Assert.Equal(live, widget.buyButton!.Interactable);
        Assert.Equal((buyMark, ownedMark, soldMark), (buy.ActiveSelf, owned.ActiveSelf, soldOut.ActiveSelf));
        Assert.Equal(buyable == null ? "" : buyable.ProductName.Localize(), widget.nameLabel!.Text);
        // With no item the name is empty but the price still reads as 0 followed by the currency
        // sprite.
        Assert.Equal((buyable?.Price ?? 0) + " <sprite index=0>", widget.priceLabel!.Text);
    }

    /// <summary>
    /// The price is 300, so 300 is exactly enough and 299 is one short. The first case ends with no
    /// money, 5 reputation and one callback; the second keeps its 299 and runs no callback.
    /// </summary>
    [Theory]
    [InlineData(300, 1, 5)]
    [InlineData(299, 0, 0)]
    public void Buying_from_the_card_charges_owns_the_item_and_then_runs_the_callback(int money, int callbacks, int reputation)
    {
        using var world = new GameWorld();
        var scene = MenuScene.Start(world, TestCars.Garage());
        scene.Send(new MoneyAddEvent(money, CurrencyType.Soft));
        var (widget, _, _, _) = Card();
        var calls = 0;
        // The local counter is captured by the callback, so a callback run twice would fail the
        // test as surely as one that never ran.
        widget.Bind(new BuyableItemWidgetSettings { Item = TestProducts.Reputation(300, 5), SuccessBuyCallback = () => calls++ });

        widget.buyButton!.OnClick.Invoke();

        Assert.Equal(callbacks, calls);
        Assert.Equal(reputation, scene.Reputation.Reputation.Value);
        Assert.Equal(callbacks == 1 ? 0 : money, scene.SoftMoney.Money.Value);
    }
}
