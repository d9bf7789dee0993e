/*
 * Presses price buttons that the player cannot afford, in the shop and on a garage upgrade, and
 * follows the refusal from start to end. The shop test runs through MenuSession and the garage
 * test through GaragePlayer, with clicks going through the UI. State is read before the click,
 * right after it and again once time has passed, because the shake and the flash are temporary.
 */
using Ads;
using Platform;
using Velmora.Economic;
using Velmora.Economic.UI;
using Velmora.Menu;
using Velmora.Tests.Garage;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;

namespace Velmora.Tests.Shop;

/// <summary>A purchase refused for want of money shows at once on the button pressed, and nothing else changes.</summary>
public sealed class RefusedPurchaseFeedbackTests
{
    [Fact]
    public void A_shop_item_the_player_cannot_pay_for_has_a_dark_button_and_pressing_it_shakes_it_with_its_price_flashing()
    {
        using var menu = new MenuSession().AnswerConsent(UserConsent.Accepted).Open();
        menu.Send(new MoneyAddEvent(600, CurrencyType.Soft));
        menu.Send(new MenuStateSetEvent(MenuStates.Shop));
        menu.Host.RunSeconds(1f);
        var rows = UiDriver.Find(MenuSession.Windows + "/Shop Window").GetComponent<ShopWindow>()!.Rows;
        var radio = rows[1].priceButton!;
        // 600 covers only the first of the prices 500, 1500 and 4000.
        Assert.Equal([true, false, false], rows.Select(r => r.priceButton!.IsAffordable));
        Assert.Equal(UiStyle.Button, radio.background!.Sprite);
        // The resting position is kept so that the end of the shake can be checked for leaving no
        // offset behind.
        var rest = radio.GetComponent<RectTransform>()!.AnchoredPosition;

        menu.Click(rows[1].Button!.SceneObject);

        Assert.True(radio.IsRefusing);
        // While the refusal runs, the price has left its usual unaffordable colour; it must be
        // back once RefusalSeconds have passed.
        Assert.NotEqual(PriceButton.UnaffordableText, radio.priceLabel!.Color);
        Assert.False(rows[0].priceButton!.IsRefusing);
        Assert.Equal(600, menu.Get<DataSoftMoney>().Money.Value);
        menu.Host.RunSeconds(PriceButton.RefusalSeconds);
        Assert.False(radio.IsRefusing);
        Assert.Equal(rest, radio.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(PriceButton.UnaffordableText, radio.priceLabel.Color);
    }

    [Fact]
    public void An_upgrade_pressed_with_no_money_shakes_its_button_and_turns_amber_once_a_bonus_pays_for_it()
    {
        using var player = new GaragePlayer();
        var upgrade = UiDriver.Find(GaragePlayer.Stats + "/Acceleration/Upgrade Button").GetComponent<PriceButton>()!;
        Assert.False(upgrade.IsAffordable);

        UiDriver.Click(player.Host, GaragePlayer.Stats + "/Acceleration/Upgrade Button");
        Assert.True(upgrade.IsRefusing);
        Assert.Equal(0, player.Money);
        // The level is still 1, so the refused press neither charged nor upgraded.
        Assert.Equal(1, player.Core.Get<Velmora.Cars.DataCarUpgrade>()!.AccelerationUpgradeLevel);

        player.GiveMoney(100);
        // Frames have to run before the button is expected to reflect the new balance; 100 is
        // enough for this upgrade.
        player.Host.RunFrames(2);
        Assert.True(upgrade.IsAffordable);
        Assert.Equal(UiStyle.ButtonAccent, upgrade.background!.Sprite);
    }
}
