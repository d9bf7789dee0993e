using Vehicles;
using Velmora.Vehicle;

namespace Velmora.Scenes.Game;

/// <summary>The game's view of the chase camera.</summary>
public sealed class VehicleCameraAdapter(VehicleCamera camera) : IVehicleCamera
{
    public float Height { get => camera.Height; set => camera.Height = value; }
}
