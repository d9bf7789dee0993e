/*
 * Builds a reputation product straight from a price and count, without loading the shop's content.
 */
using Velmora.Economic;

namespace Velmora.Tests.Economy;

internal static class TestProducts
{
    public static ScriptableReputationProduct Reputation(int price, int count, string name = "test_product") =>
        new() { productName = name, productIcon = "icon", premiumPrice = price, reputationCount = count };
}
