/*
 * Waits for the spawn announcement, then asks the scene's player to get into that car; without a
 * scene manager or player, nothing happens.
 */
using Orvane;
using Platform;
using Velmora.Cars;

namespace Velmora.Vehicle;

/// <summary>Seats the on-foot player in the player's car as soon as it exists.</summary>
public sealed class VehicleAutoEnterSystem : SystemBase, IListen<CarPlayerSpawnedEvent>
{
    private DataVehicleSceneManager? _sceneManager;

    public override void Activate()
    {
        _sceneManager = Core.Instance?.Get<DataVehicleSceneManager>();
        this.ListenGlobalEvent<CarPlayerSpawnedEvent>();
    }

    public override void Deactivate() => this.UnlistenGlobalEvent<CarPlayerSpawnedEvent>();

    public void handleCallback(CarPlayerSpawnedEvent arguments)
    {
        // Skips an entity that is not a scene object or whose object is already gone.
        if (arguments.Value is not EntityMono car || !SceneObject.IsAlive(car.SceneObject)) return;
        _sceneManager?.Player?.GetInto(car.SceneObject);
    }
}
