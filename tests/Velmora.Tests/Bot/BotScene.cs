using Platform;
using Velmora.Cars;
using Velmora.Scenes;
using Velmora.Scenes.Game;
using Velmora.Scenes.Game.Bot;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Bot;

/// <summary>The real driving scene with the player seated and a bot on the player's car.</summary>
internal static class BotScene
{
    public static (DrivingScene Scene, DrivingBot Bot) Open(GameWorld world, CarId car = CarId.VAZ_2106)
    {
        LocalStorage.GameData = new GameData { LastChoosedCar = (ushort)car };
        var scene = new DrivingScene();
        SceneManager.Register(SceneCatalog.Game, scene);
        SceneManager.LoadScene(SceneCatalog.Game);
        Assert.True(world.Host.RunUntil(() => CityLookup.PlayerCar != null, 600), "the player's car was never spawned");
        world.Host.RunSeconds(1f);
        return (scene, CityLookup.PlayerCar!.SceneObject.AddComponent<DrivingBot>());
    }
}
