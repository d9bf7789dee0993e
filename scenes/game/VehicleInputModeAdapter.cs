using Vehicles;
using Velmora.Vehicle;

namespace Velmora.Scenes.Game;

/// <summary>The game's view of the controller's global input settings.</summary>
public sealed class VehicleInputModeAdapter : IVehicleInputMode
{
    public void UseMobileControls() => InputSettings.Mode = VehicleInput.Mobile;
}
