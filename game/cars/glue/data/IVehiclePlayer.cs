using Platform;

namespace Velmora.Vehicle;

/// <summary>The on-foot player, who can get into a car and drive it.</summary>
public interface IVehiclePlayer
{
    /// <summary>Seats the player in the car through its enter/exit point; false when the car cannot be entered.</summary>
    bool GetInto(SceneObject car);
}
