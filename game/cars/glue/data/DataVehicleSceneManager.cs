using Orvane;

namespace Velmora.Vehicle;

/// <summary>The scene's on-foot player and the controller's input mode.</summary>
public sealed class DataVehicleSceneManager : DataComponent<DataVehicleSceneManager>
{
    public IVehiclePlayer? Player;
    public IVehicleInputMode? InputMode;
}
