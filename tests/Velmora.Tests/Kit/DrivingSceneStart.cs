using Platform;
using Velmora.Cars;
using Velmora.Scenes;
using Velmora.Scenes.Game;

namespace Velmora.Tests.Kit;

/// <summary>The driving scene loaded as the game loads it, once the player's car is spawned and has had a second to settle.</summary>
internal static class DrivingSceneStart
{
    public static DrivingScene Open(GameWorld world, CarId car = CarId.VAZ_2106) =>
        Open(world, new GameData { LastChoosedCar = (ushort)car });

    public static DrivingScene Open(GameWorld world, GameData save)
    {
        LocalStorage.GameData = save;
        var scene = new DrivingScene();
        SceneManager.Register(SceneCatalog.Game, scene);
        SceneManager.LoadScene(SceneCatalog.Game);
        Assert.True(world.Host.RunUntil(() => scene.PlayerCar != null, 600), "the player's car was never spawned");
        world.Host.RunSeconds(1f);
        return scene;
    }
}
