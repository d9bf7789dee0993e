/*
 * Drives the shop window through a whole menu session: listing, buying, refusal, closing and
 * refilling. OpenShop prepares the session, adds money and opens the window, and the tests then
 * click real buttons and read money and reputation back from the menu's data. Waits after clicks
 * let the window and its transitions catch up before they are checked.
 */
using Ads;
using Platform;
using Velmora.Economic;
using Velmora.Economic.UI;
using Velmora.Menu;
using Velmora.Reputation;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;

namespace Velmora.Tests.Shop;

public sealed class ShopTests
{
    private const string Shop = MenuSession.Windows + "/Shop Window";

    /// <summary>The menu with <paramref name="money"/> to spend and the shop open, as the top bar's shop button opens it.</summary>
    private static MenuSession OpenShop(MenuSession menu, int money)
    {
        menu.AnswerConsent(UserConsent.Accepted).Open();
        // No event is sent for zero, so those tests keep the balance the session starts with.
        if (money > 0) menu.Send(new MoneyAddEvent(money, CurrencyType.Soft));
        menu.Send(new MenuStateSetEvent(MenuStates.Shop));
        // Gives the window time to appear before it is checked and used.
        menu.Host.RunSeconds(1f);
        Assert.True(UiDriver.IsShown(Shop));
        return menu;
    }

    /// <summary>
    /// Looked up anew on each use, so that a test does not hold on to a window from before a
    /// refresh or restart.
    /// </summary>
    private static ShopWindow Window => UiDriver.Find(Shop).GetComponent<ShopWindow>()!;

    private static int Money(MenuSession menu) => menu.Get<DataSoftMoney>().Money.Value;

    private static int Reputation(MenuSession menu) => menu.Get<DataReputation>().Reputation.Value;

    [Fact]
    public void The_shop_shows_every_item_with_its_name_reputation_price_and_icon_in_order()
    {
        using var menu = OpenShop(new MenuSession(), 1000);

        var rows = Window.Rows;
        Assert.Equal(["Flyers", "Radio spot", "Billboard campaign"], rows.Select(r => r.NameLabel!.Text));
        Assert.Equal(["3 <sprite index=1>", "10 <sprite index=1>", "30 <sprite index=1>"], rows.Select(r => r.DescriptionLabel!.Text));
        Assert.Equal(["500 <sprite index=0>", "1500 <sprite index=0>", "4000 <sprite index=0>"], rows.Select(r => r.PriceLabel!.Text));
        Assert.All(rows, r => Assert.True(r.Icon!.Sprite != null && r.Icon.SceneObject.ActiveInHierarchy));
        // Rows must sit directly under the content object, which the empty-shop test relies on
        // when it inspects that object's children.
        Assert.All(rows, r => Assert.Equal(Window.productsContent, r.Transform.Parent));
        // What the player can afford shows in the amber button's ink, the rest in light red on a dark button.
        Assert.Equal([PriceButton.AffordableText, PriceButton.UnaffordableText, PriceButton.UnaffordableText], rows.Select(r => r.PriceLabel!.Color));
    }

    [Fact]
    public void Buying_with_enough_money_charges_the_price_adds_the_reputation_refreshes_the_shop_and_survives_a_restart()
    {
        using var menu = OpenShop(new MenuSession(), 2000);
        var radio = Window.Rows[1];

        menu.Click(radio.Button!.SceneObject);
        menu.Host.RunSeconds(0.5f);

        // 2000 less the 1500 for the radio spot leaves 500, exactly the price of the flyers. That
        // is why row 0 still counts as affordable below while row 1 has turned unaffordable.
        Assert.Equal(500, Money(menu));
        Assert.Equal(10, Reputation(menu));
        Assert.True(UiDriver.IsShown(Shop));
        Assert.Equal(PriceButton.UnaffordableText, Window.Rows[1].PriceLabel!.Color);
        Assert.Equal(PriceButton.AffordableText, Window.Rows[0].PriceLabel!.Color);

        // After the restart the same values can only come from what was saved.
        menu.Restart();

        Assert.Equal(500, Money(menu));
        Assert.Equal(10, Reputation(menu));
    }

    /// <summary>
    /// The cases are no money at all, then one short of the 500 in row 0 and one short of the 1500
    /// in row 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(499, 0)]
    [InlineData(1499, 1)]
    public void Buying_with_too_little_money_changes_nothing(int money, int row)
    {
        using var menu = OpenShop(new MenuSession(), money);
        var before = Window.Rows.Select(r => r.PriceLabel!.Text).ToArray();

        menu.Click(Window.Rows[row].Button!.SceneObject);
        menu.Host.RunSeconds(0.5f);

        Assert.Equal(money, Money(menu));
        Assert.Equal(0, Reputation(menu));
        Assert.True(UiDriver.IsShown(Shop));
        Assert.Equal(before, Window.Rows.Select(r => r.PriceLabel!.Text));
        // The data that goes into the save is checked as well as the live value, so a refused
        // purchase cannot reappear after loading.
        Assert.Equal(0, LocalStorage.GameData!.Reputation);
    }

    [Fact]
    public void Money_exactly_equal_to_the_price_buys_the_item_and_leaves_nothing()
    {
        using var menu = OpenShop(new MenuSession(), 500);

        menu.Click(Window.Rows[0].Button!.SceneObject);

        Assert.Equal(0, Money(menu));
        Assert.Equal(3, Reputation(menu));
    }

    [Fact]
    public void The_back_button_returns_to_the_state_before_the_shop_and_takes_the_shop_down()
    {
        using var menu = OpenShop(new MenuSession(), 0);

        menu.Click(Shop + "/Card/Back Button");
        menu.Host.RunSeconds(1f);

        // The session was in the Menu state when OpenShop switched it to Shop, so that is the
        // state to return to.
        Assert.Equal(MenuStates.Menu, menu.Get<DataMenuState>().State.Value);
        Assert.False(UiDriver.IsShown(Shop));
    }

    [Fact]
    public void An_empty_shop_shows_no_rows_and_a_full_one_after_it_shows_them_all_again()
    {
        using var menu = OpenShop(new MenuSession(), 0);
        var shop = menu.Get<DataShop>();
        // Keeps the full list so that the same products can be put back later.
        var products = shop.Products;
        shop.Products = [];

        // Sending the Shop state again while the shop is already open makes the window rebuild its
        // rows. No frames run before the check, so the rebuild must happen during the event.
        menu.Send(new MenuStateSetEvent(MenuStates.Shop));
        Assert.Empty(Window.Rows);
        var content = Window.productsContent!;
        // Row objects may stay under the content as long as they are inactive, so the check looks
        // at their active flag and not at the child count.
        Assert.DoesNotContain(Enumerable.Range(0, content.ChildCount), i => content.GetChild(i).SceneObject.ActiveSelf);

        shop.Products = products;
        menu.Send(new MenuStateSetEvent(MenuStates.Shop));
        // Exactly three rows again: none lost by the empty pass and none added twice.
        Assert.Equal(3, Window.Rows.Count);
    }
}
