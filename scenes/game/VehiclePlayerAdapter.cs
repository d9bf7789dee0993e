/*
 * Passes boarding requests on to the wrapped player.
 */
using Platform;
using Vehicles;
using Velmora.Vehicle;

namespace Velmora.Scenes.Game;

/// <summary>The game's view of the on-foot player.</summary>
public sealed class VehiclePlayerAdapter(VehiclePlayer player) : IVehiclePlayer
{
    public bool GetInto(SceneObject car)
    {
        // A car object without this component gives false, and the player is not asked.
        var door = car.GetComponent<VehicleEnterExit>();
        return door != null && player.EnterVehicle(door);
    }
}
