using Platform;
using Velmora.Cars;
using Velmora.Scenes;
using Velmora.Scenes.Game;

namespace Velmora.Tests.Kit;

/// <summary>The driving scene loaded as the game loads it, once the player's car is spawned and has had a second to settle.</summary>
internal static class DrivingSceneStart
{
    public static DrivingCity Open(GameWorld world, CarId car = CarId.VAZ_2106) =>
        Open(world, new GameData { LastChoosedCar = (ushort)car });

    /// <summary>Loads the city with <paramref name="save"/> as the save record; the answer is found from the scene, as the game finds it.</summary>
    public static DrivingCity Open(GameWorld world, GameData save)
    {
        LocalStorage.GameData = save;
        SceneManager.Register(SceneCatalog.Game, new DrivingScene());
        SceneManager.LoadScene(SceneCatalog.Game);
        Assert.True(world.Host.RunUntil(() => CityLookup.PlayerCar != null, 600), "the player's car was never spawned");
        world.Host.RunSeconds(1f);
        return DrivingCity.Current!;
    }
}
