/*
 * Checks the shop's content file and its way into the menu scene. The first tests load the real
 * products and look at their prices, value and translations, and another passes them through a
 * started scene. The last one breaks a copy of the file and reads the loading error.
 */
using Velmora.Content;
using Velmora.Economic;
using Velmora.Tests.Cars;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Economy;

public sealed class ShopContentTests
{
    [Fact]
    public void The_shop_offers_at_least_three_reputation_products_each_better_value_than_the_last()
    {
        var products = ShopContent.Load();

        Assert.True(products.Length >= 3);
        for (var i = 1; i < products.Length; i++)
        {
            Assert.True(products[i].Price > products[i - 1].Price, "products are listed from cheapest to dearest");
            // The cast matters: in whole numbers 10 / 1500 would be 0, and the values could not be
            // compared.
            var valueBefore = (float)products[i - 1].ReputationCount / products[i - 1].Price;
            Assert.True((float)products[i].ReputationCount / products[i].Price > valueBefore, $"{products[i].ProductName} gives more per coin");
        }
    }

    [Fact]
    public void Every_product_name_has_a_text_in_all_four_languages()
    {
        Assert.Empty(CarTexts.Untranslated(ShopContent.Load().Select(p => p.ProductName)));
    }

    [Fact]
    public void The_shop_wrapper_puts_the_products_in_order_into_the_scene()
    {
        using var world = new GameWorld();
        var products = ShopContent.Load();

        var scene = MenuScene.Start(world, TestCars.Garage(), products: products);

        Assert.Equal(products, scene.Shop.Products);
    }

    /// <summary>
    /// Each row spoils one field. A misspelt key is reported by the entry's position, '#1', where
    /// the other rows give its id.
    /// </summary>
    [Theory]
    [InlineData("\"premiumPrice\": 1500", "\"premiumPrice\": -5", "content/shop.json, entry 'shop_reputation_radio', field 'premiumPrice'")]
    [InlineData("\"reputationCount\": 10", "\"reputationCount\": 0", "content/shop.json, entry 'shop_reputation_radio', field 'reputationCount'")]
    [InlineData("\"productIcon\": \"shop_icon_radio\"", "\"productIcon\": \"\"", "content/shop.json, entry 'shop_reputation_radio', field 'productIcon'")]
    [InlineData("\"reputationCount\": 10", "\"reputationCont\": 10", "content/shop.json, entry '#1', field 'reputationCont'")]
    public void A_broken_shop_file_is_refused_naming_the_file_entry_and_field(string find, string replace, string expected)
    {
        // If the text to find no longer stands in the shop file, Replace changes nothing and the
        // test fails because no error is thrown.
        using var copy = new ContentCopy(ShopContent.File, text => text.Replace(find, replace));

        var error = Assert.Throws<ContentException>(ShopContent.Load);

        Assert.StartsWith(expected, error.Message);
    }
}
