/*
 * Exercises the soft and hard balances by sending buy, sell, add and remove events into a scene
 * and reading the result. Starting money goes in through the static save record or a save file
 * before the scene starts, because balances are loaded at that point. Tests then compare the live
 * balance with the save record, the callbacks that ran and the events a recorder probe saw. The
 * last tests follow money through the save file into a new scene, and show what happens when the
 * save systems are left out.
 */
using Orvane;
using Platform;
using Velmora.Economic;
using Velmora.Tests.Cars;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Economy;

public sealed class MoneyTests
{
    /// <summary>
    /// The save record must be set before the scene starts; changing it afterwards would not set
    /// the opening balance. Probes are extra systems put into the scene, such as recorders, which a
    /// test can fetch again with Get.
    /// </summary>
    private static MenuScene StartWithMoney(GameWorld world, int soft, int hard = 0, params Func<object>[] probes)
    {
        LocalStorage.GameData = new GameData { SoftMoney = soft, HardMoney = hard };
        return MenuScene.Start(world, TestCars.Garage(), probes: probes);
    }

    /// <summary>
    /// The rows cover both sides of the limit: 300 buys at a price of 300, while 299 is refused and
    /// stays whole. A free product can be bought with nothing. Ignoring money leaves the balance
    /// alone even when it could pay, so 500 stays 500.
    /// </summary>
    [Theory]
    [InlineData(300, 300, false, true, 0)]
    [InlineData(299, 300, false, false, 299)]
    [InlineData(0, 0, false, true, 0)]
    [InlineData(100, 300, true, true, 100)]
    [InlineData(500, 300, true, true, 500)]
    public void A_product_is_bought_when_the_balance_covers_its_price_or_money_is_ignored(
        int balance, int price, bool ignoreMoney, bool expectBought, int expectedBalance)
    {
        using var world = new GameWorld();
        var scene = StartWithMoney(world, balance, probes: () => new Recorder<ProductBuyedEvent>());
        var results = new List<string>();

        scene.Send(new BuyProductEvent
        {
            Product = TestProducts.Reputation(price, 1), CurrencyType = CurrencyType.Soft, IsIgnoreMoney = ignoreMoney,
            OnSuccessCallback = () => results.Add("bought"), OnFailedCallback = () => results.Add("refused"),
        });

        // Collecting names in a list, not setting a flag, also catches a callback that runs twice
        // or both callbacks running.
        Assert.Equal([expectBought ? "bought" : "refused"], results);
        Assert.Equal(expectedBalance, scene.SoftMoney.Money.Value);
        Assert.Equal(expectedBalance, scene.Save.SoftMoney);
        Assert.Equal(expectBought ? 1 : 0, scene.Get<Recorder<ProductBuyedEvent>>().Seen.Count);
    }

    /// <summary>
    /// The soft balance of 1000 could pay the price of 40 as well, so charging the wrong currency
    /// would show. The hard balance goes from 50 to 10.
    /// </summary>
    [Fact]
    public void A_product_bought_with_hard_money_charges_the_hard_balance_only()
    {
        using var world = new GameWorld();
        var scene = StartWithMoney(world, soft: 1000, hard: 50);

        scene.Send(new BuyProductEvent { Product = TestProducts.Reputation(40, 1), CurrencyType = CurrencyType.Hard });

        Assert.Equal(10, scene.HardMoney.Money.Value);
        Assert.Equal(1000, scene.SoftMoney.Money.Value);
        Assert.Equal(10, scene.Save.HardMoney);
    }

    [Fact]
    public void The_success_callback_already_sees_the_charged_and_saved_balance()
    {
        using var world = new GameWorld();
        var scene = StartWithMoney(world, 500);
        (int Shown, int Saved) seen = default;

        // The balances are captured inside the callback, because reading them after Send would not
        // show whether the charge and the save came first. Both must already be 500 - 200 = 300.
        scene.Send(new BuyProductEvent
        {
            Product = TestProducts.Reputation(200, 1), CurrencyType = CurrencyType.Soft,
            OnSuccessCallback = () => seen = (scene.SoftMoney.Money.Value, scene.Save.SoftMoney),
        });

        Assert.Equal((300, 300), seen);
    }

    /// <summary>
    /// Removing more than there is empties the balance and is not refused: 100 minus 250 gives 0,
    /// not -150 and not an unchanged 100.
    /// </summary>
    [Theory]
    [InlineData(100, 30, 70)]
    [InlineData(100, 100, 0)]
    [InlineData(100, 250, 0)]
    [InlineData(0, 1, 0)]
    public void Removing_money_never_leaves_a_negative_balance(int balance, int removed, int expected)
    {
        using var world = new GameWorld();
        var scene = StartWithMoney(world, balance);

        scene.Send(new RemoveMoneyEvent(removed, CurrencyType.Soft));

        Assert.Equal(expected, scene.SoftMoney.Money.Value);
        Assert.Equal(expected, scene.Save.SoftMoney);
    }

    /// <summary>
    /// Hard currency is refused even with 1000 hard money at hand and even when money is ignored.
    /// In soft currency, ignoring money reports success without a charge, so 50 stays 50 at a price
    /// of 75. The balance column is soft money only.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Hard, 1000, 10, false, "refused", 1000)]
    [InlineData(CurrencyType.Hard, 1000, 10, true, "refused", 1000)]
    [InlineData(CurrencyType.Soft, 75, 75, false, "paid", 0)]
    [InlineData(CurrencyType.Soft, 50, 75, false, "refused", 50)]
    [InlineData(CurrencyType.Soft, 50, 75, true, "paid", 50)]
    [InlineData(CurrencyType.Soft, 100, 75, true, "paid", 100)]
    public void Paying_an_amount_works_in_soft_money_only(CurrencyType currency, int balance, int price, bool ignoreMoney,
        string expected, int expectedSoft)
    {
        using var world = new GameWorld();
        var scene = StartWithMoney(world, balance, hard: 1000, probes: () => new Recorder<ProductBuyedEvent>());
        var results = new List<string>();

        scene.Send(new BuyEvent
        {
            Price = price, CurrencyType = currency, IsIgnoreMoney = ignoreMoney,
            OnSuccessCallback = () => results.Add("paid"), OnFailedCallback = () => results.Add("refused"),
        });

        Assert.Equal([expected], results);
        Assert.Equal(expectedSoft, scene.SoftMoney.Money.Value);
        Assert.Equal(1000, scene.HardMoney.Money.Value);
        // Paying a bare amount involves no product, so no product event may be raised, even on
        // success.
        Assert.Empty(scene.Get<Recorder<ProductBuyedEvent>>().Seen);
    }

    [Fact]
    public void Purchases_without_callbacks_still_charge()
    {
        using var world = new GameWorld();
        var scene = StartWithMoney(world, 500);

        scene.Send(new BuyEvent { Price = 75, CurrencyType = CurrencyType.Soft });
        scene.Send(new BuyProductEvent { Product = TestProducts.Reputation(100, 1), CurrencyType = CurrencyType.Soft });
        // A missing product must neither throw nor charge, which leaves 500 - 75 - 100 = 325.
        scene.Send(new BuyProductEvent { Product = null, CurrencyType = CurrencyType.Soft });

        Assert.Equal(325, scene.SoftMoney.Money.Value);
    }

    /// <summary>
    /// A custom price of 0 means the product's own price is used: 1000 + 300 = 1300, while a custom
    /// 50 gives 1050. An undefined currency value pays into neither balance and does not call
    /// OnDone.
    /// </summary>
    [Theory]
    [InlineData(0, 300, CurrencyType.Soft, 1300, 0, true)]
    [InlineData(50, 300, CurrencyType.Soft, 1050, 0, true)]
    [InlineData(0, 300, CurrencyType.Hard, 1000, 300, true)]
    [InlineData(0, 300, (CurrencyType)7, 1000, 0, false)]
    public void Selling_pays_the_custom_price_or_else_the_products_own(int customPrice, int productPrice, CurrencyType currency,
        int expectedSoft, int expectedHard, bool expectDone)
    {
        using var world = new GameWorld();
        var scene = StartWithMoney(world, 1000);
        var done = false;

        scene.Send(new SellProductEvent
        {
            Product = TestProducts.Reputation(productPrice, 1), CustomPrice = customPrice, CurrencyType = currency,
            OnDone = () => done = true,
        });

        Assert.Equal(expectedSoft, scene.SoftMoney.Money.Value);
        Assert.Equal(expectedHard, scene.HardMoney.Money.Value);
        Assert.Equal(expectDone, done);
    }

    [Fact]
    public void Money_in_an_unknown_currency_changes_nothing_and_is_reported_without_breaking_the_sender()
    {
        using var world = new GameWorld();
        var scene = StartWithMoney(world, 100, hard: 5);
        var errors = new List<string>();
        void OnLog(LogType type, string message, string stack)
        {
            if (type == LogType.Error) errors.Add(message);
        }
        // The log event is static, so the handler has to come off in the finally block or it would
        // go on receiving messages from later tests.
        Log.MessageLogged += OnLog;
        try
        {
            scene.Send(new MoneyAddEvent(50, (CurrencyType)7));
            scene.Send(new RemoveMoneyEvent(50, (CurrencyType)7));
        }
        finally
        {
            Log.MessageLogged -= OnLog;
        }

        // One error for each of the two events, which also shows that the first did not stop the
        // second from being sent.
        Assert.Equal(2, errors.Count);
        Assert.Equal((100, 5), (scene.SoftMoney.Money.Value, scene.HardMoney.Money.Value));
    }

    [Fact]
    public void Both_balances_are_loaded_from_the_save_file_before_the_scene_handles_anything()
    {
        using var world = new GameWorld();
        // Written to the file and not set as the record in memory, so the start has to go through
        // real loading.
        Orvane.Storage.Save(new GameData { SoftMoney = 1200, HardMoney = 7 }, SaveFormat.JSON);
        var seenAtStart = new List<int>();

        var scene = MenuScene.Start(world, TestCars.Garage(), probes: () => new BalanceAtStart(seenAtStart));

        // The probe adds the soft balance first and then the hard one, so the order of the list
        // matters.
        Assert.Equal([1200, 7], seenAtStart);
        Assert.Equal(1200, scene.SoftMoney.Money.Value);
    }

    [Fact]
    public void Negative_balances_in_a_damaged_save_load_as_empty_and_stay_at_zero_after_a_charge()
    {
        using var world = new GameWorld();
        // WriteAllText does not create missing folders, so the data directory has to exist first.
        Directory.CreateDirectory(world.DataDirectory);
        File.WriteAllText(world.SavePath, """{ "SoftMoney": -40, "HardMoney": -3 }""");
        var scene = MenuScene.Start(world, TestCars.Garage());

        Assert.Equal((0, 0), (scene.SoftMoney.Money.Value, scene.HardMoney.Money.Value));
        scene.Send(new RemoveMoneyEvent(10, CurrencyType.Soft));
        Assert.Equal(0, scene.SoftMoney.Money.Value);
        // With the loaded balance held at zero, the upgrade has to be refused for lack of money.
        Assert.False(scene.BuyMaxSpeedUpgrade());
    }

    [Fact]
    public void Money_earned_in_one_scene_is_in_the_file_at_scene_end_and_back_in_the_next_run()
    {
        using var world = new GameWorld();
        var scene = StartWithMoney(world, 0);
        scene.Send(new MoneyAddEvent(140, CurrencyType.Soft));
        scene.Send(new MoneyAddEvent(3, CurrencyType.Hard));

        world.EndScene();
        Assert.Contains("\"SoftMoney\": 140", File.ReadAllText(world.SavePath));

        // Dropping the record from memory forces the next scene to read the file; otherwise the
        // old object could supply the right numbers by itself.
        LocalStorage.GameData = null;
        var next = MenuScene.Start(world, TestCars.Garage());
        Assert.Equal((140, 3), (next.SoftMoney.Money.Value, next.HardMoney.Money.Value));
    }

    [Fact]
    public void Money_reaches_the_save_record_through_its_save_system_alone()
    {
        using var world = new GameWorld();
        LocalStorage.GameData = new GameData { SoftMoney = 100, HardMoney = 4 };
        // Only the money data and its managing system are started, so nothing copies the record
        // into the balance. The balance therefore begins at 0, not 100, and ends at 0 + 50 - 20 =
        // 30, while the record keeps its 100 and 4.
        world.StartScene([() => new DataSoftMoney(), () => new DataHardMoney()], () => [new EconomicMoneyManagingSystem()]);

        world.Core.SendGlobalEvent(new MoneyAddEvent(50, CurrencyType.Soft));
        world.Core.SendGlobalEvent(new RemoveMoneyEvent(20, CurrencyType.Soft));

        Assert.Equal(30, world.Core.Get<DataSoftMoney>()!.Money.Value);
        Assert.Equal((100, 4), (LocalStorage.GameData.SoftMoney, LocalStorage.GameData.HardMoney));
    }

    /// <summary>Reads both balances when started, as the first screens of a scene would.</summary>
    private sealed class BalanceAtStart(List<int> seen) : SystemBase, IStart
    {
        public void OnStart()
        {
            seen.Add(Orvane.Core.Instance!.Get<DataSoftMoney>()!.Money.Value);
            seen.Add(Orvane.Core.Instance!.Get<DataHardMoney>()!.Money.Value);
        }
    }
}
