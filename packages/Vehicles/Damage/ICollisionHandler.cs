using Platform;

namespace Vehicles;

/// <summary>
/// Told of every collision of a car that takes damage (<see cref="VehicleController.UseDamage"/>): the car's own
/// contacts on enter and stay, and those its parts hand to <see cref="VehicleController.OnCollision"/>.
/// </summary>
public interface ICollisionHandler
{
    void OnVehicleCollision(VehicleController vehicle, Collision collision);
}
