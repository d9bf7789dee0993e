using Orvane;
using Velmora.Cars;
using Velmora.Economic;
using Velmora.Reputation;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Cars;

/// <summary>
/// The menu scene's car and economy part, started as its starter does: the wrappers and data components,
/// then the systems in their batches (save, cars and upgrades, economy and reputation), one frame apart.
/// The garage preview is played by <see cref="PreviewStandInSystem"/> in its place in the cars batch.
/// </summary>
internal sealed class MenuScene
{
    private MenuScene(GameWorld world) => World = world;

    public GameWorld World { get; }
    public DataCars Cars => Get<DataCars>();
    public DataCar Car => Get<DataCar>();
    public DataCarPreview Preview => Get<DataCarPreview>();
    public DataCarUpgrade Upgrade => Get<DataCarUpgrade>();
    public DataSoftMoney SoftMoney => Get<DataSoftMoney>();
    public DataHardMoney HardMoney => Get<DataHardMoney>();
    public DataReputation Reputation => Get<DataReputation>();
    public DataShop Shop => Get<DataShop>();
    public GameData Save => LocalStorage.GameData!;

    public static MenuScene Start(GameWorld world, ScriptableCar[] cars, ScriptableCar[]? owned = null, bool withPreview = true,
        ScriptableBuyable[]? products = null, params Func<object>[] probes)
    {
        LocalStorage.ChoosedCar = null;
        var scene = new MenuScene(world);
        Func<object>[] data =
        [
            () => Wrapper<DataCarsWrapper>(w => { w.Values = cars; w.Owned = [.. owned ?? [cars[0]]]; }),
            () => Wrapper<DataShopWrapper>(w => w.products = products ?? []),
            () => new DataCar { Id = CarId.VAZ_2106 },
            () => new DataCarPreview(),
            () => new DataCarUpgrade(),
            () => new DataSoftMoney(),
            () => new DataHardMoney(),
            () => new DataReputation(),
        ];
        world.StartScene(data,
            () => [new SaveLoadSystem()],
            () => withPreview
                ? [new CarsManagingSystem(), new CarsSaveLoadSystem(), new PreviewStandInSystem(),
                    new CarUpgradeManagingSystem(), new CarUpgradeSyncSystem(), new CarUpgradeSaveLoadSystem()]
                : [new CarsManagingSystem(), new CarsSaveLoadSystem(),
                    new CarUpgradeManagingSystem(), new CarUpgradeSyncSystem(), new CarUpgradeSaveLoadSystem()],
            () => [new EconomicBuySellSystem(), new EconomicMoneyManagingSystem(), new EconomicMoneySaveLoadSystem(),
                new ReputationManagingSystem(), new ReputationSaveLoadSystem()],
            () => Array.ConvertAll(probes, p => p()));
        return scene;
    }

    public T Get<T>() where T : class => World.Core.Get<T>()!;

    public void Send<T>(T arguments) => World.Core.SendGlobalEvent(arguments);

    public IEntity PreviewEntity => Preview.CurrentEntity!;

    public T OnPreview<T>() where T : class => PreviewEntity.Get<T>()!;

    /// <summary>What the garage's main button does for a car that is not owned: buy it, then add and choose it.</summary>
    public bool BuyCar(ICar car)
    {
        var bought = false;
        Send(new BuyProductEvent
        {
            Product = car,
            CurrencyType = CurrencyType.Soft,
            OnSuccessCallback = () =>
            {
                Send(new CarAddEvent(car.Id));
                Send(new CarChooseEvent(car));
                bought = true;
            },
        });
        return bought;
    }

    /// <summary>What the garage's top-speed upgrade button does: pay the price of the held level, then raise it by one.</summary>
    public bool BuyMaxSpeedUpgrade()
    {
        var level = Upgrade.MaxSpeedUpgradeLevel;
        var bought = false;
        Send(new BuyEvent
        {
            Price = CarsExtensions.GetUpgradePriceForThisLevel(level),
            CurrencyType = CurrencyType.Soft,
            OnSuccessCallback = () =>
            {
                Send(new CarMaxSpeedUpgradeSetEvent((ushort)(level + 1)));
                bought = true;
            },
        });
        return bought;
    }

    private static T Wrapper<T>(Action<T> author) where T : ComponentWrapper, new()
    {
        var holder = new Platform.SceneObject(typeof(T).Name);
        var wrapper = holder.AddComponent<T>();
        author(wrapper);
        return wrapper;
    }
}
