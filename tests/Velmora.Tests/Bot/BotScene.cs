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
    public static (DrivingCity Scene, DrivingBot Bot) Open(GameWorld world, CarId car = CarId.VAZ_2106)
    {
        var scene = DrivingSceneStart.Open(world, car);
        return (scene, scene.PlayerCar!.SceneObject.AddComponent<DrivingBot>());
    }
}
